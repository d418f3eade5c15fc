/*
 * Holds the buttons that open daily rewards, the list of day cards and the states a card can be
 * in. The list pulls records from the presenter, and each card widget picks a state from its
 * record's flags and fills it through SetData. Only the collect states lead back, by calling the
 * presenter's Collect. The default states double as their base, so a day looks up the same data
 * before and while it is claimable.
 */
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.DailyRewardsPresenter;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Ui;

namespace Quarrin.ViewLayer.ViewModelsLayer.DailyRewardsViewModels;

/// <summary>A button that opens the daily rewards window, with a mark while rewards wait.</summary>
public sealed class DailyRewardButtonViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IDailyRewardPresenter _dailyRewardPresenter = null!;

    private int _unclaimedRewardCount;
    private bool _isCtaActive;

    public int UnclaimedRewardCount
    {
        get => _unclaimedRewardCount;
        private set => SetField(ref _unclaimedRewardCount, value);
    }

    public bool IsCtaActive
    {
        get => _isCtaActive;
        private set => SetField(ref _isCtaActive, value);
    }

    /// <summary>Set by the layout; nothing changes it.</summary>
    [Wired]
    internal bool _isActive;

    public bool IsActive => _isActive;

    protected override void Update()
    {
        // Polled, because the presenter offers the count as a plain property and not a reactive
        // one.
        IsCtaActive = _dailyRewardPresenter.UnclaimedRewardCount > 0;
        UnclaimedRewardCount = _dailyRewardPresenter.UnclaimedRewardCount;
    }

    /// <summary>
    /// The click does not wait for the window to open.
    /// </summary>
    public void Click() => _dailyRewardPresenter.Show().Forget();
}

/// <summary>The HUD's daily rewards button, shown while its entry point is open and the old shop is in use.</summary>
public sealed class DailyRewardsButtonViewModel : UiSubscribedReactiveViewModel
{
    [Inject]
    private readonly IDailyRewardHudButtonPresenter _dailyRewardPresenter = null!;

    [Wired]
    internal Button _button = null!;

    [Wired]
    internal Node _displayedState = null!;

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler) =>
        subscriptionHandler.BindOnClick(_button, _dailyRewardPresenter.ButtonClicked);

    /// <summary>
    /// The node's activity follows the presenter, which keeps it off while the new store is in use.
    /// </summary>
    protected override void Subscribe(SubscriptionHandler subscriptionHandler) =>
        subscriptionHandler.BindActivity(_dailyRewardPresenter.IsDisplayed, _displayedState);
}

/// <summary>A list of the chain's day cards, filled each time it is shown.</summary>
public sealed class DailyRewardsCollectionViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IDailyRewardPresenter _dailyRewardPresenter = null!;

    [Wired]
    internal CollectionContainer rewardsCollectionContainer = null!;

    /// <summary>
    /// Reading on each showing also refills the presenter's own list, so the cards and a later
    /// Collect work on the same records.
    /// </summary>
    protected override void OnEnable() => UpdateCollection();

    public void UpdateCollection() => rewardsCollectionContainer.SyncWithCollection(_dailyRewardPresenter.GetDailyRewards());
}

/// <summary>A day card that pays a currency or a resource, in one of its three states.</summary>
public sealed class DailyRewardCountableViewModel : StatefulWidget<DailyRewardCountableDto>
{
    protected override void Awake()
    {
        // Model is read when the callback runs, not here in Awake, where it may not be set yet.
        WhenInState<DailyRewardCountableDefaultState>(state => state.SetData(Model));
        WhenInState<DailyRewardCountableCollectState>(state => state.SetData(Model));
        WhenInState<DailyRewardCollectedState>(state => state.SetData(Model));
    }

    /// <summary>
    /// Without a model the current state stays. Claimed is tested before claimable, so a day with
    /// both flags shows as collected, and a day with neither shows the default state.
    /// </summary>
    public override void UpdateModel()
    {
        if (Model is null)
            return;
        if (Model.IsClaimed)
            SelectState<DailyRewardCollectedState>();
        else if (Model.CanClaim)
            SelectState<DailyRewardCountableCollectState>();
        else
            SelectState<DailyRewardCountableDefaultState>();
    }
}

/// <summary>A day card that gives a locomotive box, in one of its three states.</summary>
public sealed class DailyRewardLootBoxViewModel : StatefulWidget<DailyRewardLootBoxTrainDto>
{
    protected override void Awake()
    {
        WhenInState<DailyRewardLootBoxDefaultState>(state => state.SetData(Model));
        WhenInState<DailyRewardLootBoxCollectState>(state => state.SetData(Model));
        // The collected state takes the base record, so countable and box cards can share it.
        WhenInState<DailyRewardCollectedState>(state => state.SetData(Model));
    }

