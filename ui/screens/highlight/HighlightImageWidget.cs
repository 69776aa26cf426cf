using Engine;

namespace CVUI;

/// <summary>A highlight marker: an image on a rect transform with a default look.</summary>
public class HighlightImageWidget : WidgetBase
{
    [SerializeField] HighlightSetting _defaultSetting = new();

    /// <summary>The look applied before every call's own (designer setting).</summary>
    public HighlightSetting DefaultSetting { get => _defaultSetting; set => _defaultSetting = value ?? new HighlightSetting(); }

    /// <summary>Applies the default look, then <paramref name="setting"/>.</summary>
    public void Init(HighlightSetting? setting)
    {
        ApplySetting(_defaultSetting);
        ApplySetting(setting);
    }

    /// <summary>Size, then sprite, then anchored offset; nothing for an absent setting.</summary>
    public void ApplySetting(HighlightSetting? setting)
    {
        if (setting == null) return;
        SetSize(setting.Size);
        SetSprite(setting.Sprite, setting.SetNativeSize);
        SetAnchoredPositionOffset(setting.AnchoredPositionOffset);
    }

    public void SetSize(Vector2 size)
    {
        if (transform is RectTransform rect) rect.sizeDelta = size;
    }

    /// <summary>Shows the sprite (nothing when absent) and, when asked, takes its native size.</summary>
    public void SetSprite(Sprite? sprite, bool setNativeSize)
    {
        if (sprite == null) return;
        var image = GetComponent<Image>();
        if (image == null) return;
        image.sprite = sprite;
        if (setNativeSize) image.SetNativeSize();
    }

    /// <summary>Adds the offset to the current anchored position.</summary>
    public void SetAnchoredPositionOffset(Vector2 offset)
    {
        if (transform is RectTransform rect) rect.anchoredPosition += offset;
    }
}
