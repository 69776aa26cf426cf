namespace CVFramework.StatSystem;

/// <summary>The stage a stat modifier acts at.</summary>
public enum EStatModifierType
{
    Final = 0,
    Base = 1,
    Current_Once = 2,
    Current_Continuous = 3,
}
