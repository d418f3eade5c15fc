/*
 * Turns daily reward data into the bindable values that day cards and milestone cards show. In
 * both base classes UpdateModel copies the shared fields from Model, has the subclass's UpdateKind
 * fill those of its own reward kind, and ends with the effect that draws attention to a claimable
 * card. Claims then part ways: a day card passes its click to DailyRewardsViewModel, which checks
 * its lock and asks the presenter, while a milestone card asks the presenter itself. Milestone
 * cards also read slider positions from that window model, so it must be wired before they update
 * with a model.
 */
using Quarrin.Presenters.Rewards;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.DailyRewardsPresenter;
using Quarrin.ViewModels.Rewards.Roulette;

namespace Quarrin.DailyRewards.Views;

/// <summary>A day of the chain: collected, ready to collect, or to come. Its collect hands the click to the window.</summary>
public abstract class DailyRewardCardBase<T> : BaseViewModelTemplate<T>
    where T : DailyRewardDto
{
    [Wired]
    internal DailyRewardsViewModel _dailyRewardsViewModel = null!;

    /// <summary>
    /// Optional: without it IsGlowing is still set and announced, and just the effect itself is
    /// left out.
    /// </summary>
    [Wired]
    internal DailyRewardViewModelVFX? _vfx;

    private string _rewardIcon = "";
    private string _headerRewardIcon = "";
    private string _rewardName = "";
    private int _rewardDayNum;
    private int _rewardCount;
    private bool _isCollectedState;
    private bool _isCollectState;
    private bool _isCommonState;
    private bool _isLastDay;
    private bool _isNextDay;
    private bool _isContainerReward;

    public string RewardIcon
    {
        get => _rewardIcon;
        private set => SetField(ref _rewardIcon, value);
    }
    public string HeaderRewardIcon
    {
        get => _headerRewardIcon;
        private protected set => SetField(ref _headerRewardIcon, value);
    }
    public string RewardName
    {
        get => _rewardName;
        private protected set => SetField(ref _rewardName, value);
    }
    public int RewardDayNum
    {
        get => _rewardDayNum;
        private set => SetField(ref _rewardDayNum, value);
    }
    public int RewardCount
    {
        get => _rewardCount;
        private protected set => SetField(ref _rewardCount, value);
    }
    public bool IsCollectedState
    {
        get => _isCollectedState;
        private set => SetField(ref _isCollectedState, value);
    }
    public bool IsCollectState
    {
        get => _isCollectState;
        private set
        {
            // IsComingNext is computed from two fields and has no setter, so both setters that
            // feed it must announce it. Without this call the mark would stay on a day that has
            // just become collectable.
            if (SetField(ref _isCollectState, value))
                OnPropertyChanged(nameof(IsComingNext));
        }
    }
    public bool IsCommonState
    {
        get => _isCommonState;
        private set => SetField(ref _isCommonState, value);
    }
    public bool IsLastDay
    {
        get => _isLastDay;
        private set => SetField(ref _isLastDay, value);
    }
    public bool IsNextDay
    {
        get => _isNextDay;
        private set
        {
            if (SetField(ref _isNextDay, value))
                OnPropertyChanged(nameof(IsComingNext));
        }
    }

    /// <summary>The mark of the day that comes next: a day that can be collected now needs none.</summary>
    public bool IsComingNext => _isNextDay && !_isCollectState;
    public bool IsContainerReward
    {
        get => _isContainerReward;
        private protected set => SetField(ref _isContainerReward, value);
    }

    /// <summary>True while the card's effect plays: its day can be claimed, even while it still shows its common look.</summary>
    public bool IsGlowing { get; private set; }

    /// <summary>
    /// Does nothing while Model is null, so the card keeps its last values. IsCollectState comes
    /// from CanClaim, but PlayVFX reads CanClaimModel; a change to one of these flags does not
    /// carry over to the other.
    /// </summary>
    public override void UpdateModel()
    {
        if (Model is null)
            return;
        UpdateKind(Model);
        RewardIcon = Model.CardIcon;
        IsCollectedState = Model.IsClaimed;
        IsCollectState = Model.CanClaim;
        IsCommonState = Model.IsCommonState;
        IsLastDay = Model.IsRewardForLastDayInGroup;
        IsNextDay = Model.IsRewardForNextDay;
        RewardDayNum = Model.DayCount;
        PlayVFX();
    }

    /// <summary>
    /// Fills the fields that depend on the kind of reward. UpdateModel calls it after its null
    /// check, so model is set. Being private protected, it can be overridden only inside this
    /// assembly, and a new kind of day card has to live here too.
    /// </summary>
    private protected abstract void UpdateKind(T model);

    /// <summary>
    /// Stops the effect before deciding, so a card whose day is no longer claimable goes dark and a
    /// claimable one starts afresh. A null Model counts as not claimable. IsGlowing is a plain
    /// auto-property, so its change is announced by hand, on each call, even when the value stays
    /// the same.
    /// </summary>
    public void PlayVFX()
    {
        _vfx?.StopAllVFX();
        IsGlowing = Model?.CanClaimModel == true;
        if (IsGlowing)
            _vfx?.StartOuterCardVFX();
        OnPropertyChanged(nameof(IsGlowing));
    }

    /// <summary>
    /// The click carries no day: the window asks the presenter whether a reward is ready and
    /// collects that one, so the checks lie there and not on the card.
    /// </summary>
    public void CollectClicked() => _dailyRewardsViewModel.OnClaimClicked();
}

