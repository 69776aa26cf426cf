/*
 * Holds HandlerList to the behaviour of a C# multicast delegate, also when handlers add, remove or
 * raise during a raise. Run plays a small script against a Subject and returns a trace of the
 * calls; the theory plays it on a list and on a delegate and compares the traces. The other tests
 * use a list directly, for null handlers, a handler that throws, and allocation.
 */
using System;
using System.Collections.Generic;
using System.Text;
using Xunit;

namespace Framework.Tests.Collections;

public class HandlerListTests
{
    /// <summary>The same script run on a handler list and on a multicast delegate, so that their calls can be compared.</summary>
    abstract class Subject
    {
        public abstract void Add(Action<int> handler);
        public abstract void Remove(Action<int> handler);
        public abstract void Raise(int depth);
    }

    sealed class ListSubject : Subject
    {
        /// <summary>
        /// A script such as "+a +b +a +b" puts four handlers on a list built with 2, so that number
        /// is no upper limit.
        /// </summary>
        readonly HandlerList<int> _list = new(2);
        public override void Add(Action<int> handler) => _list.Add(handler);
        public override void Remove(Action<int> handler) => _list.Remove(handler);
        public override void Raise(int depth) => _list.Invoke(depth);
    }

    sealed class DelegateSubject : Subject
    {
        Action<int>? _event;
        public override void Add(Action<int> handler) => _event += handler;
        public override void Remove(Action<int> handler) => _event -= handler;
        public override void Raise(int depth) => _event?.Invoke(depth);
    }

    // Script: "+a" adds handler a, "-a" removes it, "+a,b" and "-a,b" add and remove the multicast a+b, "!" raises.
    // Reactions: "a=-b,+c" makes a, each time it runs, remove b and add c; "!" in a reaction raises again, one level deep at most.
    static string Run(Subject subject, string script, string reactions)
    {
        var trace = new StringBuilder();
        var handlers = new Dictionary<string, Action<int>>();
        var react = new Dictionary<string, string[]>();
        foreach (var reaction in reactions.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = reaction.Split('=');
            react[parts[0]] = parts[1].Split(',');
        }
        Action<int> Handler(string name)
        {
            // One name must give one delegate instance, or "-a" would not match what "+a" added.
            if (handlers.TryGetValue(name, out var known)) return known;
            Action<int> handler = depth =>
            {
                trace.Append(name);
                if (!react.TryGetValue(name, out var ops)) return;
                foreach (var op in ops) Do(op, depth);
            };
            return handlers[name] = handler;
        }
        Action<int> Named(string names)
        {
            // The multicast is built anew on each use. Removal still finds it, because delegates
            // compare by their invocation lists.
            Action<int>? combined = null;
            foreach (var name in names.Split(',')) combined += Handler(name);
            return combined!;
        }
        void Do(string op, int depth)
        {
            if (op == "!")
            {
                // A script raises at depth 1 and a reaction at depth 2, where a further "!" does
                // nothing. This bounds handlers that raise themselves.
                if (depth > 1) return;
                trace.Append('(');
                subject.Raise(depth + 1);
                trace.Append(')');
            }
            else if (op[0] == '+') subject.Add(Named(op[1..]));
            else subject.Remove(Named(op[1..]));
        }
        foreach (var op in script.Split(' '))
        {
            if (op != "!")
            {
                Do(op, 0);
                continue;
            }
            subject.Raise(1);
            trace.Append('|');
        }
        return trace.ToString();
    }

    /// <summary>
    /// With "a=-b" the first raise still calls b, and only the second leaves it out, since a raise
    /// works on the handlers present when it began. Removing a,b takes one adjacent pair out of a b
    /// a b, while removing b,a from a b finds no match. With "a=!,-a" the first raise gives a(ab)b:
    /// the inner a may not raise again and removes itself, b follows, and the outer raise still
    /// goes on to its own b.
    /// </summary>
    [Theory]
    [InlineData("+a +b +c !", "", "abc|")]
    [InlineData("+a +b +a -a !", "", "ab|")]
    [InlineData("+a +b -c ! -a ! -b !", "", "ab|b||")]
    [InlineData("+a +b ! !", "a=-a", "ab|b|")]
    [InlineData("+a +b ! !", "a=-b", "ab|a|")]
    [InlineData("+a +b ! !", "a=-a;b=-b", "ab||")]
    [InlineData("+a ! !", "a=+b", "a|ab|")]
    [InlineData("+a +b +c ! !", "b=-a,-c,+d", "abc|bd|")]
    [InlineData("+a,b +c -a,b !", "", "c|")]
    [InlineData("+a +b +a +b -a,b !", "", "ab|")]
    [InlineData("+a +b -b,a !", "", "ab|")]
    [InlineData("+a +b ! !", "a=!,-a", "a(ab)b|b|")]
    [InlineData("+a +b +c ! ! !", "a=-a,!;b=-b,!;c=+a", "a(bc)b(ca)c|ca(caa)a(c)|ca(ca)|")]
    public void Handlers_run_as_a_multicast_delegate_would(string script, string reactions, string expected)
    {
        Assert.Equal(Run(new DelegateSubject(), script, reactions), Run(new ListSubject(), script, reactions));
        // The literal also catches a mistake in Run that changes both traces alike.
        Assert.Equal(expected, Run(new ListSubject(), script, reactions));
    }

    [Fact]
    public void None_adds_and_removes_nothing()
    {
        var list = new HandlerList<int>(1);
        int calls = 0;
        list.Add(null);
        list.Add(_ => calls++);
        list.Remove(null);

        list.Invoke(0);

        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_handler_that_throws_ends_the_raise_and_the_list_stays_usable()
    {
        var list = new HandlerList<int>(2);
        var calls = new List<string>();
        Action<int> thrower = _ => { calls.Add("t"); throw new InvalidOperationException(); };
        Action<int> after = _ => calls.Add("b");
        list.Add(thrower);
        list.Add(after);

        Assert.Throws<InvalidOperationException>(() => list.Invoke(0));
        // The removal must still work after the aborted raise. The trace "t", "b" shows that the
        // second handler ran only in the second raise.
        list.Remove(thrower);
        list.Invoke(0);

        Assert.Equal(new[] { "t", "b" }, calls);
    }

    [Fact]
    public void Two_listeners_that_leave_while_raised_allocate_nothing_once_the_list_has_been_used()
    {
        var list = new HandlerList<int>(2);
        int calls = 0;
        Action<int> first = null!, second = null!;
        first = _ => { calls++; list.Remove(first); };
        second = _ => { calls++; list.Remove(second); };
        void Cycle()
        {
            list.Add(first);
            list.Add(second);
            list.Invoke(0);
        }
        // The first cycle keeps one-time allocations out of the measurement. Both handlers remove
        // themselves, so a cycle leaves the list empty, and three cycles make 6 calls.
        Cycle();

        long before = GC.GetAllocatedBytesForCurrentThread();
        Cycle();
        Cycle();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(6, calls);
    }
}
