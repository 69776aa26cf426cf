using Engine;
using MVVM;

namespace Toolkit.Tests.Support;

/// <summary>Small builders for toolkit UI scenes: canvases, event system, rectangles and gesture buttons.</summary>
internal static class UIScene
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

    /// <summary>A listening gesture button of type T with an image, 100 × 100 at (100, 100).</summary>
    public static T Button<T>(Transform parent, string name = "Button") where T : CanvasUIButton
    {
        var box = Box(parent, name, 100f, 100f, 100f, 100f);
        box.gameObject.AddComponent<Image>();
        var button = box.gameObject.AddComponent<T>();
        button.StartListening();
        return button;
    }

    public static Vector2 ButtonCentre => new(150f, 150f);

    public static Sprite Sprite(string name)
    {
        var sprite = Engine.Sprite.Create(new Texture2D(4, 4), new Rect(0f, 0f, 4f, 4f), new Vector2(0.5f, 0.5f));
        sprite.name = name;
        return sprite;
    }
}
