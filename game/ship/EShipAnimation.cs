/// <summary>The ship's animations by meaning.</summary>
public enum EShipAnimation
{
    None = 0,
    Movement = 1,
}
