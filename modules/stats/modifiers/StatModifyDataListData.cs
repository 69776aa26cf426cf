using System;
using Engine;
using Engine.Json;

namespace CVFramework.StatSystem;

/// <summary>A list of stat modifier records, written as {"Modifiers": [record, ...]}.</summary>
[Serializable]
public class StatModifyDataListData<T> where T : StatModifyData, new()
{
    public const string MODIFIERS_KEY = "Modifiers";

    [SerializeField] T[] _modifyData = Array.Empty<T>();

    public StatModifyDataListData() { }

    public StatModifyDataListData(T[] modifyData) => _modifyData = (T[])modifyData.Clone();

    public T[] ModifyData { get => _modifyData; set => _modifyData = value ?? Array.Empty<T>(); }

    public JSONObject Serialize()
    {
        var array = new JSONArray();
        foreach (T data in _modifyData) array.Add(data.Serialize());
        var obj = new JSONObject();
        obj[MODIFIERS_KEY] = array;
        return obj;
    }

    /// <summary>One new T per element of "Modifiers" (none when the key is missing); an element that is no object reads as an empty one.</summary>
    public void Deserialize(JSONObject obj)
    {
        var array = obj.GetArray(MODIFIERS_KEY);
        if (array == null)
        {
            _modifyData = Array.Empty<T>();
            return;
        }
        var list = new T[array.Count];
        for (int i = 0; i < array.Count; i++)
        {
            var data = new T();
            data.Deserialize(array[i] as JSONObject ?? new JSONObject());
            list[i] = data;
        }
        _modifyData = list;
    }
}
