/*
 * Holds what is known of the running season and tells listeners when it changes. Setup takes the
 * saved item and its configuration, after which EventPassCurrentSeasonBuilder fills in the timer,
 * regions, price, progress and train. The Handle methods bring Progress in line with the already
 * changed saved item and then raise the change, and Clear empties the season when none is left.
 */
using Quarrin.DataLayer.Glimra.DealsCommon;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Items;
using Tolvek.Core.Timers;

namespace Quarrin.DataLayer.Glimra.Events;

/// <summary>The running season. The data layer writes its parts; everyone else reads them through the interface.</summary>
public sealed class CurrentSeasonInfo : BaseSeasonInfo, ICurrentSeasonInfo, IDisposable
{
    public event Action? TimerModelChanged;

    public ITimerModel? EndTime { get; set; }
    public PassProgressModel? Progress { get; set; }
    public PassPrices? Price { get; set; }
    public IRegionModel? RequiredRegion { get; set; }
    public IRegionModel? RegionOfEvent { get; set; }
    /// <summary>
    /// One board serves successive seasons, so Clear does not replace it and readers may keep their
    /// reference; it is released in Dispose.
    /// </summary>
    public AllDealsModel AllDeals { get; } = new("");
    public string BackgroundPrefabPath { get; private set; } = "";
    public string InstructionPrefabPath { get; private set; } = "";
    public string PassHudIcon { get; private set; } = "";
    public IEventTrainModel? EventTrain { get; set; }
    public string RegionId { get; set; } = "";
    public EventPassItem? Item { get; private set; }

    public bool StartShown => Item is { StartShown: true };

    /// <summary>
    /// Readers get the interface types, while the data layer works with the writable models behind
    /// them.
    /// </summary>
    IPassProgressModel? ICurrentSeasonInfo.Progress => Progress;
    IPassPrices? ICurrentSeasonInfo.Price => Price;
    IAllDealsModel ICurrentSeasonInfo.AllDeals => AllDeals;

    /// <summary>
    /// Must run before the season builder, which throws without Item and SeasonConfig. Optional
    /// texts become empty strings, so readers need no null checks.
    /// </summary>
    public void Setup(EventPassItem item)
    {
        Item = item;
        var config = item.SeasonConfig;
        Setup(config);
        AllDeals.EventResourcesTag = config.EventResourcesTag ?? "";
        BackgroundPrefabPath = config.BackgroundPrefabPath ?? "";
        InstructionPrefabPath = config.InstructionPrefabPath ?? "";
        PassHudIcon = config.PassHudBgPrefab ?? "";
    }

    /// <summary>
    /// The change is raised last, so that listeners find the season already emptied.
    /// </summary>
    public override void Clear()
    {
        Item = null;
        EndTime = null;
        Progress = null;
        Price = null;
        SeasonConfig = null;
        RequiredRegion = null;
        RegionOfEvent = null;
        RegionId = "";
        EventTrain = null;
        Id = Name = Description = BgArtPath = TicketIcon = TicketFreeIcon = "";
        BackgroundPrefabPath = InstructionPrefabPath = PassPointCurrency = PassPointCurrencyIconPath = PassHudIcon = "";
        OnChanged();
    }

    /// <summary>
    /// Kept apart from the general change: EventPasses raises it after it has looked up EndTime
    /// again.
    /// </summary>
    public void RaiseTimerModelChanged() => TimerModelChanged?.Invoke();

    /// <summary>
    /// Stricter than the claim handlers below: a points change before the season is fully built is
    /// treated as an error.
    /// </summary>
    public void HandlePointsChange()
    {
        if (Item is null || Progress is null)
            throw new ArgumentException("Wrong logic. Setup current season before changing points");
        Progress.HandlePointsChange(Item);
        OnChanged();
    }

    public void HandleRewardClaim(IPassLevelModel level)
    {
        // When Progress is null the argument is not evaluated either, so RequireItem can't throw
        // and only the change is raised.
        Progress?.HandleRewardClaim(RequireItem(), level);
        OnChanged();
    }

    public void HandlePremiumPurchased()
    {
        Progress?.HandlePremiumPurchase(RequireItem());
        OnChanged();
    }

    public void HandleInfinityRewardClaimed()
    {
        // The infinity reward comes first, because the number of available rewards includes it.
        Progress?.RecalculateInfinityReward(RequireItem());
        Progress?.HandleAvailableRewardsChanged();
        OnChanged();
    }

    public void Dispose() => AllDeals.Dispose();

    private EventPassItem RequireItem() => Item ?? throw new InvalidOperationException("No event season is set up");
}

/// <summary>The decorative train of a season, fixed when the season is built.</summary>
public sealed class EventTrainModel(
    string routeId,
    ILocomotiveBlueprint? locomotive,
    ICountableModel? resource,
    int resourceAmount
) : IEventTrainModel
{
    public string RouteId => routeId;
    public ILocomotiveBlueprint? Locomotive => locomotive;
    public ICountableModel? Resource => resource;
    public int ResourceAmount => resourceAmount;
    /// <summary>
    /// This value and the job id are fixed here and don't depend on the season's configuration.
    /// </summary>
    public bool IsStartEmpty => false;
    public string JobId => "christmas_job";
}
