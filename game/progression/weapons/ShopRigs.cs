/*
 * Turns ShopContent into live objects through static builders that keep no state between calls, so
 * the caller passes the results along: the slots from AddWeaponSlots go into AddWeaponShop, and
 * the Shop of the rig it returns goes into AddWeaponShopIsland. ShopContent.Kinds drives the
 * unlocks, the weapon templates and the shop cards alike, so a kind missing there is missing from
 * all three. Most builders follow one pattern: make an inactive object, add components, fill their
 * fields, then activate it, so that start-up code finds the fields set. The shop screen is the
 * exception and is returned still inactive.
 */
using System.Collections.Generic;
using CVUI;
using Engine;
using Engine.Authoring;

/// <summary>
/// Builds the weapons' side of progression: the weapon unlocks, the weapon controller with its templates, the ship's
/// weapon slots with their mounts on every hull, the weapon shop screen with its slot buttons and cards, the first
/// launch's grant, and the weapon-shop island that opens the shop.
/// </summary>
public static class ShopRigs
{
    public const string Title = "Weapon Shop";
    public static readonly Vector2 WindowSize = new(520f, 800f);
    public static readonly Vector2 CardSize = new(236f, 160f);
    public static readonly Vector2 SlotSize = new(150f, 100f);
    /// <summary>How far the close button's top right corner stands out of the window's: only upwards, as the window is nearly as wide as a phone.</summary>
    public static readonly Vector2 CloseButtonOffset = new(0f, 24f);

    /// <summary>The size of each hull tier relative to the first, as the ship's builder draws them.</summary>
    public static readonly float[] HullScale = { 1f, 1.2f, 1.4f };

    static readonly Color CardColour = new(0.93f, 0.87f, 0.74f);
    static readonly Color SlotColour = new(0.16f, 0.45f, 0.66f);
    // Deep enough for the slot's white label and the card's dark ink to read on it.
    static readonly Color SelectedColour = new(0.85f, 0.44f, 0.08f);
    static readonly Color BuyColour = new(0.33f, 0.72f, 0.36f);
    static readonly Color UpgradeColour = new(0.2f, 0.5f, 0.78f);
    static readonly Color VideoColour = new(0.55f, 0.36f, 0.78f);
    /// <summary>
    /// Translucent, so the card stays visible through the shade.
    /// </summary>
    static readonly Color ShadeColour = new(0.1f, 0.08f, 0.06f, 0.55f);
    static readonly Color LockedColour = new(0.3f, 0.3f, 0.32f, 0.85f);
    public static readonly Color UnaffordableColour = new(0.55f, 0.08f, 0.06f);

    /// <summary>
    /// The id is made from the enum member's name, so FlameThrower gives
    /// "weapon_available_flamethrower". Renaming a member changes its ids, and records saved under
    /// the old ones no longer match. The invariant lower-casing keeps the id the same under every
    /// device language.
    /// </summary>
    public static string AvailabilityId(EWeaponType kind) => "weapon_available_" + kind.ToString().ToLowerInvariant();

    public static string PurchaseId(EWeaponType kind) => "weapon_purchase_" + kind.ToString().ToLowerInvariant();

    /// <summary>
    /// The file name is the enum member's name with its capitals, such as
    /// "Images/Weapons/GuidedMissile", unlike the lower-case unlock ids. The result can be null.
    /// </summary>
    public static Sprite? Icon(EWeaponType kind) => Resources.Load<Sprite>("Images/Weapons/" + kind);

    /// <summary>"UnlockableWeaponManager" with each kind's availability unlock (free) and purchase unlock (its content price).</summary>
    public static UnlockableWeaponManager AddWeaponUnlocks(ShopContent content)
    {
        var go = new GameObject("UnlockableWeaponManager");
        // Kept inactive until Weapons is filled below, so the manager does not wake up without its
        // list.
        go.SetActive(false);
        var manager = go.AddComponent<UnlockableWeaponManager>();
        var list = new List<UnlockableWeaponData>();
        foreach (var kind in ShopContent.Kinds)
        {
            var holder = new GameObject(kind + " Unlocks");
            holder.transform.SetParent(go.transform, false);
            var data = holder.AddComponent<UnlockableWeaponData>();
            data.weaponType = kind;
            data.AvailabilityUnlockable = ProgressionRigs.AddUnlockable(holder.transform, AvailabilityId(kind), ECurrency.Gold, 0);
            // PriceOf answers 0 for a kind that the content leaves out, so such a weapon gets a
            // purchase unlock costing 0 gold.
            data.PurchaseUnlockable = ProgressionRigs.AddUnlockable(holder.transform, PurchaseId(kind), ECurrency.Gold, content.PriceOf(kind));
            list.Add(data);
        }
        manager.Weapons = list.ToArray();
        go.SetActive(true);
        return manager;
    }

