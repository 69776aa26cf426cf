/*
 * Checks on which thread and on which frame the dependency check answers. The task form completes
 * on a worker thread, while the callback form hands its result to the host's main thread on a
 * later frame. The host's step waits for the worker, which makes the frame of the answer
 * predictable. The last tests use the service from worker threads, for its first access and for
 * its setters.
 */
using System;
using System.Threading;
using System.Threading.Tasks;
using Engine;
using Engine.Services;
using Xunit;

namespace Engine.Tests.Services;

public class DependencyCheckTests
{
    [Fact]
    public void The_check_completes_on_a_worker_thread()
    {
        using var host = new ServiceHost();
        int mainThread = Environment.CurrentManagedThreadId;
        var task = LocalServices.EventAnalytics.CheckAndFixDependenciesAsync();
        int completedOn = -1;
        // ExecuteSynchronously runs the continuation on the thread that completes the task, so the
        // recorded id tells where the check finished. An ordinary continuation could be scheduled
        // on another thread and would prove nothing.
        var observed = task.ContinueWith(t => completedOn = Environment.CurrentManagedThreadId, TaskContinuationOptions.ExecuteSynchronously);
        // Waits for the continuation and not for the task, because completedOn is written only by
        // the continuation.
        Assert.True(host.StepUntil(() => observed.IsCompleted));
        Assert.Equal(DependencyStatus.Available, task.Result);
        Assert.NotEqual(mainThread, completedOn);
    }

    [Theory]
    [InlineData(ServiceFault.None, DependencyStatus.Available)]
    [InlineData(ServiceFault.Fail, DependencyStatus.UnavailableOther)]
    public void The_result_is_handed_to_the_main_thread_on_a_later_frame(ServiceFault fault, DependencyStatus expected)
    {
        using var host = new ServiceHost();
        ServiceFaults.Set(ServiceNames.Analytics2, fault);
        int mainThread = Environment.CurrentManagedThreadId;
        DependencyStatus? status = null;
        int thread = -1, frame = -1;
        int callFrame = host.CallInUpdate(() => LocalServices.EventAnalytics.CheckDependencies(s =>
        {
            status = s;
            thread = Environment.CurrentManagedThreadId;
            frame = Time.frameCount;
        }));

        Assert.True(host.StepUntil(() => status is not null));
        Assert.Equal(expected, status);
        Assert.Equal(mainThread, thread);
        Assert.True(frame > callFrame);
    }

    [Fact]
    public void Under_the_headless_host_the_check_answers_on_the_next_frame()
    {
        using var host = new ServiceHost();
        int frame = -1;
        Task<DependencyStatus>? task = null;
        int callFrame = host.CallInUpdate(() =>
        {
            task = LocalServices.EventAnalytics.CheckAndFixDependenciesAsync();
            LocalServices.EventAnalytics.CheckDependencies(_ => frame = Time.frameCount);
        });
        // Both forms were started in the update of callFrame, and that frame has ended without
        // completing the task. One more step must finish both, with no sleeping or polling in the
        // test.
        Assert.False(task!.IsCompleted);
        host.Host.Step();
        Assert.Equal(callFrame + 1, frame);
        Assert.True(task.IsCompleted);
        Assert.Equal(DependencyStatus.Available, task.Result);
    }

    [Fact]
    public void A_continuation_run_on_the_checks_worker_is_done_within_the_frame_the_check_answers()
    {
        using var host = new ServiceHost();
        int mainThread = Environment.CurrentManagedThreadId;
        int thread = -1, frame = -1;
        Task? observed = null;
        // The continuation is attached in the same update as the check is started, before the
        // check can complete. It therefore runs on the check's worker and holds that worker for
        // its 50 ms.
        int callFrame = host.CallInUpdate(() => observed = LocalServices.EventAnalytics.CheckAndFixDependenciesAsync().ContinueWith(_ =>
        {
            // Slower than a frame of the headless host: the main thread must wait for it.
            Thread.Sleep(50);
            thread = Environment.CurrentManagedThreadId;
            frame = Time.frameCount;
        }, TaskContinuationOptions.ExecuteSynchronously));
        host.Host.Step();
        Assert.True(observed!.IsCompleted);
        // The worker reads the frame count after its sleep. It can equal callFrame + 1 only if the
        // main thread stayed within that frame until the continuation was done.
        Assert.Equal(callFrame + 1, frame);
        Assert.NotEqual(mainThread, thread);
    }

    [Fact]
    public void The_services_main_thread_is_the_hosts_even_when_a_worker_touches_them_first()
    {
        using var host = new ServiceHost();
        int mainThread = Environment.CurrentManagedThreadId;
        Engine.Services.EventAnalyticsService? fromWorker = null;
        // The service is fetched from a worker before the test's own thread asks for it. A service
        // that took its first caller's thread as the main thread would then answer on the wrong
        // one.
        Task.Run(() => fromWorker = LocalServices.EventAnalytics).Wait();
        Assert.Same(fromWorker, LocalServices.EventAnalytics);
        int answeredOn = -1;
        Task.Run(() => LocalServices.EventAnalytics.CheckDependencies(_ => answeredOn = Environment.CurrentManagedThreadId)).Wait();
        Assert.True(host.StepUntil(() => answeredOn != -1));
        Assert.Equal(mainThread, answeredOn);
    }

    [Fact]
    public void Setters_called_from_a_worker_thread_are_kept_and_journaled()
    {
        using var host = new ServiceHost();
        var f = LocalServices.EventAnalytics;
        var done = f.CheckAndFixDependenciesAsync().ContinueWith(_ =>
        {
            f.SetUserProperty("allow_personalized_ads", "NO");
            // Collection is switched off before the event is logged, so the event must end up as
            // Dropped; the order of calls made on a worker has to be kept.
            f.SetAnalyticsCollectionEnabled(false);
            f.LogEvent("from_worker");
        });
        Assert.True(host.StepUntil(() => done.IsCompleted));
        // The continuation being done does not yet mean that the event is listed, so this second
        // wait steps on until it is.
        Assert.True(host.StepUntil(() => f.Events.Count == 1));
        Assert.Equal("NO", f.GetUserProperty("allow_personalized_ads"));
        Assert.False(f.IsCollectionEnabled);
        Assert.Equal(AnalyticsDelivery.Dropped, f.Events[0].Delivery);
        Assert.Contains(host.JournalLines(ServiceNames.Analytics2), l => l.Contains("SetUserProperty"));
        Assert.Contains(host.Log, e => e.Message.Contains("SetUserProperty"));
    }
}
