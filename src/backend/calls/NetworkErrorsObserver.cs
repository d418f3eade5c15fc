using Tolvek.Server.Grpc.Common;

namespace Tolvek.Server.Grpc;

/// <summary>Writes recognised network failures to the log.</summary>
public sealed class NetworkErrorsObserver : INetworkErrorsObserver
{
    /// <summary>Told at each try while the backend is away, in a line without a stack: nothing went wrong in the game.</summary>
    public void ConnectionLost() => Log.ErrorLine("[GRPC] Connection lost");

    public void ProfileBanned() => Log.Error("[GRPC] Profile banned");
}
