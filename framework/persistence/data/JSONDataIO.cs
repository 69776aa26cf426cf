using System;
using System.IO;
using Engine;
using Engine.Json;
using Utils = CVFramework.Utilities.Utilities;

namespace SerializableData;

/// <summary>One record in a pretty-printed JSON file under the persistent data folder (".json" is added).</summary>
public class JSONDataIO<T> : ISerializableDataIO<T> where T : ISerializableData, new()
{
    readonly string _filePath;

    /// <summary>filePath is relative to the persistent data folder.</summary>
    public JSONDataIO(string filePath) => _filePath = Path.Combine(Application.persistentDataPath, filePath);

    /// <summary>A new record read from the file; a missing, empty or unparsable file hands it none.</summary>
    public void Read(Action<T>? callback)
    {
        Utils.LoadJSONText(_filePath, out string text);
        JSONNode? parsed = JSONNode.Parse(text);
        var data = new T();
        data.Deserialize(parsed == null ? null : parsed.AsObject);
        callback?.Invoke(data);
    }

    /// <summary>Replaces the file with the record's pretty-printed object.</summary>
    public void Write(T data, Action? callback)
    {
        string text = JsonHelper.FormatJson(data.Serialize().ToString());
        Utils.SaveJSONToFile(_filePath, text, false);
        callback?.Invoke();
    }

    public void Delete() => Utils.DeleteJSONFile(_filePath);
}
