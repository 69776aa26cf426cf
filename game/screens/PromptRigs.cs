using System.Collections.Generic;
using CVUI;
using Engine;
using Engine.Authoring;

/// <summary>
/// Builds the pop-up panels the ship's places open: a dimming background that closes the panel when tapped, a
/// rounded window with a title and a round close button, all hidden until the panel is displayed. Also the
/// rounded shapes the game's panels share.
/// </summary>
public static class PromptRigs
{
    public static readonly Color WindowColour = new(0.99f, 0.96f, 0.89f);
    public static readonly Color TitleBarColour = new(0.1f, 0.33f, 0.5f);
    public static readonly Color TitleColour = new(1f, 0.97f, 0.88f);
    public static readonly Color CloseColour = new(0.86f, 0.3f, 0.27f);
    public static readonly Color InkColour = new(0.2f, 0.14f, 0.08f);

    /// <summary>Height of the window's title bar, in canvas units.</summary>
    public const float TitleBarHeight = 96f;

    /// <summary>Size of the round close button (a large touch target).</summary>
    public const float CloseButtonSize = 88f;

    /// <summary>How far the close button stands out of the window's top right corner: little enough sideways that it stays on a portrait screen beside the widest window (500).</summary>
    public static readonly Vector2 CloseButtonOffset = new(16f, 24f);

    /// <summary>What a panel leaves free at the top of the screen: the tutorial's tooltip at the height of its pulse, and a gap.</summary>
    public static float FreeTop => TutorialRigs.TooltipBottom + 8f;

    /// <summary>
    /// Keeps <paramref name="window"/> (centred at <paramref name="position"/> when there is room) and its close
    /// button, whose top right corner stands <paramref name="closeOffset"/> out of the window's, below the tooltip and
    /// inside the screen, shrinking it where the screen is too small.
    /// </summary>
    public static WindowFitter FitWindow(RectTransform window, Vector2 position, Vector2 closeOffset)
    {
        var fitter = window.gameObject.AddComponent<WindowFitter>();
        fitter.DesignedPosition = position;
        fitter.Top = FreeTop;
        fitter.Overhang = new Vector2(Mathf.Max(0f, closeOffset.x), Mathf.Max(0f, closeOffset.y));
        fitter.Fit();
        return fitter;
    }

    /// <summary>
    /// Makes a prompt's window <paramref name="height"/> taller upwards, its bottom where it was: the window and its
    /// frame grow, and the frame's designed place moves up by half.
    /// </summary>
    public static void GrowUpwards(RectTransform window, float height)
    {
        var grow = new Vector2(0f, height);
        window.sizeDelta += grow;
        var frame = window.parent as RectTransform;
        var fitter = frame == null ? null : frame.GetComponent<WindowFitter>();
        if (frame == null || fitter == null)
        {
            window.anchoredPosition += grow / 2f;
            return;
        }
        frame.sizeDelta += grow;
        fitter.DesignedPosition += grow / 2f;
        fitter.Fit();
    }

    static Sprite? _rounded;
    static Sprite? _disc;

    /// <summary>A white rounded rectangle sliced so that its 24-unit corners keep their shape; images tint it.</summary>
    public static Sprite RoundedSprite => _rounded != null ? _rounded : _rounded = MakeRoundedSprite("Rounded", Color.white);

