using System;
using Engine;
using UITweening;

namespace MVVM;

/// <summary>Scrolls a vertical scroll view so that an element becomes fully visible, with a short animated scroll.</summary>
public static class ScrollRectExtensions
{
    public const float ScrollDuration = 0.5f;
    public const UITweeningEaseEnum ScrollEase = UITweeningEaseEnum.OutCubic;

    /// <summary>0 when the element's bottom centre is inside the view, else how far the view's bottom lies above it.</summary>
    public static float CheckForBottom(this ScrollRect scrollRect, Rect elementRect, Vector2 pivot, float scaleFactor)
    {
        var view = scrollRect.rectTransform.GetRect(scaleFactor);
        if (view.Contains(new Vector2(elementRect.center.x, elementRect.yMin))) return 0f;
        return view.yMin - elementRect.yMin;
    }

    /// <summary>0 when the element's top centre is inside the view, else the view's top minus the element's top.</summary>
    public static float CheckForTop(this ScrollRect scrollRect, Rect elementRect, Vector2 pivot, float scaleFactor)
    {
        var view = scrollRect.rectTransform.GetRect(scaleFactor);
        if (view.Contains(new Vector2(elementRect.center.x, elementRect.yMax))) return 0f;
        return view.yMax - elementRect.yMax;
    }

    /// <summary>
    /// Moves the content's world y by <paramref name="deltaAmount"/> over 0.5 s of real time with the scroll view
    /// switched off; at the end calls the callback with the amount and switches the scroll view back on.
    /// </summary>
    public static void SetTweener(this ScrollRect scrollRect, float deltaAmount, Action<float>? callback)
    {
        scrollRect.enabled = false;
        var content = scrollRect.content;
        float from = content == null ? 0f : content!.position.y;
        var tween = new UIVirtualValueTweener(new UIVirtualValueTweenerInfo
        {
            From = from,
            To = from + deltaAmount,
            Duration = ScrollDuration,
            Ease = ScrollEase,
            IgnoreTimeScale = true,
            Callback = (value, isFinished) =>
            {
                if (isFinished)
                {
                    callback?.Invoke(deltaAmount);
                    scrollRect.enabled = true;
                }
                var moved = scrollRect.content;
                if (moved == null) return;
                var position = moved!.position;
                moved.position = new Vector3(position.x, value, position.z);
            },
        });
        UIVirtualValueTweenController.Instance!.StartTweener(tween);
    }

    /// <summary>Scrolls up when the element's bottom is below the view (the callback hears the amount) and down when its top is above.</summary>
    public static void RenderTargetRectElementFully(this ScrollRect scrollRect, Rect elementRect, Vector2 pivot, float scaleFactor, Action<float>? callback)
    {
        float bottom = CheckForBottom(scrollRect, elementRect, pivot, scaleFactor);
        if (bottom > 0f) SetTweener(scrollRect, bottom, callback);
        float top = CheckForTop(scrollRect, elementRect, pivot, scaleFactor);
        if (top < 0f) SetTweener(scrollRect, top, null);
    }
}
