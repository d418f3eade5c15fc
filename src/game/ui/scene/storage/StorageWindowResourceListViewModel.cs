/*
 * Mirrors a reactive list of storage resources into a collection container. Subscribe does one
 * full sync at once, then repeats it on an add, remove, replace or reset that the list reports.
 */
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Countables;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Rx.Collections;

namespace Quarrin.Views.ViewModels.Storage;

/// <summary>One tab's cards, one for each resource of its list.</summary>
public sealed class StorageWindowResourceListViewModel : Component
{
    [Wired]
    internal CollectionContainer resourcesContainer = null!;

    public void Subscribe(SubscriptionHandler subscriptionHandler, IReactiveList<StorageResourceDto> resources)
    {
        // Shows what the list already holds, without waiting for a first change.
        resourcesContainer.SyncWithCollection(resources);
        // The subscription goes to the caller's handler; this component keeps no reference to it
        // and does not end it.
        subscriptionHandler.Handle(
            resources.On(
                onAdd: (_, _) => resourcesContainer.SyncWithCollection(resources),
                onRemove: (_, _) => resourcesContainer.SyncWithCollection(resources),
                onReplace: (_, _, _) => resourcesContainer.SyncWithCollection(resources),
                onReset: () => resourcesContainer.SyncWithCollection(resources)
            )
        );
    }
}
