using CVFramework_2._0.PhaseSystem.Core;

/// <summary>The root of a level's tree: main menu, pre-game, game and the level-end check, one after another.</summary>
public sealed class LevelPhase : PhaseSerialComposition
{
    public LevelPhase(int id, params PhaseBaseNode[] childPhaseNodes) : base(id, childPhaseNodes) { }

    /// <summary>The level's number within the build: its scene's build index minus the manager scene's.</summary>
    public int LevelID { get; set; }
}
