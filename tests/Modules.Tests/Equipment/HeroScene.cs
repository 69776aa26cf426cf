/*
 * Builds the hero scene in code, together with the behaviours behind its buttons and slot texts.
 * Build makes the stats, the slots with their controller and creator, and then the loadout and
 * actions that refer to them; BuildHud comes last because its listeners and texts need these. In
 * play, an item button stores a choice in HeroActions, a slot button passes it to HeroLoadout, and
 * the equipment events that follow make GearHud rewrite its texts. Builder keeps the newest set of
 * objects in Last.
 */
using CVFramework.EqipmentSystem;
using CVFramework.Modifiers;
using CVFramework.StatSystem;
using CVFramework.TasksV2;
using Engine;
using Modules.Tests.Stats;

namespace Modules.Tests.Equipment;

/// <summary>What the hero panel's buttons do.</summary>
public class HeroActions : Behaviour
{
    public const float HitDamage = 40f;
    /// <summary>
    /// In percent: as the helmet's 20 lifts health from 100 to 120, 50 lifts a damage of 10 to 15.
    /// </summary>
    public const float RagePerc = 50f;
    public const float MendPerSecond = 5f;

    public HeroStatController Stats;
    public HeroLoadout Loadout;

    /// <summary>
    /// HitDamage is positive, so it is negated here to make the added amount -40.
    /// </summary>
    public readonly FillableStatModifier Hit = new(new StatModifyData((int)EHeroStat.Health, EStatModifierType.Current_Once, EModifyType.Add, -HitDamage));
    /// <summary>
    /// Kept as one instance, because ToggleRage hands UnapplyModifier the same object it gave to
    /// ApplyModifier.
    /// </summary>
    public readonly FinalStatModifier Rage = new(new StatModifyData((int)EHeroStat.Damage, EStatModifierType.Final, EModifyType.Perc, RagePerc));
    public readonly FillableStatRegenModifier Mend = new(new StatModifyData((int)EHeroStat.Health, EStatModifierType.Current_Continuous, EModifyType.Add, MendPerSecond));

    public bool IsRaging { get; private set; }

    /// <summary>
    /// Null while no item is chosen, which PressSlot takes as a request to take gear off.
    /// </summary>
    public string? SelectedItem { get; private set; }

    public void TakeHit() => Stats.Stat(EHeroStat.Health).Modifyable.ApplyModifier(Hit);

    public void ToggleRage()
    {
        var damage = Stats.Stat(EHeroStat.Damage).Modifyable;
        if (IsRaging) damage.UnapplyModifier(Rage);
        else damage.ApplyModifier(Rage);
        // The flag must flip with every press; left behind, it would make the next press apply
        // Rage twice or remove it when it is not applied.
        IsRaging = !IsRaging;
    }

    public void StartMend() => Stats.Stat(EHeroStat.Health).Modifyable.ApplyModifier(Mend);

    public void Select(string itemID) => SelectedItem = itemID;

    /// <summary>With an item chosen, wears it there; otherwise takes off what the slot wears.</summary>
    public void PressSlot(int slotIndex)
    {
        if (SelectedItem == null)
        {
            Loadout.Unequip(slotIndex);
            return;
        }
        Loadout.EquipInto(SelectedItem, slotIndex);
        // The choice is dropped even when the slot refuses the item, so the next slot press takes
        // gear off instead of trying again.
        SelectedItem = null;
    }
}

/// <summary>Names what each equipment slot wears.</summary>
public class GearHud : Behaviour
{
    public EquipmentController Equipment;
    public Text[] SlotTexts;

    protected override void OnEnable()
    {
        Equipment.OnEquipped += OnChanged;
        Equipment.OnUnequipped += OnChanged;
        // Catches up with changes made while the events were not being listened to.
        Refresh();
    }

    protected override void OnDisable()
    {
        Equipment.OnEquipped -= OnChanged;
        Equipment.OnUnequipped -= OnChanged;
    }

    /// <summary>
    /// Both events lead to a full reread of the slots, so the arguments go unused; the slot must
    /// already hold its new state when the event is raised.
    /// </summary>
    void OnChanged(EquipmentSlot slot, EquipmentBase equipment) => Refresh();

    void Refresh()
    {
        var slots = Equipment.Slots;
        // Text i belongs to slot i, and the shorter array sets the limit. The cast requires worn
        // gear to be HeroGear; a null slot reads as "empty".
        for (int i = 0; i < slots.Length && i < SlotTexts.Length; i++)
            SlotTexts[i].text = slots[i].name + ": " + (slots[i].Equipment != null ? ((HeroGear)slots[i].Equipment).ItemID : "empty");
    }
}

/// <summary>The objects of the hero scene a test reaches for.</summary>
public sealed class HeroSceneObjects
{
    public GameObject Hero;
    public HeroStatController Stats;
    public EquipmentController Equipment;
    public HeroEquipmentCreator Creator;
    public HeroLoadout Loadout;
    public HeroActions Actions;
    public Text HealthText, DamageText, HandText, HeadText;
    public Button HitButton, RageButton, MendButton, SwordButton, HelmetButton, HandButton, HeadButton;
}

