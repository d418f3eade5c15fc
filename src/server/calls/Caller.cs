using Microsoft.AspNetCore.Http.Features;

namespace Quarrin.Server;

/// <summary>The player whose secret a call carries. The header "rpc-player-id" is never trusted.</summary>
internal sealed record Caller(long PlayerId);

internal static class CallerExtensions
{
    public static long PlayerId(this ServerCallContext context) =>
        context.GetHttpContext().Features.GetRequiredFeature<Caller>().PlayerId;
}
