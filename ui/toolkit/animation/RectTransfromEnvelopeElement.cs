using Engine;

namespace MVVM;

/// <summary>
/// Keeps one rect transform laid over another: the envelope takes the source's anchors and anchored position
/// and its size less the offsets, after the frame's updates.
/// </summary>
public class RectTransfromEnvelopeElement : Behaviour
{
    public RectTransform? FromTransform;
    public RectTransform? ToTransform;
    public ERectTransEnvelopeMode UpdateMode;
    public float XOffset;
    public float YOffset;

    protected override void Awake()
    {
        if (FromTransform != null && ToTransform != null) UpdateAnchors();
    }

    protected override void LateUpdate()
    {
        if (FromTransform == null || ToTransform == null || !CheckForUpdateMode()) return;
        UpdateAnchors();
        var source = FromTransform!.rect;
        ToTransform!.sizeDelta = new Vector2(source.width - XOffset, source.height - YOffset);
        ToTransform.anchoredPosition = FromTransform.anchoredPosition;
    }

    /// <summary>The envelope's anchors become the source's.</summary>
    public void UpdateAnchors()
    {
        ToTransform!.anchorMin = FromTransform!.anchorMin;
        ToTransform.anchorMax = FromTransform.anchorMax;
    }

    /// <summary>
    /// Always with <see cref="ERectTransEnvelopeMode.AlwaysUpdate"/>; otherwise the source's changed flag, which this
    /// component reads and never clears.
    /// </summary>
    public bool CheckForUpdateMode() => UpdateMode == ERectTransEnvelopeMode.AlwaysUpdate || FromTransform!.hasChanged;
}
