using System;

namespace SerializableData;

/// <summary>A storage for one record. Every operation completes before it returns; callbacks are per call.</summary>
public interface ISerializableDataIO<T>
{
    void Read(Action<T>? callback);

    void Write(T data, Action? callback);

    void Delete();
}
