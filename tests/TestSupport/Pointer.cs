using System;
using System.Linq;
using Engine;

namespace TestSupport;

/// <summary>
/// Presses on-screen things the way a player does: the scripted mouse moves, goes down, frames pass, it goes
/// up. Nothing here calls a listener directly.
/// </summary>
public static class Pointer
{
    /// <summary>The screen point at the centre of a rectangle (overlay canvases: world units are pixels).</summary>
    public static Vector2 CentreOf(RectTransform rect, Camera? camera = null)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) * 0.5f;
        return RectTransformUtility.WorldToScreenPoint(camera, centre);
    }

    /// <summary>A rectangle's world corners as (xMin, yMin, xMax, yMax): screen pixels on overlay canvases.</summary>
    public static Rect ScreenRect(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return Rect.MinMaxRect(corners[0].x, corners[0].y, corners[2].x, corners[2].y);
    }

    /// <summary>The screen point at the centre of a UI component's rectangle.</summary>
    public static Vector2 CentreOf(Component target) => CentreOf((RectTransform)target.transform);

    /// <summary>The centre of the first text under <paramref name="root"/> that reads <paramref name="label"/>.</summary>
    public static Vector2 CentreOfLabel(GameObject root, string label)
    {
        var text = root.GetComponentsInChildren<Text>().FirstOrDefault(t => t.text == label)
            ?? throw new InvalidOperationException($"No text reads \"{label}\" under {root.name}.");
        return CentreOf((RectTransform)text.transform);
    }

    /// <summary>Press and release at a screen point, holding for <paramref name="holdFrames"/> frames.</summary>
    public static void Click(HeadlessHost host, Vector2 screenPoint, int holdFrames = 1)
    {
        var input = host.Input;
        input.MoveMouse(screenPoint);
        input.MouseDown();
        host.Step(Math.Max(1, holdFrames));
        input.MouseUp();
        host.Step();
    }

    public static void Click(HeadlessHost host, RectTransform rect, int holdFrames = 1) => Click(host, CentreOf(rect), holdFrames);

    public static void Click(HeadlessHost host, Component target, int holdFrames = 1) => Click(host, CentreOf(target), holdFrames);

    public static void Click(HeadlessHost host, GameObject root, string label, int holdFrames = 1) =>
        Click(host, CentreOfLabel(root, label), holdFrames);

    public static void Click(TestHost host, GameObject root, string label, int holdFrames = 1) =>
        Click(host.Host, CentreOfLabel(root, label), holdFrames);

    /// <summary>Moves the scripted mouse to a screen point, presses and runs one frame (the press is held).</summary>
    public static void Press(HeadlessHost host, Vector2 screenPoint)
    {
        host.Input.MoveMouse(screenPoint);
        host.Input.MouseDown();
        host.Step();
    }

    /// <summary>Moves the (held or free) mouse to a screen point and runs <paramref name="frames"/> frames there.</summary>
    public static void MoveTo(HeadlessHost host, Vector2 screenPoint, int frames = 1)
    {
        host.Input.MoveMouse(screenPoint);
        host.Step(frames);
    }

    /// <summary>Press at <paramref name="from"/>, move in even steps to <paramref name="to"/> over <paramref name="frames"/> frames, keep holding.</summary>
    public static void DragAndHold(HeadlessHost host, Vector2 from, Vector2 to, int frames = 10)
    {
        var input = host.Input;
        input.MoveMouse(from);
        input.MouseDown();
        host.Step();
        for (int i = 1; i <= frames; i++)
        {
            input.MoveMouse(Vector2.Lerp(from, to, i / (float)frames));
            host.Step();
        }
    }

    /// <summary>Let go of the mouse and run one frame.</summary>
    public static void Release(HeadlessHost host)
    {
        host.Input.MouseUp();
        host.Step();
    }

    /// <summary>A whole drag: press, move, hold for <paramref name="holdFrames"/> more frames, release.</summary>
    public static void Drag(HeadlessHost host, Vector2 from, Vector2 to, int frames = 10, int holdFrames = 0)
    {
        DragAndHold(host, from, to, frames);
        if (holdFrames > 0) host.Step(holdFrames);
        Release(host);
    }
}
