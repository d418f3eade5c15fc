/*
 * Returns the stored installation id as an already completed success, using neither the token nor
 * the timeout.
 */
using Orvane.Common.Async.Operations;

namespace Orvane.Application.Identity;

/// <summary>The fallback that always answers at once.</summary>
internal sealed class RegularIdentity : IApplicationIdentity
{
    public Task<IOperationResult<string>> RequestAsync(CancellationToken token, TimeSpan timeout) =>
        Task.FromResult<IOperationResult<string>>(new OperationResult<string>(InstallationId.Value, true, ""));
}
