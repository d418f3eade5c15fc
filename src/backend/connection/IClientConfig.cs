namespace Tolvek.Server.Grpc.Api;

/// <summary>The deadline of every unary call.</summary>
public interface IClientConfig
{
    int TimeoutMs { get; }
}