    /// <summary>
    /// Same order as the countable card: a claimed day never shows a button, and an unclaimed one
    /// does only while its record allows it.
    /// </summary>
    public override void UpdateModel()
    {
        if (Model is null)
            return;
        if (Model.IsClaimed)
            SelectState<DailyRewardCollectedState>();
        else if (Model.CanClaim)
            SelectState<DailyRewardLootBoxCollectState>();
        else
            SelectState<DailyRewardLootBoxDefaultState>();
    }
}

/// <summary>What every day's card shows, whatever the day gives: its picture, its number and where it stands in the chain.</summary>
public abstract class DailyRewardDayState : BaseViewModelStateTemplate
{
    private string _cardIcon = "";
    private int _day;
    private bool _isRewardForLastDayInGroup;
    private bool _isRewardForNextDay;

    public string CardIcon
    {
        get => _cardIcon;
        private set => SetField(ref _cardIcon, value);
    }
    public int Day
    {
        get => _day;
        private set => SetField(ref _day, value);
    }
    public bool IsRewardForLastDayInGroup
    {
        get => _isRewardForLastDayInGroup;
        private set => SetField(ref _isRewardForLastDayInGroup, value);
    }
    public bool IsRewardForNextDay
    {
        get => _isRewardForNextDay;
        private set => SetField(ref _isRewardForNextDay, value);
    }

    /// <summary>
    /// Copies the values, so a later change to the record reaches the card only through another
    /// SetData. Derived states call this and then add what their reward pays.
    /// </summary>
    protected void SetDay(DailyRewardDto dto)
    {
        Day = dto.DayCount;
        IsRewardForNextDay = dto.IsRewardForNextDay;
        IsRewardForLastDayInGroup = dto.IsRewardForLastDayInGroup;
        CardIcon = dto.CardIcon;
    }
}

/// <summary>A countable day still to come.</summary>
public class DailyRewardCountableDefaultState : DailyRewardDayState
{
    private string _countableIcon = "";
    private int _countableCount;

    public string CountableIcon
    {
        get => _countableIcon;
        private set => SetField(ref _countableIcon, value);
    }
    public int CountableCount
    {
        get => _countableCount;
        private set => SetField(ref _countableCount, value);
    }

    /// <summary>
    /// The collect state inherits this, so both states show the same icon and amount.
    /// </summary>
    public void SetData(DailyRewardCountableDto dto)
    {
        SetDay(dto);
        CountableIcon = dto.CountableIcon;
        CountableCount = dto.CountableAmount;
    }
}

/// <summary>A countable day that can be collected now.</summary>
public sealed class DailyRewardCountableCollectState : DailyRewardCountableDefaultState
{
    [Inject]
    private readonly IDailyRewardPresenter _dailyRewardPresenter = null!;

    /// <summary>
    /// Passes no day: the presenter takes the first claimable record in its list. That flag is
    /// cleared before the first wait, so a second press fails with InvalidOperationException inside
    /// the task instead of claiming twice.
    /// </summary>
    public void Click() => _dailyRewardPresenter.Collect().Forget();
}

/// <summary>A locomotive-box day still to come.</summary>
public class DailyRewardLootBoxDefaultState : DailyRewardDayState
{
    private string _lootBoxName = "";

    public string LootBoxName
    {
        get => _lootBoxName;
        private set => SetField(ref _lootBoxName, value);
    }

    /// <summary>
    /// Takes only the name from the box record; the chances are not shown on the card.
    /// </summary>
    public void SetData(DailyRewardLootBoxTrainDto dto)
    {
        SetDay(dto);
        LootBoxName = dto.LocalizationName;
    }
}

/// <summary>A locomotive-box day that can be collected now.</summary>
public sealed class DailyRewardLootBoxCollectState : DailyRewardLootBoxDefaultState
{
    [Inject]
    private readonly IDailyRewardPresenter _dailyRewardPresenter = null!;

    /// <summary>
    /// Collects through the same call as a countable day, since the presenter finds the claimable
    /// record itself.
    /// </summary>
    public void Click() => _dailyRewardPresenter.Collect().Forget();
}

/// <summary>A day already collected.</summary>
public sealed class DailyRewardCollectedState : BaseViewModelStateTemplate
{
    private string _rewardIcon = "";
    private int _dayCount;

    public string RewardIcon
    {
        get => _rewardIcon;
        private set => SetField(ref _rewardIcon, value);
    }
    public int DayCount
    {
        get => _dayCount;
        private set => SetField(ref _dayCount, value);
    }

    /// <summary>
    /// Needs only the picture and the number, as a collected day no longer shows its amount or
    /// place in the chain.
    /// </summary>
    public void SetData(DailyRewardDto dto)
    {
        RewardIcon = dto.CardIcon;
        DayCount = dto.DayCount;
    }
}
