/*
 * Checks that MethodBinder connects an event on its own object to a view model method, both chosen
 * by name. Build puts the view model on a parent and the binder on a child beside the event
 * source, so the binder has to find the view model up the hierarchy. Stepping the host starts the
 * binder; only then do raised events arrive.
 */
using Engine;
using Engine.Tests.Tweening;
using Xunit;

namespace Engine.Tests.Binding;

public class MethodBinderTests
{
    static (TestViewModel vm, Clicker clicker, MethodBinder binder) Build(string eventMember, string method)
    {
        var screen = new GameObject("Screen");
        var vm = screen.AddComponent<TestViewModel>();
        var button = new GameObject("Button");
        // The parent link is what lets the binder find the view model without an explicit Source.
        button.transform.SetParent(screen.transform, false);
        var clicker = button.AddComponent<Clicker>();
        var binder = button.AddComponent<MethodBinder>();
        binder.EventMember = eventMember;
        binder.MethodName = method;
        return (vm, clicker, binder);
    }

    [Fact]
    public void An_event_object_calls_the_view_model_method_by_name()
    {
        using var host = TweenHost.Create();
        var (vm, clicker, _) = Build("onClick", "OnNext");
        host.Step(1);
        clicker.onClick.Invoke();
        Assert.Equal(new[] { "next" }, vm.Calls);
    }

    [Fact]
    public void A_csharp_event_passes_its_arguments_to_a_method_that_takes_them()
    {
        using var host = TweenHost.Create();
        var (vm, clicker, _) = Build("Changed", "OnValue");
        host.Step(1);
        clicker.Change(4);
        Assert.Equal(new[] { "value 4" }, vm.Calls);
    }

    [Fact]
    public void A_disabled_binder_removes_its_listener()
    {
        using var host = TweenHost.Create();
        var (vm, clicker, binder) = Build("onClick", "OnNext");
        host.Step(1);
        binder.enabled = false;
        clicker.onClick.Invoke();
        Assert.Empty(vm.Calls);
        // The empty call list alone could also come from a listener that ignores calls; a count of
        // 0 shows it was removed.
        Assert.Equal(0, clicker.onClick.Count);
    }

    [Fact]
    public void A_missing_method_fails_with_a_fixed_message()
    {
        using var host = TweenHost.Create();
        var (vm, _, binder) = Build("onClick", "OnRetry");
        // With the source given, no search takes place, and calling Bind directly lets the
        // exception reach the test. The message names the source's object, not the binder's.
        binder.Source = vm;
        var e = Assert.Throws<BindingException>(() => binder.Bind());
        Assert.Equal("Bindable method \"OnRetry\" is not found in \"Screen\"", e.Message);
    }
}
