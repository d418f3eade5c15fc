using Quarrin.Presenters.Stations;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.ViewCommon;

namespace Quarrin.ViewModels.Stations;

/// <summary>The station store: a card for every house and every factory that can be bought.</summary>
public sealed class StationStoreWindowViewModel : UiSubscribedViewModel
{
    [Inject]
    private readonly IConstructionOnStationFeature _construction = null!;

    [Wired]
    internal CollectionContainer _houses = null!;

    [Wired]
    internal CollectionContainer _factories = null!;

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler)
    {
        _houses.SyncWithCollection(_construction.GetHouseConfigs());
        _factories.SyncWithCollection(_construction.GetFactoryConfigs());
    }
}
