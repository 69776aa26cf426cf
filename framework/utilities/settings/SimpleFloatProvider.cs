using Engine;

namespace CVFramework.ValueSystem;

/// <summary>A designer-set constant float.</summary>
public class SimpleFloatProvider : Behaviour, IValueProvider<float>
{
    // A designer's note of what the value is for; never read.
    [SerializeField] string _name = "Purpose";
    [SerializeField] float _value;

    public float Value { get => _value; set => _value = value; }

    public float GetValue() => _value;
}
