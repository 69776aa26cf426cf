using System;
using Engine;

namespace UITweening;

/// <summary>
/// Tweens the colour of the object's graphic through hue, saturation and value, the hue the shorter way around
/// the colour circle. The alpha runs straight from From's alpha to To's.
/// </summary>
public class UITweenColor : UITweener
{
    public Color From;
    public Color To;
    public Color Value;
    Graphic? myImage;

    // Looked up again when missing: a layout may place the tween before the tween's own creation ran.
    Graphic? MyImage => myImage != null ? myImage : myImage = GetComponent<Graphic>();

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
        myImage = GetComponent<Graphic>();
        if (InitOnAwake) InitValueToFROM();
    }

    public override void SetValue(float clampedValue)
    {
        Color.RGBToHSV(From, out float hf, out float sf, out float vf);
        Color.RGBToHSV(To, out float ht, out float st, out float vt);
        float h = CalculateHue(clampedValue, hf, ht);
        float s = CalculateSV(clampedValue, sf, st);
        float v = CalculateSV(clampedValue, vf, vt);
        var color = Color.HSVToRGB(h, s, v, true);
        color.a = From.a + (To.a - From.a) * clampedValue;
        Value = color;
    }

    public override void PlayAnim()
    {
        if (MyImage == null) return;
        MyImage!.color = Value;
    }

    public override void Finish() { }

    public override void Kill() { }

    /// <summary>The hue at a sample, the shorter way from <paramref name="from"/> to <paramref name="to"/>, wrapped once into [0, 1].</summary>
    public float CalculateHue(float clampedValue, float from, float to)
    {
        float d = to - from;
        float h;
        if (MathF.Abs(d) <= 0.5f)
        {
            h = from + d * clampedValue;
        }
        else
        {
            float k = d > 0f ? -1f : 1f;
            h = from + k * (1f - MathF.Abs(d)) * clampedValue;
        }
        if (h > 1f) h -= 1f;
        else if (h < 0f) h += 1f;
        return h;
    }

    /// <summary>A saturation or value at a sample: from + (to − from) × sample.</summary>
    public float CalculateSV(float clampedValue, float from, float to) => from + (to - from) * clampedValue;

    public void SetFrom()
    {
        var graphic = GetComponent<Graphic>();
        if (graphic != null) From = graphic!.color;
    }

    public void SetTo()
    {
        var graphic = GetComponent<Graphic>();
        if (graphic != null) To = graphic!.color;
    }

    public void AssumeFrom()
    {
        var graphic = GetComponent<Graphic>();
        if (graphic != null) graphic!.color = From;
    }

    public void AssumeTo()
    {
        var graphic = GetComponent<Graphic>();
        if (graphic != null) graphic!.color = To;
    }
}
