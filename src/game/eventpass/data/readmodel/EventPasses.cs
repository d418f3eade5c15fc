/*
 * Decides which state the event pass is in and keeps the previous, current and awaited seasons in
 * step with it. The constructor loads a saved season; later the data side calls the On methods,
 * and those that may lift a block ask PassParticipateChecker again through UpdateState. Season
 * data is written before the state is switched, because listeners of CurrentState, such as
 * EventPassDealsDataProvider, read Current while they react.
 */
using Quarrin.Data.Core;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;
using Tolvek.Rx;

namespace Quarrin.DataLayer.Glimra.Events;

/// <summary>Decides whether the player may take part in a season, in the order in which the blocks are shown.</summary>
public sealed class PassParticipateChecker(IPlayer player, IInventory inventory, IRegions regions, IConfigService config)
{
    private readonly bool _battlePassEnabled = config.IsFeatureEnabled("BattlePass", false);

    /// <summary>
    /// With the feature off the battle pass counts as completed, and no saved battle pass item is
    /// looked up.
    /// </summary>
    public bool IsBattlePassCompleted => !_battlePassEnabled || inventory.Single<BattlePassItem>().IsEnded;

    /// <summary>
    /// The first failing check decides. With visibility level 5 and required level 8, level 3 gives
    /// BlockByLevelWithVisibility; at level 6, once scenario and region are done, it is
    /// BlockedByLevel, and at 8 InProcess. Unfinished region orders hide a level that is still too
    /// low for the requirement.
    /// </summary>
    public PassState CheckState(string? seasonId, int requiredLevel, int visibilityLevel, bool requireScenario, string? regionId)
    {
        if (!string.IsNullOrEmpty(seasonId))
        {
            var item = inventory.Require<PassItem>(seasonId);
            // Time is checked before completion, so a finished pass with too little time left is
            // reported as blocked by time.
            if (!item.EnoughTimeToParticipate)
                return PassState.BlockedByTime;
            if (item.IsFinished)
                return PassState.Previous;
        }
        if (player.Level < visibilityLevel)
            return PassState.BlockByLevelWithVisibility;
        if (requireScenario && !IsBattlePassCompleted)
            return PassState.BlockedByScenario;
        if (string.IsNullOrEmpty(regionId) || IsAllRegionOrdersCompleted(regionId))
            return player.Level < requiredLevel ? PassState.BlockedByLevel : PassState.InProcess;
        return PassState.BlockedByRegionOrders;
    }

    /// <summary>
    /// An unknown region counts as not completed, which keeps the season blocked.
    /// </summary>
    public bool IsAllRegionOrdersCompleted(string regionId) => regions[regionId]?.IsAllOrdersCompleted.Value ?? false;
}

/// <summary>The event pass node of the read model: recomputes its state from the saved pass whenever the data side reports a change.</summary>
public sealed class EventPasses : IEventPasses, IDisposable
{
    /// <summary>
    /// The states in which a passing clock can matter to the season. Awaiting, NoSeason and
    /// Previous are absent, so OnCurrentTimeUpdated does nothing in them.
    /// </summary>
    private static readonly PassState[] SeasonSaved =
    [
        PassState.BlockedByLevel,
        PassState.BlockedByConnection,
        PassState.BlockedByScenario,
        PassState.BlockedByTime,
        PassState.BlockedByRegionOrders,
        PassState.InProcess,
        PassState.BlockByLevelWithVisibility,
    ];

    private readonly PassParticipateChecker _checker;
    private readonly IConfigService _config;
    private readonly IInventory _inventory;
    private readonly EventPassCurrentSeasonBuilder _builder;
    private readonly EventPassDealsBuilder _dealsBuilder;
    private readonly IStorage _storage;
    private readonly ReactiveProperty<PassState> _state = new(PassState.NotAvailable);

    public EventPasses(
        PassParticipateChecker checker,
        IConfigService config,
        IInventory inventory,
        EventPassCurrentSeasonBuilder builder,
        EventPassDealsBuilder dealsBuilder,
        IStorage storage
    )
    {
        _checker = checker;
        _config = config;
        _inventory = inventory;
        _builder = builder;
        _dealsBuilder = dealsBuilder;
        _storage = storage;
        // Comes last because it uses the fields set above. The first state is therefore settled
        // before anyone can subscribe to CurrentState.
        PreloadData();
    }

    public IReactiveProperty<PassState> CurrentState => _state;
    public PreviousSeasonInfo Previous { get; } = new();
    public CurrentSeasonInfo Current { get; } = new();
    public AwaitingSeasonInfo Awaiting { get; } = new();

    IPreviousSeasonInfo IEventPasses.Previous => Previous;
    ICurrentSeasonInfo IEventPasses.Current => Current;
    INextSeasonInfo IEventPasses.Awaiting => Awaiting;

