/*
 * Checks helper extensions for null tests and sequences, and the two callbacks of EventRaiserBase.
 * A destroyed engine object is still a reference, so IsNull answers false for it while RealNull
 * turns it into a true null.
 */
using System;
using System.Collections.Generic;
using Engine;
using Xunit;

namespace Framework.Tests.Extensions;

public class ObjectAndSequenceExtensionsTests
{
    [Fact]
    public void A_destroyed_engine_object_is_not_a_null_reference_but_is_not_real()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Gone");
        Engine.Object.DestroyImmediate(go);

        Assert.False(go.IsNull());
        Assert.False(go.IsDefault());
        Assert.Null(go.RealNull());
    }

    [Fact]
    public void Real_null_keeps_live_engine_objects_only()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("Live");
        Assert.Same(go, go.RealNull());
        // A string is no engine object, so the answer is null although the reference is set.
        Assert.Null("text".RealNull());
        Assert.True(((object?)null).IsNull());
    }

    [Fact]
    public void For_each_visits_in_enumeration_order()
    {
        var seen = new List<int>();
        IEnumerable<int> sequence = new[] { 3, 1, 2 };
        sequence.ForEach(seen.Add);
        Assert.Equal(new[] { 3, 1, 2 }, seen);
    }

    /// <summary>
    /// Two raiser types with different argument types, to show that a static callback set on one is
    /// not seen on the other.
    /// </summary>
    sealed class WorthArgs : EventArgs { public int Amount; }
    sealed class WorthRaiser : EventRaiserBase<WorthArgs> { }
    sealed class OtherArgs : EventArgs { }
    sealed class OtherRaiser : EventRaiserBase<OtherArgs> { }

    [Fact]
    public void A_raise_calls_the_instance_callback_then_the_static_one_with_the_raiser()
    {
        var order = new List<string>();
        var raiser = new WorthRaiser();
        // A wrong sender adds " ?" to the entry, so the plain expected texts also prove who
        // raised.
        raiser.OnRaised = (sender, e) => order.Add("instance " + e.Amount + (ReferenceEquals(sender, raiser) ? "" : " ?"));
        WorthRaiser.OnRaisedStatic = (sender, e) => order.Add("static " + e.Amount + (ReferenceEquals(sender, raiser) ? "" : " ?"));
        // The static callback outlives the raiser, so it is cleared even when an assertion fails.
        try
        {
            raiser.Raise(new WorthArgs { Amount = 5 });
            Assert.Equal(new[] { "instance 5", "static 5" }, order);
            Assert.Null(OtherRaiser.OnRaisedStatic);
        }
        finally { WorthRaiser.OnRaisedStatic = null; }
    }
}
