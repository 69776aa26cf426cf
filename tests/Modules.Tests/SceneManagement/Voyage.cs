/*
 * Builds a small game of three scenes for exercising the scene manager, master scenes, sub-scenes
 * and fades. BuildList supplies the scene builders, and VoyageSceneManager maps enum values to the
 * same scene names. Button clicks start the loads: whole scenes go through the manager, the cabin
 * through the open sea's own master, whose OnSubSceneLoaded event tells SubSceneShower what to
 * show. Results can be read from the Logbook's lines and from the static Last and Parts, which
 * later builds overwrite.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using CVFramework;
using CVFramework.SceneManagement;
using Engine;
using Modules.Tests.Stats;

namespace Modules.Tests.SceneManagement;

/// <summary>
/// Whole scenes and sub-scenes share this enum: Harbour and OpenSea are loaded by the manager, Deck
/// and Cabin by the open sea's master. None is the default value and matches no scene.
/// </summary>
public enum EVoyageScene
{
    None = 0,
    Harbour = 1,
    OpenSea = 2,
    Deck = 3,
    Cabin = 4,
}

public enum EMasterScene
{
    None = 0,
    Port = 1,
    Voyage = 2,
}

/// <summary>Fades a full-screen overlay from one opacity to another over half a second, then calls back.</summary>
public sealed class Fade : CVSceneTransition
{
    public const float Duration = 0.5f;

    public Image Overlay { get; set; }

    public float From { get; set; }

    public float To { get; set; }

    /// <summary>
    /// Goes up as soon as a fade is activated, so it also counts a fade that has not finished.
    /// </summary>
    public int Plays { get; private set; }

    public override void Activate(Action onCompleteCallback)
    {
        Plays++;
        StartRoutine(Run(onCompleteCallback));
    }

    /// <summary>
    /// Sets the starting opacity before the first yield, then moves on by each frame's time. The
    /// loop ends on the first frame where t reaches 0.5 or more: with frames of 0.2 seconds that is
    /// the third, at 0.6. While deltaTime is zero it keeps waiting.
    /// </summary>
    IEnumerator Run(Action done)
    {
        float t = 0f;
        SetAlpha(From);
        while (t < Duration)
        {
            yield return null;
            t += Time.deltaTime;
            SetAlpha(Mathf.Lerp(From, To, t / Duration));
        }
        // Called only after the last opacity is set, so whoever waits on the fade finds it
        // finished.
        done();
    }

    void SetAlpha(float alpha)
    {
        // Read, changed and written back as a whole, so that only the opacity changes and the
        // overlay keeps its colour.
        var colour = Overlay.color;
        colour.a = alpha;
        Overlay.color = colour;
    }
}

public sealed class VoyageMaster : CVMasterScene<VoyageMaster, EMasterScene, EVoyageScene>
{
    /// <summary>Runs with each master as it is constructed, before its creation.</summary>
    public static Action<VoyageMaster>? Constructed;

    /// <summary>
    /// Runs before the builder has set any property, so a handler sees Type, Initial and Master as
    /// None. The delegate is static and stays in place for later masters until it is cleared.
    /// </summary>
    public VoyageMaster() => Constructed?.Invoke(this);

    public EVoyageScene Type { get; set; }

    public EVoyageScene Initial { get; set; }

    public EMasterScene Master { get; set; }

    public override EVoyageScene GetSceneType() => Type;

    public override EVoyageScene GetInitialScene() => Initial;

    public override EMasterScene GetMasterSceneType() => Master;
}

/// <summary>
/// Only carries its type and its content; SubSceneShower switches the content on and off.
/// </summary>
public sealed class VoyageSubScene : CVScene<EVoyageScene>
{
    public EVoyageScene Type { get; set; }

    /// <summary>What the player sees of this sub-scene.</summary>
    public GameObject Content { get; set; }

    public override EVoyageScene GetSceneType() => Type;
}

/// <summary>Shows the content of the current sub-scene only.</summary>
public sealed class SubSceneShower : Behaviour
{
    public VoyageMaster Master { get; set; }

    public List<VoyageSubScene> SubScenes { get; } = new();

    /// <summary>
    /// Master must be set and SubScenes filled before this runs; BuildOpenSea does both after
    /// adding the component.
    /// </summary>
    protected override void Awake()
    {
        // With no current sub-scene this passes None, which matches no entry, so all content
        // starts hidden.
        Show(Master.CurSubSceneType ?? EVoyageScene.None);
        Master.OnSubSceneLoaded += Show;
    }

    void Show(EVoyageScene type)
    {
        // Switches off as well as on: for Cabin, the cabin label becomes active and the deck label
        // inactive.
        foreach (var sub in SubScenes) sub.Content.SetActive(sub.Type == type);
    }
}

public sealed class VoyageSceneManager : CVSceneManager<VoyageSceneManager, EVoyageScene>
{
    /// <summary>
    /// Lists whole scenes only. Deck and Cabin have no scene of their own to load, so they have no
    /// name here. The names must be those the builders are registered under.
    /// </summary>
    public override Map<EVoyageScene, string> GetScenes()
    {
        var scenes = new Map<EVoyageScene, string>();
        scenes.Add(EVoyageScene.Harbour, VoyageScenes.Harbour);
        scenes.Add(EVoyageScene.OpenSea, VoyageScenes.OpenSea);
        return scenes;
    }
}

/// <summary>Writes every announcement of the scene manager and of each loaded scene's master, in order.</summary>
public sealed class Logbook : Behaviour
{
    public readonly List<string> Lines = new();

    protected override void Awake()
    {
        // The manager must exist by now, which is why BuildBoot adds it before the logbook.
        var manager = VoyageSceneManager.Instance!;
        manager.OnSceneUnloading += t => Lines.Add("unloading " + t);
        manager.OnSceneUnloaded += t => Lines.Add("unloaded " + t);
        // Each loaded scene brings its own master, so the sub-scene events are subscribed here, on
        // every load. Sub-scene events raised before this announcement are not written down.
        manager.OnSceneLoaded += t =>
        {
            Lines.Add("loaded " + t);
            var master = (VoyageMaster)manager.CurMasterScene!;
            master.OnSubSceneUnloading += s => Lines.Add("sub unloading " + s);
            master.OnSubSceneUnloaded += s => Lines.Add("sub unloaded " + s);
            master.OnSubSceneLoaded += s => Lines.Add("sub loaded " + s);
            master.OnSubScenePostLoaded += s => Lines.Add("sub post loaded " + s);
        };
        manager.OnScenePostLoaded += t => Lines.Add("post loaded " + t);
    }
}

/// <summary>
/// HarbourWithManager fills only Manager, so Logbook and HarbourButton are null after it.
/// </summary>
public sealed class VoyageObjects
{
    public VoyageSceneManager Manager;
    public Logbook Logbook;
    public Button HarbourButton;
}

/// <summary>
/// Boot holds the scene manager, the logbook and a button that brings the harbour in beside it. The harbour
/// fades in from black, and its "Set sail" button fades it out and sails to the open sea. The open sea fades
/// in on its deck; "Go below" fades from the deck to the cabin.
/// </summary>
public static class VoyageScenes
{
    public const string Boot = "Boot";
    public const string Harbour = "Harbour";
    public const string OpenSea = "OpenSea";

    public static VoyageObjects? Last;
    /// <summary>
    /// Keyed by scene name, then by part name. It is static, so entries stay after their scene is
    /// gone, until that scene is built again.
    /// </summary>
    public static readonly Dictionary<string, Dictionary<string, Component>> Parts = new();

    /// <summary>
    /// Nothing is built until a builder runs. The debug flag reaches only the boot scene's manager.
    /// </summary>
    public static SceneBuilder[] BuildList(bool debug = false) => new SceneBuilder[]
    {
        new DelegateSceneBuilder(Boot, () => BuildBoot(debug)),
        new DelegateSceneBuilder(Harbour, BuildHarbour),
        new DelegateSceneBuilder(OpenSea, BuildOpenSea),
    };

    /// <summary>The harbour as the first scene of a build, holding the scene manager itself.</summary>
    public static SceneBuilder HarbourWithManager() => new DelegateSceneBuilder(Harbour, () =>
    {
        // The manager is added before the harbour's objects, so it is already there when the
        // master is created.
        var o = new VoyageObjects { Manager = new GameObject("Scenes").AddComponent<VoyageSceneManager>() };
        BuildHarbour();
        Last = o;
    });

    static void BuildBoot(bool debug)
    {
        var o = new VoyageObjects();
        o.Manager = new GameObject("Scenes").AddComponent<VoyageSceneManager>();
        o.Manager.IsDebugEnabled = debug;
        o.Logbook = new GameObject("Logbook").AddComponent<Logbook>();
        var canvas = HudUi.Canvas("BootHud");
        var panel = HudUi.Panel(canvas.transform, "BootPanel", 1, 860f);
        o.HarbourButton = HudUi.Button(panel, "ToHarbour", 0, 0, "Harbour");
        var manager = o.Manager;
        // Additive loading leaves the boot scene in place, and with it the manager and the logbook
        // that the later scenes rely on.
        o.HarbourButton.onClick.AddListener(() => manager.LoadScene(EVoyageScene.Harbour, false, LoadSceneMode.Additive));
        Last = o;
    }

    static Dictionary<string, Component> PartsOf(string scene)
    {
        var parts = new Dictionary<string, Component>();
        // Replaces the entry rather than adding to it, so a rebuilt scene never mixes its parts
        // with those of the earlier build.
        Parts[scene] = parts;
        return parts;
    }

    static Image Overlay(Canvas canvas, string name)
    {
        var go = new GameObject(name);
        var rect = go.AddComponent<RectTransform>();
        rect.SetParent(canvas.transform, false);
        // Anchors at opposite corners with a zero size delta stretch the overlay over the whole
        // canvas at any resolution.
        rect.anchorMin = Vector2.zero;
        rect.anchorMax = Vector2.one;
        rect.sizeDelta = Vector2.zero;
        var image = go.AddComponent<Image>();
        // Starts fully opaque, so the scene stays hidden until a fade changes the opacity.
        image.color = Color.black;
        // Lets clicks through to the buttons underneath, even while the overlay is opaque.
        image.raycastTarget = false;
        return image;
    }

    /// <summary>
    /// One object may carry several fades, as the harbour master does, so callers keep the returned
    /// reference; looking one up by type could not tell them apart.
    /// </summary>
    static Fade FadeOn(GameObject host, Image overlay, float from, float to)
    {
        var fade = host.AddComponent<Fade>();
        fade.Overlay = overlay;
        fade.From = from;
        fade.To = to;
        return fade;
    }

    static void BuildHarbour()
    {
        var parts = PartsOf(Harbour);
        var canvas = HudUi.Canvas("HarbourHud");
        var panel = HudUi.Panel(canvas.transform, "HarbourPanel", 2);
        parts["Title"] = HudUi.Label(panel, "Title", 0, "Harbour");
        var sail = HudUi.Button(panel, "SetSail", 1, 0, "Set sail");
        parts["SetSail"] = sail;
        var overlay = Overlay(canvas, "HarbourFade");
        parts["Overlay"] = overlay;

        var masterObject = new GameObject("HarbourMaster");
        var master = masterObject.AddComponent<VoyageMaster>();
        master.Type = EVoyageScene.Harbour;
        // The harbour builds no sub-scenes, so its initial scene is the harbour itself.
        master.Initial = EVoyageScene.Harbour;
        master.Master = EMasterScene.Port;
        var fadeIn = FadeOn(masterObject, overlay, 1f, 0f);
        var fadeOut = FadeOn(masterObject, overlay, 0f, 1f);
        master.SetTransitions(fadeIn, fadeOut);
        parts["Master"] = master;
        parts["FadeOut"] = fadeOut;
        // The manager is looked up at the click, since this builder is given no reference to it;
        // one must exist by then.
        sail.onClick.AddListener(() => VoyageSceneManager.Instance!.LoadScene(EVoyageScene.OpenSea, true, LoadSceneMode.Additive));
    }

    static void BuildOpenSea()
    {
        var parts = PartsOf(OpenSea);
        var canvas = HudUi.Canvas("SeaHud");
        var panel = HudUi.Panel(canvas.transform, "SeaPanel", 3);
        parts["Title"] = HudUi.Label(panel, "Title", 0, "Open sea");
        var below = HudUi.Button(panel, "GoBelow", 2, 0, "Go below");
        parts["GoBelow"] = below;
        var deckLabel = HudUi.Label(panel, "DeckView", 1, "On deck");
        var cabinLabel = HudUi.Label(panel, "CabinView", 1, "In the cabin");
        parts["DeckView"] = deckLabel;
        parts["CabinView"] = cabinLabel;
        // All fades of this scene share one overlay, each starting where the one before ended: the
        // master's goes from 1 to 0, the deck's from 0 to 1 and the cabin's from 1 to 0, so going
        // below shows no jump.
        var overlay = Overlay(canvas, "SeaFade");
        parts["Overlay"] = overlay;

        var masterObject = new GameObject("SeaMaster");
        var master = masterObject.AddComponent<VoyageMaster>();
        master.Type = EVoyageScene.OpenSea;
        // The open sea starts on a sub-scene, so Initial differs from Type here.
        master.Initial = EVoyageScene.Deck;
        master.Master = EMasterScene.Voyage;
        // No unload transition: the open sea can fade in but has no fade for leaving.
        master.SetTransitions(FadeOn(masterObject, overlay, 1f, 0f), null);
        parts["Master"] = master;

        var shower = masterObject.AddComponent<SubSceneShower>();
        shower.Master = master;
        foreach (var (type, content, load, unload) in new[]
        {
            (EVoyageScene.Deck, deckLabel.gameObject, (float?)null, (float?)1f),
            (EVoyageScene.Cabin, cabinLabel.gameObject, (float?)0f, (float?)null),
        })
        {
            var subObject = new GameObject(type.ToString());
            subObject.transform.SetParent(masterObject.transform, false);
            var sub = subObject.AddComponent<VoyageSubScene>();
            sub.Type = type;
            sub.Content = content;
            // Only the presence of load and unload counts, as the fade ranges are fixed here. Deck
            // (null, 1) gets no load fade, because the master's own fade reveals it, and fades out
            // from 0 to 1. Cabin (0, null) fades in from 1 to 0 and has no fade out.
            sub.SetTransitions(load.HasValue ? FadeOn(subObject, overlay, 1f, 0f) : null, unload.HasValue ? FadeOn(subObject, overlay, 0f, 1f) : null);
            shower.SubScenes.Add(sub);
        }
        // Goes to the master and not to the manager, because Cabin is a sub-scene and has no entry
        // in GetScenes.
        below.onClick.AddListener(() => master.LoadScene(EVoyageScene.Cabin, true, true));
    }
}
