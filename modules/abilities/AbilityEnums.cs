namespace Corvale.AbilitySystem
{
    /// <summary>Where an ability is in its cycle. Completed is never set: a completed ability goes straight to Cooldown.</summary>
    public enum EState
    {
        Idle = 0,
        Active = 1,
        Completed = 2,
        Interrupted = 3,
        Cooldown = 4,
    }

    /// <summary>How a cast or an attack is aimed.</summary>
    public enum ETarget
    {
        NONE = 0,
        TARGET = 1,
        DIRECTION = 3,
        SELF_DIRECTION = 4,
        POSITION = 5,
    }
}
