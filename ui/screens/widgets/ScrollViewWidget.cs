using System;
using System.Collections;
using Engine;

namespace CVUI;

/// <summary>
/// A table inside a scroll view whose items take no pointer input from the first movement of a scroll until
/// the movement has come to rest. It listens to the scroll view only when it has a canvas group.
/// </summary>
public abstract class ScrollViewWidget<TItem> : TableViewWidget<TItem> where TItem : TableItemWidget
{
    /// <summary>Squared speed below which the scroll view counts as at rest (the engine's test of a vector with zero).</summary>
    public const float RestSpeedSquared = 9.9999994e-11f;

    ScrollRect? _scrollRect;
    Routine? _waitForScrollStopRoutine;
    Action<Vector2>? _valueChangedHandler;

    /// <summary>The scroll view on this object, looked up again while none is cached.</summary>
    public ScrollRect? ScrollRect
    {
        get
        {
            if (_scrollRect == null) _scrollRect = GetComponent<ScrollRect>();
            return _scrollRect;
        }
    }

    protected override void ActivatingCustomActions()
    {
        RegisterToScrollRect();
        base.ActivatingCustomActions();
    }

    protected override void DeactivatingCustomActions()
    {
        UnregisterFromScrollRect();
        base.DeactivatingCustomActions();
    }

    /// <summary>Does nothing: the view is not scrolled to the item.</summary>
    public void FocusOnScrollViewItem(TableItemWidget item, Vector2 offset = default) { }

    Action<Vector2> ValueChangedHandler => _valueChangedHandler ??= OnScrollValueChanged;

    void RegisterToScrollRect()
    {
        var scroll = ScrollRect;
        if (CanvasGroup == null || scroll == null) return;
        scroll.onValueChanged.AddListener(ValueChangedHandler);
    }

    void UnregisterFromScrollRect()
    {
        StopWaitRoutine();
        var scroll = ScrollRect;
        if (scroll != null) scroll.onValueChanged.RemoveListener(ValueChangedHandler);
    }

    void OnScrollValueChanged(Vector2 position)
    {
        var group = CanvasGroup;
        if (group == null) return;
        group.blocksRaycasts = false;
        StopWaitRoutine();
        if (gameObject.activeInHierarchy) _waitForScrollStopRoutine = StartRoutine(WaitForScrollStop());
    }

    void StopWaitRoutine()
    {
        if (_waitForScrollStopRoutine != null) StopRoutine(_waitForScrollStopRoutine);
        _waitForScrollStopRoutine = null;
    }

    IEnumerator WaitForScrollStop()
    {
        var scroll = ScrollRect;
        if (scroll == null) yield break;
        // The rest of this movement is not listened to.
        scroll.onValueChanged.RemoveListener(ValueChangedHandler);
        while (true)
        {
            if (scroll.velocity.sqrMagnitude < RestSpeedSquared)
            {
                var group = CanvasGroup;
                if (group != null) group.blocksRaycasts = true;
                scroll.onValueChanged.AddListener(ValueChangedHandler);
                _waitForScrollStopRoutine = null;
                yield break;
            }
            yield return null;
        }
    }
}
