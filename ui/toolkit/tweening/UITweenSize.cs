using Engine;

namespace UITweening;

/// <summary>Tweens the size delta of the object's rect transform.</summary>
public class UITweenSize : UITweener
{
    public Vector2 From;
    public Vector2 To;
    public Vector2 Value;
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
            var current = MyTransform != null ? MyTransform!.sizeDelta : Value;
            float amount = ShakePunchAmount * clampedValue;
            Value = new Vector2(current.x + ShakePunchDirection.x * amount, current.y + ShakePunchDirection.y * amount);
            return;
        }
        Value = new Vector2(From.x + (To.x - From.x) * clampedValue, From.y + (To.y - From.y) * clampedValue);
    }

    public override void PlayAnim()
    {
        if (MyTransform != null) MyTransform!.sizeDelta = Value;
    }

    public override void Finish() { }

    public override void Kill() { }

    public void SetFrom()
    {
        var rect = GetComponent<RectTransform>();
        if (rect != null) From = rect!.sizeDelta;
    }

    public void SetTo()
    {
        var rect = GetComponent<RectTransform>();
        if (rect != null) To = rect!.sizeDelta;
    }

    public void AssumeFrom()
    {
        var rect = GetComponent<RectTransform>();
        if (rect != null) rect!.sizeDelta = From;
    }

    public void AssumeTo()
    {
        var rect = GetComponent<RectTransform>();
        if (rect != null) rect!.sizeDelta = To;
    }
}
