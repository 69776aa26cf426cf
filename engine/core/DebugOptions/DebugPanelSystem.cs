using System;
using System.Collections.Generic;

namespace Engine;

/// <summary>
/// The debug panel's state for one runtime: the registered options and whether the panel is open. At frame
/// step 5 it reads the toggle key and, while open, mouse clicks and the scroll wheel over the panel.
/// </summary>
internal sealed class DebugPanelSystem : EngineSystem
{
    // Pixels scrolled per notch of the mouse wheel.
    const float ScrollStep = 40f;

    readonly List<string> categories = new();
    readonly Dictionary<string, List<DebugOption>> byCategory = new(StringComparer.Ordinal);

    public static DebugPanelSystem Current => EngineRuntime.Current.GetSystem<DebugPanelSystem>();

    public bool IsOpen { get; set; }

    public KeyCode ToggleKey { get; set; } = DebugPanel.DefaultToggleKey;

    /// <summary>Pixels the option list is scrolled up by.</summary>
    public float Scroll { get; private set; }

    public IReadOnlyList<string> Categories => categories;

    public IReadOnlyList<DebugOption> OptionsIn(string category) =>
        byCategory.TryGetValue(category, out var list) ? list : Array.Empty<DebugOption>();

    /// <summary>Adds the option at the end of its category, or in place of an option with the same category and name.</summary>
    public void Add(DebugOption option)
    {
        if (!byCategory.TryGetValue(option.Category, out var list))
        {
            list = new List<DebugOption>();
            byCategory[option.Category] = list;
            categories.Add(option.Category);
        }
        int existing = list.FindIndex(o => o.Name == option.Name);
        if (existing >= 0) list[existing] = option;
        else list.Add(option);
    }

    public bool Remove(DebugOption option)
    {
        if (!byCategory.TryGetValue(option.Category, out var list) || !list.Remove(option)) return false;
        if (list.Count == 0)
        {
            byCategory.Remove(option.Category);
            categories.Remove(option.Category);
        }
        return true;
    }

    /// <summary>The first option with the name, in category order, or null.</summary>
    public DebugOption? Find(string? category, string name)
    {
        foreach (var c in categories)
        {
            if (category != null && c != category) continue;
            foreach (var o in byCategory[c])
                if (o.Name == name) return o;
        }
        return null;
    }

    public List<DebugOption> All()
    {
        var all = new List<DebugOption>();
        foreach (var c in categories) all.AddRange(byCategory[c]);
        return all;
    }

    public List<DebugPanelElement> Layout() =>
        DebugPanelLayout.Build(categories, OptionsIn, Screen.width, Screen.height, Scroll);

    /// <summary>Runs the action or step under a screen point; false when nothing clickable is there.</summary>
    public bool Click(Vector2 point)
    {
        var hit = DebugPanelLayout.HitTest(Layout(), point);
        if (hit is not { } element) return false;
        if (element.Option is DebugActionOption action) action.Run();
        else if (element.Option is DebugFieldOption field) field.Step(element.StepAmount);
        return true;
    }

    /// <summary>The panel's outline now.</summary>
    public Rect PanelRect() =>
        DebugPanelLayout.PanelRect(Screen.width, Screen.height, DebugPanelLayout.ContentHeight(categories, OptionsIn));

    public void ScrollBy(float pixels)
    {
        float most = DebugPanelLayout.MaxScroll(Screen.height, DebugPanelLayout.ContentHeight(categories, OptionsIn));
        Scroll = Mathf.Clamp(Scroll + pixels, 0f, most);
    }

    protected internal override void DispatchPointerEvents()
    {
        if (Input.GetKeyDown(ToggleKey)) IsOpen = !IsOpen;
        if (!IsOpen) return;
        Vector2 mouse = Input.mousePosition;
        if (!PanelRect().Contains(mouse)) return;
        float wheel = Input.mouseScrollDelta.y;
        if (wheel != 0f) ScrollBy(-wheel * ScrollStep);
        if (Input.GetMouseButtonDown(0)) Click(mouse);
    }
}
