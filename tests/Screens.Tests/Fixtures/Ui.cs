using System;
using Engine;

namespace Screens.Tests.Fixtures;

/// <summary>Builders for small UI scenes and simulated clicks.</summary>
public static class Ui
{
    public static Canvas Canvas(string name = "Canvas")
    {
        var go = new GameObject(name);
        var canvas = go.AddComponent<Canvas>();
        go.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    public static EventSystem EventSystem() => new GameObject("EventSystem").AddComponent<EventSystem>();

    /// <summary>A rectangle placed by its lower-left corner in its parent's space.</summary>
    public static RectTransform Box(Transform parent, string name, float x, float y, float width, float height)
    {
        var go = new GameObject(name);
        var rt = go.AddComponent<RectTransform>();
        rt.SetParent(parent, false);
        rt.anchorMin = Vector2.zero;
        rt.anchorMax = Vector2.zero;
        rt.pivot = Vector2.zero;
        rt.anchoredPosition = new Vector2(x, y);
        rt.sizeDelta = new Vector2(width, height);
        return rt;
    }

    /// <summary>A rectangle with the given anchors, pivot, anchored position and size delta.</summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        var rt = go.AddComponent<RectTransform>();
        rt.SetParent(parent, false);
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>A clickable image with a button.</summary>
    public static Button Button(Transform parent, string name, float x, float y, float width, float height)
    {
        var rt = Box(parent, name, x, y, width, height);
        rt.gameObject.AddComponent<Image>();
        return rt.gameObject.AddComponent<Button>();
    }

    public static Vector2 Centre(RectTransform rt)
    {
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        return new Vector2((corners[0].x + corners[2].x) / 2f, (corners[0].y + corners[2].y) / 2f);
    }

    /// <summary>Presses and releases the left mouse button at a point (two frames).</summary>
    public static void Click(HeadlessHost host, Vector2 at)
    {
        host.Input.MoveMouse(at);
        host.Input.MouseDown();
        host.Step();
        host.Input.MouseUp();
        host.Step();
    }

    public static void Click(HeadlessHost host, Component target) => Click(host, Centre((RectTransform)target.transform));

    /// <summary>Drags the mouse from one point to another over the given frames and releases it.</summary>
    public static void Drag(HeadlessHost host, Vector2 from, Vector2 to, int frames)
    {
        host.Input.MoveMouse(from);
        host.Input.MouseDown();
        host.Step();
        for (int i = 1; i <= frames; i++)
        {
            host.Input.MoveMouse(Vector2.Lerp(from, to, i / (float)frames));
            host.Step();
        }
        host.Input.MouseUp();
        host.Step();
    }

    /// <summary>Builds a one-scene host and steps one frame so the scene is loaded and started.</summary>
    public static HeadlessHost Scene(Action build, int frames = 1)
    {
        var host = HeadlessHost.WithScenes(new DelegateSceneBuilder("S", build));
        host.Step(frames);
        return host;
    }
}
