using System;

namespace SerializableData;

/// <summary>Holds one record and an optional storage; without a storage, loads and saves only call back.</summary>
public class SerializableData<T> where T : ISerializableData
{
    readonly ISerializableDataIO<T>? _dataIO;

    public SerializableData(T data, ISerializableDataIO<T>? dataIO)
    {
        Data = data;
        _dataIO = dataIO;
    }

    public T Data { get; set; }

    /// <summary>Reads through the storage and replaces <see cref="Data"/>, then calls back.</summary>
    public void LoadData(Action? onLoadedCallback)
    {
        if (_dataIO == null)
        {
            onLoadedCallback?.Invoke();
            return;
        }
        _dataIO.Read(data =>
        {
            Data = data;
            onLoadedCallback?.Invoke();
        });
    }

    /// <summary>Writes <see cref="Data"/> through the storage, then calls back.</summary>
    public void SaveData(Action? onSavedCallback)
    {
        if (_dataIO == null)
        {
            onSavedCallback?.Invoke();
            return;
        }
        _dataIO.Write(Data, onSavedCallback);
    }

    public void DeleteData()
    {
        if (_dataIO != null) _dataIO.Delete();
    }
}