/// <summary>A day card for any kind of day.</summary>
public sealed class DailyRewardViewModel : DailyRewardCardBase<DailyRewardDto>
{
    private protected override void UpdateKind(DailyRewardDto model)
    {
        // Each case writes just the fields of its kind. A card that goes from a box to a countable
        // day keeps its old RewardName, and IsContainerReward tells which set of fields is
        // current.
        switch (model)
        {
            case DailyRewardCountableDto countable:
                RewardCount = countable.CountableAmount;
                IsContainerReward = false;
                HeaderRewardIcon = countable.CountableIcon;
                break;
            case DailyRewardLootBoxDetailDto box:
                RewardName = box.LocalizationName;
                IsContainerReward = true;
                break;
        }
    }
}

/// <summary>A day that pays a currency or a resource.</summary>
public sealed class CountableDailyRewardViewModel : DailyRewardCardBase<DailyRewardCountableDto>
{
    /// <summary>
    /// Redraws from the current model when the card is enabled; UpdateModel returns at once if
    /// there is none yet.
    /// </summary>
    protected override void OnEnable() => UpdateModel();

    private protected override void UpdateKind(DailyRewardCountableDto model)
    {
        RewardCount = model.CountableAmount;
        IsContainerReward = false;
        HeaderRewardIcon = model.CountableIcon;
    }
}

/// <summary>A day that gives a box of spare parts.</summary>
public sealed class LootBoxDetailDailyRewardViewModel : DailyRewardCardBase<DailyRewardLootBoxDetailDto>
{
    /// <summary>
    /// Compares for the exact type, so a DTO derived from DailyRewardLootBoxDetailDto is not
    /// accepted.
    /// </summary>
    public override bool IsSupportedType(Type t) => t == typeof(DailyRewardLootBoxDetailDto);

    protected override void OnEnable() => UpdateModel();

    private protected override void UpdateKind(DailyRewardLootBoxDetailDto model) => RewardName = model.LocalizationName;
}

/// <summary>A day that gives a locomotive box.</summary>
public sealed class LootBoxTrainDailyRewardViewModel : DailyRewardCardBase<DailyRewardLootBoxTrainDto>
{
    protected override void OnEnable() => UpdateModel();

    private protected override void UpdateKind(DailyRewardLootBoxTrainDto model) => RewardName = model.LocalizationName;
}

/// <summary>The glow around a card whose day can be claimed.</summary>
public sealed class DailyRewardViewModelVFX : Component
{
    [Wired]
    internal Node _cardVFXOuter = null!;

    public void StopAllVFX() => _cardVFXOuter.SetActive(false);

    public void StartOuterCardVFX()
    {
        // Switching on a node that is already active would change nothing. Going through off first
        // gives it a fresh activation each time.
        _cardVFXOuter.SetActive(false);
        _cardVFXOuter.SetActive(true);
    }
}

