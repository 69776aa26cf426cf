/*
 * Drives projectiles by hand and checks when they record hits, end and return to their pool. Most
 * tests take a loose projectile, attach a ProjectileLog before activating it, then feed contacts
 * through Scripted().Begin and End while host steps move the clock. Settings such as Once,
 * ChannelInterval and the activation delay are set before Activate. The pool tests take
 * projectiles from a turret's clip instead, and one of them lets a moved body strike a dummy
 * without scripted contacts. Each test owns its host and disposes it at the end.
 */
using System.Collections.Generic;
using Corvale.ProjectileSystem;
using Engine;
using Xunit;

namespace Modules.Tests.Projectiles;

/// <summary>Projectile hits counted in frames of a sixteenth of a second.</summary>
public class ProjectileTests
{
    /// <summary>
    /// A sixteenth is exact in binary floating point, so frame sums don't drift: a 0.5 s interval
    /// is exactly 8 frames.
    /// </summary>
    const float Frame = 1f / 16f;

    /// <summary>
    /// Steps once before handing the host over, so a test starts from a clock that has already run
    /// a frame. The caller must dispose the host.
    /// </summary>
    static HeadlessHost NewHost()
    {
        var host = new HeadlessHost { FrameStep = Frame };
        host.Step();
        return host;
    }

    static Transform Other(string name) => new GameObject(name).transform;

    [Fact]
    public void A_once_only_projectile_records_its_first_hit_and_ends_ignoring_a_second_in_the_same_step()
    {
        using var host = NewHost();
        var bolt = ProjectileRig.Loose("Bolt");
        var log = new ProjectileLog(bolt);
        bolt.Activate(null);

        bolt.Scripted().Begin(Other("A"));
        // No host step separates the two contacts, so B arrives when A's hit has already ended the
        // projectile.
        bolt.Scripted().Begin(Other("B"));

        Assert.Equal(new[] { "A" }, log.Others);
        Assert.False(bolt.IsActive);
        Assert.Equal(1, log.Deactivations);
        Assert.False(bolt.gameObject.activeSelf);
        Assert.Null(bolt.LastHitData);
        Assert.False(bolt.HitDetector.IsDetecting);
    }

    [Fact]
    public void A_channelled_contact_hits_every_interval_while_it_lasts_each_contact_on_its_own_schedule()
    {
        using var host = NewHost();
        var bolt = ProjectileRig.Loose("Bolt");
        bolt.Once = false;
        bolt.ChannelInterval = 0.5f;
        var log = new ProjectileLog(bolt);
        bolt.Activate(null);
        var a = Other("A");
        var b = Other("B");
        // Hit times are later measured from here, so the frames already run don't count.
        float start = Time.time;

        bolt.Scripted().Begin(a);
        host.Step(4);
        bolt.Scripted().Begin(b);
        // A began at frame 0 and ends at frame 19 (4 + 15), so it hits at 0, 8 and 16 but not at
        // 24. B began at frame 4 and ends at 35, so it hits at 4, 12, 20 and 28 and just misses
        // 36.
        host.Step(15);
        bolt.Scripted().End(a);
        host.Step(16);
        bolt.Scripted().End(b);
        // Two more intervals pass with no contact left; a repeat that outlived its contact would
        // add hits here.
        host.Step(16);

        // Turns each time into a whole frame number, so the comparison is exact.
        var times = log.Hits.ConvertAll(h => (h.Other, System.MathF.Round((h.Time - start) / Frame)));
        Assert.Equal(new[] { ("A", 0f), ("B", 4f), ("A", 8f), ("B", 12f), ("A", 16f), ("B", 20f), ("B", 28f) }, times);
        Assert.True(bolt.IsActive);
        Assert.Equal(0, bolt.ChannelCount);
    }

    [Fact]
    public void A_once_only_channelled_projectile_keeps_hitting_its_first_contact_and_ends_with_it()
    {
        using var host = NewHost();
        var bolt = ProjectileRig.Loose("Bolt");
        bolt.ChannelInterval = 0.5f;
        var log = new ProjectileLog(bolt);
        bolt.Activate(null);
        var a = Other("A");

        bolt.Scripted().Begin(a);
        bolt.Scripted().Begin(Other("B"));
        // Seventeen frames cover the hits at 0, 8 and 16. The projectile stays active through
        // them, and ending A's contact is what deactivates it.
        host.Step(17);
        bolt.Scripted().End(a);

        Assert.Equal(new[] { "A", "A", "A" }, log.Others);
        Assert.False(bolt.IsActive);
        Assert.Equal(1, log.Deactivations);
    }

    [Fact]
    public void Contacts_within_the_activation_delay_record_nothing()
    {
        using var host = NewHost();
        var bolt = ProjectileRig.Loose("Bolt");
        // 0.3 s is 4.8 frames: the contact at frame 4 (0.25 s) falls inside the delay, the one at
        // frame 6 (0.375 s) after it.
        bolt.HitDetectorActivationDelay = 0.3f;
        var log = new ProjectileLog(bolt);
        bolt.Activate(null);

        host.Step(4);
        bolt.Scripted().Begin(Other("Early"));
        host.Step(2);
        bolt.Scripted().Begin(Other("Late"));

        Assert.Equal(new[] { "Late" }, log.Others);
    }

