using Engine;

namespace ProgressionSystem;

/// <summary>A level-end checker placed on the progression manager's object.</summary>
public abstract class ProgressionBase : Behaviour
{
    /// <summary>The result this checker stands for.</summary>
    public abstract EProgressionResult GetProgressionType();

    /// <summary>True when the checker's condition holds now.</summary>
    public abstract bool CheckProgression();
}
