/*
 * Checks that a starting level phase switches the camera, and that the win camera rides its track.
 * Rig sets up one camera per type, the camera manager and a CameraTransitionManager that reacts to
 * phase starts. The tests then call Traverse on a phase and read the manager's current type or the
 * cart's position. The phases need no level or tree around them.
 */
using CVFramework_2._0.PhaseSystem.Core;
using Engine;
using Xunit;

namespace Shell.Tests.Cameras;

public class CameraTransitionTests
{
    // The level's phases with their work left out: only their start announcements matter here.
    sealed class QuietGamePhase : GamePhase
    {
        public QuietGamePhase() : base(3) { }
        protected override void ProcessFlow() { }
    }

    sealed class QuietWinPhase : LevelWinPhase
    {
        public QuietWinPhase() : base(5) { }
    }

    /// <summary>
    /// Stands for a phase with no camera of its own; its start must leave the current camera alone.
    /// </summary>
    sealed class OtherPhase : PhaseActionNode
    {
        public OtherPhase() : base(9) { }
        protected override void ProcessFlow() { }
    }

    /// <summary>
    /// The order matters: cameras come before the camera manager, and the switcher comes last so
    /// that the manager exists when it starts.
    /// </summary>
    static CameraFixture Rig(out DollyCart cart)
    {
        var f = new CameraFixture();
        f.Table.Add(CameraBlendTable.AnyCamera, CameraBlendTable.AnyCamera, 0.5f);
        f.AddCamera("Menu", ECameraType.MainMenu);
        f.AddCamera<VirtualCameraGame>("Game", ECameraType.Game);
        f.AddCamera<VirtualCameraFail>("Fail", ECameraType.Fail);
        var win = f.AddCamera<VirtualCameraWin>("Win", ECameraType.Win);
        var track = new GameObject("Track").AddComponent<CameraPath>();
        track.Waypoints.Add(Vector3.zero);
        track.Waypoints.Add(new Vector3(10f, 0f, 0f));
        cart = new GameObject("Cart").AddComponent<DollyCart>();
        cart.Path = track;
        win.DollyCart = cart;
        f.CreateManager(ECameraType.MainMenu);
        new GameObject("Transitions").AddComponent<CameraTransitionManager>();
        return f;
    }

    public static TheoryData<PhaseBaseNode, ECameraType> Phases => new()
    {
        { new QuietGamePhase(), ECameraType.Game },
        { new QuietWinPhase(), ECameraType.Win },
        { new LevelFailPhase(6), ECameraType.Fail },
        { new OtherPhase(), ECameraType.MainMenu },
    };

    [Theory]
    [MemberData(nameof(Phases))]
    public void Level_phases_switch_to_their_camera_as_they_start(PhaseBaseNode phase, ECameraType expected)
    {
        using var f = Rig(out _);

        phase.Traverse();

        Assert.Equal(expected, f.Manager.CurCameraType);
    }

    /// <summary>
    /// One second is 8 frames of 0.125 s: after seven the cart must be on its way, and the eighth
    /// brings it to the end. The end is position 1 although the track is 10 units long, so Position
    /// is not a distance.
    /// </summary>
    [Fact]
    public void The_win_camera_travels_to_the_end_of_its_path_in_one_second()
    {
        using var f = Rig(out var cart);
        f.Host.Step();

        new QuietWinPhase().Traverse();
        f.Host.Step(7);
        Assert.InRange(cart.Position, 0.5f, 0.999f);
        f.Host.Step();

        Assert.Equal(1f, cart.Position);
    }

    /// <summary>
    /// Phase starts are announced beyond any one scene object, so the switcher has to stop
    /// listening when destroyed; otherwise this phase would still raise the game camera.
    /// </summary>
    [Fact]
    public void A_destroyed_switcher_no_longer_follows_the_phases()
    {
        using var f = Rig(out _);
        var switcher = Object.FindObjectOfType<CameraTransitionManager>()!;

        Object.DestroyImmediate(switcher.gameObject);
        new QuietGamePhase().Traverse();

        Assert.Equal(ECameraType.MainMenu, f.Manager.CurCameraType);
    }
}
