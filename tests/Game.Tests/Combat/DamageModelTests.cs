/*
 * Checks the rules of dealing, taking and healing damage by calling the sender and receiver
 * directly, without hit zones. Most tests build two dummies with Pair, which share one CombatLog,
 * so the order of notifications across both sides can be compared line by line. Take empties that
 * log, so tests call it after their setup to leave only the lines of the step under test. The last
 * test covers the providers that create damage records, and FramesTask supplies a task that stays
 * busy for several polls.
 */
using System.Collections.Generic;
using CVFramework.TasksV2;
using Engine;
using Xunit;

namespace Game.Tests.Combat;

/// <summary>The receiver and the sender, hit by hand with fresh records as weapons do.</summary>
public class DamageModelTests
{
    /// <summary>
    /// Builds a new record per call, because a hit may write its outcome into the record it was
    /// given.
    /// </summary>
    static IDamageInfo Hit(float damage) => new BasicDamageProvider.DamageInfo(0, damage);

    /// <summary>
    /// Both dummies are watched by the same log, so the receiver's and sender's lines stay in the
    /// order they happened. The host must exist before this is called.
    /// </summary>
    static (CombatDummy Sender, CombatDummy Receiver, CombatLog Log) Pair(float receiverHealth, bool isActiveOnAwake = true)
    {
        var log = new CombatLog();
        var sender = CombatRigs.AddDummy("Sender", Vector3.zero, 100f);
        var receiver = CombatRigs.AddDummy("Receiver", new Vector3(0f, 0f, 5f), receiverHealth, isActiveOnAwake: isActiveOnAwake);
        log.Watch(sender);
        log.Watch(receiver);
        return (sender, receiver, log);
    }

    [Fact]
    public void A_killing_hit_removes_only_the_health_there_was_and_reports_in_order()
    {
        using var host = new HeadlessHost();
        var (sender, receiver, log) = Pair(20f);

        bool dealt = sender.DamageDealer.TryDealDamage(receiver.Damagable, Hit(30f), out var result);

        Assert.True(dealt);
        // Only 20 of the 30 could be removed, and the result reports that amount.
        Assert.Equal(20f, result!.Damage);
        // Health first goes to 20 - 30 = -10 and is announced, then is held at 0 and announced
        // again around the death. The receiver runs its tasks before each matching event, and the
        // sender reports only after the receiver has finished.
        Assert.Equal(new[]
        {
            "Receiver updated -10", "Receiver updated 0", "Receiver health died", "Receiver updated 0",
            "Receiver took-damage tasks (Receiver)", "Receiver took 20 from Sender",
            "Receiver died tasks (Receiver)", "Receiver died of 20 from Sender",
            "Sender dealt 20 to Receiver", "Sender killed Receiver",
        }, log.Take());

        // A dead receiver refuses both routes: the sender gets false with no result, a direct call
        // gets null, and nothing is logged.
        Assert.False(sender.DamageDealer.TryDealDamage(receiver.Damagable, Hit(30f), out var second));
        Assert.Null(second);
        Assert.Null(receiver.Damagable.TakeDamage(Hit(5f), null));
        Assert.Empty(log.Take());
    }

    [Fact]
    public void A_hit_of_zero_changes_and_raises_nothing()
    {
        using var host = new HeadlessHost();
        var (sender, receiver, log) = Pair(50f);
        var hit = Hit(0f);

        // A zero hit is accepted, unlike a refused one, yet it leaves no trace on the receiver.
        Assert.True(sender.DamageDealer.TryDealDamage(receiver.Damagable, hit, out var result));

        Assert.Same(hit, result);
        Assert.Equal(50f, receiver.HealthProvider.GetCurHealth());
        Assert.Null(receiver.Damagable.LastDamageInfo);
        Assert.Null(receiver.Damagable.LastDamageDealer);
        Assert.Empty(log.Take());
    }

    [Fact]
    public void A_negative_hit_heals_what_is_missing_and_is_stored_as_the_last_damage_without_damage_reports()
    {
        using var host = new HeadlessHost();
        var (sender, receiver, log) = Pair(100f);
        // Leaves 2 health missing; the Take below drops the line this call writes.
        receiver.Damagable.Health.SetHealth(98f);
        log.Take();

        Assert.True(sender.DamageDealer.TryDealDamage(receiver.Damagable, Hit(-5f), out var result));

        // 98 + 5 overshoots to 103 and is held at 100, so only 2 was healed and the result is -2.
        Assert.Equal(-2f, result!.Damage);
        Assert.Equal(100f, receiver.HealthProvider.GetCurHealth());
        Assert.Same(result, receiver.Damagable.LastDamageInfo);
        Assert.Same(sender.DamageDealer, receiver.Damagable.LastDamageDealer);
        // Only health updates appear: no took, healed or dealt line, although the hit was stored
        // as the last damage.
        Assert.Equal(new[] { "Receiver updated 103", "Receiver updated 100", "Receiver updated 100" }, log.Take());
    }

