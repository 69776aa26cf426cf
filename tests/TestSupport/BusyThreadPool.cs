using System;
using System.Threading;

namespace TestSupport;

/// <summary>
/// Keeps the thread pool's threads busy (with as many work items again queued behind them) until disposed, so
/// work queued to the pool meanwhile waits: shows what depends on how soon the pool gets round to it.
/// </summary>
public sealed class BusyThreadPool : IDisposable
{
    readonly ManualResetEventSlim release = new(false);
    int started;

    public BusyThreadPool()
    {
        ThreadPool.GetMinThreads(out int workers, out _);
        int running = Math.Max(Math.Max(workers, ThreadPool.ThreadCount), 1);
        for (int i = 0; i < running * 2; i++)
            ThreadPool.UnsafeQueueUserWorkItem(_ =>
            {
                Interlocked.Increment(ref started);
                release.Wait();
            }, null);
        SpinWait.SpinUntil(() => Volatile.Read(ref started) >= running, TimeSpan.FromSeconds(5));
    }

    public void Dispose() => release.Set();
}