/// <summary>
/// A milestone along the counter's slider, placed at its day. A claimable one calls for attention at once; one reached
/// today does so after a moment, once the slider has arrived.
/// </summary>
public abstract class CounterRewardCardBase<T> : BaseViewModelTemplate<T>
    where T : DailyRewardMilestoneDto
{
    public const int MILESTONE_DAYS_COUNT = 30;

    [Inject]
    private readonly IDailyRewardPresenter _dailyRewardPresenter = null!;

    [Wired]
    internal DailyRewardsViewModel _dailyRewardsViewModel = null!;

    [Wired]
    internal CollectionContainer? _rouletteChanceViewContainer;

    /// <summary>
    /// Seconds between the update and the trigger for a milestone reached today. It is not linked
    /// to the slider's own duration in DailyRewardsAnimations: if that grows, this must grow too
    /// for the card to react after the slider has arrived.
    /// </summary>
    [Wired]
    internal float _playTriggerDelay = 1;

    private string _rewardIcon = "";
    private string _bubbleRewardIcon = "";
    private string _rewardName = "";
    private int _rewardCount;
    private int _rewardDayNum;
    private float _counterSliderValue;
    private bool _isCollectedState;
    private bool _isCollectState;
    private bool _isCommonState;
    private bool _isContainer;

    public string RewardIcon
    {
        get => _rewardIcon;
        private set => SetField(ref _rewardIcon, value);
    }
    public string BubbleRewardIcon
    {
        get => _bubbleRewardIcon;
        private protected set => SetField(ref _bubbleRewardIcon, value);
    }
    public string RewardName
    {
        get => _rewardName;
        private protected set => SetField(ref _rewardName, value);
    }
    public int RewardCount
    {
        get => _rewardCount;
        private protected set => SetField(ref _rewardCount, value);
    }
    public int RewardDayNum
    {
        get => _rewardDayNum;
        private set => SetField(ref _rewardDayNum, value);
    }
    public bool IsCollectedState
    {
        get => _isCollectedState;
        private set => SetField(ref _isCollectedState, value);
    }
    public bool IsCollectState
    {
        get => _isCollectState;
        private set => SetField(ref _isCollectState, value);
    }
    public bool IsCommonState
    {
        get => _isCommonState;
        private set => SetField(ref _isCommonState, value);
    }
    public bool IsContainer
    {
        get => _isContainer;
        private protected set => SetField(ref _isContainer, value);
    }

    /// <summary>Notifies on every set: the layout places the card along the slider by it.</summary>
    public float CounterSliderValue
    {
        get => _counterSliderValue;
        private set
        {
            _counterSliderValue = value;
            OnPropertyChanged();
        }
    }

    /// <summary>
    /// The two triggers stand for two ways of calling attention: reached today, or claimable
    /// already. Each path resets one before it sets the other, so that the layout does not get both
    /// at once.
    /// </summary>
    public BindableTrigger IsRewardToday { get; } = new();
    public BindableTrigger IsCollect { get; } = new();

    /// <summary>
    /// Reads the slider positions from the window, so _dailyRewardsViewModel must be wired by the
    /// time a model is set. With a null Model it returns before touching it.
    /// </summary>
    public override void UpdateModel()
    {
        if (Model is null)
            return;
        RewardIcon = Model.CardIcon;
        IsCollectedState = Model.IsClaimed;
        IsCollectState = Model.CanClaim;
        IsCommonState = Model.IsCommonState;
        RewardDayNum = Model.DayCount;
        var custom = _dailyRewardsViewModel.SliderCustomValues;
        // The list is indexed by day number, so day 7 needs at least eight entries. Without an
        // entry the day's share of the constant is used: day 15 gives 15 / 30 = 0.5. The cast to
        // float matters, since whole-number division would give 0 for days 1 to 29.
        CounterSliderValue =
            Model.DayCount >= 0 && Model.DayCount < custom.Count
                ? custom[Model.DayCount]
                : Model.DayCount / (float)MILESTONE_DAYS_COUNT;
        UpdateKind(Model);
        // A reward reached today is tested first, so when it is claimable as well it still takes
        // the delayed path and not the immediate one. The delayed run is not awaited: UpdateModel
        // returns while the wait is still going on.
        if (Model.HasRewardToday)
            PlayTodayRewardAnimation().Forget();
        else if (Model.CanClaim)
        {
            IsRewardToday.Reset();
            IsCollect.Set();
        }
    }

    private protected abstract void UpdateKind(T model);

    /// <summary>
    /// Hands the chances to the container, which is optional: a card laid out without one shows no
    /// chance lines and still works otherwise.
    /// </summary>
    private protected void ShowChances(IReadOnlyList<ChancesDataDto> chances) =>
        _rouletteChanceViewContainer?.SyncWithCollection(chances);

    /// <summary>
    /// Sets the trigger only after the wait. A second UpdateModel within that time starts a second
    /// run beside the first; both end with IsCollect reset and IsRewardToday set.
    /// </summary>
    public async Task PlayTodayRewardAnimation()
    {
        await Wait.Seconds(_playTriggerDelay);
        IsCollect.Reset();
        IsRewardToday.Set();
    }

    public void GetCounterReward() => Claim().Forget();

    /// <summary>
    /// Asks the presenter at the moment of the click instead of trusting IsCollectState, which may
    /// be out of date by then. Unlike a day claim it does not look at the window's lock, so a
    /// milestone can be claimed while the slider moves. It does not redraw the card itself.
    /// </summary>
    public async Task Claim()
    {
        if (Model is null || !_dailyRewardPresenter.HasMilestoneReward(Model.Id))
        {
            Log.Info("[DailyRewards] Daily counter reward taken or not ready");
            return;
        }
        await _dailyRewardPresenter.CollectMilestone(Model.Id);
    }
}

