using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Countables;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Rx.Collections;

namespace Quarrin.Views.ViewModels.Storage;

/// <summary>One tab's cards, one for each resource of its list; a plain component, which the window subscribes.</summary>
public sealed class StorageWindowResourceListViewModel : Component
{
    [Wired]
    internal CollectionContainer resourcesContainer = null!;

    /// <summary>Says what will fill the tab while it has no card, so that a new player does not face a blank window.</summary>
    [Wired]
    internal Node? emptyNote;

    public void Subscribe(SubscriptionHandler subscriptionHandler, IReactiveList<StorageResourceDto> resources)
    {
        Sync(resources);
        subscriptionHandler.Handle(
            resources.On(
                onAdd: (_, _) => Sync(resources),
                onRemove: (_, _) => Sync(resources),
                onReplace: (_, _, _) => Sync(resources),
                onReset: () => Sync(resources)
            )
        );
    }

    private void Sync(IReactiveList<StorageResourceDto> resources)
    {
        resourcesContainer.SyncWithCollection(resources);
        emptyNote?.SetActive(resources.Count == 0);
    }
}