    /// <summary>"WeaponController" for the player's ship, with one inactive template per weapon kind.</summary>
    public static WeaponController AddWeaponController(PlayerShip ship)
    {
        var go = new GameObject("WeaponController");
        go.SetActive(false);
        var controller = go.AddComponent<WeaponController>();
        controller.OwnerShip = ship;
        var templates = new GameObject("Weapon Templates");
        // This holder is never activated, which keeps every template under it out of play even
        // after the controller itself is switched on.
        templates.SetActive(false);
        templates.transform.SetParent(go.transform, false);
        foreach (var kind in ShopContent.Kinds)
            controller.WeaponTemplates[kind] = CombatRigs.AddWeapon(kind, templates.transform, Vector3.zero).Root;
        go.SetActive(true);
        return controller;
    }

    /// <summary>
    /// One weapon slot per content entry on the ship: its mounts under every hull (scaled to the hull), its save
    /// manager, and the container its weapons live in, which follows the shown hull.
    /// </summary>
    public static List<WeaponSlot> AddWeaponSlots(ShipRig ship, CombatRigs.PlayerCombatRig combat, ShopContent content)
    {
        // The result keeps the order of content.Slots. AddWeaponShop relies on this, as it pairs
        // slots with their specs by index.
        var slots = new List<WeaponSlot>();
        foreach (var spec in content.Slots)
        {
            var go = new GameObject("Weapon Slot " + spec.Name);
            go.SetActive(false);
            go.transform.SetParent(ship.Root.transform, false);
            var slot = go.AddComponent<WeaponSlot>();
            slot.WeaponSlotID = spec.Id;
            slot.Ship = combat.Ship;
            var saver = go.AddComponent<WeaponSlotSaveManager>();
            // The slot and its save manager refer to each other, so both links must be set before
            // the object is activated.
            saver.WeaponSlot = slot;
            slot.WeaponSlotSaveManager = saver;
            // The weapons live under the combat rig's own transform and not under a hull's mounts,
            // so they do not belong to any single hull tier.
            var weapons = new GameObject(spec.Name + " Weapons");
            weapons.transform.SetParent(combat.Weapons, false);
            slot.InstantiatedWeapons = weapons.transform;
            // Stops at the shorter of the two arrays: a hull without an entry in HullScale gets no
            // mounts and no tier entry.
            for (int tier = 0; tier < ship.Hulls.Length && tier < HullScale.Length; tier++)
            {
                var mounts = new GameObject(spec.Name + " Mounts");
                mounts.transform.SetParent(ship.Hulls[tier].transform, false);
                for (int i = 0; i < spec.Mounts.Length; i++)
                {
                    var point = new GameObject("Mount " + i);
                    point.transform.SetParent(mounts.transform, false);
                    var p = spec.Mounts[i];
                    // Only x and z grow with the hull; the height stays as written in the content.
                    // A mount at (1, 0.5, 2) lands at (1.2, 0.5, 2.4) on the second hull, whose
                    // scale is 1.2.
                    point.transform.localPosition = new Vector3(p.x * HullScale[tier], p.y, p.z * HullScale[tier]);
                }
                // Hull indices start at 0 but the tier values used here start at 1, so Hulls[0] is
                // stored under the tier with value 1.
                slot.ShipTierToWeaponTierTransform[(EShipTier)(tier + 1)] = mounts.transform;
            }
            go.SetActive(true);
            slots.Add(slot);
        }
        return slots;
    }

