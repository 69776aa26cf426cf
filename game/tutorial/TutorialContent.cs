using System;
using System.Collections.Generic;
using Engine;

/// <summary>
/// The game's tutorial as the designer laid it out: its steps in order, which of them are checkpoints and the
/// checkpoints' resume steps. Built once per run, so the manager scene and every level scene hold the very same
/// step objects.
/// </summary>
public sealed class TutorialContent
{
    // Step ids, in the order the player meets them.
    public const string SailTheShipId = "SailTheShip";
    public const string GoToUpgradeIslandId = "GoToUpgradeIsland";
    public const string UpgradePanelDescriptionId = "UpgradePanelDescription";
    public const string BuyShipUpgradeId = "BuyShipUpgrade";
    public const string CloseUpgradePanelId = "CloseUpgradePanel";
    public const string GoToWeaponIslandId = "GoToWeaponIsland";
    public const string SelectWeaponSlotId = "SelectWeaponSlot";
    public const string EquipWeaponId = "EquipWeapon";
    public const string CloseWeaponShopId = "CloseWeaponShop";
    public const string GoToBattleId = "GoToBattle";
    public const string AcceptBattleId = "AcceptBattle";
    public const string WinBattleId = "WinBattle";
    public const string GoToLighthouseId = "GoToLighthouse";
    public const string LighthouseDescriptionId = "LighthouseDescription";
    public const string UpgradeLighthouseRangeId = "UpgradeLighthouseRange";
    public const string CloseLighthousePanelId = "CloseLighthousePanel";
    public const string LighthouseRangeRevealId = "LighthouseRangeReveal";

    // Each chapter (a trip to an island and what is done there) starts at a checkpoint and is replayed
    // whole after a restart, because its panel steps only make sense with the panel open.
    static readonly (string Id, bool IsCheckPoint)[] Layout =
    {
        (SailTheShipId, false),
        (GoToUpgradeIslandId, true),
        (UpgradePanelDescriptionId, false),
        (BuyShipUpgradeId, false),
        (CloseUpgradePanelId, false),
        (GoToWeaponIslandId, true),
        (SelectWeaponSlotId, false),
        (EquipWeaponId, false),
        (CloseWeaponShopId, false),
        (GoToBattleId, true),
        (AcceptBattleId, false),
        (WinBattleId, false),
        (GoToLighthouseId, true),
        (LighthouseDescriptionId, false),
        (UpgradeLighthouseRangeId, false),
        (CloseLighthousePanelId, false),
        (LighthouseRangeRevealId, false),
    };

    static TutorialContent? _current;
    static EngineRuntime? _builtFor;

    readonly Dictionary<string, TutorialStep> _byId = new(StringComparer.Ordinal);

    TutorialContent()
    {
        Steps = new TutorialStep[Layout.Length];
        var checkpoints = new List<Checkpoint>();
        for (int i = 0; i < Layout.Length; i++)
        {
            var step = ConfigAsset.CreateInstance<TutorialStep>();
            step.name = Layout[i].Id;
            step.StepId = Layout[i].Id;
            step.IsCheckPoint = Layout[i].IsCheckPoint;
            Steps[i] = step;
            _byId.Add(step.StepId, step);
            if (!step.IsCheckPoint) continue;
            var checkpoint = ConfigAsset.CreateInstance<Checkpoint>();
            checkpoint.name = step.StepId + " Checkpoint";
            checkpoint.NextStep = step;
            checkpoints.Add(checkpoint);
        }
        Checkpoints = checkpoints.ToArray();
    }

    /// <summary>The content of the running game, built on first use in each run.</summary>
    public static TutorialContent Current
    {
        get
        {
            var runtime = EngineRuntime.Current;
            if (_current == null || !ReferenceEquals(_builtFor, runtime))
            {
                _current = new TutorialContent();
                _builtFor = runtime;
            }
            return _current;
        }
    }

    /// <summary>The tutorial in order.</summary>
    public TutorialStep[] Steps { get; }

    /// <summary>The checkpoints, in the order their steps occur.</summary>
    public Checkpoint[] Checkpoints { get; }

    /// <summary>The step with the id; throws for an id the tutorial does not have.</summary>
    public TutorialStep this[string stepId] => _byId.TryGetValue(stepId, out var step)
        ? step
        : throw new KeyNotFoundException($"The tutorial has no step \"{stepId}\".");

    public TutorialStep SailTheShip => this[SailTheShipId];
    public TutorialStep GoToUpgradeIsland => this[GoToUpgradeIslandId];
    public TutorialStep UpgradePanelDescription => this[UpgradePanelDescriptionId];
    public TutorialStep BuyShipUpgrade => this[BuyShipUpgradeId];
    public TutorialStep CloseUpgradePanel => this[CloseUpgradePanelId];
    public TutorialStep GoToWeaponIsland => this[GoToWeaponIslandId];
    public TutorialStep SelectWeaponSlot => this[SelectWeaponSlotId];
    public TutorialStep EquipWeapon => this[EquipWeaponId];
    public TutorialStep CloseWeaponShop => this[CloseWeaponShopId];
    public TutorialStep GoToBattle => this[GoToBattleId];
    public TutorialStep AcceptBattle => this[AcceptBattleId];
    public TutorialStep WinBattle => this[WinBattleId];
    public TutorialStep GoToLighthouse => this[GoToLighthouseId];
    public TutorialStep LighthouseDescription => this[LighthouseDescriptionId];
    public TutorialStep UpgradeLighthouseRange => this[UpgradeLighthouseRangeId];
    public TutorialStep CloseLighthousePanel => this[CloseLighthousePanelId];
    public TutorialStep LighthouseRangeReveal => this[LighthouseRangeRevealId];
}
