using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.GameLogicLayer.Adapters.Hierarchical;

/// <summary>The map regions: which are open, and which one the player is in.</summary>
public interface IRegions
{
    event Action? CurrentRegionChanged;

    /// <summary>The active region, or its event region while that event runs.</summary>
    IRegionModel CurrentRegion { get; }

    /// <summary>The opened main region that comes last in the story.</summary>
    IRegionModel LastRegion { get; }
    IRegionModel? this[string id] { get; }
    IReactiveList<IRegionModel> OpenedRegions { get; }
}

public interface IRegionModel
{
    string Id { get; }
    string IconPath { get; }
    string IconSmallPath { get; }
    string LocalizationKey { get; }
    bool IsOpened { get; }
    string CameraId { get; }
    int LevelToOpen { get; }

    /// <summary>The finished share of the region's story orders, from 0 to 1.</summary>
    IReactiveProperty<float> Progress { get; }
    IReactiveProperty<bool> IsAllOrdersCompleted { get; }
    IReactiveList<ILocomotiveModel> Locomotives { get; }
    IReactiveList<ILocomotiveBlueprint> Blueprints { get; }
    IReactiveList<IBaseRegionOrder> AllOrders { get; }
    IReactiveList<IScenarioOrder> ScenarioOrders { get; }
    IReactiveList<IMiningOrder> MiningOrders { get; }
    IReactiveList<IGeneratedOrder> GeneratedOrders { get; }
    IReadOnlyList<IDetailsLootBoxModel> DetailsLootBoxes { get; }
    IReadOnlyList<ILocomotiveLootBoxModel> LocomotivesLootBoxes { get; }
}

public interface IEventRegionModel : IRegionModel
{
    IRegionModel ParentRegion { get; }

    /// <summary>The locale key of the event region's own name, which the HUD shows in it; elsewhere it goes by its parent's.</summary>
    string OwnLocalizationKey { get; }
}
