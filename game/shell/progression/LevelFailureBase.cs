namespace ProgressionSystem;

/// <summary>Base of the checkers that lose the level.</summary>
public abstract class LevelFailureBase : ProgressionBase
{
    public sealed override EProgressionResult GetProgressionType() => EProgressionResult.Failure;
}