/// <summary>A milestone card for any kind of milestone.</summary>
public sealed class CounterRewardViewModel : CounterRewardCardBase<DailyRewardMilestoneDto>
{
    private protected override void UpdateKind(DailyRewardMilestoneDto model)
    {
        switch (model)
        {
            case DailyRewardCountableMilestoneDto countable:
                RewardCount = countable.CountableAmount;
                BubbleRewardIcon = countable.CountableIcon;
                IsContainer = false;
                break;
            case DailyRewardLootBoxDetailMilestoneDto detail:
                Box(detail.LocalizationName, detail.Chances);
                break;
            case DailyRewardLootBoxTrainMilestoneDto train:
                Box(train.LocalizationName, train.Chances);
                break;
        }
    }

    /// <summary>
    /// Shared by both box kinds, whose DTO types differ but carry the same name and chances.
    /// IsContainer is set here because this card can also show countable milestones, whose case
    /// sets it back to false.
    /// </summary>
    private void Box(string name, IReadOnlyList<ChancesDataDto> chances)
    {
        RewardName = name;
        IsContainer = true;
        ShowChances(chances);
    }
}

/// <summary>A milestone that pays a currency or a resource.</summary>
public sealed class CountableMilestoneRewardViewModel : CounterRewardCardBase<DailyRewardCountableMilestoneDto>
{
    /// <summary>
    /// IsContainer is left alone: this card takes countable milestones only, and the field starts
    /// as false.
    /// </summary>
    private protected override void UpdateKind(DailyRewardCountableMilestoneDto model)
    {
        BubbleRewardIcon = model.CountableIcon;
        RewardCount = model.CountableAmount;
    }
}

/// <summary>A milestone that gives a box of spare parts.</summary>
public sealed class LootBoxDetailMilestoneRewardViewModel : CounterRewardCardBase<DailyRewardLootBoxDetailMilestoneDto>
{
    protected override void OnEnable() => UpdateModel();

    private protected override void UpdateKind(DailyRewardLootBoxDetailMilestoneDto model)
    {
        // This kind has no countable icon to show, so the bubble repeats the card's own icon.
        BubbleRewardIcon = model.CardIcon;
        RewardName = model.LocalizationName;
        ShowChances(model.Chances);
    }
}

/// <summary>A milestone that gives a locomotive box.</summary>
public sealed class LootBoxTrainMilestoneRewardViewModel : CounterRewardCardBase<DailyRewardLootBoxTrainMilestoneDto>
{
    protected override void OnEnable() => UpdateModel();

    /// <summary>
    /// Fills the same fields as the spare-parts card. The two DTO types need an override each, so a
    /// change to how boxes are shown usually belongs in both.
    /// </summary>
    private protected override void UpdateKind(DailyRewardLootBoxTrainMilestoneDto model)
    {
        BubbleRewardIcon = model.CardIcon;
        RewardName = model.LocalizationName;
        ShowChances(model.Chances);
    }
}

/// <summary>A drop-chance line inside a loot-box milestone card; it reads like the roulette's own lines.</summary>
public sealed class DailyRewardChanceViewModelTemplate : RouletteChanceViewModelTemplate;
