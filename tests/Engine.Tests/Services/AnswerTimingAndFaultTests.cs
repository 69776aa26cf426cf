/*
 * Runs the calls listed in ServiceCalls under no fault, the Fail fault and the Never fault, and
 * checks when and how each one answers. A Probe handed to the call records the frame of success or
 * failure and the number of answers. The remaining tests cover the fault settings themselves:
 * clearing them, reading them from the environment and parsing their text.
 */
using System.Linq;
using System.Threading;
using Engine;
using Engine.Services;
using Xunit;

namespace Engine.Tests.Services;

public class AnswerTimingAndFaultTests
{
    [Theory]
    [MemberData(nameof(ServiceCalls.Names), MemberType = typeof(ServiceCalls))]
    public void Every_answer_comes_on_a_later_frame_than_its_call(string call)
    {
        using var host = new ServiceHost();
        var c = ServiceCalls.All[call];
        c.Prepare?.Invoke(host);
        var probe = new Probe();
        // The call is made inside a frame's update and that frame's number is returned, so an
        // answer given within the same frame would fail the comparison below.
        int callFrame = host.CallInUpdate(() => c.Call(probe));

        Assert.True(host.StepUntil(() => probe.Answered));
        Assert.True(probe.SuccessFrame > callFrame, $"answered on frame {probe.SuccessFrame}, called on {callFrame}");
        Assert.Equal(-1, probe.FailureFrame);
        // Counting the answers catches a callback that fires twice, which the frame numbers alone
        // would not show.
        Assert.Equal(1, probe.Answers);
    }

    [Theory]
    [MemberData(nameof(ServiceCalls.Names), MemberType = typeof(ServiceCalls))]
    public void An_injected_failure_reaches_the_callers_failure_path(string call)
    {
        using var host = new ServiceHost();
        var c = ServiceCalls.All[call];
        c.Prepare?.Invoke(host);
        // Set after Prepare, because a fault set earlier could also strike the calls that
        // preparation makes to the same service.
        ServiceFaults.Set(c.Service, ServiceFault.Fail);
        var probe = new Probe();
        int callFrame = host.CallInUpdate(() => c.Call(probe));

        Assert.True(host.StepUntil(() => probe.Answered));
        Assert.True(probe.FailureFrame > callFrame);
        Assert.Equal(-1, probe.SuccessFrame);
        Assert.Equal(1, probe.Answers);
    }

    [Theory]
    [MemberData(nameof(ServiceCalls.Names), MemberType = typeof(ServiceCalls))]
    public void Under_the_never_fault_no_answer_comes(string call)
    {
        using var host = new ServiceHost();
        var c = ServiceCalls.All[call];
        c.Prepare?.Invoke(host);
        ServiceFaults.Set(c.Service, ServiceFault.Never);
        var probe = new Probe();
        host.CallInUpdate(() => c.Call(probe));
        for (int i = 0; i < 20; i++)
        {
            host.Host.Step();
            Thread.Sleep(5); // worker threads get their time too
        }

        Assert.False(probe.Answered);
        // Silence alone could also mean that the call never arrived; the withheld entry shows that
        // the service took it and held its answer back.
        Assert.Contains(host.JournalLines(c.Service), l => l.Contains("\"kind\":\"withheld\""));
    }

    [Fact]
    public void Clearing_the_faults_lets_answers_through_again()
    {
        using var host = new ServiceHost();
        ServiceCalls.InitializeMediation(host);
        ServiceFaults.Set(ServiceNames.Mediation, ServiceFault.Never);
        LocalServices.Mediation.LoadInterstitial(ServiceCalls.InterstitialUnit);
        host.Host.Step(5);
        ServiceFaults.Clear();
        // The first load was never answered. The second must still get through, so an unanswered
        // load may not block its unit for good.
        LocalServices.Mediation.LoadInterstitial(ServiceCalls.InterstitialUnit);
        Assert.True(host.StepUntil(() => LocalServices.Mediation.IsInterstitialReady(ServiceCalls.InterstitialUnit)));
    }

    [Fact]
    public void Faults_are_read_from_the_environment_when_a_host_starts()
    {
        // The variable belongs to the whole process, so its earlier value is put back in the
        // finally block; a null there removes it again. It has to be set before the ServiceHost is
        // made, since the faults are read at that point.
        string? before = System.Environment.GetEnvironmentVariable(GameIdentity.Default.ServiceFaultsVariable);
        System.Environment.SetEnvironmentVariable(GameIdentity.Default.ServiceFaultsVariable, "mediation=fail, analytics2=never");
        try
        {
            using var host = new ServiceHost();
            Assert.Equal(ServiceFault.Fail, ServiceFaults.Get(ServiceNames.Mediation));
            Assert.Equal(ServiceFault.Never, ServiceFaults.Get(ServiceNames.Analytics2));
            Assert.Equal(ServiceFault.None, ServiceFaults.Get(ServiceNames.Consent));
        }
        finally { System.Environment.SetEnvironmentVariable(GameIdentity.Default.ServiceFaultsVariable, before); }
    }

    /// <summary>
    /// Entries are split at commas or semicolons, with spaces and letter case ignored. An explicit
    /// none is kept as an entry. The fourth row yields three problems: an unknown service, an
    /// unknown fault and an entry without a value.
    /// </summary>
    [Theory]
    [InlineData("mediation=fail,analytics2=never", "mediation:Fail analytics2:Never", 0)]
    [InlineData(" consent = NEVER ; social=fail ", "consent:Never social:Fail", 0)]
    [InlineData("mediation=none", "mediation:None", 0)]
    [InlineData("ads=fail,mediation=sometimes,social", "", 3)]
    [InlineData("", "", 0)]
    public void The_fault_setting_is_parsed_and_bad_entries_are_reported(string text, string expected, int problemCount)
    {
        var problems = new System.Collections.Generic.List<string>();
        var faults = ServiceFaults.Parse(text, problems);
        Assert.Equal(expected, string.Join(" ", faults.Select(f => f.Key + ":" + f.Value)));
        Assert.Equal(problemCount, problems.Count);
    }
}
