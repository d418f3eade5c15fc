/*
 * Wraps another identity so that a new request cancels the one before it, and exceptions come back
 * as failed results that the caller can count and retry.
 */
using Orvane.Common.Async.Operations;

namespace Orvane.Application.Identity;

/// <summary>Keeps one request to the platform alive at a time, and turns its failures into results.</summary>
internal sealed class PlatformIdentity(IApplicationIdentity identity) : IApplicationIdentity, IDisposable
{
    private CancellationTokenSource _source = new();

    public async Task<IOperationResult<string>> RequestAsync(CancellationToken token, TimeSpan timeout)
    {
        _source.Cancel();
        _source.Dispose();
        // Linked to the caller's token, so the request ends either when the caller cancels or when
        // a newer request or Dispose cancels this source.
        _source = CancellationTokenSource.CreateLinkedTokenSource(token);
        try
        {
            return await identity.RequestAsync(_source.Token, timeout);
        }
        catch (Exception failure)
        {
            // TaskCanceledException derives from OperationCanceledException, so it has to be
            // matched first.
            var message = failure switch
            {
                TaskCanceledException => nameof(TaskCanceledException),
                OperationCanceledException => nameof(OperationCanceledException),
                _ => $"Unexpected exception: {failure}",
            };
            return new OperationResult<string>("", false, message);
        }
    }

    /// <summary>Cancels the request in flight.</summary>
    public void Dispose()
    {
        _source.Cancel();
        _source.Dispose();
    }
}
