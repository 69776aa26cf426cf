namespace Engine.Desktop;

/// <summary>Connects the UI and input layer to a desktop host: the window's keyboard and mouse, and the canvas drawer.</summary>
public static class DesktopUI
{
    /// <summary>Call once per desktop host, after the window is open.</summary>
    public static void Install()
    {
        InputSystem.Install(new RaylibInputProvider());
        CanvasDrawer.Install();
    }
}