    public void StartAwaiting(string seasonId, DateTime startDate)
    {
        // An unknown season throws before the awaited season or the state is touched.
        var config =
            _config.Get<EventSeasonConfig>(seasonId)
            ?? throw new InvalidOperationException($"[PASSES] Config for season={seasonId} is not found");
        Awaiting.Setup(config, startDate);
        SetupState(PassState.Awaiting);
    }

    /// <summary>
    /// The pattern matches a list of exactly one item; none or several throw.
    /// </summary>
    public void StartSeason() =>
        StartSeason(
            _inventory.Get<EventPassItem>() is [var item]
                ? item
                : throw new InvalidOperationException("[PASSES] There must be exactly one saved event season to start")
        );

    /// <summary>
    /// The finished season is copied into Previous first, so that listeners find it filled when the
    /// state switches.
    /// </summary>
    public void OnEventPassFinished()
    {
        Previous.Update(Current, Current.Progress, Current.Price);
        SetupState(PassState.Previous);
    }

    public void OnEventPassNoSeason()
    {
        // Taken before Current.Clear, which drops the configuration; the tag and id are still
        // needed below to switch off the season's temporary resources.
        var config = Current.SeasonConfig;
        Previous.Clear();
        Current.Clear();
        Awaiting.Clear();
        SetupState(PassState.NoSeason);
        if (config is not null)
            _storage.SetTemporaryResourcesAvailabilityForEvent(config.EventResourcesTag, config.Id, false);
    }

    public void OnCurrentTimeUpdated()
    {
        if (!SeasonSaved.Contains(_state.Value))
            return;
        // The timer may have been replaced when the clock moved, so it is fetched again and
        // announced before the state is recomputed.
        _builder.BuildTimerModel(Current);
        Current.RaiseTimerModelChanged();
        if (Current.Item is { } item)
            UpdateState(item);
    }

    /// <summary>
    /// Limited to the two blocks that a higher level can lift; in other states the call has no
    /// effect.
    /// </summary>
    public void OnPlayerLevelChanged() => RecheckIn(PassState.BlockedByLevel, PassState.BlockByLevelWithVisibility);

    public void OnBattlePassEnded() => RecheckIn(PassState.BlockedByScenario);

    public void OnScenarioOrderOfRegionFinished() => RecheckIn(PassState.BlockedByRegionOrders);

    public void OnPointsChanged() => Current.HandlePointsChange();

    public void OnRewardClaimed(IPassLevelModel level) => Current.HandleRewardClaim(level);

    public void OnPremiumPurchased() => Current.HandlePremiumPurchased();

    public void OnInfinityRewardClaimed() => Current.HandleInfinityRewardClaimed();

    public void UpdateDeals(IReadOnlyList<EventDealItem> deals, DateTime allDealsUpdateTime) =>
        _dealsBuilder.UpdateAllDeals(Current.AllDeals, deals, allDealsUpdateTime);

    public void Dispose() => Current.Dispose();

    /// <summary>
    /// More than one saved season is an error and makes the constructor throw. With none the state
    /// becomes NoSeason.
    /// </summary>
    private void PreloadData()
    {
        var saved = _inventory.Get<EventPassItem>();
        if (saved.Count > 1)
            throw new InvalidOperationException("[PASSES] error in logic, there are can be only 1 current event");
        if (saved.Count == 1)
            StartSeason(saved[0]);
        else
            SetupState(PassState.NoSeason);
    }

    /// <summary>
    /// Setup provides the item and configuration that Build reads. The state comes last, since
    /// switching to InProcess can make EventPassDealsDataProvider generate deals from Current at
    /// once.
    /// </summary>
    private void StartSeason(EventPassItem item)
    {
        Current.Setup(item);
        _builder.Build(Current);
        UpdateState(item);
    }

    /// <summary>
    /// Recomputes only while one of the given blocks is in force and a season is set up, so that an
    /// unrelated event can't move the pass out of another state.
    /// </summary>
    private void RecheckIn(params PassState[] states)
    {
        if (states.Contains(_state.Value) && Current.Item is { } item)
            UpdateState(item);
    }

    /// <summary>
    /// The event pass requires the battle pass scenario. A season without a required region skips
    /// the region check.
    /// </summary>
    private void UpdateState(EventPassItem item)
    {
        var config = item.SeasonConfig;
        var state = _checker.CheckState(
            item.Id,
            config.RequiredLevel,
            config.VisibilityLevel,
            true,
            config.RequiredRegion?.Instance?.Id ?? ""
        );
        // Previous is filled before the switch, just as in OnEventPassFinished.
        if (state == PassState.Previous)
            Previous.Update(Current, Current.Progress, Current.Price);
        SetupState(state);
    }

    private void SetupState(PassState state)
    {
        // An unchanged state is neither logged nor announced, so repeated checks don't set off the
        // listeners again.
        if (_state.Value == state)
            return;
        Log.Info($"[PASSES] Switched to {state}");
        _state.Value = state;
    }
}
