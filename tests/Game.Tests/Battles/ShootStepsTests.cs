/*
 * Drives a repeating firing routine in a headless host and checks what stopping and restarting it
 * does to its steps and to memory. TickingShooter starts and stops the routine through its base
 * class, while the nested Ticks writes the frame of each step into the shooter's list, which the
 * first test reads. Both tests create the host before the shooter and repeat the start, step and
 * stop cycle with 0, 1 or 10 idle frames.
 */
using System.Collections.Generic;
using Engine;
using Xunit;

namespace Game.Tests.Battles;

public class ShootStepsTests
{
    /// <summary>A firing routine that notes the frame of each of its steps and waits a few frames between them.</summary>
    sealed class TickingShooter : BaseShootBehaviour
    {
        /// <summary>
        /// The capacity is reserved up front, so adding a step allocates nothing until 256 are
        /// stored.
        /// </summary>
        public readonly List<int> Steps = new(256);
        /// <summary>
        /// One wait object serves every step; 3 / 60 is 0.05 s, three frames at 60 per second.
        /// </summary>
        public readonly WaitForSeconds Wait = new(3f / 60f);

        public override void StartShooting(Fightable? enemy, Transform parent)
        {
            if (_isShootRoutineRunning) return;
            // The flag goes up before the routine is started and comes down again if none was
            // returned, or the check above would refuse every later start.
            _isShootRoutineRunning = true;
            _shootRoutine = StartShootRoutine();
            if (_shootRoutine == null) _isShootRoutineRunning = false;
        }

        public override void StopShooting(Fightable? enemy) => StopRoutineAndFlag();

        protected override ShootSteps NewShootSteps() => new Ticks(this);

        sealed class Ticks : ShootSteps
        {
            readonly TickingShooter _shooter;

            public Ticks(TickingShooter shooter) => _shooter = shooter;

            protected override void Restart() { }

            /// <summary>
            /// Returning true each time keeps the run going until StopShooting ends it.
            /// </summary>
            protected override bool Step()
            {
                _shooter.Steps.Add(Time.frameCount);
                Current = _shooter.Wait;
                return true;
            }
        }
    }

    static TickingShooter Shooter() => new GameObject("Weapon").AddComponent<TickingShooter>();

    [Theory]
    // Frames between the stop and the next start: none restarts while the stopped run still waits.
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(10)]
    public void A_stopped_weapon_steps_no_more_and_a_restart_steps_at_once(int framesStopped)
    {
        using var host = new HeadlessHost();
        var shooter = Shooter();
        host.Step(1);
        shooter.StartShooting(null, shooter.transform);
        host.Step(10);
        int before = shooter.Steps.Count;
        Assert.True(before >= 3, "the weapon did not keep firing");

        shooter.StopShooting(null);
        Assert.False(shooter.IsShooting);
        host.Step(framesStopped);
        Assert.Equal(before, shooter.Steps.Count);
        shooter.StartShooting(null, shooter.transform);
        // Read before the host moves on, so the first new entry, at index before, must carry the
        // frame of the start call itself.
        int restarted = Time.frameCount;
        host.Step(10);

        Assert.True(shooter.IsShooting);
        Assert.Equal(restarted, shooter.Steps[before]);
        // One run only: the steps after the restart keep their spacing.
        for (int i = before + 1; i < shooter.Steps.Count; i++) Assert.True(shooter.Steps[i] - shooter.Steps[i - 1] >= 3);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(10)]
    public void A_weapon_started_again_once_warm_makes_nothing(int framesStopped)
    {
        using var host = new HeadlessHost();
        var shooter = Shooter();
        host.Step(1);
        // Three uncounted rounds let anything that is made only on first use exist before the
        // counting begins.
        for (int round = 0; round < 3; round++)
        {
            shooter.StartShooting(null, shooter.transform);
            host.Step(5);
            shooter.StopShooting(null);
            host.Step(framesStopped);
        }

        long allocated = 0;
        for (int round = 0; round < 3; round++)
        {
            shooter.StartShooting(null, shooter.transform);
            host.Step(5);
            // Only the stop, start, stop sequence is counted; the host's frames stay outside,
            // since they run other code as well.
            long before = System.GC.GetAllocatedBytesForCurrentThread();
            shooter.StopShooting(null);
            shooter.StartShooting(null, shooter.transform);
            shooter.StopShooting(null);
            allocated += System.GC.GetAllocatedBytesForCurrentThread() - before;
            host.Step(framesStopped);
        }

        Assert.Equal(0, allocated);
    }
}
