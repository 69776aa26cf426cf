/*
 * Tests the parts an item stack is made of: the layout that hands out slot markers, the load
 * limit, the movements that fly items to a marker, and the consumption that takes items off. The
 * tests use a press or an automat with a very long delay as a holder for these parts and drive
 * them directly. The usual path is to load an item from the pool, activate it, ask the layout for
 * a slot, move the item there and step the host. Pooled items and Destroy work through the running
 * scene, so a StationScene must exist first.
 */
using System.Collections.Generic;
using CVFramework.TasksV2;
using Engine;
using Xunit;

namespace Game.Tests.Stations;

public class StackTests
{
    /// <summary>
    /// The delay of 100 seconds is far longer than the tests run, so production does not disturb
    /// the stacks they arrange by hand. The automat's output has two columns; the press's input is
    /// used as a single one.
    /// </summary>
    static StationScene Automat() => new(s => s.Automat = StationRigs.AddMoneyStation("Automat", Vector3.zero, 0f, StationScene.AutomatSettings with { Delay = 100f }));

    static StationScene Press() => new(s => s.Press = StationRigs.AddFolderStation("Press", Vector3.zero, 0f, StationScene.PressSettings with { Delay = 100f }));

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 1, 0)]
    [InlineData(2, 0, 1)]
    [InlineData(3, 1, 1)]
    [InlineData(4, 0, 2)]
    public void Slots_of_a_two_column_layout_fill_row_by_row_column_0_first(int k, int column, int row)
    {
        using var scene = Automat();
        var layout = scene.Automat!.OutputLayout;
        layout.Distance = new Vector3(0f, 0.3f, 0f);
        var note = StationRigs.Template<Money>().transform;
        Transform slot = null!;
        // Slot k needs k + 1 calls, since each call adds one marker. For k = 3 the fourth call
        // gives column 1, row 1, and the marker sits 0.3 * 2 = 0.6 above the base of that column.
        for (int i = 0; i <= k; i++) slot = layout.GetLastTargetTransform(note);

        Assert.Equal(column, layout.CurrentColumn);
        Assert.Equal(row, layout.CurrentRow);
        var expected = layout.TargetTransforms[column][0].position + new Vector3(0f, 0.3f * (row + 1), 0f);
        Assert.True(Vector3.Distance(expected, slot.position) < 1e-5f);
        Assert.False(slot.gameObject.activeSelf);
    }

    [Fact]
    public void Removing_the_middle_of_five_slots_moves_the_two_above_down_one_place_and_leaves_four()
    {
        using var scene = Press();
        var layout = scene.Press!.InputLayout!;
        var sheet = StationRigs.Template<Paper>().transform;
        var slots = new List<Transform>();
        for (int i = 0; i < 5; i++) slots.Add(layout.GetLastTargetTransform(sheet));
        // Positions are copied before the removal, because the markers themselves move afterwards.
        var places = slots.ConvertAll(t => t.position);

        // The argument counts items, not list entries: 2 means the third marker, at entry 3 of the
        // column behind the base. The step that follows lets its destruction take effect, after
        // which a comparison with null is true.
        layout.RemoveCustomResourceTransform(2);
        scene.Host.Step();

        Assert.Equal(4, layout.AddedTransformCount);
        // The surviving markers are the same objects in the same order. They are shifted rather
        // than recreated, so an item flying to one of them keeps a valid target.
        Assert.Equal(new[] { slots[0], slots[1], slots[3], slots[4] }, layout.TargetTransforms[0].GetRange(1, 4));
        Assert.True(slots[2] == null, "the removed marker is destroyed");
        Assert.Equal(places[2], slots[3].position);
        Assert.Equal(places[3], slots[4].position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_flight_to_a_dropped_slot_ends_as_at_a_destroyed_target_even_when_a_new_slot_takes_its_place(bool jump)
    {
        using var scene = Press();
        var layout = scene.Press!.InputLayout!;
        var item = ResourcePoolManager.Instance!.LoadResource(StationRigs.Template<Paper>())!;
        item.gameObject.SetActive(true);
        item.transform.position = new Vector3(0f, 0f, -4f);
        var slot = layout.GetLastTargetTransform(item.transform);
        BaseResourceMovementBehaviour movement = jump ? ConfigAsset.CreateInstance<JumpResourceMovementBehaviour>() : ConfigAsset.CreateInstance<DampedResourceMovementBehaviour>();
        int finished = 0;
        item.OnMovementFinished += _ => finished++;
        item.Move(slot, null, movement);
        // Three frames put the item in mid-flight, well short of its slot.
        scene.Host.Step(3);

        // The slot is dropped and a new one taken with no step between. The new marker gets the
        // same entry, so a flight that followed the place instead of the marker would go on to the
        // new slot.
        layout.RemoveLastTransform();
        var next = layout.GetLastTargetTransform(item.transform);
        scene.Host.RunFor(2f);

        Assert.Equal(1, layout.AddedTransformCount);
        Assert.Equal(next, layout.TargetTransforms[0][1]);
        // A glide ends silently where it was; a jump lands its hop and calls back, without the catch-up.
        Assert.Equal(jump ? 1 : 0, finished);
        if (!jump) Assert.True(Vector3.Distance(next.position, item.transform.position) > 1f, "the glide never reaches the new slot");
    }

    [Fact]
    public void Removing_the_last_slot_of_an_empty_layout_changes_nothing()
    {
        using var scene = Press();
        var layout = scene.Press!.InputLayout!;
        // Entry 0 is the column's base and not an item slot, so both removals must leave it alone
        // and the count must not fall below zero.
        layout.RemoveLastTransform();
        layout.RemoveCustomResourceTransform(0);
        Assert.Equal(0, layout.AddedTransformCount);
        Assert.Single(layout.TargetTransforms[0]);
    }

    [Theory]
    [InlineData(false, 3, 2, true)]
    [InlineData(false, 3, 3, false)]
    [InlineData(true, 3, 3, true)]
    [InlineData(true, 0, 7, true)]
    public void A_stack_can_load_while_unlimited_or_below_its_limit(bool unlimited, int limit, int items, bool canLoad)
    {
        using var scene = Press();
        var stack = (PaperProvider)scene.Press!.Input!;
        stack.CanLoadUnlimited = unlimited;
        stack.LoadLimit = limit;
        // Items go straight into the list, past any loading checks, so a stack can hold more than
        // its limit. In the last case seven items against a limit of 0 still allow loading,
        // because unlimited overrides the limit.
        for (int i = 0; i < items; i++) stack.Resources.Add(StationRigs.Template<Paper>());
        Assert.Equal(canLoad, stack.CanLoad());
    }

    [Theory]
    [InlineData(3f, 2)]
    [InlineData(0.2f, 1)]
    public void A_jump_whose_target_moved_farther_than_the_threshold_catches_up_for_another_duration_else_it_snaps(float moved, int durations)
    {
        using var scene = Press();
        var item = ResourcePoolManager.Instance!.LoadResource(StationRigs.Template<Paper>())!;
        item.gameObject.SetActive(true);
        item.transform.position = Vector3.zero;
        var target = new GameObject("Target").transform;
        target.position = new Vector3(0f, 0f, 4f);
        var jump = ConfigAsset.CreateInstance<JumpResourceMovementBehaviour>();
        jump.MoveDuration = 0.5f;
        jump.DistanceThreshold = 1f;
        int finishedAt = -1, frame = 0;
        // The lambda captures the variable frame itself, which both loops below advance, so
        // finishedAt receives the frame being stepped when the flight ends.
        item.OnMovementFinished += _ => finishedAt = frame;
        item.Move(target, null, jump);
        // The target drifts during the first 10 frames only, well inside the 30-frame jump. A
        // total of 3 exceeds the threshold of 1 and costs a second duration, about 60 frames; a
        // total of 0.2 does not, and the item snaps after about 30.
        for (frame = 1; frame <= 10; frame++)
        {
            scene.Host.Step();
            target.position += new Vector3(moved / 10f, 0f, 0f);
        }
        for (; frame <= 200 && finishedAt < 0; frame++) scene.Host.Step();

        int frames = (int)(0.5f * 60f);
        Assert.InRange(finishedAt, durations * frames - 1, durations * frames + 2);
        Assert.True(Vector3.Distance(target.position, item.transform.position) < 1e-5f);
    }

    [Fact]
    public void Each_item_flies_with_its_own_copy_of_a_movement_and_keeps_it_for_its_next_flight()
    {
        using var scene = Press();
        var pools = ResourcePoolManager.Instance!;
        var a = pools.LoadResource(StationRigs.Template<Paper>())!;
        var b = pools.LoadResource(StationRigs.Template<Paper>())!;
        a.gameObject.SetActive(true);
        b.gameObject.SetActive(true);
        var target = new GameObject("Target").transform;
        target.position = new Vector3(0f, 0f, 2f);
        var glide = ConfigAsset.CreateInstance<DampedResourceMovementBehaviour>();
        int finished = 0;
        a.OnMovementFinished += _ => finished++;

        a.MoveCopyOf(target, null, glide);
        b.MoveCopyOf(target, null, glide);
        // The copy from the first flight is remembered here so it can be compared with the one
        // used in the second flight.
        var first = a.MovementBehaviour;
        scene.Host.RunFor(1f);
        a.MoveCopyOf(target, null, glide);
        scene.Host.RunFor(1f);

        Assert.NotSame(glide, first);
        Assert.NotSame(first, b.MovementBehaviour);
        Assert.Same(first, a.MovementBehaviour);
        // Only item a has a listener, so the count of 2 is its two flights; b adds nothing.
        Assert.Equal(2, finished);
        Assert.True(Vector3.Distance(target.position, a.transform.position) < 1e-5f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_copy_kept_ahead_moves_nothing_until_the_first_flight_which_it_flies_to_the_target(bool jump)
    {
        using var scene = Press();
        BaseResourceMovementBehaviour movement = jump ? ConfigAsset.CreateInstance<JumpResourceMovementBehaviour>() : ConfigAsset.CreateInstance<DampedResourceMovementBehaviour>();
        var item = ResourcePoolManager.Instance!.LoadResource(StationRigs.Template<Paper>())!;
        item.transform.position = new Vector3(5f, 0f, 5f);
        // Copies are prepared while the item is inactive and away from the origin. If preparing
        // them started a flight, the item would drift from the origin during the second that
        // follows its activation.
        ResourcePoolManager.KeepMovementCopies<Paper>(movement);
        item.gameObject.SetActive(true);
        item.transform.position = Vector3.zero;
        scene.Host.RunFor(1f);
        Assert.True(item.transform.position.magnitude < 1e-5f);

        var target = new GameObject("Target").transform;
        target.position = new Vector3(0f, 0f, 4f);
        int finished = 0;
        item.OnMovementFinished += _ => finished++;
        item.MoveCopyOf(target, null, movement);
        var copy = item.MovementBehaviour;
        scene.Host.RunFor(1f);

        Assert.NotSame(movement, copy);
        Assert.Equal(1, finished);
        Assert.True(Vector3.Distance(target.position, item.transform.position) < 1e-5f);
    }

    /// <summary>
    /// Finishes in the same call that starts it, so Runs is the number of times a task list ran it.
    /// </summary>
    sealed class CountingTask : CVTask
    {
        public int Runs;

        public override ETaskStatus Execute(Component caller)
        {
            Runs++;
            return ETaskStatus.Completed;
        }
    }

    [Fact]
    public void A_consumption_of_no_items_calls_back_once_at_once_stays_available_and_runs_no_task()
    {
        using var scene = Press();
        var consumption = scene.Press!.PaperConsumption!;
        var tasks = new GameObject("Tasks");
        var started = tasks.AddComponent<CountingTask>();
        // Both task lists point at the same carrier, so this one counter would notice either of
        // them running.
        consumption.OnConsumptionStartedTasks.TaskCarrier = tasks.transform;
        consumption.OnConsumptionStoppedTasks.TaskCarrier = tasks.transform;
        int calls = 0;

        consumption.StartConsumption(0, () => calls++);

        // No frame has passed yet, so the callback must come from inside StartConsumption. The ten
        // steps below would reveal a second, delayed call.
        Assert.Equal(1, calls);
        Assert.True(consumption.IsAvailable);
        scene.Host.Step(10);
        Assert.Equal(1, calls);
        Assert.Equal(0, started.Runs);
    }

    [Fact]
    public void A_consumption_that_empties_the_stack_runs_the_stopped_tasks_and_one_that_leaves_items_does_not()
    {
        using var scene = Press();
        var press = scene.Press!;
        var consumption = press.PaperConsumption!;
        var consumer = (PaperConsumer)press.Consumer!;
        var tasks = new GameObject("Tasks");
        var stopped = tasks.AddComponent<CountingTask>();
        consumption.OnConsumptionStoppedTasks.TaskCarrier = tasks.transform;
        for (int i = 0; i < 3; i++)
        {
            var sheet = (Paper)ResourcePoolManager.Instance!.LoadResource(StationRigs.Template<Paper>())!;
            sheet.gameObject.SetActive(true);
            // Each sheet takes its own marker and is parented to the stack's container, as a
            // delivered one would be, before it is added to the stack. The 30 steps then let the
            // flights settle.
            sheet.Move(press.InputLayout!.GetLastTargetTransform(sheet.transform), press.Input!.ResourceContainer, ConfigAsset.CreateInstance<DampedResourceMovementBehaviour>());
            consumer.AddToResourceProvider(sheet);
        }
        scene.Host.Step(30);

        int done = 0;
        consumption.StartConsumption(2, () => done++);
        // This call arrives while the first is still under way and must not be carried out. Its
        // callback adds 10 instead of 1, so done would read 10 or 11 if it had run by the check.
        consumption.StartConsumption(1, () => done += 10);
        Assert.True(scene.Host.RunUntil(() => done > 0, 100));
        Assert.Equal(1, done);
        // Two of three sheets are gone and one is left, so the stopped tasks stay silent. The next
        // consumption takes that last sheet and runs them once.
        Assert.Equal(0, stopped.Runs);

        consumption.StartConsumption(1, () => done++);
        Assert.True(scene.Host.RunUntil(() => done > 1, 100));
        Assert.Equal(1, stopped.Runs);
    }
}
