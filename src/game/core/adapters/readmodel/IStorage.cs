using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.GameLogicLayer.Adapters.Hierarchical;

/// <summary>The warehouse: its level and fill, and the resources that the player gets to see.</summary>
public interface IStorage
{
    /// <summary>The total of all resources, shown or not.</summary>
    int Count { get; }
    int Capacity { get; }
    IReactiveList<IStorageResourceModel> RegularResources { get; }
    IReactiveList<IStorageResourceModel> SpecialResources { get; }
    IReactiveList<IStorageResourceModel> TemporaryResources { get; }

    IStorageResourceModel? FindResource(string resourceId);

    /// <summary>Opens the resources with this tag for an event, starting them at 0, or takes them out of the wallet.</summary>
    void SetTemporaryResourcesAvailabilityForEvent(string? eventTag, string? eventId, bool isAvailable);

    int NextLevelCapacity { get; }
    bool IsMaxLevel { get; }
    int UpgradePrice { get; }
    int RequiredLevelToUpgrade { get; }
}

public interface IStorageResourceModel : ICountableModel
{
    IReactiveProperty<bool> IsAvailable { get; }
    bool IsProduction { get; }
    int OpenOnLevel { get; }
    float ResourcePrice { get; }
    string? FactoryId { get; }

    string GetResourceSourceId();
    string GetResourceSourceIcon();

    string? EventTag { get; }
    string? EventId { get; }
    bool IsRegular { get; }
    bool IsSpecial { get; }
    bool IsTemporary { get; }
    bool IsExpansionResource { get; }
    IMiningOrder? MiningOrder { get; }
}
