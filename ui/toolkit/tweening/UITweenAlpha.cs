using Engine;

namespace UITweening;

/// <summary>Tweens the alpha of the object's graphic (its colour kept) and of its canvas group, each when present.</summary>
public class UITweenAlpha : UITweener
{
    public float From;
    public float To;
    public float Value;
    Graphic? _myImage;
    CanvasGroup? _myCanvasGroup;
    bool _partsCached;

    public override void InitValueToFROM()
    {
        Value = From;
        base.InitValueToFROM();
    }

    public override void InitValueToTO()
    {
        Value = To;
        base.InitValueToTO();
    }

    public override void Wake()
    {
        _myImage = GetComponent<Graphic>();
        _myCanvasGroup = GetComponent<CanvasGroup>();
        _partsCached = true;
        if (InitOnAwake) InitValueToFROM();
    }

    // A layout may place the tween before the tween's own creation ran.
    void CacheParts()
    {
        if (_partsCached) return;
        _myImage = GetComponent<Graphic>();
        _myCanvasGroup = GetComponent<CanvasGroup>();
        _partsCached = true;
    }

    public override void SetValue(float clampedValue) => Value = From + CalculateA(clampedValue);

    public override void PlayAnim()
    {
        UpdateImage();
        UpdateCanvasGroup();
    }

    public override void Finish() { }

    public override void Kill() { }

    /// <summary>The change of alpha at a sample: (To − From) × sample.</summary>
    public float CalculateA(float clampedValue) => (To - From) * clampedValue;

    public void UpdateImage()
    {
        CacheParts();
        if (_myImage == null) return;
        var color = _myImage!.color;
        color.a = Value;
        _myImage.color = color;
    }

    public void UpdateCanvasGroup()
    {
        CacheParts();
        if (_myCanvasGroup == null) return;
        _myCanvasGroup!.alpha = Value;
    }

    /// <summary>From = the graphic's alpha, else the canvas group's.</summary>
    public void SetFrom()
    {
        if (TryRead(out float alpha)) From = alpha;
    }

    /// <summary>To = the graphic's alpha, else the canvas group's.</summary>
    public void SetTo()
    {
        if (TryRead(out float alpha)) To = alpha;
    }

    public void AssumeFrom() => Write(From);

    public void AssumeTo() => Write(To);

    bool TryRead(out float alpha)
    {
        var graphic = GetComponent<Graphic>();
        if (graphic != null)
        {
            alpha = graphic!.color.a;
            return true;
        }
        var group = GetComponent<CanvasGroup>();
        if (group != null)
        {
            alpha = group!.alpha;
            return true;
        }
        alpha = 0f;
        return false;
    }

    void Write(float alpha)
    {
        var graphic = GetComponent<Graphic>();
        if (graphic != null)
        {
            var color = graphic!.color;
            color.a = alpha;
            graphic.color = color;
            return;
        }
        var group = GetComponent<CanvasGroup>();
        if (group != null) group!.alpha = alpha;
    }
}
