/*
 * Checks the callback queue of InitializableBase and the extension methods that IInitializable
 * types get on top of it. Setting IsInited to true, or calling FireOnInited, runs the waiting
 * callbacks and empties the queue. After initialisation the two ways of waiting differ: the base
 * drops the callback, the extension calls it at once.
 */
using System.Collections.Generic;
using Xunit;

namespace Framework.Tests.Extensions;

public class InitializableTests
{
    sealed class Thing : IInitializable
    {
        public InitializableBase Initializable { get; } = new();
        public void InitComponent() => Initializable.IsInited = true;
        public bool IsInitPrerequisitesSatisfied() => true;
    }

    [Fact]
    public void Marking_initialised_calls_the_pending_callbacks_once_in_order()
    {
        var calls = new List<int>();
        var init = new InitializableBase();
        init.WaitForInit(() => calls.Add(1));
        init.WaitForInit(() => calls.Add(2));

        init.IsInited = true;
        // Setting the flag again must find an empty queue; a second run would give 1, 2, 1, 2.
        init.IsInited = true;

        Assert.Equal(new[] { 1, 2 }, calls);
    }

    [Fact]
    public void Waiting_on_the_base_after_initialisation_drops_the_callback()
    {
        var init = new InitializableBase { IsInited = true };
        bool called = false;
        init.WaitForInit(() => called = true);
        // Firing by hand shows that the callback was dropped and is not still waiting.
        init.FireOnInited();
        Assert.False(called);
    }

    [Fact]
    public void Waiting_through_the_extension_after_initialisation_calls_at_once()
    {
        var thing = new Thing();
        thing.InitComponent();
        bool called = false;
        thing.WaitForInit(() => called = true);
        Assert.True(called);
    }

    [Fact]
    public void Asking_before_initialisation_queues_the_callback_and_answers_false()
    {
        var thing = new Thing();
        int calls = 0;
        Assert.False(thing.IsInited(() => calls++));
        thing.InitComponent();
        Assert.Equal(1, calls);
        // Once initialised, the answer is true and the callback is not run, so the caller has to
        // go on by itself.
        Assert.True(thing.IsInited(() => calls++));
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Firing_calls_the_pending_callbacks_without_marking_initialised()
    {
        var init = new InitializableBase();
        int calls = 0;
        init.WaitForInit(() => calls++);
        init.FireOnInited();
        init.FireOnInited();
        Assert.Equal(1, calls);
        Assert.False(init.IsInited);
    }

    [Theory]
    [InlineData("reset")]
    [InlineData("dispose")]
    public void Resetting_or_disposing_drops_the_pending_callbacks(string how)
    {
        var init = new InitializableBase();
        int calls = 0;
        init.WaitForInit(() => calls++);
        if (how == "reset") init.ResetOnInitCallbacks();
        else init.Dispose();
        // Marking initialised still works after Dispose, but has nothing left to call.
        init.IsInited = true;
        Assert.Equal(0, calls);
    }
}
