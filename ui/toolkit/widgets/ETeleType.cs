namespace MVVM;

/// <summary>The reveal pattern of a typewriter text.</summary>
public enum ETeleType
{
    Once = 0,
    Loop = 1,
    PingPong = 2,
    OncePingPong = 3,
}
