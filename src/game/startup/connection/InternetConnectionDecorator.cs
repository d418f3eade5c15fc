using Quarrin.Adapters.Core;
using Quarrin.Features;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.InternetConnection.Impl;

/// <summary>Reports no connection while the feature is off; the online mode still sees the real state.</summary>
public sealed class InternetConnectionDecorator(InternetConnection feature, IConfigService configService)
    : BaseFeatureDecorator<InternetConnection>(feature, configService),
        IInternetConnection,
        IOnlineModeDataProvider
{
    public bool IsConnectedToInternet => IsEnabled && Feature.IsConnectedToInternet;

    public bool IsOnline => Feature.IsConnectedToInternet;

    public Task<bool> CheckConnection() => IsEnabled ? Feature.CheckConnection() : Task.FromResult(false);
}

public sealed class InternetConnectionInstaller : BaseFeatureInstaller<InternetConnectionDecorator>
{
    public override void BindProjectContextServices(Container container) =>
        Decorate<InternetConnection, InternetConnectionDecorator>(container);
}
