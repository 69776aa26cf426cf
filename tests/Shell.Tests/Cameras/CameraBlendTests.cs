/*
 * Checks how long a camera switch takes: which table row sets the blend time, and in which frame
 * the finish is announced. Each test builds a CameraFixture with its blend rows and cameras,
 * creates the manager on a starting camera, activates another and counts frames. Cameras have to
 * be added before the manager is created. Times are multiples of the 0.125 s frame wherever an
 * exact count matters, so 0.5 s is 4 frames.
 */
using Engine;
using Xunit;

namespace Shell.Tests.Cameras;

public class CameraBlendTests
{
    const string Any = CameraBlendTable.AnyCamera;

    /// <summary>
    /// Adds the rows in the order given, which matters because the first match wins. The caller
    /// disposes the fixture.
    /// </summary>
    static CameraFixture ThreeCameras(params (string From, string To, float Time)[] rows)
    {
        var f = new CameraFixture();
        foreach (var row in rows) f.Table.Add(row.From, row.To, row.Time);
        f.AddCamera("A", ECameraType.Game);
        f.AddCamera("B", ECameraType.Movement);
        f.AddCamera("C", ECameraType.Battle);
        return f;
    }

    /// <summary>
    /// Must mirror the types ThreeCameras assigns; a name other than A or B counts as C.
    /// </summary>
    static ECameraType TypeOf(string name) => name switch
    {
        "A" => ECameraType.Game,
        "B" => ECameraType.Movement,
        _ => ECameraType.Battle,
    };

    public static TheoryData<string, string, string, int> LookupRows => new()
    {
        // table, from, to, frames of 0.125 s until the finish
        { "A>B:0.5 A>*:2", "A", "B", 4 },
        { "A>B:0.5 A>*:2", "A", "C", 16 },
        { "*>C:1 *>*:3", "B", "C", 8 },
        { "*>C:1 *>*:3", "C", "B", 24 },
        // the first row of a step wins
        { "A>B:0.5 A>B:1", "A", "B", 4 },
        // from → any is tried before any → to
        { "*>B:1 A>*:0.25", "A", "B", 2 },
    };

    [Theory]
    [MemberData(nameof(LookupRows))]
    public void The_blend_time_comes_from_the_first_matching_step_of_the_table(string table, string from, string to, int frames)
    {
        using var f = ThreeCameras(Parse(table));
        f.CreateManager(TypeOf(from));
        f.Host.Step();

        f.Activate(TypeOf(to));

        Assert.Equal(frames, f.FramesUntilFinished());
    }

    /// <summary>
    /// The only row is A to B, so a switch from A to C finds no match and uses the brain's 0.75 s:
    /// 0.75 / 0.125 = 6 frames.
    /// </summary>
    [Fact]
    public void A_pair_the_table_does_not_name_takes_the_main_camera_default_blend()
    {
        using var f = ThreeCameras(("A", "B", 0.5f));
        f.Brain.DefaultBlend = new CameraBlendDefinition(CameraBlendStyle.EaseInOut, 0.75f);
        f.CreateManager(ECameraType.Game);
        f.Host.Step();

        f.Activate(ECameraType.Battle);

        Assert.Equal(6, f.FramesUntilFinished());
    }

    [Fact]
    public void The_timer_subtracts_first_and_finishes_once_nothing_is_left()
    {
        // 0.5 s at binary-exact 0.125 s steps: the fourth subtraction reaches 0, so no fifth frame is waited.
        using var f = ThreeCameras(("A", "B", 0.5f));
        f.CreateManager(ECameraType.Game);
        f.Host.Step();

        f.Activate(ECameraType.Movement);
        // Three frames leave 0.125 s on the timer, so the finish must not be announced yet.
        f.Host.Step(3);
        Assert.DoesNotContain("finished Movement", f.Log);
        f.Host.Step();
        Assert.Equal(new[] { "started Movement", "finished Movement" }, f.Log);
    }

    [Fact]
    public void Float32_steps_of_a_tenth_need_one_frame_more_for_half_a_second()
    {
        using var f = new CameraFixture(0.1f);
        f.Table.Add("A", "B", 0.5f);
        f.AddCamera("A", ECameraType.Game);
        f.AddCamera("B", ECameraType.Movement);
        f.CreateManager(ECameraType.Game);
        f.Host.Step();

        f.Activate(ECameraType.Movement);

        // Five subtractions of 0.1f from 0.5f leave about 0.000000015 instead of 0, so the timer
        // needs a sixth frame.
        Assert.Equal(6, f.FramesUntilFinished());
    }

    /// <summary>
    /// No frame is stepped here, so both announcements have to come from within the Activate call.
    /// </summary>
    [Fact]
    public void A_zero_blend_finishes_inside_the_request()
    {
        using var f = ThreeCameras(("A", "B", 0f));
        f.CreateManager(ECameraType.Game);

        f.Activate(ECameraType.Movement);

        Assert.Equal(new[] { "started Movement", "finished Movement" }, f.Log);
    }

    [Fact]
    public void A_request_during_a_blend_restarts_the_timer_for_the_new_pair()
    {
        // The catch-all row exposes a wrong starting camera: B to C takes 1 s or 8 frames, while A
        // to C would fall through to 3 s or 24 frames.
        using var f = ThreeCameras(("A", "B", 0.5f), ("B", "C", 1f), (Any, Any, 3f));
        f.CreateManager(ECameraType.Game);
        f.Host.Step();
        f.Activate(ECameraType.Movement);
        f.Host.Step(2);

        f.Activate(ECameraType.Battle);

        Assert.Equal(8, f.FramesUntilFinished());
        // The extra frames give the interrupted first blend time to finish; no "finished Movement"
        // may appear, because the new request replaced it.
        f.Host.Step(20);
        Assert.Equal(new[] { "started Movement", "started Battle", "finished Battle" }, f.Log);
    }

    /// <summary>
    /// Turns "A&gt;B:0.5 A&gt;*:2" into (A, B, 0.5) and (A, any, 2), keeping the order. Rows are
    /// parted by exactly one space, and a row without three parts throws. The invariant culture
    /// keeps 0.5 readable on machines that use a decimal comma.
    /// </summary>
    static (string, string, float)[] Parse(string table)
    {
        var rows = table.Split(' ');
        var result = new (string, string, float)[rows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            var parts = rows[i].Split('>', ':');
            result[i] = (Name(parts[0]), Name(parts[1]), float.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture));
        }
        return result;
    }

    static string Name(string s) => s == "*" ? Any : s;
}
