/*
 * Turns the callback-style identifier service into an awaitable request. The callbacks only store
 * a result, and RequestAsync waits until the stored result is no longer NoAnswer, or until timeout
 * or cancellation stores a failure instead.
 */
using System.Text.RegularExpressions;
using Orvane.Common.Async;
using Orvane.Common.Async.Operations;

namespace Orvane.Application.Identity;

/// <summary>The platform's identifier service. It may answer on any thread, late, or never.</summary>
internal interface IAppIdProvider
{
    void GetAppId(Action<string?> onSuccess, Action<string?> onError);
}

/// <summary>Asks the platform's identifier service and waits a limited time for a usable answer.</summary>
internal sealed partial class AndroidIdentity(IAppIdProvider provider) : IApplicationIdentity
{
    private static readonly OperationResult<string> NoAnswer = new("", false, "");

    /// <summary>
    /// Volatile because a callback may write it on another thread while the wait reads it.
    /// </summary>
    private volatile OperationResult<string> _result = NoAnswer;

    /// <summary>
    /// An id made only of zeros, dashes and white space is refused: "0000-0000" is stripped to
    /// nothing, while "00a0-0000" leaves "a" and passes.
    /// </summary>
    public static bool IsValid(string? id) => !string.IsNullOrWhiteSpace(ZerosAndDashes().Replace(id ?? "", ""));

    public async Task<IOperationResult<string>> RequestAsync(CancellationToken token, TimeSpan timeout)
    {
        // Reset before asking, because the provider may answer inside the call, as InstallationId
        // does.
        _result = NoAnswer;
        provider.GetAppId(OnSuccess, OnFail);
        var (timedOut, cancelled) = await Tasks.WaitWhileOrTimeout(() => _result == NoAnswer, timeout, token);
        if (timedOut)
            OnFail($"Timeout ({timeout}s)");
        else if (cancelled)
            OnFail("Operation cancelled");

        return _result;
    }

    [GeneratedRegex(@"[-\u2010-\u20150]")]
    private static partial Regex ZerosAndDashes();

    private void OnSuccess(string? id) => _result = IsValid(id) ? new(id!, true, "") : new(id ?? "", false, $"[{id}] is invalid");

    private void OnFail(string? error) => _result = new("", false, error ?? "Null");
}
