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

    /// <summary>A new T built by T's copy constructor from the record.</summary>
    public static T Clone<T>(T data) where T : ModifyData
    {
        var constructor = data.GetType().GetConstructor(BindingFlags.Public | BindingFlags.Instance, new[] { data.GetType() })
            ?? throw new MissingMethodException($"{data.GetType().Name} needs a public copy constructor.");
        return (T)constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, new object[] { data }, null);
    }
}
