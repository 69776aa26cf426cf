using System;
using App.Scenes;
using Engine;
using MVVM;

namespace Game.Tests.Ship;

/// <summary>
/// The game's tutorial level scene, built by the level builder, beside a small manager scene with the move input
/// and the event system, at 60 frames per second; the test taps to start and steers with the scripted mouse.
/// The headless screen is 540 x 960 at canvas scale 1, so the joystick's radius is 110 pixels.
/// </summary>
public sealed class ShipLevel : IDisposable
{
    public const int LevelScene = 1;
    public const float StickRadius = ShellRigs.JoystickBackgroundSize / 2f;

    /// <summary>Where the stick is pressed: the lower middle of the screen, clear of the panels.</summary>
    public static readonly Vector2 StickPoint = new(270f, 250f);

    public readonly HeadlessHost Host;

    /// <param name="tutorialDone">Whether the tutorial counts as finished, so every island is there from the start.</param>
    public ShipLevel(string levelName = "TutorialLevel", bool start = true, bool tutorialDone = true)
    {
        Host = HeadlessHost.WithScenes(
            new DelegateSceneBuilder("Managers", () =>
            {
                var move = ShellRigs.AddMoveInput(enableJoystick: true, enableKeyboard: false);
                Engine.Object.DontDestroyOnLoad(move.gameObject);
                var events = new GameObject("EventSystem").AddComponent<EventSystem>();
                Engine.Object.DontDestroyOnLoad(events.gameObject);
                var tracker = new GameObject("PhaseTracker").AddComponent<PhaseTracker>();
                Engine.Object.DontDestroyOnLoad(tracker.gameObject);
                var config = ProgressionRigs.AddGameConfigManager();
                Engine.Object.DontDestroyOnLoad(config.gameObject);
                var user = ProgressionRigs.AddUserManager();
                Engine.Object.DontDestroyOnLoad(user.gameObject);
            }),
            new LevelSceneBuilder(levelName, 0));
        Host.FrameStep = 1f / 60f;
        Host.Step();
        TutorialManager.IsTutorialCompleted = tutorialDone;
        SceneManager.LoadScene(LevelScene);
        Host.Step(2);
        Level = LevelSceneBuilder.LastBuilt!;
        if (start) TapToStart();
    }

    public LevelSceneRig Level { get; }

    public ShipRig Ship => Level.Ship;

    public Transform ShipTransform => Ship.Root.transform;

    public CharacterFSMController.EState ShipState => Ship.MovementFsm.GetCurStateID();

    /// <summary>Taps the "Tap to start" prompt, which starts the game phase.</summary>
    public void TapToStart() => Pointer.Click(Host, Level.StartPrompt.gameObject, LevelStartPrompt.Text);

    /// <summary>Presses the stick and, in the next frame, pushes it to <paramref name="stick"/> (in stick radii); keeps holding.</summary>
    public void PushStick(Vector2 stick)
    {
        Host.Input.MoveMouse(StickPoint);
        Host.Input.MouseDown();
        Host.Step();
        Host.Input.MoveMouse(StickPoint + stick * StickRadius);
    }

    public void ReleaseStick() => Host.Input.MouseUp();

    public void Dispose() => Host.Dispose();
}
