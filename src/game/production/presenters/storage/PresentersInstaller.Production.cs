/*
 * Registers the production and storage presenters with the container, as this class's share of the
 * presenter bindings.
 */
using Quarrin.Presenters.Storage;
using Quarrin.ResourceTransition;
using Quarrin.ViewLayer.PresentersLayer.Countables;
using Quarrin.ViewLayer.PresentersLayer.FactoryPresenter;

namespace Quarrin.Presenters;

public sealed partial class PresentersInstaller
{
    /// <summary>
    /// A partial void method without a body is dropped together with its calls, so removing this
    /// one would still compile but leave these types unbound.
    /// </summary>
    partial void BindProduction()
    {
        Container.BindAll<StoragePresenter>();
        Container.BindAll<ResourcePopupOpenPresenter>();
        Container.BindAll<NotEnoughLevelWindowPresenter>();
        Container.BindAll<CountableDtoFactory>();
        Container.BindAll<CountablesPresenterImpl>();
        Container.BindAll<RecycleCountablesPresenter>();
        Container.BindAll<СurrenciesService>();
        Container.BindAll<StorageWindowPresenter>();
        Container.BindAll<StorageUpgradePopupPresenter>();
        Container.BindAll<StorageCapacityPresenter>();
        Container.BindAll<HudStorageButtonPresenter>();
        // Implements both the factory window's and the recipes popup's presenter interfaces.
        Container.BindAll<FactoryPresenterImpl>();
        Container.BindAll<ResourceTransitionPresenter>();
    }
}
