/*
 * Serves three views around the pass: the premium offer, the premium-plus tip and the HUD button.
 * The offer and the button refresh from the adapter on DataChanged, while the tip follows the
 * reward list of the current season's model item by item. A purchase is wrapped in the main tab's
 * animation mode: the offer prepares the tab, buys, shows the rewards and has the tab play the
 * unlock. The button opens the window through the main tab presenter too. The offer and the tip
 * own the reward records they make and dispose them when the season changes or the presenter is
 * disposed.
 */
using Quarrin.Adapters.Profile;
using Quarrin.CustomEvents;
using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Api.SeasonPass;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Presenters.Rewards;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.EntryPoints;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.Presenters.SeasonPass;

/// <summary>The premium offer: the two prices, what premium gives, and the two purchases.</summary>
public interface ISeasonPassPremiumPresenter
{
    bool HasInternet { get; }
    IReactiveList<SeasonPassPremiumRewardDto> Rewards { get; }
    IReactiveProperty<string?> PremiumPrice { get; }
    IReactiveProperty<string?> PremiumPlusPrice { get; }
    IReactiveProperty<int> PremiumPlusPoints { get; }
    IReactiveProperty<bool> HasPremium { get; }
    Task BuyPremium();
    Task BuyPremiumPlus();
    Task ShowTipPremiumPlus();
    void UpdateData();
}

public sealed class SeasonPassPremiumPresenter : ISeasonPassPremiumPresenter, IDisposable
{
    /// <summary>
    /// Cap on different reward ids in the preview; further rewards of a listed id still raise its
    /// amount until the order that fills the list is done.
    /// </summary>
    public const int MAX_REWARDS_COUNT = 6;
    public const string SOFT_CURRENCY = "Soft";
    public const string HARD_CURRENCY = "Hard";
    /// <summary>
    /// Currency ids whose entries get the details size; the tip presenter uses the same list.
    /// </summary>
    public static readonly IReadOnlyList<string> DETAIL_CURRENCIES =
    [
        "NormalDetails",
        "RareDetails",
        "EpicDetails",
        "LegendaryDetails",
    ];

    /// <summary>
    /// Given out when the adapter has no price entry, so that a view gets a property to bind to
    /// instead of null; nothing here writes to it.
    /// </summary>
    private static readonly IReactiveProperty<string?> NoPrice = new ReactiveProperty<string?>(null);

    private readonly ISeasonPassAdapter _adapter;
    private readonly ISeasonPassPurchasePremiumUseCase _purchasePremium;
    private readonly ISeasonPassPurchasePremiumPlusPointsUseCase _purchasePremiumPlus;
    private readonly IUiViewSwitchService _views;
    private readonly IAsyncAssets _assets;
    private readonly ISeasonPassMainTabPresenter _mainTab;
    private readonly IRewardPresenter _rewardPresenter;
    private readonly IOnlineModeAdapter _onlineMode;
    private readonly IGlimraQuarrin _glimra;
    private readonly IDisposable _subscription;
    private readonly ReactiveList<SeasonPassPremiumRewardDto> _rewards = new();
    private readonly ReactiveProperty<bool> _hasPremium = new(false);
    private readonly ReactiveProperty<int> _premiumPlusPoints = new(0);
    private string? _builtFor;

    public SeasonPassPremiumPresenter(
        ISeasonPassAdapter adapter,
        ISeasonPassPurchasePremiumUseCase purchasePremium,
        ISeasonPassPurchasePremiumPlusPointsUseCase purchasePremiumPlus,
        IUiViewSwitchService views,
        IAsyncAssets assets,
        ISeasonPassMainTabPresenter mainTab,
        IRewardPresenter rewardPresenter,
        IOnlineModeAdapter onlineMode,
        IGlimraQuarrin glimra
    )
    {
        _adapter = adapter;
        _purchasePremium = purchasePremium;
        _purchasePremiumPlus = purchasePremiumPlus;
        _views = views;
        _assets = assets;
        _mainTab = mainTab;
        _rewardPresenter = rewardPresenter;
        _onlineMode = onlineMode;
        _glimra = glimra;
        // Only subscribes: until the first DataChanged or a direct UpdateData, Rewards is empty
        // and HasPremium false.
        _subscription = adapter.DataChanged.Subscribe(UpdateData);
    }

