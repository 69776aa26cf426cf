using System;
using Engine;

namespace CVUI;

/// <summary>The look of a highlight marker, set in the editor.</summary>
[Serializable]
public class HighlightSetting
{
    [SerializeField] Sprite? _sprite;
    [SerializeField] bool _setNativeSize;
    [SerializeField] Vector2 _size;
    [SerializeField] Vector2 _anchoredPositionOffset;

    public HighlightSetting() { }

    public HighlightSetting(Sprite? sprite, bool setNativeSize, Vector2 size, Vector2 anchoredPositionOffset)
    {
        _sprite = sprite;
        _setNativeSize = setNativeSize;
        _size = size;
        _anchoredPositionOffset = anchoredPositionOffset;
    }

    public Sprite? Sprite => _sprite;

    /// <summary>With a sprite, the marker takes the sprite's native size (overriding <see cref="Size"/>).</summary>
    public bool SetNativeSize => _setNativeSize;

    public Vector2 Size => _size;

    /// <summary>Added to the marker's anchored position.</summary>
    public Vector2 AnchoredPositionOffset => _anchoredPositionOffset;
}