    /// <summary>What <see cref="AddWeaponShop"/> built.</summary>
    public sealed class WeaponShopRig
    {
        public WeaponShopVM Shop = null!;
        public RectTransform Window = null!;
        public Button CloseButton = null!;
        public WeaponSelectionController Selection = null!;
        public WeaponSlotController SlotController = null!;
        /// <summary>
        /// Sits on an object of its own outside the canvas, so hiding or showing the shop does not
        /// switch it.
        /// </summary>
        public StartingWeaponGiver Giver = null!;
        /// <summary>
        /// In slot order; the first one is also the giver's starting slot button.
        /// </summary>
        public List<WeaponSlotButtonWidget> SlotButtons = new();
        public Dictionary<EWeaponType, CardRig> Cards = new();
    }

    /// <summary>One card of the shop and its controls.</summary>
    public sealed class CardRig
    {
        public WeaponSelectButtonWidget Card = null!;
        public WeaponBuyButtonWidget Buy = null!;
        public Text BuyText = null!;
        public WeaponUpgradeButtonWidget Upgrade = null!;
        public Text UpgradeText = null!;
        public WeaponShopRWButtonWidget Video = null!;
        public WeaponShopWeaponLevelIndicator Level = null!;
        public Text LevelText = null!;
    }

    /// <summary>
    /// The hidden weapon shop on <paramref name="canvas"/>: a row of slot buttons (locked below their level), a
    /// card per weapon kind, the close button; and the first launch's grant, which lives outside the screen. The
    /// unlocks and the weapon manager must exist already.
    /// </summary>
    public static WeaponShopRig AddWeaponShop(Transform canvas, ShopContent content, IReadOnlyList<WeaponSlot> slots, TutorialContent? tutorial = null)
    {
        var rig = new WeaponShopRig();
        // May be null, in which case no starting weapon is chosen further down.
        var config = GameConfigManager.Instance;
        // The root is inactive from the start and is not activated in this method, so all
        // components below can be wired in any order before they wake.
        var root = UiKit.Fill(canvas, "Weapon Shop", active: false);
        UiKit.Panel(UiKit.Fill(root, "Background"), new Color(0.02f, 0.06f, 0.1f, 0.65f));
        var window = UiKit.Centred(root, "Window", new Vector2(0f, -50f), WindowSize);
        PromptRigs.Rounded(window, PromptRigs.WindowColour);
        rig.Window = window;
        // Repeats the position given to Centred above; the two must be changed together. The close
        // button's offset is passed too, since that button stands out above the window.
        PromptRigs.FitWindow(window, new Vector2(0f, -50f), CloseButtonOffset);
        var bar = UiKit.Rect(window, "Title Bar", new Vector2(0f, 1f), Vector2.one, UiKit.TopCentre, Vector2.zero, new Vector2(0f, PromptRigs.TitleBarHeight));
        PromptRigs.Rounded(bar, PromptRigs.TitleBarColour, raycastTarget: false);
        UiKit.Label(bar, "Title", Title, 44f, PromptRigs.TitleColour, TextAnchor.MiddleCenter, FontStyle.Bold);

        var close = UiKit.At(window, "Close Button", UiKit.TopRight, CloseButtonOffset, new Vector2(PromptRigs.CloseButtonSize, PromptRigs.CloseButtonSize));
        var closeImage = close.gameObject.AddComponent<Image>();
        closeImage.sprite = PromptRigs.DiscSprite;
        closeImage.color = PromptRigs.CloseColour;
        rig.CloseButton = close.gameObject.AddComponent<Button>();
        rig.CloseButton.targetGraphic = closeImage;
        UiKit.Label(close, "Label", "X", 44f, Color.white, TextAnchor.MiddleCenter, FontStyle.Bold);

        // Stretches with the window and leaves 12 units free on each side and at the bottom, and
        // 12 below the title bar. The shift by half the bar's height is what moves the free space
        // to the top. At WindowSize this makes the content 520 - 24 = 496 wide, the width that the
        // slot and card gaps below are worked out from.
        var content_ = UiKit.Rect(window, "Content", Vector2.zero, Vector2.one, UiKit.Middle, new Vector2(0f, -PromptRigs.TitleBarHeight / 2f),
            new Vector2(-24f, -PromptRigs.TitleBarHeight - 24f));
        rig.Shop = root.gameObject.AddComponent<WeaponShopVM>();
        rig.Shop.CloseButton = rig.CloseButton;
        var closed = root.gameObject.AddComponent<PanelClosedAnalyticEventRaiser>();
        closed.CloseButton = rig.CloseButton;
        closed.PanelType = PanelEvent.EPanelType.Weapon;

        // One selection controller is shared by the slot buttons, the cards and the buy buttons,
        // so it is made before them and passed in.
        rig.Selection = content_.gameObject.AddComponent<WeaponSelectionController>();
        rig.Selection.WeaponShopVm = rig.Shop;
        rig.SlotController = content_.gameObject.AddComponent<WeaponSlotController>();

        UiKit.Label(content_, "Slots Caption", "Slots", 26f, PromptRigs.InkColour, UiKit.TopLeft, new Vector2(4f, 0f), new Vector2(200f, 30f),
            TextAnchor.MiddleLeft, FontStyle.Bold);
        // Spreads the slots evenly with a gap at both ends too. Three slots give (496 - 450) / 4 =
        // 11.5, which puts the second button at x = 173. Three is the most that fits at this
        // SlotSize, as the gap turns negative from four on.
        float slotGap = (WindowSize.x - 24f - slots.Count * SlotSize.x) / (slots.Count + 1);
        // Several slots can open at one level, so buttons are grouped by it: levels 1, 1 and 3
        // give two entries, the first with two buttons. The groups are turned into arrays only
        // after the loop, when they are complete.
        var byLevel = new SortedDictionary<int, List<WeaponSlotButtonWidget>>();
        // Slot and spec are matched by index, so the slots must come from AddWeaponSlots with this
        // same content; surplus entries on either side get no button.
        for (int i = 0; i < slots.Count && i < content.Slots.Count; i++)
        {
            var spec = content.Slots[i];
            var button = AddSlotButton(content_, spec, slots[i], rig.Selection, new Vector2(slotGap + i * (SlotSize.x + slotGap), -34f));
            rig.SlotButtons.Add(button);
            if (!byLevel.TryGetValue(spec.Level, out var list)) byLevel[spec.Level] = list = new List<WeaponSlotButtonWidget>();
            list.Add(button);
            // Every slot button is tied to the select step, although the hand is shown on the
            // first one only.
            if (tutorial != null) TutorialRigs.AddButtonProgresser(button.Button!, tutorial.SelectWeaponSlot);
            // The hand taps the first slot, the one the starting weapon goes into.
            if (tutorial != null && i == 0) TutorialRigs.AddHighlightAndHand(root, button.transform, tutorial.SelectWeaponSlot);
        }
        foreach (var entry in byLevel) rig.SlotController.PlayerLevelToSlotButton[entry.Key] = entry.Value.ToArray();

        UiKit.Label(content_, "Weapons Caption", "Weapons", 26f, PromptRigs.InkColour, UiKit.TopLeft, new Vector2(4f, -138f), new Vector2(200f, 30f),
            TextAnchor.MiddleLeft, FontStyle.Bold);
        // Two columns leave three equal gaps: (496 - 472) / 3 = 8.
        float cardGap = (WindowSize.x - 24f - 2f * CardSize.x) / 3f;
        for (int i = 0; i < ShopContent.Kinds.Length; i++)
        {
            var kind = ShopContent.Kinds[i];
            // Fills the grid row by row. The integer division i / 2 gives the row and i % 2 the
            // column, so card 3 goes to column 1 of row 1, at x = 8 + 244 = 252 and y = -170 - 168
            // = -338.
            var position = new Vector2(cardGap + i % 2 * (CardSize.x + cardGap), -170f - i / 2 * (CardSize.y + 8f));
            var card = AddCard(content_, kind, position, rig.Shop, rig.Selection);
            rig.Cards[kind] = card;
            rig.Selection.WeaponTypeToWeaponButtons[kind] = card.Card;
        }

        // Built inactive, like the other managers, and activated at the end of the method when its
        // slots, card and button are in place.
        var giverGo = new GameObject("StartingWeaponGiver");
        giverGo.SetActive(false);
        rig.Giver = giverGo.AddComponent<StartingWeaponGiver>();
        var observer = CurrencyObserver.Instance;
        // Without a currency observer the giver's collector is left unset.
        if (observer != null) rig.Giver.CurrencyWorthCollector = observer.CurrencyWorthCollector;
        rig.Giver.StartingWeaponSlot = new List<WeaponSlot>(slots).ToArray();
        // None stands for no configuration as well as no starting weapon. In both cases, and for a
        // weapon that has no card, the giver gets no select button and the equip step gets neither
        // a progresser nor a hand.
        var starting = config == null ? EWeaponType.None : config.GameConfig.StartingWeapon;
        if (starting != EWeaponType.None && rig.Cards.TryGetValue(starting, out var startingCard))
        {
            rig.Giver.WeaponSelectButton = startingCard.Card;
            if (tutorial != null)
            {
                TutorialRigs.AddButtonProgresser(startingCard.Card.Button!, tutorial.EquipWeapon);
                TutorialRigs.AddHighlightAndHand(root, startingCard.Card.transform, tutorial.EquipWeapon);
            }
        }
        // Content without slots yields no buttons, so the first one is read only when it exists.
        if (rig.SlotButtons.Count > 0) rig.Giver.StartingWeaponSlotButtons = new[] { rig.SlotButtons[0] };
        rig.Selection.StartingWeaponGiver = rig.Giver;
        if (tutorial != null) TutorialRigs.AddButtonProgresser(rig.CloseButton, tutorial.CloseWeaponShop);

        // The screen stays off until an island opens it: its selection starts when it is first shown.
        giverGo.SetActive(true);
        return rig;
    }