    public bool HasInternet => _onlineMode.IsInOnlineMode.Value;
    public IReactiveList<SeasonPassPremiumRewardDto> Rewards => _rewards;
    /// <summary>
    /// Looked up at each read, so a view that was given NoPrice has to read again to get a price
    /// that came later.
    /// </summary>
    public IReactiveProperty<string?> PremiumPrice => _adapter.GetPremiumPrice()?.LocalizedPrice ?? NoPrice;
    public IReactiveProperty<string?> PremiumPlusPrice => _adapter.GetPremiumPlusPrice()?.LocalizedPrice ?? NoPrice;
    public IReactiveProperty<int> PremiumPlusPoints => _premiumPlusPoints;
    public IReactiveProperty<bool> HasPremium => _hasPremium;

    /// <summary>
    /// While the pass is off, the last preview stays and a new season id is not taken over, but
    /// ownership and points are still refreshed.
    /// </summary>
    public void UpdateData()
    {
        // A new season gives another premium track: its preview is made anew.
        if (_builtFor != _glimra.SeasonPass.Model.Id && _adapter.IsEnabled)
        {
            ClearRewards();
            _builtFor = _glimra.SeasonPass.Model.Id;
        }
        // Built only into an empty list, because BuildPreview adds onto entries it finds: a second
        // pass over a filled list would count amounts twice.
        if (_rewards.Count == 0)
            BuildPreview();
        _hasPremium.Value = _adapter.HasPremium;
        _premiumPlusPoints.Value = _adapter.PremiumPlusPoints;
    }

    public Task BuyPremium() => Buy(_purchasePremium.Execute);

    public Task BuyPremiumPlus() => Buy(_purchasePremiumPlus.Execute);

    public Task ShowTipPremiumPlus() => _views.SwitchTo(ViewStates.SeasonPassPremiumTicketTipPopup);

    public void Dispose()
    {
        _subscription.Dispose();
        ClearRewards();
    }

    /// <summary>
    /// The tab enters animation mode before the purchase, so data changes that come with it don't
    /// show free cards as ready ahead of the animation. The reward popups are awaited before the
    /// unlock starts. An exception still reaches the caller, after the finally block has restored
    /// the tab.
    /// </summary>
    private async Task Buy(Func<Task> purchase)
    {
        _mainTab.PrepareScrollLevelAnimation();
        try
        {
            await purchase();
            await _rewardPresenter.ShowUnclaimedRewards();
            await _mainTab.RunUnlockPremiumAnimation();
        }
        finally
        {
            // Refused, cancelled or failed at any step: the tab leaves animation mode, so reached cards look reached again.
            if (_mainTab.IsNeedToAnimate)
                _mainTab.BreakScrollLevelAnimation();
            _mainTab.UpdateData();
        }
    }

    private void ClearRewards()
    {
        foreach (var reward in _rewards)
            reward.Dispose();
        _rewards.Clear();
    }

    /// <summary>
    /// Lists premium rewards by Order, then in the adapter's level order, one entry per id. Soft
    /// 100 on one level and Soft 200 on another, both of order 0, give one entry of 300. Once an
    /// order has filled the list, later orders are not read, neither for new entries nor for
    /// amounts.
    /// </summary>
    private void BuildPreview()
    {
        if (!_adapter.IsEnabled)
            return;
        for (var order = 0; order <= _adapter.MaxRewardOrder; order++)
        {
            foreach (var level in _adapter.SeasonPassLevels)
            {
                var reward = level.PremiumTicketReward;
                if (reward.Order != order)
                    continue;
                var id = reward.RewardEntity.Id;
                if (_rewards.FirstOrDefault(entry => entry.Id == id) is { } existing)
                {
                    existing.Amount.Value += AmountOf(reward);
                    continue;
                }
                // Skips only this reward rather than leaving the loop: a later level of the same
                // order may still add to an entry already listed.
                if (_rewards.Count >= MAX_REWARDS_COUNT)
                    continue;
                if (NewEntry(reward) is { } entry)
                    _rewards.Add(entry);
            }
            if (_rewards.Count >= MAX_REWARDS_COUNT)
                break;
        }
    }

