using System;
using Engine.Json;
using SerializableData;

/// <summary>A user's name: {"UserName": name}, read back with the empty text as default.</summary>
public class GenericData : ISerializableData
{
    public const string USERNAME = "UserName";

    public string UserName { get; set; } = string.Empty;

    public JSONObject Serialize()
    {
        var obj = new JSONObject();
        obj[USERNAME] = UserName;
        return obj;
    }

    public void Deserialize(JSONObject? obj)
    {
        if (obj == null) return;
        UserName = obj.GetString(USERNAME, string.Empty);
    }
}

/// <summary>A part holding one <see cref="GenericData"/> record through its storage.</summary>
public class UserGenericData : UserData
{
    public UserGenericData(ISerializableDataIO<GenericData>? dataIO, GenericData? data = null) =>
        Data = new SerializableData<GenericData>(data ?? new GenericData(), dataIO);

    public SerializableData<GenericData> Data { get; }

    public override void LoadData(Action? onLoaded) => Data.LoadData(() =>
    {
        DataLoaded();
        onLoaded?.Invoke();
    });

    public override void SaveData(Action? onSaved) => Data.SaveData(onSaved);
}
