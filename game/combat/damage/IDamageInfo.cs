/// <summary>One hit on its way from a sender to a receiver; positive damage removes health, negative adds it.</summary>
public interface IDamageInfo
{
    int DamageType { get; set; }

    float Damage { get; set; }

    /// <summary>An independent copy of the record.</summary>
    IDamageInfo DeepClone();
}