    /// <summary>A rounded rectangle of one colour, sliced like <see cref="RoundedSprite"/>, for images that swap sprites.</summary>
    public static Sprite MakeRoundedSprite(string name, Color colour, int radius = 24)
    {
        int size = radius * 2 + 16;
        var texture = new Texture2D(size, size) { name = name };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float cx = Mathf.Clamp(x + 0.5f, radius, size - radius);
                float cy = Mathf.Clamp(y + 0.5f, radius, size - radius);
                float d = new Vector2(x + 0.5f - cx, y + 0.5f - cy).magnitude;
                texture.SetPixel(x, y, new Color(colour.r, colour.g, colour.b, colour.a * Mathf.Clamp01(radius - d + 0.5f)));
            }
        texture.Apply();
        var sprite = Sprite.Create(texture, new Rect(0f, 0f, size, size), UiKit.Middle, 100f, new Vector4(radius, radius, radius, radius));
        sprite.name = name;
        return sprite;
    }

    /// <summary>A white disc; images tint it.</summary>
    public static Sprite DiscSprite => _disc != null ? _disc : _disc = UiKit.DiscSprite();

    /// <summary>A rounded, tinted image on <paramref name="rect"/>.</summary>
    public static Image Rounded(RectTransform rect, Color colour, bool raycastTarget = true)
    {
        var image = rect.gameObject.AddComponent<Image>();
        image.sprite = RoundedSprite;
        image.type = Image.Type.Sliced;
        image.color = colour;
        image.raycastTarget = raycastTarget;
        return image;
    }

    /// <summary>A button widget with a rounded, tinted face and a bold label named "Label".</summary>
    public static ButtonWidget RoundedButton(RectTransform rect, string label, Color face, Color ink, float fontSize)
    {
        var image = Rounded(rect, face);
        var button = rect.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        UiKit.Label(rect, "Label", label, fontSize, ink, TextAnchor.MiddleCenter, FontStyle.Bold);
        return rect.gameObject.AddComponent<ButtonWidget>();
    }

    /// <summary>
    /// Adds a hidden prompt of type <typeparamref name="T"/> covering <paramref name="canvas"/>: the background
    /// (tapping it hides the panel), a window of <paramref name="windowSize"/> centred a little below the middle (clear of the tooltips at the top)
    /// with <paramref name="title"/> in its bar, and the close button at its top right. The window scales up
    /// first, the close button just after it.
    /// </summary>
    public static PromptRig<T> AddPrompt<T>(Transform canvas, string name, string title, Vector2 windowSize) where T : ScaleUpDisplayPromptVM
    {
        var rig = new PromptRig<T>();
        var root = UiKit.Fill(canvas, name, active: false);
        rig.Root = root;

        var background = UiKit.Fill(root, "Background");
        rig.Background = UiKit.Panel(background, new Color(0.02f, 0.06f, 0.1f, 0f));
        var backgroundButton = background.gameObject.AddComponent<Button>();
        backgroundButton.targetGraphic = rig.Background;
        backgroundButton.transition = Engine.Selectable.Transition.None;
        rig.BackgroundButton = background.gameObject.AddComponent<ButtonWidget>();

        // The frame keeps the window in the free part of the screen; the window's own scale is its pop-up's. The
        // window has a size of its own (not stretched over the frame), so the tutorial can lift it out and put it back.
        var frame = UiKit.Centred(root, "Window Frame", new Vector2(0f, -70f), windowSize);
        FitWindow(frame, new Vector2(0f, -70f), CloseButtonOffset);
        var window = UiKit.Centred(frame, "Window", Vector2.zero, windowSize);
        Rounded(window, WindowColour);
        rig.Window = window;
        var bar = UiKit.Rect(window, "Title Bar", new Vector2(0f, 1f), Vector2.one, UiKit.TopCentre, Vector2.zero, new Vector2(0f, TitleBarHeight));
        Rounded(bar, TitleBarColour, raycastTarget: false);
        rig.Title = UiKit.Label(bar, "Title", title, 44f, TitleColour, TextAnchor.MiddleCenter, FontStyle.Bold);
        rig.Content = UiKit.Rect(window, "Content", Vector2.zero, Vector2.one, UiKit.Middle, new Vector2(0f, -TitleBarHeight / 2f),
            new Vector2(-32f, -TitleBarHeight - 32f));

        var close = UiKit.At(window, "Close Button", UiKit.TopRight, CloseButtonOffset, new Vector2(CloseButtonSize, CloseButtonSize));
        var closeImage = close.gameObject.AddComponent<Image>();
        closeImage.sprite = DiscSprite;
        closeImage.color = CloseColour;
        var closeButton = close.gameObject.AddComponent<Button>();
        closeButton.targetGraphic = closeImage;
        UiKit.Label(close, "Label", "X", 44f, Color.white, TextAnchor.MiddleCenter, FontStyle.Bold);
        rig.CloseButton = close.gameObject.AddComponent<ButtonWidget>();

        var prompt = root.gameObject.AddComponent<T>();
        prompt.Background = rig.Background;
        prompt.CloseButton = rig.CloseButton;
        prompt.BackgroundButton = rig.BackgroundButton;
        prompt.ScaleUpObjects = new[]
        {
            new ScaleUpDisplayPromptVM.ScaleUpData(window, 0.2f, 0f),
            new ScaleUpDisplayPromptVM.ScaleUpData(close, 0.15f, 0.15f),
        };
        rig.Prompt = prompt;
        return rig;
    }

    /// <summary>Appends parts to a prompt's scale-up list (before its first display).</summary>
    public static void AddScaleUpParts(ScaleUpDisplayPromptVM prompt, params ScaleUpDisplayPromptVM.ScaleUpData[] parts)
    {
        var list = new List<ScaleUpDisplayPromptVM.ScaleUpData>(prompt.ScaleUpObjects);
        list.AddRange(parts);
        prompt.ScaleUpObjects = list.ToArray();
    }
}
