using System.Diagnostics;

namespace Quarrin.Desktop.Hosting;

/// <summary>Tells whether other threads are working for the game: on the thread pool, or in server calls begun since this was made.</summary>
public sealed class BackgroundWork : IDisposable
{
    /// <summary>The inbox and the chat, which stay open and are never waited for.</summary>
    private static readonly string[] Streams = ["/Listen", "/Connect"];

    private readonly HashSet<Activity> _calls = [];
    private readonly ActivityListener _listener;

    public BackgroundWork()
    {
        _listener = new()
        {
            ShouldListenTo = source => source.Name == "Grpc.Net.Client",
            Sample = (ref _) => ActivitySamplingResult.AllData,
            ActivityStarted = Begin,
            ActivityStopped = End,
        };
        ActivitySource.AddActivityListener(_listener);
    }

    public bool IsBusy
    {
        get
        {
            ThreadPool.GetMaxThreads(out var all, out _);
            ThreadPool.GetAvailableThreads(out var idle, out _);
            lock (_calls)
                return _calls.Count > 0
                    || ThreadPool.PendingWorkItemCount > 0
                    || all - idle > (Thread.CurrentThread.IsThreadPoolThread ? 1 : 0);
        }
    }

    public void Dispose() => _listener.Dispose();

    private void Begin(Activity call)
    {
        if (call.GetTagItem("grpc.method") is string method && Streams.Any(method.EndsWith))
            return;
        lock (_calls)
            _calls.Add(call);
    }

    private void End(Activity call)
    {
        lock (_calls)
            _calls.Remove(call);
    }
}