    [Fact]
    public void A_projectile_ended_inside_its_activation_delay_never_arms()
    {
        using var host = NewHost();
        var bolt = ProjectileRig.Loose("Bolt");
        bolt.DeactivatedTaskExecutor = new CVFramework.TasksV2.CVTaskExecutor();
        bolt.HitDetectorActivationDelay = 0.3f;
        bolt.Activate(null);

        bolt.Deactivate();
        // Eight frames are 0.5 s, past the 0.3 s delay, so an arming still pending after
        // Deactivate would show.
        host.Step(8);

        Assert.False(bolt.HitDetector.IsDetecting);
    }

    [Fact]
    public void A_second_contact_on_one_transform_replaces_its_repeat_routine()
    {
        using var host = NewHost();
        var bolt = ProjectileRig.Loose("Bolt");
        bolt.Once = false;
        bolt.ChannelInterval = 0.5f;
        var log = new ProjectileLog(bolt);
        bolt.Activate(null);
        var a = Other("A");

        bolt.Scripted().Begin(a);
        host.Step(4);
        bolt.Scripted().Begin(a);
        // Hits fall at frames 0, 4 and 12. The first routine would have hit at frame 8 too, so a
        // count of three shows that the second contact replaced it.
        host.Step(8);

        Assert.Equal(1, bolt.ChannelCount);
        Assert.Equal(3, log.Hits.Count);
        bolt.Scripted().End(a);
        host.Step(16);
        Assert.Equal(3, log.Hits.Count);
    }

    /// <summary>
    /// With 0 there is no repeat interval; with 0.5 a surviving repeat would hit again at frames 8
    /// and 16.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void A_hit_task_that_ends_the_projectile_ends_it_once_and_starts_no_repeat(float channel)
    {
        using var host = NewHost();
        var bolt = ProjectileRig.Loose("Bolt", deactivateOnHit: true);
        bolt.ChannelInterval = channel;
        var log = new ProjectileLog(bolt);
        bolt.Activate(null);

        bolt.Scripted().Begin(Other("A"));
        host.Step(16);
        // The hit task has already ended the projectile, so this extra call must not raise the
        // deactivation count above one.
        bolt.Deactivate();

        Assert.Single(log.Hits);
        Assert.Equal(1, log.Deactivations);
        Assert.Equal(0, bolt.ChannelCount);
    }

    [Fact]
    public void A_reused_projectile_starts_clean()
    {
        using var host = NewHost();
        var bolt = ProjectileRig.Loose("Bolt");
        var log = new ProjectileLog(bolt);
        bolt.Activate(null);
        bolt.Scripted().Begin(Other("A"));
        Assert.True(bolt.IsHitOnce);

        // Ending switched the object off, so it has to be switched on again before the second
        // activation. The same log covers both lives.
        bolt.gameObject.SetActive(true);
        bolt.Activate(null);

        Assert.False(bolt.IsHitOnce);
        bolt.Scripted().Begin(Other("B"));
        Assert.Equal(new[] { "A", "B" }, log.Others);
    }
}

public class ProjectilePoolClipTests
{
    [Fact]
    public void A_clip_at_its_maximum_hands_out_fewer_than_asked()
    {
        using var host = new HeadlessHost();
        host.Step();
        var turret = ProjectileRig.Turret("Turret", Vector3.zero, 3, ProjectileRig.Template("Bolt"));
        var clip = turret.PoolClip();

        // With a maximum of three, the first request gets two, the second gets the one left, and a
        // third gets an empty list rather than an error.
        var first = clip.GetAvailableProjectiles(2);
        var second = clip.GetAvailableProjectiles(2);

        Assert.Equal(2, first.Count);
        Assert.Single(second);
        Assert.Empty(clip.GetAvailableProjectiles(1));
        Assert.Equal(3, clip.ProjectilePool!.AllPoolObjects.Count);
    }

    [Fact]
    public void An_activated_pooled_projectile_is_switched_on_strikes_and_comes_home_to_the_pool()
    {
        using var host = new HeadlessHost();
        host.Step();
        var turret = ProjectileRig.Turret("Turret", Vector3.zero, 2, ProjectileRig.Template("Bolt"));
        var clip = turret.PoolClip();
        var dummy = ProjectileRig.Dummy("Dummy", new Vector3(0f, 0f, 3f));
        var bolts = clip.GetAvailableProjectiles(1);
        var bolt = bolts[0];
        // Taking a projectile from the clip leaves it switched off; ActivateProjectiles switches
        // it on and sets its shooter.
        Assert.False(bolt.gameObject.activeSelf);
        var log = new ProjectileLog(bolt);

        clip.ActivateProjectiles(bolts);
        Assert.True(bolt.gameObject.activeSelf);
        Assert.Same(turret, bolt.Shooter);
        Assert.True(bolt.HitDetector.IsDetecting);
        // Detached here, so finding it under PoolTransform later proves that ending put it back.
        bolt.transform.SetParent(null);
        // The dummy stands at z = 3, so moving the body to 2.8 brings the two into contact within
        // the following steps.
        bolt.Rigidbody.MovePosition(new Vector3(0f, 0f, 2.8f));
        host.Step(3);

        Assert.Equal(new[] { "Dummy" }, log.Others);
        Assert.False(bolt.IsActive);
        Assert.False(bolt.gameObject.activeSelf);
        Assert.True(bolt.transform.parent == clip.PoolTransform);
        Assert.Empty(clip.ProjectilePool!.ActiveList);
        Assert.Same(bolt, clip.GetAvailableProjectiles(1)[0]);
        Assert.True(dummy.activeSelf);
    }
}