    // Placed by its top left corner with its pivot at (0.5, pivotY): the tutorial's hand points at a slot's or card's pivot.
    static RectTransform MiddlePivoted(RectTransform parent, string name, Vector2 topLeft, Vector2 size, float pivotY = 0.5f) =>
        UiKit.Rect(parent, name, UiKit.TopLeft, UiKit.TopLeft, new Vector2(0.5f, pivotY), topLeft + new Vector2(size.x / 2f, -size.y * (1f - pivotY)), size);

    /// <summary>Where on a card the hand points: over its name, above the buttons along its bottom.</summary>
    public const float CardPointY = 0.72f;

    /// <summary>
    /// Builds one slot button in layers: the face on the button itself, then the selected plate,
    /// the name, the weapon icons and the lock as children. Children draw over their parent and
    /// later ones over earlier ones, so the order of creation decides what covers what.
    /// </summary>
    static WeaponSlotButtonWidget AddSlotButton(RectTransform parent, ShopContent.SlotSpec spec, WeaponSlot slot, WeaponSelectionController selection, Vector2 position)
    {
        var rect = MiddlePivoted(parent, "Slot " + spec.Name, position, SlotSize);
        // Larger than the button by 14, so it shows a rim of 7 on each side besides covering the
        // face. It is created first to stay beneath the name and the icons.
        var selected = UiKit.At(rect, "Selected", UiKit.Middle, Vector2.zero, SlotSize + new Vector2(14f, 14f));
        PromptRigs.Rounded(selected, SelectedColour, raycastTarget: false);
        selected.gameObject.SetActive(false);
        var face = PromptRigs.Rounded(rect, SlotColour);
        var button = rect.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        var enabled = UiKit.Label(rect, "Name", spec.Name, 22f, Color.white, UiKit.BottomCentre, new Vector2(0f, 4f), new Vector2(140f, 28f),
            TextAnchor.MiddleCenter, FontStyle.Bold);
        var widget = rect.gameObject.AddComponent<WeaponSlotButtonWidget>();
        // One icon for each kind the slot takes, all on the same spot and all hidden, so the
        // widget can show one by looking up its kind.
        foreach (var kind in spec.Equipable)
        {
            var icon = UiKit.Icon(rect, kind + " Icon", Icon(kind), UiKit.Middle, new Vector2(0f, 12f), new Vector2(60f, 60f));
            icon.gameObject.SetActive(false);
            widget.WeaponTypeToWeaponIcons[kind] = icon.gameObject;
        }
        // Unlike the icons and the selected plate, this cover starts visible, so a slot looks
        // locked until something hides it. It is created after the name and icons in order to
        // cover them.
        var locked = UiKit.Fill(rect, "Locked");
        PromptRigs.Rounded(locked, LockedColour, raycastTarget: false);
        UiKit.Icon(locked, "Lock", Resources.Load<Sprite>("Images/Lock"), UiKit.Middle, new Vector2(0f, 12f), new Vector2(44f, 44f));
        var level = UiKit.Label(locked, "Level", "", 22f, Color.white, UiKit.BottomCentre, new Vector2(0f, 4f), new Vector2(140f, 28f),
            TextAnchor.MiddleCenter, FontStyle.Bold);
        widget.WeaponSlot = slot;
        widget.EquipableWeaponsInSlot.AddRange(spec.Equipable);
        widget.SelectedImage = selected.gameObject;
        // The name label serves as the widget's enabled image, so whatever toggles that image
        // toggles the name.
        widget.EnabledImage = enabled.gameObject;
        widget.LockedImage = locked.gameObject;
        widget.SlotLevel = level;
        widget.WeaponSelectionController = selection;
        return widget;
    }

