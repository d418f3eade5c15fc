using Tolvek.Server.Grpc.Common;

namespace Tolvek.Server.Grpc;

/// <summary>Writes recognised network failures to the log.</summary>
public sealed class NetworkErrorsObserver : INetworkErrorsObserver
{
    public void ConnectionLost() => Log.Error("[GRPC] Connection lost");

    public void ProfileBanned() => Log.Error("[GRPC] Profile banned");
}