/// <summary>
/// A hero with a stat block, two equipment slots (hand and head, each destroying what it lets go) and a gear
/// inventory, and a HUD panel showing its stats and gear with buttons to act on them.
/// </summary>
public static class HeroScene
{
    public const string Name = "Hero";

    /// <summary>
    /// Replaced each time the builder runs, so objects taken from it before a reload belong to the
    /// old scene.
    /// </summary>
    public static HeroSceneObjects? Last { get; private set; }

    public static SceneBuilder Builder(HeroStatsRig.Options? options = null) => new DelegateSceneBuilder(Name, () => Last = Build(options));

    public static HeroSceneObjects Build(HeroStatsRig.Options? options = null)
    {
        var o = new HeroSceneObjects { Hero = new GameObject("Hero") };
        o.Stats = HeroStatsRig.Build(o.Hero.transform, options);

        var equipment = new GameObject("Equipment");
        equipment.transform.SetParent(o.Hero.transform, false);
        // Hand has to end up as slot 0 and head as slot 1, since the HUD's buttons and texts use
        // those indexes. GearSlot's 1 and 2 are types to match gear against, not indexes.
        AddSlot(equipment.transform, "Hand", GearSlot.Hand);
        AddSlot(equipment.transform, "Head", GearSlot.Head);
        o.Creator = equipment.AddComponent<HeroEquipmentCreator>();
        o.Equipment = equipment.AddComponent<EquipmentController>();

        o.Loadout = o.Hero.AddComponent<HeroLoadout>();
        // HeroLoadout.Awake reads Equipment.Slots and subscribes to the controller, so these
        // fields must be filled before Awake runs.
        o.Loadout.Stats = o.Stats;
        o.Loadout.Equipment = o.Equipment;
        o.Loadout.Creator = o.Creator;
        o.Actions = o.Hero.AddComponent<HeroActions>();
        o.Actions.Stats = o.Stats;
        o.Actions.Loadout = o.Loadout;

        BuildHud(o);
        return o;
    }

    static void AddSlot(Transform parent, string name, int type)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var tasks = new GameObject("Unequip Tasks");
        tasks.transform.SetParent(go.transform, false);
        tasks.AddComponent<CVTask_DestroyUnequippedEquipment>();
        var slot = go.AddComponent<EquipmentSlot>();
        slot.SlotType = type;
        // The executor is given the child's transform, so the destroying task has to sit on that
        // child and not on the slot itself.
        slot.UnequipTaskExecutor = new CVTaskExecutor(tasks.transform);
    }

    static void BuildHud(HeroSceneObjects o)
    {
        var canvas = HudUi.Canvas();
        // The rows used below run from 0 to 6, in line with the 7 given here.
        var panel = HudUi.Panel(canvas.transform, "Hero Panel", 7, 20f);
        o.HealthText = HudUi.Label(panel, "Health", 0);
        o.DamageText = HudUi.Label(panel, "Damage", 1);
        o.HitButton = HudUi.Button(panel, "Hit Button", 2, 0, "Hit");
        o.RageButton = HudUi.Button(panel, "Rage Button", 2, 1, "Rage");
        o.MendButton = HudUi.Button(panel, "Mend Button", 2, 2, "Mend");
        o.SwordButton = HudUi.Button(panel, "Sword Button", 3, 0, "Sword");
        o.HelmetButton = HudUi.Button(panel, "Helmet Button", 3, 1, "Helmet");
        o.HandButton = HudUi.Button(panel, "Hand Button", 4, 0, "Hand");
        o.HeadButton = HudUi.Button(panel, "Head Button", 4, 1, "Head");
        o.HandText = HudUi.Label(panel, "Hand Text", 5);
        o.HeadText = HudUi.Label(panel, "Head Text", 6);

        var actions = o.Actions;
        o.HitButton.onClick.AddListener(actions.TakeHit);
        o.RageButton.onClick.AddListener(actions.ToggleRage);
        o.MendButton.onClick.AddListener(actions.StartMend);
        o.SwordButton.onClick.AddListener(() => actions.Select(GearCatalogue.Sword));
        o.HelmetButton.onClick.AddListener(() => actions.Select(GearCatalogue.Helmet));
        o.HandButton.onClick.AddListener(() => actions.PressSlot(0));
        o.HeadButton.onClick.AddListener(() => actions.PressSlot(1));

        var stats = canvas.gameObject.AddComponent<StatsHud>();
        stats.Stats = o.Stats;
        stats.HealthText = o.HealthText;
        stats.DamageText = o.DamageText;
        var gear = canvas.gameObject.AddComponent<GearHud>();
        // GearHud.OnEnable uses both fields at once, so they must be set before it runs.
        gear.Equipment = o.Equipment;
        gear.SlotTexts = new[] { o.HandText, o.HeadText };
    }
}