    static CardRig AddCard(RectTransform parent, EWeaponType kind, Vector2 position, WeaponShopVM shop, WeaponSelectionController selection)
    {
        var rig = new CardRig();
        // The pivot lies at CardPointY, 0.72 of the height, and not in the middle. For the first
        // card, at top left (8, -170), that is x = 8 + 118 = 126 and y = -170 - 160 * 0.28 =
        // -214.8. The card's corner stays where it was asked for.
        var rect = MiddlePivoted(parent, kind + " Card", position, CardSize, CardPointY);
        var selected = UiKit.At(rect, "Selected", UiKit.Middle, Vector2.zero, CardSize + new Vector2(12f, 12f));
        PromptRigs.Rounded(selected, SelectedColour, raycastTarget: false);
        selected.gameObject.SetActive(false);
        var face = PromptRigs.Rounded(rect, CardColour);
        var cardButton = rect.gameObject.AddComponent<Button>();
        cardButton.targetGraphic = face;
        var icon = UiKit.Icon(rect, "Icon", Icon(kind), UiKit.TopLeft, new Vector2(12f, -8f), new Vector2(72f, 72f));
        UiKit.Label(rect, "Name", Label(kind), 24f, PromptRigs.InkColour, UiKit.TopLeft, new Vector2(90f, -8f), new Vector2(140f, 44f),
            TextAnchor.MiddleLeft, FontStyle.Bold);
        var levelRect = UiKit.At(rect, "Level", UiKit.TopLeft, new Vector2(90f, -52f), new Vector2(120f, 28f));
        UiKit.Label(levelRect, "Caption", "Level", 22f, PromptRigs.InkColour, UiKit.TopLeft, Vector2.zero, new Vector2(64f, 28f), TextAnchor.MiddleLeft);
        rig.LevelText = UiKit.Label(levelRect, "Value", "1", 22f, PromptRigs.InkColour, UiKit.TopLeft, new Vector2(62f, 0f), new Vector2(50f, 28f),
            TextAnchor.MiddleLeft, FontStyle.Bold);
        // Hidden at first, like the upgrade and video buttons, so a new card shows its name, icon
        // and buy button only.
        levelRect.gameObject.SetActive(false);

        var card = rect.gameObject.AddComponent<WeaponSelectButtonWidget>();
        card.WeaponType = kind;
        card.WeaponShopVM = shop;
        card.SelectedImage = selected.gameObject;
        card.WeaponIconImage = icon;
        card.WeaponLevelIndicator = levelRect.gameObject;
        rig.Card = card;

        // Shares the bottom strip with the upgrade and video buttons and overlaps both, so it
        // should not be shown along with them: it spans x 14 to 222, while those two span 12 to
        // 148 and 152 to 224.
        var buyRect = UiKit.At(rect, "Buy Button", UiKit.BottomCentre, new Vector2(0f, 10f), new Vector2(208f, 60f));
        var buyFace = PromptRigs.Rounded(buyRect, BuyColour);
        var buy = buyRect.gameObject.AddComponent<Button>();
        buy.targetGraphic = buyFace;
        rig.BuyText = UiKit.Label(buyRect, "Price", "", 30f, Color.white, TextAnchor.MiddleCenter, FontStyle.Bold);
        rig.Buy = buyRect.gameObject.AddComponent<WeaponBuyButtonWidget>();
        // The buy widget has two references to its card, and both must point to the same one.
        rig.Buy.WeaponSelectButton = card;
        rig.Buy.WeaponSelectButtonWidget = card;
        rig.Buy.BuyButtonText = rig.BuyText;
        // A price out of reach reads in dark red on the pale button.
        rig.Buy.DisabledColor = UnaffordableColour;
        rig.Buy.WeaponSelectionController = selection;
        card.BuyButton = buy;

        var upRect = UiKit.At(rect, "Upgrade Button", new Vector2(0f, 0f), new Vector2(12f, 10f), new Vector2(136f, 60f));
        var upFace = PromptRigs.Rounded(upRect, UpgradeColour);
        var up = upRect.gameObject.AddComponent<Button>();
        up.targetGraphic = upFace;
        rig.UpgradeText = UiKit.Label(upRect, "Price", "", 24f, Color.white, TextAnchor.MiddleCenter, FontStyle.Bold);
        var available = UiKit.Disc(upRect, "Available", UiKit.TopRight, 20f, new Color(0.95f, 0.25f, 0.2f));
        rig.Upgrade = upRect.gameObject.AddComponent<WeaponUpgradeButtonWidget>();
        // Links the button to the kind's weapon stat; a kind that StatOf does not know gives None.
        rig.Upgrade.UpgradableType = StatOf(kind);
        rig.Upgrade.UpgradePriceText = rig.UpgradeText;
        rig.Upgrade.UpgradeAvailableIcon = available.gameObject;
        rig.Upgrade.WeaponSelectButton = card;
        card.UpgradeButton = up;
        upRect.gameObject.SetActive(false);

        var rwRect = UiKit.At(rect, "Video Button", new Vector2(1f, 0f), new Vector2(-12f, 10f), new Vector2(72f, 60f));
        var rwFace = PromptRigs.Rounded(rwRect, VideoColour);
        var rw = rwRect.gameObject.AddComponent<Button>();
        rw.targetGraphic = rwFace;
        UiKit.Label(rwRect, "Label", "FREE", 20f, Color.white, TextAnchor.MiddleCenter, FontStyle.Bold);
        rig.Video = rwRect.gameObject.AddComponent<WeaponShopRWButtonWidget>();
        // The video button refers to the upgrade widget, so that widget has to be built first.
        rig.Video.UpgradeButtonWidget = rig.Upgrade;
        rig.Video.WeaponSelectButton = card;
        rig.Video.EnabledColor = VideoColour;
        rig.Video.DisabledColor = new Color(0.62f, 0.62f, 0.6f);
        card.RwButton = rw;
        rwRect.gameObject.SetActive(false);

        rig.Level = levelRect.gameObject.AddComponent<WeaponShopWeaponLevelIndicator>();
        rig.Level.LevelText = rig.LevelText;
        rig.Level.WeaponUpgradeButton = rig.Upgrade;

        // Drawn over the card but not a raycast target, so taps still reach the card's own button
        // beneath it.
        var shade = UiKit.Fill(rect, "Not Equipable");
        PromptRigs.Rounded(shade, ShadeColour, raycastTarget: false);
        UiKit.Icon(shade, "Lock", Resources.Load<Sprite>("Images/Lock"), UiKit.TopLeft, new Vector2(26f, -20f), new Vector2(44f, 44f));
        shade.gameObject.SetActive(false);
        // The buttons stay above the shade so that an unbought weapon can still be bought.
        buyRect.SetAsLastSibling();
        // Each call moves its button to the very end, so the final order is buy, upgrade, video,
        // all after the shade.
        upRect.SetAsLastSibling();
        rwRect.SetAsLastSibling();
        // Despite the field's name, this is the shade for a weapon that cannot be equipped.
        card.EquipableImage = shade.gameObject;
        return rig;
    }

