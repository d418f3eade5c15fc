namespace Tolvek.Server.Grpc.Common;

/// <summary>The names that the call layer gives to the failures it recognises.</summary>
public static class NetworkError
{
    public const string ConnectionLoss = "connection-loss";
    public const string Banned = "banned";
}