    [Fact]
    public void Without_decorators_the_record_passes_unchanged_to_the_receiver()
    {
        using var host = new HeadlessHost();
        var (sender, receiver, _) = Pair(50f);
        IDamageInfo? received = null;
        receiver.Damagable.OnTookDamage += (info, _) => received = info;
        // A non-zero type shows that the type survives the trip as well as the amount.
        var hit = new BasicDamageProvider.DamageInfo(7, 12f);

        sender.DamageDealer.TryDealDamage(receiver.Damagable, hit, out var result);

        Assert.Same(hit, received);
        Assert.Same(hit, result);
        Assert.Equal(7, result!.DamageType);
        Assert.Equal(12f, result.Damage);
    }

    [Fact]
    public void An_inactive_receiver_refuses_until_it_is_switched_on()
    {
        using var host = new HeadlessHost();
        var (sender, receiver, log) = Pair(50f, isActiveOnAwake: false);

        Assert.False(sender.DamageDealer.TryDealDamage(receiver.Damagable, Hit(10f), out _));
        Assert.Empty(log.Take());

        // Switching it on is enough; the refused hit cost nothing, so 50 - 10 leaves 40.
        receiver.Damagable.IsActive = true;
        Assert.True(sender.DamageDealer.TryDealDamage(receiver.Damagable, Hit(10f), out _));
        Assert.Equal(40f, receiver.HealthProvider.GetCurHealth());
    }

    [Fact]
    public void Resetting_a_dead_receiver_refills_it_silently_and_it_takes_hits_again()
    {
        using var host = new HeadlessHost();
        var (sender, receiver, log) = Pair(20f);
        // Kills the receiver first, so the reset has a death and a stored last hit to undo.
        sender.DamageDealer.TryDealDamage(receiver.Damagable, Hit(30f), out _);
        log.Take();

        receiver.Damagable.ResetResetable();

        // The refill shows as one health update, with no healed event or tasks.
        Assert.Equal(new[] { "Receiver updated 20" }, log.Take());
        Assert.False(receiver.Damagable.IsDead);
        Assert.Null(receiver.Damagable.LastDamageInfo);
        Assert.Null(receiver.Damagable.LastDamageDealer);
        Assert.True(sender.DamageDealer.TryDealDamage(receiver.Damagable, Hit(5f), out _));
        Assert.Equal(15f, receiver.HealthProvider.GetCurHealth());
    }

    [Fact]
    public void Healing_adds_up_to_the_maximum_and_runs_the_healed_tasks()
    {
        using var host = new HeadlessHost();
        var (_, receiver, log) = Pair(50f);
        // Leaves room for only 5 of the 10 healed below.
        receiver.Damagable.Health.SetHealth(45f);
        log.Take();

        receiver.Damagable.Heal(10f);

        Assert.Equal(50f, receiver.HealthProvider.GetCurHealth());
        // 45 + 10 is announced as 55 and then held at 50. The healed event reports the 10 asked
        // for, not the 5 gained.
        Assert.Equal(new[]
        {
            "Receiver updated 55", "Receiver updated 50", "Receiver updated 50",
            "Receiver healed tasks (Receiver)", "Receiver healed 10",
        }, log.Take());
    }

    [Fact]
    public void A_receiver_is_filled_to_its_maximum_when_created_and_dead_at_or_below_zero()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Hull");
        // The object is off while it is put together, so the receiver wakes only after the maximum
        // of 40 is set and can fill up to it.
        go.SetActive(false);
        var provider = go.AddComponent<SimpleHealthProvider>();
        provider.SetMaxHealth(40f);
        var damagable = go.AddComponent<Damagable>();
        go.SetActive(true);

