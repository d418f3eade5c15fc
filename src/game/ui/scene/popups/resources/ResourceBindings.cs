/*
 * Registers the five presenters of the resource popups in the scene installer's container, through
 * its partial method BindResources.
 */
namespace Quarrin.Popups;

public sealed partial class MainScenePopupsInstaller
{
    partial void BindResources()
    {
        Container.BindAll<ResourceRedirectPresenter>();
        Container.BindAll<IncreasePopulationPresenter>();
        Container.BindAll<StorageIsFullPresenter>();
        Container.BindAll<StorageResourcePresenter>();
        Container.BindAll<BuildResourcePresenter>();
    }
}
