namespace GrpcApi;

/// <summary>How a channel notices a dead connection and how soon it tries again.</summary>
public sealed record GrpcOptions
{
    public TimeSpan KeepAliveTime { get; init; } = TimeSpan.FromSeconds(60);
    public TimeSpan KeepAliveTimeout { get; init; } = TimeSpan.FromSeconds(20);
    public bool KeepAliveWithoutCalls { get; init; } = true;

    /// <summary>Streams have no deadline, so this alone bounds their wait for a host that does not answer.</summary>
    public TimeSpan ConnectTimeout { get; init; } = TimeSpan.FromSeconds(5);

    public TimeSpan MaxReconnectBackoff { get; init; } = TimeSpan.FromSeconds(2);
}