    /// <summary>
    /// Makes the entry for an id not yet listed, or gives null for a kind the preview doesn't show;
    /// such a reward takes none of the six places.
    /// </summary>
    private SeasonPassPremiumRewardDto? NewEntry(ISeasonPassRewardModel reward)
    {
        switch (reward)
        {
            case ISeasonPassCountableRewardModel countable:
                var currency = new SeasonPassCurrencyPremiumDto(countable.RewardEntity.Id);
                currency.Amount.Value = countable.Amount;
                currency.SetIcon(_assets, countable.Icon);
                if (reward is ISeasonPassResourceRewardModel)
                    currency.IsResourcesSize.Value = true;
                else if (reward is ISeasonPassCurrencyRewardModel)
                {
                    if (currency.Id == SOFT_CURRENCY)
                        currency.IsSoftCurrencySize.Value = true;
                    else if (currency.Id == HARD_CURRENCY)
                        currency.IsHardCurrencySize.Value = true;
                    else if (DETAIL_CURRENCIES.Contains(currency.Id))
                        currency.IsDetailsSize.Value = true;
                }
                return currency;
            case ISeasonPassLootBoxRewardModel lootBox:
                var box = new SeasonPassPremiumCaseDto(lootBox.RewardEntity.Id);
                box.SetIcon(_assets, lootBox.Icon);
                box.IsContainer.Value = !lootBox.IsLootBoxWithDetails;
                box.LocalizationKey.Value = lootBox.LocalizationName;
                // A loot box model counts as one; further boxes of the same id add one each
                // through AmountOf, so three give 3.
                box.Amount.Value = 1;
                return box;
            default:
                return null;
        }
    }

    /// <summary>
    /// Gives what a further reward adds to an entry already listed. A kind it doesn't know is
    /// logged and adds 0, so the preview goes on.
    /// </summary>
    private static int AmountOf(ISeasonPassRewardModel reward)
    {
        switch (reward)
        {
            case ISeasonPassCountableRewardModel countable:
                return countable.Amount;
            case ISeasonPassLocomotiveRewardModel or ISeasonPassLootBoxRewardModel:
                return 1;
            default:
                Log.Error($"Rewards is {reward}");
                return 0;
        }
    }
}

/// <summary>The premium-plus tip: the premium rewards that its extra points would reach, at most six, by reward order.</summary>
public interface ISeasonPassPremiumTicketTipPresenter
{
    void ValidateModel();
    IReactiveList<SeasonPassPremiumTicketTipRewardDtoBase> Rewards { get; }
    void Close();
}

