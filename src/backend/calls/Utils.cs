using Grpc.Core;
using ZezUza.Common;

namespace GrpcApi;

/// <summary>Call options, deadlines and log lines, shared by every kind of call.</summary>
public static class Utils
{
    public static CallOptions MakeCallOptions(Metadata metadata, DateTime? deadline, CancellationToken token) =>
        new(metadata, deadline, token);

    // The gRPC library holds a deadline against the real clock, so the game's movable one must not be used.
    public static DateTime GetDeadline(int timeout) => TimeProvider.System.GetUtcNow().UtcDateTime.AddMilliseconds(timeout);

    public static void LogException(string logTag, ILogger? logger, RpcException failure) =>
        logger?.Debug(logTag, $"RpcException <{failure.Status}|{SerializeTrailers(failure)}>");

    public static string SerializeTrailers(RpcException failure)
    {
        var trailers = failure.Trailers.Select(entry =>
            $"{entry.Key}={(entry.IsBinary ? Convert.ToBase64String(entry.ValueBytes) : entry.Value)}"
        );
        return $"Trailers({string.Join("; ", trailers)})";
    }
}
