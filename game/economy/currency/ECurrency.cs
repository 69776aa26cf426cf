/// <summary>The currencies; records are identified by them and saved by member name.</summary>
public enum ECurrency
{
    None = 0,
    Gold = 1,
    Gem = 2,
}
