using Engine;
using Engine.Authoring;
using MVVM;

namespace Toolkit.Tests.Support;

/// <summary>Toolkit gesture buttons for UI tests.</summary>
internal static class UIScene
{
    /// <summary>A listening gesture button of type T with an image, 100 × 100 at (100, 100).</summary>
    public static T Button<T>(Transform parent, string name = "Button") where T : CanvasUIButton
    {
        var box = UiKit.Box(parent, name, 100f, 100f, 100f, 100f);
        box.gameObject.AddComponent<Image>();
        var button = box.gameObject.AddComponent<T>();
        button.StartListening();
        return button;
    }

    public static Vector2 ButtonCentre => new(150f, 150f);
}
