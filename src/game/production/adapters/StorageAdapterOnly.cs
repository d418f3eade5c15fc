/*
 * Answers storage queries by reading the shared read model on every access, so no counts are
 * cached here. The data provider reports changes by resource id; the subscription turns each id
 * into a model and fires it to listeners. The subscription lives until Dispose.
 */
using Quarrin.CustomEvents;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Features.Storage;
using Tolvek.Rx.Collections;

namespace Quarrin.Adapters.Production;

/// <summary>Reads the storage from the read model and tells which resource's stock changed.</summary>
public class StorageAdapterOnly : IStorageAdapter, IDisposable
{
    private readonly IGlimraQuarrin _glimraQuarrin;
    private readonly IDisposable _subscription;

    public StorageAdapterOnly(IGlimraQuarrin glimraQuarrin, IStorageDataProvider dataProvider)
    {
        _glimraQuarrin = glimraQuarrin;
        // Property initializers run before the constructor body, so ResourceCountChanged already
        // exists when the first id can arrive.
        _subscription = dataProvider.ResourceCountChange.Subscribe(id =>
            ResourceCountChanged.Fire(_glimraQuarrin.Storage.FindResource(id)!)
        );
    }

    public CustomEvent<IStorageResourceModel> ResourceCountChanged { get; } = new();
    public CustomEvent<IStorageResourceModel> ResourceAvailabilityChanged { get; } = new();
    public CustomEvent StorageLevelChanged { get; } = new();
    public int TotalCount => _glimraQuarrin.Storage.Count;
    public int TotalCapacity => _glimraQuarrin.Storage.Capacity;
    public IReactiveList<IStorageResourceModel> RegularResources => _glimraQuarrin.Storage.RegularResources;
    public IReactiveList<IStorageResourceModel> SpecialResources => _glimraQuarrin.Storage.SpecialResources;
    public IReactiveList<IStorageResourceModel> TemporaryResources => _glimraQuarrin.Storage.TemporaryResources;

    public bool IsResource(string resourceId) => GetResource(resourceId) is not null;

    /// <summary>
    /// An exact fit counts as enough: with 95 of 100 used, 5 more units fit and 6 do not.
    /// </summary>
    public bool HasEnoughSpace(int requiredSpace) => TotalCount + requiredSpace <= TotalCapacity;

    public IStorageResourceModel? GetResource(string resourceId) => _glimraQuarrin.Storage.FindResource(resourceId);

    public void Dispose()
    {
        _subscription.Dispose();
        // The class can be inherited, so this spares a subclass with a finalizer from being
        // finalized after disposal.
        GC.SuppressFinalize(this);
    }
}
