using Quarrin.Adapters.Profile;
using Tolvek.Rx;
using Tolvek.Server.Grpc.Common;

namespace Quarrin.Startup.Idle;

/// <summary>Stands in while the profile does not sign in to the backend: the game counts as online when a backend is named.</summary>
public sealed class IdleOnlineModeAdapter(GrpcSettings settings) : IOnlineModeAdapter
{
    public IReactiveProperty<bool> IsInOnlineMode { get; } =
        new ReactiveProperty<bool>(settings.ProfileServerAddress is not null);
}
