namespace ProgressionSystem;

/// <summary>Base of the checkers that win the level.</summary>
public abstract class LevelSuccessBase : ProgressionBase
{
    public sealed override EProgressionResult GetProgressionType() => EProgressionResult.Success;
}
