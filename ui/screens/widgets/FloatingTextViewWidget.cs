using System;
using CVPoolingSystem;
using Engine;

namespace CVUI;

/// <summary>
/// Shows short-lived texts taken from its own pool. The texts shown deactivate together with the view but are
/// never activated by it; each leaves the list when one of its displays ends.
/// </summary>
public class FloatingTextViewWidget : WidgetBase
{
    /// <summary>The look of one text.</summary>
    [Serializable]
    public class Settings
    {
        [SerializeField] Color _color;
        [SerializeField] int _size;

        public Settings() { }

        public Settings(Color color, int size)
        {
            _color = color;
            _size = size;
        }

        public Color Color => _color;

        /// <summary>Font size.</summary>
        public int Size => _size;
    }

    readonly ObservableList<FloatingTextWidget> _floatingTextWidgets = new();
    [SerializeField] GOPoolingInfo _poolingInfo = new();
    GameObjectPool<GOPoolObject, GOPoolingInfo>? _ftPool;

    /// <summary>The texts shown now.</summary>
    [SubWidget(false, true)]
    public ObservableList<FloatingTextWidget> FloatingTextWidgets => _floatingTextWidgets;

    /// <summary>Pool settings; the template carries a floating text, a text renderer and a pooled-object component (designer setting).</summary>
    public GOPoolingInfo PoolingInfo { get => _poolingInfo; set => _poolingInfo = value; }

    /// <summary>The pool of texts, children of this view, created on first use.</summary>
    public GameObjectPool<GOPoolObject, GOPoolingInfo> FTPool => _ftPool ??= new GameObjectPool(transform, _poolingInfo);

    protected override void AwakeCustomActions() => _ = FTPool;

    /// <summary>Shows a text for <paramref name="duration"/> seconds of real time; nothing while the view is not active or the pool is empty.</summary>
    public void ActivateFloatingText(string text, float duration, Settings? settings = null)
    {
        if (State != EState.Active) return;
        var pooled = FTPool.TryPopPoolObject();
        if (pooled == null) return;
        var widget = pooled.GetComponent<FloatingTextWidget>();
        if (widget == null) return;
        widget.Text = text;
        widget.Settings = settings;
        widget.Duration = duration;
        var template = _poolingInfo.PoolObjectSample;
        if (template != null && template.transform is RectTransform templateRect && widget.transform is RectTransform rect)
            rect.CopyRectTransformFrom(templateRect);
        FloatingTextWidgets.Add(widget);
        // Only the end of this display removes the text: the instant deactivation that ends a text's
        // first initialisation is not the end of a display.
        int display = widget.BeginDisplay();
        Action? handler = null;
        handler = () =>
        {
            if (!widget.IsDisplayEnded(display)) return;
            widget.OnDectivated -= handler;
            FloatingTextWidgets.Remove(widget);
        };
        widget.OnDectivated += handler;
        widget.TryActivate(true, null);
    }
}
