using System;

namespace Engine;

/// <summary>The screen facts of one running host (kept by its <see cref="RenderSystem"/>).</summary>
internal sealed class ScreenState
{
    public int Width = Screen.DefaultWidth;
    public int Height = Screen.DefaultHeight;
    public float Dpi;
    public Rect? SafeArea;
    public bool FullScreen;
    public Action<int, int, bool>? ResolutionHandler;
    public Color AmbientLight = RenderSettings.DefaultAmbientLight;
}
