using Engine;
using ProgressionSystem;

namespace App.Scenes;

/// <summary>The level's entries in the debug options panel (F1): end the level as won or as lost.</summary>
public sealed class LevelEndDebugOptions : Behaviour
{
    public const string Category = "Level";
    public const string WinName = "Win level", FailName = "Fail level";

    DebugOption? win, fail;

    /// <summary>The two checkers on the level's progression manager that the options make report.</summary>
    public DebugLevelSuccess? Success;
    public DebugLevelFailure? Failure;

    protected override void OnEnable()
    {
        win = DebugPanel.Register(Category, WinName, () => { if (Success != null) Success.Reported = true; });
        fail = DebugPanel.Register(Category, FailName, () => { if (Failure != null) Failure.Reported = true; });
    }

    protected override void OnDisable()
    {
        if (win is not null) DebugPanel.Remove(win);
        if (fail is not null) DebugPanel.Remove(fail);
    }
}

/// <summary>Wins the level once the debug option asked for it.</summary>
public sealed class DebugLevelSuccess : LevelSuccessBase
{
    public bool Reported;

    public override bool CheckProgression() => Reported;
}

/// <summary>Loses the level once the debug option asked for it.</summary>
public sealed class DebugLevelFailure : LevelFailureBase
{
    public bool Reported;

    public override bool CheckProgression() => Reported;
}
