/*
 * Asks the platform identity for an identifier, retries after failures and finally falls back to
 * RegularIdentity. The public overloads share one static PlatformIdentity, so their requests also
 * share its rule of one live request at a time. Failures arrive as results rather than exceptions,
 * and their messages are collected for a single log entry.
 */
using System.Globalization;
using System.Text;
using Orvane.Common.Async.Operations;

namespace Orvane.Application.Identity;

/// <summary>How long to wait for the platform's identifier, and how often to ask again.</summary>
public sealed record Options(TimeSpan Timeout, CancellationToken Token, TimeSpan RetryInterval, int RetryAttempts)
{
    public Options()
        : this(TimeSpan.FromSeconds(5), CancellationToken.None, TimeSpan.FromSeconds(5), 1) { }
}

internal interface IApplicationIdentity
{
    /// <summary>
    /// Failure to get an identifier is told by IsSuccess, with the reason in Message, which the
    /// retry loop relies on since it catches nothing.
    /// </summary>
    Task<IOperationResult<string>> RequestAsync(CancellationToken token, TimeSpan timeout);
}

/// <summary>The identifier of this installation. A request always succeeds, if need be with a fallback.</summary>
public static class ApplicationIdentity
{
    private const string LogPrefix = "[ApplicationIdentity]: ";

    private static readonly PlatformIdentity Identity = new(new AndroidIdentity(new InstallationId()));
    private static readonly RegularIdentity Default = new();

    public static Task<IOperationResult<string>> RequestAsync() => RequestAsync(new Options());

    public static Task<IOperationResult<string>> RequestAsync(Options options) => RequestAsync(options, Identity);

    internal static async Task<IOperationResult<string>> RequestAsync(Options options, IApplicationIdentity identity)
    {
        // RetryAttempts counts the tries after the first: the default 1 gives two attempts, and 0
        // or a negative number still gives one.
        var attempts = Math.Max(options.RetryAttempts, 0) + 1;
        var failures = new StringBuilder();
        for (var attempt = 1; attempt <= attempts; attempt++)
        {
            var result = await identity.RequestAsync(options.Token, options.Timeout);
            if (result.IsSuccess)
            {
                Log.Info(LogPrefix + result.Result);
                return result;
            }

            failures.Append(CultureInfo.InvariantCulture, $"\n({attempt}) {result.Message}\n");
            await Wait.RealSeconds(options.RetryInterval);
        }

        Log.Info(
            $"{LogPrefix}Failed to request application identity after {attempts} attempts:\n{failures}\n[{nameof(RegularIdentity)}] was requested as fallback"
        );
        // Reached only when no attempt succeeded; the fallback ignores the token, so it answers
        // even after cancellation.
        return await Default.RequestAsync(options.Token, options.Timeout);
    }
}
