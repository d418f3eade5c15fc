/*
 * Adds the upgrade and removal use cases to the inherited read side. Both are explicit interface
 * implementations, so callers reach them only through the use-case interfaces. The work itself
 * goes to the data providers, and the level event inherited from the base class is fired here.
 */
using Quarrin.Adapters.Expansion;
using Quarrin.GameLogicLayer.Adapters.GameTasks;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Features.Storage;

namespace Quarrin.Adapters.Production;

/// <summary>The storage with its two changes: buying the next level and throwing units away.</summary>
public sealed class StorageAdapter : StorageAdapterOnly, IStorageUpgradeUseCase, IStorageRemoveResourcesUseCase
{
    private readonly IStorageDataProvider _dataProvider;
    private readonly IGameTaskAction _gameTaskAction;
    private readonly IStorage _storage;
    private readonly IExpansionDataProvider _expansionDataProvider;

    public StorageAdapter(
        IGlimraQuarrin glimraQuarrin,
        IStorageDataProvider dataProvider,
        IGameTaskAction gameTaskAction,
        IExpansionDataProvider expansionDataProvider
    )
        : base(glimraQuarrin, dataProvider)
    {
        _dataProvider = dataProvider;
        _gameTaskAction = gameTaskAction;
        _storage = glimraQuarrin.Storage;
        _expansionDataProvider = expansionDataProvider;
    }

    async Task IStorageUpgradeUseCase.Execute(string screen)
    {
        var levelId = await _dataProvider.UpgradeStorage(screen);
        // Tasks are updated with the new level id before the event fires, so its listeners run
        // after task progress is handled. If either await throws, the event does not fire.
        await _gameTaskAction.HandleStorageLevelUp(levelId);
        StorageLevelChanged.Fire();
    }

    async Task IStorageRemoveResourcesUseCase.Execute(string resourceId, int amount)
    {
        if (_storage.FindResource(resourceId) is not { } resource)
        {
            Log.Error("Resource " + resourceId + " not found");
            return;
        }
        // Event resources are also removed through the expansion provider, and that must finish
        // before the units are destroyed in the storage.
        if (resource.IsExpansionResource)
            await _expansionDataProvider.RemoveEventResource(resourceId, amount);
        await _dataProvider.DestroyResource(resourceId, amount);
    }
}
