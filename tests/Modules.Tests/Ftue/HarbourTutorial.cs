/*
 * Builds a small tutorial scene in which one button at a time waits to be pressed. Build creates
 * the hidden buttons first, then a tree object with one checkpoint object per Layout entry and one
 * PressNode per step, and finally the manager. A node that is executed shows its button; the press
 * hides it and reports the node completed, which lets the tour move on. HarbourTree supplies the
 * saver that keeps the progress.
 */
using System.Collections.Generic;
using CVFramework.FTUESystem;
using Engine;
using Modules.Tests.Stats;

namespace Modules.Tests.Ftue;

public enum EHarbourStep
{
    /// <summary>
    /// No Layout entry uses None, so a search for it finds no node.
    /// </summary>
    None = 0,
    Hoist = 1,
    Steer = 2,
    Dock = 3,
    Trade = 4,
}

/// <summary>Shows its button and completes when the player presses it.</summary>
public sealed class PressNode : FTUEActionNode<EHarbourStep>
{
    public EHarbourStep Step { get; set; }

    public Button Button { get; set; }

    public override EHarbourStep GetFTUEType() => Step;

    protected override void Execute()
    {
        Button.gameObject.SetActive(true);
        Button.onClick.AddListener(Pressed);
    }

    void Pressed()
    {
        // Removed on each press, so a node executed again after a reset does not carry two
        // listeners and complete twice.
        Button.onClick.RemoveListener(Pressed);
        Button.gameObject.SetActive(false);
        TraverseCompleted();
    }
}

/// <summary>The harbour's first-time tour, kept in its own file.</summary>
public sealed class HarbourTree : FTUETree, ISavableFTUETree
{
    public const string SaveFile = "SaveData/FTUE/Harbour";

    FTUETreeSaver? _saver;

    /// <summary>
    /// Created on first use and then kept, so callers share one saver for this tree.
    /// </summary>
    public FTUETreeSaver Saver => _saver ??= new FTUETreeSaver(this, SaveFile);

    /// <summary>
    /// Clears only the tree's own flag; the checkpoints are not touched here.
    /// </summary>
    public override void ResetNode() => IsTraversed = false;
}

public sealed class HarbourObjects
{
    public FTUEManager Manager;
    public HarbourTree Tree;
    public readonly List<FTUECheckpoint> Checkpoints = new();
    public readonly Dictionary<EHarbourStep, Button> Buttons = new();

    /// <summary>The steps whose buttons are on screen.</summary>
    public List<EHarbourStep> Shown()
    {
        var shown = new List<EHarbourStep>();
        foreach (var (step, button) in Buttons)
            if (button.gameObject.activeInHierarchy) shown.Add(step);
        return shown;
    }
}

/// <summary>
/// The tour: checkpoint 1 (hoist the sail, then steer), checkpoint 2 (dock) and checkpoint 3 (trade); each step
/// is a button that appears when its turn comes.
/// </summary>
public static class HarbourTutorial
{
    public static HarbourObjects? Last;

    /// <summary>
    /// The save file lists these IDs, so changing one breaks the match with existing saves. The
    /// order of the entries decides which checkpoint is marked first and which last.
    /// </summary>
    static readonly (int ID, EHarbourStep[] Steps)[] Layout =
    {
        (1, new[] { EHarbourStep.Hoist, EHarbourStep.Steer }),
        (2, new[] { EHarbourStep.Dock }),
        (3, new[] { EHarbourStep.Trade }),
    };

    public static SceneBuilder Builder() => new DelegateSceneBuilder("Harbour", () => Last = Build());

    static HarbourObjects Build()
    {
        var o = new HarbourObjects();
        var canvas = HudUi.Canvas();
        var panel = HudUi.Panel(canvas.transform, "Prompts", 1);
        int column = 0;
        foreach (var (_, steps) in Layout)
            foreach (var step in steps)
            {
                // Hoist, Steer and Dock get columns 0, 1 and 2, and Trade wraps round to 0. It
                // shares Hoist's place, which works because the steps are shown one at a time.
                var button = HudUi.Button(panel, step + "Button", 0, column++ % 3, step.ToString());
                button.gameObject.SetActive(false);
                o.Buttons[step] = button;
            }

        var managerObject = new GameObject("FTUE");
        var treeObject = new GameObject("HarbourTree");
        treeObject.transform.SetParent(managerObject.transform, false);
        o.Tree = treeObject.AddComponent<HarbourTree>();
        for (int i = 0; i < Layout.Length; i++)
        {
            var checkpointObject = new GameObject("Checkpoint" + Layout[i].ID);
            checkpointObject.transform.SetParent(treeObject.transform, false);
            var checkpoint = checkpointObject.AddComponent<FTUECheckpoint>();
            checkpoint.ID = Layout[i].ID;
            checkpoint.FirstCheckpoint = i == 0;
            checkpoint.LastCheckpoint = i == Layout.Length - 1;
            foreach (var step in Layout[i].Steps)
            {
                // Nodes are added in playing order, so Hoist is the first action node of
                // checkpoint 1.
                var node = checkpointObject.AddComponent<PressNode>();
                node.Step = step;
                node.Button = o.Buttons[step];
            }
            o.Checkpoints.Add(checkpoint);
        }
        o.Manager = managerObject.AddComponent<FTUEManager>();
        return o;
    }
}
