namespace Engine;

/// <summary>Scene-wide lighting: the ambient colour added to every lit surface. Belongs to the running host.</summary>
public static class RenderSettings
{
    /// <summary>A soft sky light, so that faces away from the sun stay readable.</summary>
    public static readonly Color DefaultAmbientLight = new(0.42f, 0.46f, 0.52f);

    public static Color ambientLight
    {
        get => EngineRuntime.HasCurrent ? RenderSystem.Current.Screen.AmbientLight : DefaultAmbientLight;
        set => RenderSystem.Current.Screen.AmbientLight = value;
    }
}