    /// <summary>
    /// Gives the name printed on the card. Only two kinds need their own text; the others show the
    /// enum member's name as it is, such as "Mortar".
    /// </summary>
    static string Label(EWeaponType kind) => kind switch
    {
        EWeaponType.FlameThrower => "Flame Thrower",
        EWeaponType.GuidedMissile => "Missiles",
        _ => kind.ToString(),
    };

    /// <summary>The WEAPON stat of a kind.</summary>
    public static EUpgradable StatOf(EWeaponType kind) => kind switch
    {
        EWeaponType.Turret => EUpgradable.TURRET,
        EWeaponType.Cannon => EUpgradable.CANNON,
        EWeaponType.FlameThrower => EUpgradable.FLAMETHROWER,
        EWeaponType.GuidedMissile => EUpgradable.GUIDEDMISSILE,
        EWeaponType.Mine => EUpgradable.MINE,
        EWeaponType.Mortar => EUpgradable.MORTAR,
        _ => EUpgradable.None,
    };

    /// <summary>
    /// The weapon-shop island at <paramref name="position"/>: an armoury with a cannon on the quay, and its area
    /// (the island itself, hidden until <paramref name="goToStep"/> starts while the tutorial runs) that opens the shop.
    /// </summary>
    public static WeaponShopArea AddWeaponShopIsland(string name, Vector3 position, float radius, float areaRadius, int shopIndex, WeaponShopVM shop,
        TutorialStep? goToStep = null)
    {
        var island = AreaRigs.AddIsland(name, position, radius);
        // Held inactive until the area at the end has its shop, step and indicator, so the trigger
        // cannot act half wired.
        island.SetActive(false);
        var t = island.transform;
        var yard = SceneKit.Empty(t, "Armoury", new Vector3(0f, AreaRigs.BeachHeight + AreaRigs.MeadowHeight - 0.4f, 0f)).transform;
        // The armoury's parts are sized for an island of radius 4.5 and scale with it: a radius of
        // 9 doubles them all.
        yard.localScale = Vector3.one * (radius / 4.5f);
        var stone = SceneKit.Lit("Armoury Stone", new Color(0.62f, 0.6f, 0.58f));
        SceneKit.Part(yard, "Keep", PrimitiveType.Cube, new Vector3(0f, 1.5f, 0f), new Vector3(2.4f, 2.6f, 2f), stone);
        SceneKit.Part(yard, "Roof", PrimitiveType.Cone, new Vector3(0f, 3.4f, 0f), new Vector3(2.8f, 1.2f, 2.4f), SceneKit.Lit("Roof", AreaRigs.Roof));
        var barrel = SceneKit.Part(yard, "Quay Cannon", PrimitiveType.Cylinder, new Vector3(0f, 0.9f, -2.2f), new Vector3(0.35f, 0.8f, 0.35f),
            SceneKit.Lit("Iron", new Color(0.22f, 0.22f, 0.25f)));
        // A cylinder stands along y, so 70 degrees about x tips the barrel to 20 degrees short of
        // lying flat.
        barrel.transform.localRotation = Quaternion.Euler(70f, 0f, 0f);
        // The keep is 2 deep, so its front face is at z = -1. The sign, 0.06 thick and centred at
        // -1.02, reaches from -0.99 to -1.05 and stands just clear of the wall instead of
        // flickering in it.
        SceneKit.Part(yard, "Crossed Swords Sign", PrimitiveType.Cube, new Vector3(0f, 2f, -1.02f), new Vector3(1f, 1f, 0.06f), SceneKit.Lit("Sign", AreaRigs.Marker));

        // The collider and the area component sit on the island object itself, so it is this
        // object that needs the area layer.
        island.layer = ShipRigs.AreaLayer;
        var trigger = island.AddComponent<SphereCollider>();
        trigger.isTrigger = true;
        trigger.radius = areaRadius;
        // Shows the trigger's reach on the water: a cylinder is 1 wide at scale 1, so twice the
        // radius makes the ring as wide as the sphere.
        SceneKit.Part(t, "Area Ring", PrimitiveType.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(areaRadius * 2f, 0.01f, areaRadius * 2f),
            SceneKit.Lit("Shallows", AreaRigs.Shallows));
        var indicator = SceneKit.Part(t, "Tutorial Indicator", PrimitiveType.Cone, new Vector3(0f, 12f, 0f), new Vector3(3f, 3.4f, 3f),
            SceneKit.Lit("Indicator", AreaRigs.Marker));
        // Turns the cone upside down so that its tip points down at the island from above.
        indicator.transform.localRotation = Quaternion.Euler(180f, 0f, 0f);
        indicator.SetActive(false);

        var area = island.AddComponent<WeaponShopArea>();
        // Set by the caller, which has to tell several shop islands apart by it.
        area.WeaponShopIndex = shopIndex;
        area.WidgetObject = shop;
        area.GoToWeaponIslandStep = goToStep;
        area.TutorialIndicator = indicator;
        island.SetActive(true);
        return area;
    }
}
