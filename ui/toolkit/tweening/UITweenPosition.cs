using Engine;

namespace UITweening;

/// <summary>
/// Tweens the anchored position (x, y) of the object's rect transform, or, with <see cref="UseRigidbody"/>, the
/// position of its rigid body (all three components).
/// </summary>
public class UITweenPosition : UITweener
{
    public Vector3 From;
    public Vector3 To;
    public bool UseRigidbody;
    public Vector3 Value;
    RectTransform? _myTransform;
    Rigidbody? _myRigidbody;

    // Looked up again when missing: a layout may place the tween before the tween's own creation ran.
    RectTransform? MyTransform => _myTransform != null ? _myTransform : _myTransform = GetComponent<RectTransform>();
    Rigidbody? MyRigidbody => _myRigidbody != null ? _myRigidbody : _myRigidbody = GetComponent<Rigidbody>();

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
        if (UseRigidbody) CheckForRigidbodyAndCollider();
        else _myTransform = GetComponent<RectTransform>();
        if (InitOnAwake) InitValueToFROM();
    }

    public override void SetValue(float clampedValue)
    {
        if (Ease == UITweeningEaseEnum.Shake)
        {
            float amount = ShakePunchAmount * clampedValue;
            var current = CurrentValue();
            Value = new Vector3(current.x + ShakePunchDirection.x * amount, current.y + ShakePunchDirection.y * amount, 0f);
            return;
        }
        Value = new Vector3(
            From.x + (To.x - From.x) * clampedValue,
            From.y + (To.y - From.y) * clampedValue,
            From.z + (To.z - From.z) * clampedValue);
    }

    public override void PlayAnim()
    {
        if (UseRigidbody)
        {
            if (MyRigidbody != null) MyRigidbody!.position = Value;
            return;
        }
        if (MyTransform != null) MyTransform!.anchoredPosition = new Vector2(Value.x, Value.y);
    }

    public override void Finish() { }

    public override void Kill() { }

    /// <summary>Takes the object's rigid body, or adds a kinematic one, and adds a box collider when it has no collider.</summary>
    public void CheckForRigidbodyAndCollider()
    {
        var body = GetComponent<Rigidbody>();
        if (body == null)
        {
            body = gameObject.AddComponent<Rigidbody>();
            body.isKinematic = true;
        }
        _myRigidbody = body;
        if (GetComponent<Collider>() == null) gameObject.AddComponent<BoxCollider>();
    }

    public void SetFrom() => From = AnchoredPosition();

    public void SetTo() => To = AnchoredPosition();

    public void AssumeFrom() => WriteAnchored(From);

    public void AssumeTo() => WriteAnchored(To);

    Vector3 CurrentValue()
    {
        if (UseRigidbody) return MyRigidbody != null ? MyRigidbody!.position : Value;
        if (MyTransform == null) return Value;
        var p = MyTransform!.anchoredPosition;
        return new Vector3(p.x, p.y, 0f);
    }

    Vector3 AnchoredPosition()
    {
        var rect = GetComponent<RectTransform>();
        if (rect == null) return Vector3.zero;
        var p = rect!.anchoredPosition;
        return new Vector3(p.x, p.y, 0f);
    }

    void WriteAnchored(Vector3 value)
    {
        var rect = GetComponent<RectTransform>();
        if (rect != null) rect!.anchoredPosition = new Vector2(value.x, value.y);
    }
}
