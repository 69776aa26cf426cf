using System.Collections.Generic;

namespace Engine;

/// <summary>Keeps at most one of its toggles on (exactly one unless switching all off is allowed).</summary>
[DisallowMultipleComponent]
public class ToggleGroup : UIBehaviour
{
    [SerializeField] bool allowSwitchOffValue;
    readonly List<Toggle> toggles = new();

    /// <summary>Whether the last toggle on may be switched off.</summary>
    public bool allowSwitchOff { get => allowSwitchOffValue; set => allowSwitchOffValue = value; }

    /// <summary>Turns every other toggle of the group off.</summary>
    public void NotifyToggleOn(Toggle toggle, bool sendCallback = true)
    {
        if (!toggles.Contains(toggle)) return;
        foreach (var t in toggles.ToArray())
        {
            if (ReferenceEquals(t, toggle)) continue;
            if (sendCallback) t.isOn = false;
            else t.SetIsOnWithoutNotify(false);
        }
    }

    public void RegisterToggle(Toggle toggle)
    {
        if (!toggles.Contains(toggle)) toggles.Add(toggle);
    }

    public void UnregisterToggle(Toggle toggle) => toggles.Remove(toggle);

    public bool AnyTogglesOn()
    {
        foreach (var t in toggles) if (t.isOn) return true;
        return false;
    }

    /// <summary>The toggles that are on.</summary>
    public IEnumerable<Toggle> ActiveToggles()
    {
        foreach (var t in toggles.ToArray()) if (t.isOn) yield return t;
    }

    public Toggle? GetFirstActiveToggle()
    {
        foreach (var t in toggles) if (t.isOn) return t;
        return null;
    }

    /// <summary>Turns every toggle off (also when switching off is not allowed).</summary>
    public void SetAllTogglesOff(bool sendCallback = true)
    {
        bool old = allowSwitchOffValue;
        allowSwitchOffValue = true;
        try
        {
            foreach (var t in toggles.ToArray())
                if (sendCallback) t.isOn = false;
                else t.SetIsOnWithoutNotify(false);
        }
        finally { allowSwitchOffValue = old; }
    }

    /// <summary>With switching off not allowed, makes sure one toggle is on.</summary>
    public void EnsureValidState()
    {
        if (!allowSwitchOffValue && !AnyTogglesOn() && toggles.Count > 0) toggles[0].isOn = true;
        var first = GetFirstActiveToggle();
        if (first != null) NotifyToggleOn(first!);
    }

    protected internal override void Start() => EnsureValidState();
}
