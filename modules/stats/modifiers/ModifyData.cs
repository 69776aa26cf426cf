using System;
using System.Reflection;
using Engine;

namespace CVFramework.Modifiers;

/// <summary>What a modifier changes by how much: its kind and its value.</summary>
[Serializable]
public class ModifyData
{
    [SerializeField] EModifyType _modifyType;
    [SerializeField] float _modifyValue;

    public ModifyData() { }

    /// <summary>A copy of another record.</summary>
    public ModifyData(ModifyData other)
    {
        _modifyType = other._modifyType;
        _modifyValue = other._modifyValue;
    }

    public EModifyType ModifyType { get => _modifyType; set => _modifyType = value; }

    public float ModifyValue { get => _modifyValue; set => _modifyValue = value; }

    /// <summary>A copy through the copy constructor of the record's own type (so a derived record stays derived), else of T.</summary>
    public static T Clone<T>(T data) where T : ModifyData
    {
        var own = data.GetType();
        var constructor = own.GetConstructor(BindingFlags.Public | BindingFlags.Instance, new[] { own })
            ?? typeof(T).GetConstructor(BindingFlags.Public | BindingFlags.Instance, new[] { typeof(T) })
            ?? throw new MissingMethodException($"{typeof(T).Name} needs a public copy constructor.");
        return (T)constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, new object[] { data }, null);
    }
}
