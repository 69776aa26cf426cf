using System;
using Engine.Json;

namespace SerializableData;

/// <summary>One record kept in memory as a JSON object.</summary>
public class CacheDataIO<T> : ISerializableDataIO<T> where T : ISerializableData, new()
{
    public CacheDataIO() => DataJSONObj = new JSONObject();

    public JSONObject DataJSONObj { get; set; }

    public void Read(Action<T>? callback)
    {
        var data = new T();
        data.Deserialize(DataJSONObj);
        callback?.Invoke(data);
    }

    public void Write(T data, Action? callback)
    {
        DataJSONObj = data.Serialize();
        callback?.Invoke();
    }

    /// <summary>Removes every key; the next read hands an empty object to a new record.</summary>
    public void Delete() => DataJSONObj.Clear();
}
