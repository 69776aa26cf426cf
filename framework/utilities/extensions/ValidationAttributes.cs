using System;
using System.Reflection;
using Engine;

/// <summary>Base of the inspector's field attributes.</summary>
public abstract class OneByOneAttribute : Attribute { }

/// <summary>A field attribute that checks the field's value in the inspector.</summary>
public abstract class ValidationAttribute : OneByOneAttribute
{
    /// <summary>Whether the field's value on the instance is valid; may repair it.</summary>
    public abstract bool Validate(FieldInfo field, Engine.Object instance);

    public abstract string ErrorMessage { get; }
}

/// <summary>A field that must hold something implementing the interface; a scene-object reference is swapped for its implementing component.</summary>
[AttributeUsage(AttributeTargets.Field)]
public class CVSerializedInterfaceAttribute : ValidationAttribute
{
    const string PropertyText = "Property: ";
    const string OnObjectText = " on GameObject: ";
    const string IsNotText = " is not ";

    string _error = "";
    readonly Type _type;

    public CVSerializedInterfaceAttribute(Type type) => _type = type;

    public override string ErrorMessage => _error;

    public override bool Validate(FieldInfo field, Engine.Object instance)
    {
        try
        {
            var holder = instance as Component;
            _error = PropertyText + field.Name + OnObjectText + (holder == null ? instance.name : holder.gameObject.name) + IsNotText + _type.Name;
            var value = field.GetValue(instance);
            if (value.IsNullOrDestroyed()) return true;
            if (_type.IsInstanceOfType(value)) return true;
            var go = value as GameObject;
            if (go == null && value is Component c) go = c.gameObject;
            var match = go == null ? null : go.GetComponent(_type);
            if (match == null)
            {
                field.SetValue(instance, null);
                return false;
            }
            field.SetValue(instance, match);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }
}