        Assert.Equal(40f, provider.GetCurHealth());
        Assert.True(damagable.IsActive);
        // SetHealth lets health go below zero, and such a receiver counts as dead and refuses
        // hits.
        damagable.Health.SetHealth(-3f);
        Assert.True(damagable.IsDead);
        Assert.Null(damagable.TakeDamage(Hit(1f), null));
    }

    [Fact]
    public void The_transform_form_finds_the_receiver_on_that_object_only()
    {
        using var host = new HeadlessHost();
        var (sender, receiver, _) = Pair(50f);
        var rock = new GameObject("Rock").transform;

        Assert.False(sender.DamageDealer.TryDealDamage(rock, Hit(10f), out var none, out var noResult));
        Assert.Null(none);
        Assert.Null(noResult);
        // This carrier belongs to the dummy but does not hold its receiver, so the call is refused
        // instead of searching further.
        Assert.False(sender.DamageDealer.TryDealDamage(receiver.TookDamageTasks, Hit(10f), out _, out _));

        Assert.True(sender.DamageDealer.TryDealDamage(receiver.transform, Hit(10f), out var found, out var result));
        Assert.Same(receiver.Damagable, found);
        Assert.Equal(10f, result!.Damage);
    }

    /// <summary>
    /// With healths 20 and 100, a hit of 30 gives results of 20 and 30 and one mass report. A
    /// single receiver gives a result but no mass report, and with no receiver the call returns
    /// false with an empty map.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 20f, 100f }, true, true, new float[] { 20f, 30f })]
    [InlineData(new float[] { 100f }, true, false, new float[] { 30f })]
    [InlineData(new float[0], false, false, new float[0])]
    public void The_list_form_hits_each_receiver_with_its_own_copy_and_reports_mass_damage_for_more_than_one(
        float[] healths, bool expected, bool mass, float[] results)
    {
        using var host = new HeadlessHost();
        var log = new CombatLog();
        var sender = CombatRigs.AddDummy("Sender", Vector3.zero, 100f);
        log.Watch(sender);
        // The rock has no receiver; it is in every list to show that such targets are skipped and
        // get no entry in the map.
        var targets = new List<Transform> { new GameObject("Rock").transform };
        var receivers = new List<Damagable>();
        for (int i = 0; i < healths.Length; i++)
        {
            var dummy = CombatRigs.AddDummy("Target" + i, new Vector3(3f * i, 0f, 5f), healths[i]);
            targets.Add(dummy.transform);
            receivers.Add(dummy.Damagable);
        }

        bool dealt = sender.DamageDealer.TryDealDamage(targets, Hit(30f), out var map);

        Assert.Equal(expected, dealt);
        Assert.Equal(results.Length, map.Count);
        // If the receivers shared one record, the first hit's cut to 20 would show up in the
        // second result, which must stay 30.
        for (int i = 0; i < results.Length; i++) Assert.Equal(results[i], map[receivers[i]].Damage);
        Assert.Equal(mass, log.Lines.Contains("Sender mass damage to " + results.Length));
    }

    [Fact]
    public void A_running_died_task_does_not_hold_back_the_death_report()
    {
        using var host = new HeadlessHost();
        var (sender, receiver, log) = Pair(10f);
        var sink = receiver.DiedTasks.gameObject.AddComponent<FramesTask>();
        // Keeps the executor busy for three polls, so the death report can be looked for while it
        // is still running.
        sink.Frames = 3;

        sender.DamageDealer.TryDealDamage(receiver.Damagable, Hit(10f), out _);

        Assert.Contains("Receiver died of 10 from Sender", log.Lines);
        Assert.True(receiver.Damagable.DiedTaskExecutor.IsRunning);
        // Five frames are more than the three polls the task needs.
        host.Step(5);
        Assert.False(receiver.Damagable.DiedTaskExecutor.IsRunning);
    }

    [Fact]
    public void Damage_providers_hand_out_a_fresh_record_for_every_hit()
    {
        using var host = new HeadlessHost();
        var ammo = new GameObject("Bullet").AddComponent<AmmoDamageProvider>();
        ammo.SetDamageAmount(12.5f);
        ammo.DamageType = 3;

        var first = ammo.GetDamageInfo();
        // Changing a record already handed out must not reach the provider, which still gives 12.5
        // below.
        first.Damage = 0f;
        // The type passed in holds for this record only; later calls without one return 3 again.
        var typed = ammo.GetDamageInfo(9);

        Assert.Equal(12.5f, ammo.GetDamageInfo().Damage);
        Assert.Equal(3, ammo.GetDamageInfo().DamageType);
        Assert.Equal((9, 12.5f), (typed.DamageType, typed.Damage));
        Assert.Equal("[BulletDamageProvider] _damageAmount: 12.5 _damageType: 3", ammo.ToString());

        var basic = new BasicDamageProvider();
        basic.UpdateDamageInfo(4f);
        var copy = basic.GetDamageInfo();
        copy.Damage = 100f;
        Assert.Equal(4f, basic.GetDamageInfo().Damage);
        Assert.Equal((2, 4f), (basic.GetDamageInfo(2).DamageType, basic.GetDamageInfo(2).Damage));
    }
}

/// <summary>A task that keeps running for a number of polls.</summary>
public class FramesTask : CVTask
{
    /// <summary>
    /// Read only on reset, so a new value counts from the next reset; without one, _left is 0 and
    /// Execute completes at once.
    /// </summary>
    public int Frames;
    int _left;

    public override void ResetResetable() => _left = Frames;

    public override ETaskStatus Execute(Component caller) => _left > 0 ? ETaskStatus.Running : ETaskStatus.Completed;

    /// <summary>
    /// Counts down before comparing: with Frames at 3, Execute and two updates report running, and
    /// the third update completes.
    /// </summary>
    public override ETaskStatus UpdateTask(Component caller) => --_left > 0 ? ETaskStatus.Running : ETaskStatus.Completed;
}
