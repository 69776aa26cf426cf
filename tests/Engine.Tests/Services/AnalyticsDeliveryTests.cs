/*
 * Checks what becomes of an analytics event in the two analytics services: sent, dropped when
 * collection is off, or failed under an injected fault. Logging a call does not list the event at
 * once, so each test steps the host before it reads Events. Progression analytics also has to be
 * initialised before it accepts anything.
 */
using Engine;
using Engine.Services;
using Xunit;

namespace Engine.Tests.Services;

public class AnalyticsDeliveryTests
{
    [Theory]
    [InlineData(true, ServiceFault.None, AnalyticsDelivery.Sent)]
    [InlineData(false, ServiceFault.None, AnalyticsDelivery.Dropped)]
    [InlineData(true, ServiceFault.Fail, AnalyticsDelivery.Failed)]
    public void Event_analytics_events_are_sent_dropped_or_failed(bool collection, ServiceFault fault, AnalyticsDelivery expected)
    {
        using var host = new ServiceHost();
        var f = LocalServices.EventAnalytics;
        f.SetAnalyticsCollectionEnabled(collection);
        ServiceFaults.Set(ServiceNames.Analytics2, fault);
        f.LogEvent("gantry_level_start", "level", "7");
        // The event is still pending here; it is listed, with its delivery settled, by the step
        // that follows.
        Assert.Empty(f.Events);
        host.Host.Step();
        var e = Assert.Single(f.Events);
        Assert.Equal(expected, e.Delivery);
        Assert.Equal("7", e.Parameter("level")!.Text);
    }

    [Theory]
    [InlineData(true, ServiceFault.None, AnalyticsDelivery.Sent)]
    [InlineData(false, ServiceFault.None, AnalyticsDelivery.Dropped)]
    [InlineData(true, ServiceFault.Fail, AnalyticsDelivery.Failed)]
    public void Progression_events_are_sent_dropped_or_failed(bool submission, ServiceFault fault, AnalyticsDelivery expected)
    {
        using var host = new ServiceHost();
        var g = LocalServices.ProgressionAnalytics;
        g.Initialize();
        host.Host.Step();
        g.SetEnabledEventSubmission(submission);
        // The fault is set only after initialisation has been answered, so it strikes the event
        // and not the Initialize call.
        ServiceFaults.Set(ServiceNames.Analytics1, fault);
        g.NewProgressionEvent(ProgressionStatus.Start, "7");
        host.Host.Step();
        var e = Assert.Single(g.Events);
        Assert.Equal("Start:7", e.Name);
        Assert.Equal(expected, e.Delivery);
    }

    [Fact]
    public void Progression_events_before_initialisation_are_refused()
    {
        using var host = new ServiceHost();
        LocalServices.ProgressionAnalytics.NewDesignEvent("early");
        // The extra frames give a wrongly accepted event time to turn up in the list.
        host.Host.Step(2);
        Assert.Empty(LocalServices.ProgressionAnalytics.Events);
        Assert.Contains(host.Log, e => e.Type == LogType.Warning && e.Message.Contains("not initialised"));
    }

    [Fact]
    public void A_design_event_keeps_its_value()
    {
        using var host = new ServiceHost();
        var g = LocalServices.ProgressionAnalytics;
        g.Initialize();
        host.Host.Step();
        g.NewDesignEvent("duration", 12.5f);
        g.NewDesignEvent("no_value");
        host.Host.Step();
        // 12.5 has an exact binary form, so the float compares equal to the double; a value such
        // as 12.3f would not.
        Assert.Equal(12.5, g.Events[0].Parameter("value")!.Floating);
        Assert.Empty(g.Events[1].Parameters);
    }
}
