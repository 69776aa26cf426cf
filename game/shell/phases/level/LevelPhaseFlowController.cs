/*
 * Builds one level's phase tree from the leaves up, since parents take their children in the
 * constructor, files each node by type, and writes the level number onto the root.
 */
using CVFramework_2._0.PhaseSystem.Core;

/// <summary>
/// Builds the level tree: LevelPhase (0) = [MainMenuPhase (1), PreGamePhase (2), GamePhase (3),
/// CheckLevelEndPhase (4) → LevelWinPhase (41) or LevelFailPhase (42)].
/// </summary>
public sealed class LevelPhaseFlowController : PhaseFlowController
{
    public const int LevelPhaseID = 0;
    public const int MainMenuPhaseID = 1;
    public const int PreGamePhaseID = 2;
    public const int GamePhaseID = 3;
    public const int CheckLevelEndPhaseID = 4;
    public const int LevelWinPhaseID = 41;
    public const int LevelFailPhaseID = 42;

    /// <summary>
    /// The cast holds only while CreateRootNode returns a LevelPhase.
    /// </summary>
    public LevelPhaseFlowController(int levelID) => ((LevelPhase)TreeRootNode).LevelID = levelID;

    protected override PhaseBaseNode CreateRootNode()
    {
        var fail = Add(new LevelFailPhase(LevelFailPhaseID));
        var win = Add(new LevelWinPhase(LevelWinPhaseID));
        var check = Add(new CheckLevelEndPhase(CheckLevelEndPhaseID, win, fail));
        var game = Add(new GamePhase(GamePhaseID));
        var preGame = Add(new PreGamePhase(PreGamePhaseID));
        var mainMenu = Add(new MainMenuPhase(MainMenuPhaseID));
        // Argument order is play order, so the end check comes last.
        return Add(new LevelPhase(LevelPhaseID, mainMenu, preGame, game, check));
    }

    T Add<T>(T node) where T : PhaseBaseNode
    {
        // Keyed by runtime type, so a second node of the same class would replace the first.
        TypeToPhaseNode[node.GetType()] = node;
        return node;
    }
}
