using System;
using Engine;

namespace Shell.Tests.Input;

/// <summary>
/// A host at 1/32 s per frame with a world input manager on the default settings (the headless screen is
/// 540 x 960 at 96 dpi), driven by the scripted mouse, or by scripted fingers when pretending to be a phone.
/// </summary>
public sealed class WorldInputFixture : IDisposable
{
    public const float Step = 1f / 32f;

    public readonly HeadlessHost Host = new() { FrameStep = Step };
    public readonly WorldInputSettings Settings = ConfigAsset.CreateInstance<WorldInputSettings>();
    public readonly WorldInputManager Manager;
    public readonly GestureLog Log = new();

    public WorldInputFixture(bool touch = false, Action<WorldInputSettings>? settings = null)
    {
        Application.isMobilePlatform = touch;
        settings?.Invoke(Settings);
        var go = new GameObject("WorldInputManager");
        go.SetActive(false);
        Manager = go.AddComponent<WorldInputManager>();
        Manager.InputSettings = Settings;
        go.SetActive(true);
        Host.Step();
    }

    public ScriptedInput Input => Host.Input;

    /// <summary>Presses mouse button <paramref name="button"/> at a point and steps one frame.</summary>
    public void Press(Vector2 at, int button = 0)
    {
        Input.MoveMouse(at);
        Input.MouseDown(button);
        Host.Step();
    }

    /// <summary>Moves the held mouse to a point and steps one frame.</summary>
    public void Move(Vector2 to)
    {
        Input.MoveMouse(to);
        Host.Step();
    }

    public void Release(int button = 0)
    {
        Input.MouseUp(button);
        Host.Step();
    }

    public void Dispose()
    {
        Log.Dispose();
        Application.isMobilePlatform = false;
        Host.Dispose();
    }
}
