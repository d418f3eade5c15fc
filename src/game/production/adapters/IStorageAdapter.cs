/*
 * Declares the read side of the storage: stock lists, totals, lookups and change events. Changes
 * to the storage go through separate use-case interfaces.
 */
using Quarrin.CustomEvents;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Tolvek.Rx.Collections;

namespace Quarrin.Adapters.Production;

/// <summary>The storage as presenters and features read it.</summary>
public interface IStorageAdapter
{
    CustomEvent<IStorageResourceModel> ResourceCountChanged { get; }
    CustomEvent<IStorageResourceModel> ResourceAvailabilityChanged { get; }
    CustomEvent StorageLevelChanged { get; }
    int TotalCount { get; }
    int TotalCapacity { get; }
    IReactiveList<IStorageResourceModel> RegularResources { get; }
    IReactiveList<IStorageResourceModel> SpecialResources { get; }
    IReactiveList<IStorageResourceModel> TemporaryResources { get; }
    bool IsResource(string resourceId);
    bool HasEnoughSpace(int requiredSpace);
    /// <summary>
    /// The result may be null, so callers must handle an id that matches no stored resource.
    /// </summary>
    IStorageResourceModel? GetResource(string resourceId);
}
