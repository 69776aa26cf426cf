/*
 * Checks that PropertyBinder copies a view model property into a member of a component, both named
 * by strings. Build sets up a view model on a parent and a binder with its Label on a child.
 * Stepping the host starts the binder, which finds its source, writes the value once and then
 * follows change notices; some tests call Bind directly instead. After binding, a notice writes at
 * once, so assertions follow a change without another step.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Engine;
using Engine.Tests.Tweening;
using Xunit;

namespace Engine.Tests.Binding;

public class PropertyBinderTests
{
    sealed class Scene
    {
        public TestViewModel Vm = null!;
        public Label Label = null!;
        public PropertyBinder Binder = null!;
    }

    /// <summary>A screen with its view model, and a child label bound to one of its properties.</summary>
    static Scene Build(string property, string member)
    {
        var screen = new GameObject("Screen");
        var vm = screen.AddComponent<TestViewModel>();
        var child = new GameObject("Title");
        child.transform.SetParent(screen.transform, false);
        var label = child.AddComponent<Label>();
        var binder = child.AddComponent<PropertyBinder>();
        // The names are set after AddComponent, which works because the binder resolves them when
        // it starts, in the first step, or when Bind is called.
        binder.SourceProperty = property;
        binder.TargetMember = member;
        return new Scene { Vm = vm, Label = label, Binder = binder };
    }

    [Fact]
    public void The_binder_writes_the_value_when_it_starts_and_on_every_notice()
    {
        using var host = TweenHost.Create();
        var s = Build("Title", "text");
        host.Step(1);
        Assert.Equal("first", s.Label.text);
        s.Vm.Title = "second";
        Assert.Equal("second", s.Label.text);
    }

    [Fact]
    public void A_notice_for_another_property_leaves_the_member_alone_and_an_unnamed_one_refreshes_it()
    {
        using var host = TweenHost.Create();
        var s = Build("Title", "text");
        host.Step(1);
        // Changing the value without a notice makes the two cases visible: the label keeps "first"
        // after a notice for Width, and takes "quiet" after one with a null name, which stands for
        // all properties.
        s.Vm.SetTitleQuietly("quiet");
        s.Vm.Notify("Width");
        Assert.Equal("first", s.Label.text);
        s.Vm.Notify(null);
        Assert.Equal("quiet", s.Label.text);
    }

    [Fact]
    public void A_dotted_member_writes_into_a_struct_and_back()
    {
        using var host = TweenHost.Create();
        var s = Build("Width", "size.x");
        host.Step(1);
        // A struct member is a copy when read, so the binder has to change x and store the whole
        // vector again. The y of 9 from Label's initial (7, 9) must survive.
        s.Vm.Width = 4f;
        Assert.Equal(new Vector2(4f, 9f), s.Label.size);
    }

    [Fact]
    public void Values_are_converted_to_the_members_type()
    {
        using var host = TweenHost.Create();
        var s = Build("Width", "text");
        host.Step(1);
        Assert.Equal("1.5", s.Label.text);
        // Changing the target on a bound binder takes effect at the next notice: the float 3 is
        // then written to the int field as 3.
        s.Binder.TargetMember = "number";
        s.Vm.Width = 3f;
        Assert.Equal(3, s.Label.number);
    }

    [Fact]
    public void A_converter_shapes_the_value_written()
    {
        using var host = TweenHost.Create();
        var s = Build("Width", "text");
        // The converter receives the boxed source value, so the cast must name its exact type,
        // float. The invariant culture keeps the decimal point the same on every machine.
        s.Binder.Converter = v => ((float)v!).ToString("0.00", CultureInfo.InvariantCulture) + " m";
        host.Step(1);
        Assert.Equal("1.50 m", s.Label.text);
    }

    [Fact]
    public void A_disabled_binder_stops_listening_and_catches_up_when_enabled()
    {
        using var host = TweenHost.Create();
        var s = Build("Title", "text");
        host.Step(1);
        s.Binder.enabled = false;
        s.Vm.Title = "missed";
        Assert.Equal("first", s.Label.text);
        // Enabling writes the current value immediately, with no step or new notice, so changes
        // made meanwhile are not lost.
        s.Binder.enabled = true;
        Assert.Equal("missed", s.Label.text);
    }

    [Fact]
    public void A_plain_view_model_can_be_the_source()
    {
        using var host = TweenHost.Create();
        var vm = new PlainViewModel { Count = 2 };
        var go = new GameObject("Counter");
        var label = go.AddComponent<Label>();
        var binder = go.AddComponent<PropertyBinder>();
        // A view model that is not a component cannot be found in the hierarchy, so it is handed
        // over through PlainSource.
        binder.PlainSource = vm;
        binder.SourceProperty = "Count";
        binder.TargetMember = "text";
        binder.Bind();
        vm.Count = 5;
        Assert.Equal("5", label.text);
    }

    [Fact]
    public void A_missing_bindable_property_fails_with_a_fixed_message()
    {
        using var host = TweenHost.Create();
        var s = Build("Subtitle", "text");
        // Without a Source the search covers the binder's object and its parents, and the message
        // names the binder's object, "Title". With a Source set, just that one is examined, and
        // the message names its object, "Screen".
        var e = Assert.Throws<BindingException>(() => s.Binder.Bind());
        Assert.Equal("No source with bindable property \"Subtitle\" is found on \"Title\" or its parents", e.Message);
        s.Binder.Source = s.Vm;
        e = Assert.Throws<BindingException>(() => s.Binder.Bind());
        Assert.Equal("Bindable property \"Subtitle\" is not found in \"Screen\"", e.Message);
    }

    [Fact]
    public void A_missing_member_fails_with_a_fixed_message()
    {
        using var host = TweenHost.Create();
        var s = Build("Title", "caption");
        // The target is given explicitly, so the failure concerns the member on that component and
        // not the search for one.
        s.Binder.Target = s.Label;
        var e = Assert.Throws<BindingException>(() => s.Binder.Bind());
        Assert.Equal("Member \"caption\" is not found in \"Title\"", e.Message);
    }

    /// <summary>
    /// The same failure that Bind throws to its caller is logged as an exception when the binder
    /// starts by itself during a step, so the step does not throw.
    /// </summary>
    [Fact]
    public void A_failed_binding_at_start_is_logged_loudly()
    {
        using var host = TweenHost.Create();
        var logged = new List<string>();
        Action<LogEntry> listen = e => { if (e.Type == LogType.Exception) logged.Add(e.Message); };
        Debug.MessageLogged += listen;
        try
        {
            Build("Subtitle", "text");
            host.Step(1);
        }
        finally { Debug.MessageLogged -= listen; }
        Assert.Contains(logged, m => m.Contains("No source with bindable property \"Subtitle\""));
    }

    [Fact]
    public void Ui_members_are_driven_by_name_a_text_and_a_rect_width()
    {
        using var host = TweenHost.Create();
        var screen = new GameObject("Screen");
        var vm = screen.AddComponent<TestViewModel>();
        var label = new GameObject("Label");
        label.transform.SetParent(screen.transform, false);
        var text = label.AddComponent<Text>();
        var textBinder = label.AddComponent<PropertyBinder>();
        textBinder.SourceProperty = "Title";
        textBinder.TargetMember = "text";
        var bar = new GameObject("Bar");
        bar.transform.SetParent(screen.transform, false);
        var rect = bar.AddComponent<RectTransform>();
        rect.sizeDelta = new Vector2(10f, 20f);
        var widthBinder = bar.AddComponent<PropertyBinder>();
        widthBinder.SourceProperty = "Width";
        // Dotted paths work on properties of engine components as well: just the width changes, so
        // (10, 20) becomes (120, 20).
        widthBinder.TargetMember = "sizeDelta.x";
        host.Step(1);
        vm.Title = "level 3";
        vm.Width = 120f;
        Assert.Equal("level 3", text.text);
        Assert.Equal(new Vector2(120f, 20f), rect.sizeDelta);
    }
}
