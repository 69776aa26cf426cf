using Engine;

namespace UITweening;

/// <summary>Tweens the local scale of the object's rect transform; overshooting eases overshoot the scale.</summary>
public class UITweenScale : UITweener
{
    public Vector3 From;
    public Vector3 To;
    public Vector3 Value;
    RectTransform? myTransform;

    // Looked up again when missing: a layout may place the tween before the tween's own creation ran.
    RectTransform? MyTransform => myTransform != null ? myTransform : myTransform = GetComponent<RectTransform>();

    public override void InitValueToFROM()
    {
        Value = From;
        base.InitValueToFROM();
    }

    public override void InitValueToTO()
    {
        Value = To;
        if (PlaceShakeAtRest()) return;
        base.InitValueToTO();
    }

    public override void Wake()
    {
        myTransform = GetComponent<RectTransform>();
        if (InitOnAwake) InitValueToFROM();
    }

    public override void SetValue(float clampedValue)
    {
        if (Ease == UITweeningEaseEnum.Shake)
        {
            var current = MyTransform != null ? MyTransform!.localScale : Value;
            Value = current + ShakePunchDirection * (ShakePunchAmount * clampedValue);
            return;
        }
        Value = new Vector3(
            From.x + (To.x - From.x) * clampedValue,
            From.y + (To.y - From.y) * clampedValue,
            From.z + (To.z - From.z) * clampedValue);
    }

    public override void PlayAnim()
    {
        if (MyTransform != null) MyTransform!.localScale = Value;
    }

    public override void Finish() { }

    public override void Kill() { }

    public void SetFrom()
    {
        var rect = GetComponent<RectTransform>();
        if (rect != null) From = rect!.localScale;
    }

    public void SetTo()
    {
        var rect = GetComponent<RectTransform>();
        if (rect != null) To = rect!.localScale;
    }

    public void AssumeFrom()
    {
        var rect = GetComponent<RectTransform>();
        if (rect != null) rect!.localScale = From;
    }

    public void AssumeTo()
    {
        var rect = GetComponent<RectTransform>();
        if (rect != null) rect!.localScale = To;
    }
}
