using System.Collections.Concurrent;

namespace Tolvek.Engine;

/// <summary>Brings continuations from any thread to the start of the next frame.</summary>
internal sealed class MainThread : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = [];

    public bool HasPosted => !_posted.IsEmpty;

    public override void Post(SendOrPostCallback callback, object? state) => _posted.Enqueue((callback, state));

    public override void Send(SendOrPostCallback callback, object? state) =>
        throw new NotSupportedException("Post to the main thread; never block on it.");

    public override SynchronizationContext CreateCopy() => this;

    // What is posted meanwhile waits, or a loop of yields would never let the frame go on.
    public void RunPosted()
    {
        for (var count = _posted.Count; count > 0 && _posted.TryDequeue(out var work); count--)
        {
            try
            {
                work.Callback(work.State);
            }
            catch (Exception failure)
            {
                Log.Unhandled(failure);
            }
        }
    }
}