/// <summary>
/// Mirrors the model's RewardsForPremiumPlusTip: ValidateModel fills the list and subscribes, and
/// the collection callbacks then carry later changes over to the records.
/// </summary>
public sealed class SeasonPassPremiumTipPresenter
    : ISeasonPassPremiumTicketTipPresenter,
        IReactiveCollectionHandler<ISeasonPassRewardModel>,
        IDisposable
{
    public const int MAX_REWARDS_COUNT = 6;

    private readonly IGlimraQuarrin _glimra;
    private readonly IUiViewSwitchService _views;
    private readonly IAsyncAssets _assets;
    private readonly ReactiveList<SeasonPassPremiumTicketTipRewardDtoBase> _rewards = new();
    /// <summary>
    /// Holds each record created since the last Clear, including those past the cap or already
    /// taken out of _rewards, so that Clear can dispose them too.
    /// </summary>
    private readonly List<SeasonPassPremiumTicketTipRewardDtoBase> _allRewardsDto = [];
    private ISeasonPassModel? _cachedModel;
    private IDisposable? _disposable;

    public SeasonPassPremiumTipPresenter(IGlimraQuarrin glimra, IUiViewSwitchService views, IAsyncAssets assets)
    {
        _glimra = glimra;
        _views = views;
        _assets = assets;
        ValidateModel();
    }

    public IReactiveList<SeasonPassPremiumTicketTipRewardDtoBase> Rewards => _rewards;

    /// <summary>
    /// Does nothing while the model's id is the same, so repeated calls are cheap. For a new one,
    /// the old subscription ends before the list is cleared, or a late change in the old season
    /// could land in the new list.
    /// </summary>
    public void ValidateModel()
    {
        var model = _glimra.SeasonPass.Model;
        if (_cachedModel is not null && _cachedModel.Id == model.Id)
            return;
        _disposable?.Dispose();
        Clear();
        _cachedModel = model;
        foreach (var reward in model.RewardsForPremiumPlusTip)
            GetOrCreate(reward)?.AddAmount(AmountOf(reward));
        _disposable = model.RewardsForPremiumPlusTip.Subscribe(this);
    }

    public void Close() => _views.SwitchToPrevious().Forget();

    public void OnAdd(ISeasonPassRewardModel item, int index) => GetOrCreate(item)?.AddAmount(AmountOf(item));

    /// <summary>
    /// Lowers the amount of the shown entry with this id; an id that isn't shown is ignored. Soft
    /// rewards of 100 and 50 make 150: taking away the 100 leaves 50 and the entry stays, taking
    /// the 50 too removes it. The record itself is left for Clear to dispose.
    /// </summary>
    public void OnRemove(ISeasonPassRewardModel item, int index)
    {
        if (_rewards.FirstOrDefault(entry => entry.Id == item.RewardEntity.Id) is not { } entry)
            return;
        entry.RemoveAmount(AmountOf(item));
        if (entry.Amount.Value <= 0)
            _rewards.Remove(entry);
    }

    /// <summary>
    /// Removal goes first to free a place: with six entries shown, a new id added before the old
    /// one left would find the list full and stay hidden.
    /// </summary>
    public void OnReplace(ISeasonPassRewardModel newItem, ISeasonPassRewardModel oldItem, int index)
    {
        OnRemove(oldItem, index);
        OnAdd(newItem, index);
    }

    public void OnReset() => Clear();

    public void Dispose()
    {
        _disposable?.Dispose();
        Clear();
    }

    /// <summary>
    /// The visible list is emptied before the records are disposed, so it doesn't hold a disposed
    /// record in between.
    /// </summary>
    private void Clear()
    {
        _rewards.Clear();
        foreach (var reward in _allRewardsDto)
            reward.Dispose();
        _allRewardsDto.Clear();
    }

    private static int AmountOf(ISeasonPassRewardModel reward) => reward.RewardEntity.Amount ?? 1;

    /// <summary>
    /// Returns the shown record for the reward's id, or makes one and puts it in its place. Kinds
    /// the tip doesn't show give null, which the callers skip.
    /// </summary>
    private SeasonPassPremiumTicketTipRewardDtoBase? GetOrCreate(ISeasonPassRewardModel reward)
    {
        var id = reward.RewardEntity.Id;
        if (_rewards.FirstOrDefault(entry => entry.Id == id) is { } found)
            return found;
        SeasonPassPremiumTicketTipRewardDtoBase? record;
        switch (reward)
        {
            case ISeasonPassCountableRewardModel countable:
                var common = new SeasonPassPremiumTicketTipCommonRewardDto(id, reward.Order, _assets, countable.Icon);
                if (reward is ISeasonPassResourceRewardModel)
                    common.IsResourcesSize.Value = true;
                else if (reward is ISeasonPassCurrencyRewardModel)
                {
                    if (id == SeasonPassPremiumPresenter.SOFT_CURRENCY)
                        common.IsSoftCurrencySize.Value = true;
                    else if (id == SeasonPassPremiumPresenter.HARD_CURRENCY)
                        common.IsHardCurrencySize.Value = true;
                    else if (SeasonPassPremiumPresenter.DETAIL_CURRENCIES.Contains(id))
                        common.IsDetailsSize.Value = true;
                }
                record = common;
                break;
            case ISeasonPassLootBoxRewardModel lootBox:
                var box = new SeasonPassPremiumTicketTipLootBoxRewardDto(id, reward.Order, _assets, lootBox.Icon);
                box.Text.Value = lootBox.LocalizationName;
                box.IsContainer.Value = !lootBox.IsLootBoxWithDetails;
                record = box;
                break;
            default:
                return null;
        }
        _allRewardsDto.Add(record);
        // Past six the record is kept and returned, so its amount can be set, but it isn't shown.
        // The places go to the ids that arrive first; Order decides only where a shown one stands.
        if (_rewards.Count > MAX_REWARDS_COUNT - 1)
            return record;
        // Keeps the list ascending by Order, a newcomer going before its equals. With orders 1, 3
        // and 5, a new 3 goes to index 1, and a new 6, which finds no entry to precede, goes to
        // the end.
        var before = _rewards.ToList().FindIndex(entry => entry.Order >= record.Order);
        if (before < 0)
            _rewards.Add(record);
        else
            _rewards.Insert(before, record);
        return record;
    }
}

/// <summary>The HUD's button to the season pass: its name, countdown, season picture and the rewards that wait.</summary>
public interface ISeasonPassHudButtonPresenter
{
    CustomEvent NotificationsCountChanged { get; }
    bool CanToShowNotification { get; }
    bool HasNewNotification { get; set; }
    IReactiveProperty<string> SeasonName { get; }
    IReactiveProperty<int> NotificationsCount { get; }
    IReactiveProperty<TimeSpan> Timer { get; }
    IReactiveProperty<Sprite?> SeasonIcon { get; }
    Task OpenWindow();
    void UpdateValues();
}

