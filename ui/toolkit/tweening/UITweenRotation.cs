using Engine;

namespace UITweening;

/// <summary>
/// Tweens the local rotation of the object's rect transform between two sets of Euler angles, by a normalised
/// blend along the shorter arc. The blend clamps its sample, so overshooting eases stop at the ends.
/// </summary>
public class UITweenRotation : UITweener
{
    public Vector3 From;
    public Vector3 To;
    public Quaternion Value = Quaternion.identity;
    RectTransform? myTransform;

    // Looked up again when missing: a layout may place the tween before the tween's own creation ran.
    RectTransform? MyTransform => myTransform != null ? myTransform : myTransform = GetComponent<RectTransform>();

    public override void InitValueToFROM()
    {
        Value = Quaternion.Euler(From);
        base.InitValueToFROM();
    }

    public override void InitValueToTO()
    {
        Value = Quaternion.Euler(To);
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
            var current = MyTransform != null ? MyTransform!.localEulerAngles : Value.eulerAngles;
            Value = Quaternion.Euler(current + ShakePunchDirection * (ShakePunchAmount * clampedValue));
            return;
        }
        Value = Quaternion.Lerp(Quaternion.Euler(From), Quaternion.Euler(To), clampedValue);
    }

    public override void PlayAnim()
    {
        if (MyTransform != null) MyTransform!.localRotation = Value;
    }

    public override void Finish() { }

    public override void Kill() { }

    public void SetFrom()
    {
        var rect = GetComponent<RectTransform>();
        if (rect != null) From = rect!.localEulerAngles;
    }

    public void SetTo()
    {
        var rect = GetComponent<RectTransform>();
        if (rect != null) To = rect!.localEulerAngles;
    }

    public void AssumeFrom()
    {
        var rect = GetComponent<RectTransform>();
        if (rect != null) rect!.localEulerAngles = From;
    }

    public void AssumeTo()
    {
        var rect = GetComponent<RectTransform>();
        if (rect != null) rect!.localEulerAngles = To;
    }
}
