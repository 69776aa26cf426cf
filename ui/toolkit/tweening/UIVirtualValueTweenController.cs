using System.Collections.Generic;
using Engine;

namespace UITweening;

/// <summary>
/// Updates every running virtual value tween once per frame. A tween that reported its end, or was passed to
/// <see cref="StopTweener"/>, leaves the active list after the frame's updates.
/// </summary>
public class UIVirtualValueTweenController : Behaviour
{
    static UIVirtualValueTweenController? _instance;

    List<UIVirtualValueTweener> _finishedTweens = new();
    // The per-frame copy of the active list, reused so that a frame allocates nothing.
    readonly List<UIVirtualValueTweener> _frameTweens = new();

    /// <summary>The controller in use: the kept one, else the first found in the loaded scenes (then kept); null when none.</summary>
    public static UIVirtualValueTweenController? Instance
    {
        get
        {
            if (_instance == null) _instance = FindObjectOfType<UIVirtualValueTweenController>();
            return _instance;
        }
    }

    /// <summary>The tweens being updated, in start order (a tween started twice is listed twice).</summary>
    public List<UIVirtualValueTweener>? ActiveTweenerList { get; private set; }

    protected override void Awake()
    {
        if (_instance == null) _instance = this;
        ActiveTweenerList ??= new List<UIVirtualValueTweener>();
        _finishedTweens = new List<UIVirtualValueTweener>();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
        ActiveTweenerList = null;
        _finishedTweens = null!;
    }

    /// <summary>Plays the tween from its current clock and adds it to the active list.</summary>
    public void StartTweener(UIVirtualValueTweener tween)
    {
        tween.Play();
        ActiveTweenerList ??= new List<UIVirtualValueTweener>();
        ActiveTweenerList.Add(tween);
    }

    /// <summary>Stops the tween at once (no further callback); it leaves the active list at the end of the frame.</summary>
    public void StopTweener(UIVirtualValueTweener tween)
    {
        tween.Stop();
        _finishedTweens.Add(tween);
    }

    protected override void Update()
    {
        if (ActiveTweenerList == null || ActiveTweenerList.Count == 0) return;
        _frameTweens.Clear();
        _frameTweens.AddRange(ActiveTweenerList);
        foreach (var tween in _frameTweens)
        {
            var info = tween.TweenInfo;
            float sample = UITweeningUtilities.GetSample(tween.CurDuration, info.Duration, FormulaEase(info.Ease), null);
            tween.UpdateValue(sample);
            if (sample == 1f && !_finishedTweens.Contains(tween)) _finishedTweens.Add(tween);
        }
        _frameTweens.Clear();
    }

    protected override void LateUpdate()
    {
        if (_finishedTweens.Count == 0) return;
        if (ActiveTweenerList != null)
            foreach (var tween in _finishedTweens) ActiveTweenerList.Remove(tween);
        _finishedTweens.Clear();
    }

    // Without a curve, the curve eases would never reach their end.
    static UITweeningEaseEnum FormulaEase(UITweeningEaseEnum ease) =>
        UITweeningUtilities.IsFormulaEase(ease) ? ease : UITweeningEaseEnum.Linear;
}
