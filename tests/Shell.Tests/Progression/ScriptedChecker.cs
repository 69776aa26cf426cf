using ProgressionSystem;

namespace Shell.Tests.Progression;

/// <summary>A level-end checker whose condition and result the test sets, counting how often it was asked.</summary>
public sealed class ScriptedChecker : ProgressionBase
{
    public bool Holds;
    public EProgressionResult Result = EProgressionResult.Success;

    public int AskedCount { get; private set; }

    public override EProgressionResult GetProgressionType() => Result;

    public override bool CheckProgression()
    {
        AskedCount++;
        return Holds;
    }
}

/// <summary>A success checker the test switches on.</summary>
public sealed class ScriptedSuccess : LevelSuccessBase
{
    public bool Holds;

    public override bool CheckProgression() => Holds;
}

/// <summary>A failure checker the test switches on.</summary>
public sealed class ScriptedFailure : LevelFailureBase
{
    public bool Holds;

    public override bool CheckProgression() => Holds;
}
