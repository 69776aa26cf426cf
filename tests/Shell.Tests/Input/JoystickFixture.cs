using System;
using Engine;
using MVVM;

namespace Shell.Tests.Input;

/// <summary>
/// A build of a manager scene (the move input, kept across loads) and a level scene (the joystick canvas),
/// at 1/32 s per frame, driven by the scripted mouse. The headless screen is 540 x 960, the canvas scale 1.
/// </summary>
public sealed class JoystickFixture : IDisposable
{
    public const int LevelScene = 1;

    public readonly HeadlessHost Host;
    public MoveInputManager Move = null!;

    public JoystickFixture(bool enableKeyboard = false, bool ignoreZeroDir = true, bool loadLevel = true)
    {
        Host = HeadlessHost.WithScenes(
            new DelegateSceneBuilder("Managers", () =>
            {
                Move = ShellRigs.AddMoveInput(enableJoystick: true, enableKeyboard: enableKeyboard, ignoreZeroDir: ignoreZeroDir);
                Engine.Object.DontDestroyOnLoad(Move.gameObject);
            }),
            new DelegateSceneBuilder("Level", () => ShellRigs.AddJoystickCanvas()));
        Host.FrameStep = 1f / 32f;
        Host.Step();
        if (loadLevel) LoadLevel();
    }

    public ScriptedInput Input => Host.Input;

    public FloatingJoystick Joystick => Engine.Object.FindObjectOfType<FloatingJoystick>()!;

    /// <summary>Loads (or reloads) the level scene in place of what is loaded, and lets it start.</summary>
    public void LoadLevel()
    {
        SceneManager.LoadScene(LevelScene);
        Host.Step();
    }

    public void Press(Vector2 at) => Pointer.Press(Host, at);

    public void Drag(Vector2 to, int frames = 1) => Pointer.MoveTo(Host, to, frames);

    public void Release() => Pointer.Release(Host);

    public void Dispose() => Host.Dispose();
}