public sealed class SeasonPassHudButtonPresenter : ISeasonPassHudButtonPresenter, IDisposable
{
    private readonly ISeasonPassAdapter _adapter;
    private readonly TimersReactivePropertyService _timers;
    private readonly SeasonService _seasons;
    private readonly IGeneralNotificationBlocker _blocker;
    private readonly ISeasonPassMainTabPresenter _seasonPassWindowPresenter;
    private readonly IEntryPointPresenter _entryPoints;
    private readonly ReactiveProperty<string> _year = new("");
    private readonly ReactiveProperty<int> _notificationsCount = new(0);
    private readonly IDisposable _subscribeOnDataChanged;
    private readonly IDisposable _subscribeOnPointsChanged;
    /// <summary>
    /// Count at the last NotificationsCountChanged; as it starts at 0, the first points change with
    /// rewards waiting is announced.
    /// </summary>
    private int _prevNotificationsCount;

    public SeasonPassHudButtonPresenter(
        ISeasonPassAdapter adapter,
        TimersReactivePropertyService timers,
        SeasonService seasons,
        IGeneralNotificationBlocker blocker,
        IGlimraQuarrin glimra,
        ISeasonPassMainTabPresenter mainTab,
        IEntryPointPresenter entryPoints
    )
    {
        _adapter = adapter;
        _timers = timers;
        _seasons = seasons;
        _blocker = blocker;
        _seasonPassWindowPresenter = mainTab;
        _entryPoints = entryPoints;
        _subscribeOnDataChanged = adapter.DataChanged.Subscribe(UpdateValues);
        _subscribeOnPointsChanged = glimra.SeasonPass.PointsChanged.Subscribe(OnPointsChanged);
        UpdateValues();
    }

    public CustomEvent NotificationsCountChanged { get; } = new();
    public bool CanToShowNotification => _blocker.IsNotificationsAllowed;
    public bool HasNewNotification { get; set; }
    public IReactiveProperty<string> SeasonName => _year;
    public IReactiveProperty<int> NotificationsCount => _notificationsCount;
    public IReactiveProperty<TimeSpan> Timer => _timers.SeasonPassTimer;
    public IReactiveProperty<Sprite?> SeasonIcon => _seasons.SeasonHudIcon;

    /// <summary>
    /// The entry point is switched before the early return, so the button also hides when the pass
    /// is off; name and count then keep their last values.
    /// </summary>
    public void UpdateValues()
    {
        _seasons.UpdateData();
        _entryPoints.GetEntryPoint(EntryPoint.SeasonPass).IsActive.Value = _adapter.IsEnabled;
        if (!_adapter.IsEnabled)
            return;
        _year.Value = _adapter.SeasonPassName;
        _notificationsCount.Value = GetNotificationsCount();
    }

    public async Task OpenWindow()
    {
        UpdateValues();
        await _seasonPassWindowPresenter.OpenMainTabOnReadyToClaimOrAvailableLevel();
    }

    public void Dispose()
    {
        _subscribeOnDataChanged.Dispose();
        _subscribeOnPointsChanged.Dispose();
    }

    /// <summary>
    /// Reads the count last stored by UpdateValues instead of counting anew, and stays silent if it
    /// equals the last one announced.
    /// </summary>
    private void OnPointsChanged()
    {
        var count = _notificationsCount.Value;
        if (count == _prevNotificationsCount)
            return;
        _prevNotificationsCount = count;
        HasNewNotification = true;
        NotificationsCountChanged.Fire();
    }

    /// <summary>
    /// Having exactly PointsToReach is enough for a level to count. With premium and three reached
    /// levels where only one free reward is collected, that is 2 free plus 3 premium, so 5, and one
    /// waiting infinity reward makes 6. Without premium the same levels give 2, or 3 with the
    /// infinity reward.
    /// </summary>
    private int GetNotificationsCount()
    {
        var count = 0;
        foreach (var level in _adapter.SeasonPassLevels)
        {
            if (level.PointsToReach > _adapter.CurrentPoints)
                continue;
            if (!level.FreeTicketReward.IsRewardCollected)
                count++;
            if (_adapter.HasPremium && !level.PremiumTicketReward.IsRewardCollected)
                count++;
        }
        return count + (_adapter.SeasonPassInfinityRewardModel?.InfinityRewardsAmount ?? 0);
    }
}
