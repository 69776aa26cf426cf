using Engine.Json;

namespace SerializableData;

/// <summary>A record that turns itself into a JSON object and back.</summary>
public interface ISerializableData
{
    JSONObject Serialize();

    /// <summary>Reads the record from the object; what a record does with none is its own affair.</summary>
    void Deserialize(JSONObject? jsonObj);
}
