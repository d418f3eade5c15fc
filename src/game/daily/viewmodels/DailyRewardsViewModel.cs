/*
 * Runs the daily rewards window between the presenter, which holds the reward state, and the cards
 * and slider that show it. Enabling the window, or a RewardCollected event, first refreshes
 * everything through UpdateViewModel and then starts StartSequence, which plays the slider and
 * redraws the day cards. That order matters: the refresh sets the day numbers and the prepared
 * reward that the sequence reads. _isLocked is on during the sequence, and Claim checks it.
 */
using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.DailyRewardsPresenter;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Ui;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.DailyRewards.Views;

/// <summary>
/// The daily rewards window: the day cards of the chain and the milestone counter, whose slider moves on to today the first
/// time the window opens on a day with a reward to claim. Day claims wait until that movement has ended.
/// </summary>
public sealed class DailyRewardsViewModel : ViewModelBehaviour
{
    private const int DefaultCounterLength = 30;

    [Inject]
    private readonly IConfigService _configService = null!;

    [Inject]
    private readonly IDailyRewardPresenter _dailyRewardPresenter = null!;

    [Wired]
    internal CollectionContainer _rewardViews = null!;

    [Wired]
    internal CollectionContainer _counterViews = null!;

    [Wired]
    internal DailyRewardsAnimations _animations = null!;

    /// <summary>
    /// Slider positions indexed by day number, also read by the milestone cards. With the entries
    /// 0, 0.2 and 0.5, day 2 stands at 0.5, while day 3 has no entry and at a length of 30 gets 3 /
    /// 30 = 0.1.
    /// </summary>
    [Wired]
    internal List<float> _sliderCustomValues = [];

    private string? _collectedStateReward;
    private bool _isLocked;
    private float _counterSliderValue;
    private int _counterDays;
    private int _counterDaysPrevious;
    private bool _hasCounterReward;

    public float CounterSliderValue
    {
        get => _counterSliderValue;
        set
        {
            _counterSliderValue = value;
            OnPropertyChanged();
        }
    }

    public int CounterDays
    {
        get => _counterDays;
        set
        {
            _counterDays = value;
            OnPropertyChanged();
        }
    }

    public int CounterDaysPrevious
    {
        get => _counterDaysPrevious;
        set
        {
            _counterDaysPrevious = value;
            OnPropertyChanged();
        }
    }

    public bool HasCounterReward
    {
        get => _hasCounterReward;
        private set => SetField(ref _hasCounterReward, value);
    }

    public IReadOnlyList<float> SliderCustomValues => _sliderCustomValues;
    public bool IsLocked => _isLocked;

    protected override void OnEnable()
    {
        // Paired with the removal in OnDisable. Without that, each reopening would add one more
        // handler and refresh the window several times per reward.
        _dailyRewardPresenter.RewardCollected += UpdateWindow;
        UpdateViewModel();
        PlayStartAnimations();
    }

    protected override void OnDisable() => _dailyRewardPresenter.RewardCollected -= UpdateWindow;

    public void OnClaimClicked() => Claim().Forget();

    public async Task Claim()
    {
        // A click during the sequence is dropped, not kept for later; the player has to click
        // again.
        if (_isLocked)
            return;
        if (!_dailyRewardPresenter.HasReward())
        {
            Log.Info("[DailyRewards] Daily reward taken or not ready");
            return;
        }
        await _dailyRewardPresenter.Collect();
        UpdateRewardsView();
    }

    public void PlayStartAnimations() => StartSequence().Forget();

    /// <summary>
    /// Puts the slider at today at once and sets the previous day to one less, so a following
    /// animation always covers a single day, such as 4 to 5. If the animation has to play, it moves
    /// the slider back to its start itself.
    /// </summary>
    public void UpdateViewModel()
    {
        UpdateDailyRewardCards();
        _counterViews.SyncWithCollection(_dailyRewardPresenter.GetMilestones());
        CounterDays = _dailyRewardPresenter.EnterGameCount;
        CounterDaysPrevious = CounterDays - 1;
        CounterSliderValue = SliderValue(
            CounterDays,
            _configService.GetInt(Constants.MetaConfigs.DailyRewardsCounterLength, DefaultCounterLength)
        );
        UpdateSliderHandleView();
    }

    public void UpdateRewardsView()
    {
        UpdateDailyRewardCards();
        _counterViews.SyncWithCollection(_dailyRewardPresenter.GetMilestones());
    }

    /// <summary>
    /// Keeps the presenter's prepared value in _collectedStateReward. StartSequence reads it only
    /// after the slider has stopped, so it uses the value from the latest refresh.
    /// </summary>
    public void UpdateDailyRewardCards()
    {
        var days = _dailyRewardPresenter.GetDailyRewards();
        _collectedStateReward = _dailyRewardPresenter.PrepareDailyRewardCardsForAnimation();
        _rewardViews.SyncWithCollection(days);
    }

    public void UpdateSliderHandleView()
    {
        // Passing through false makes a repeated true a real change, so SetField has something to
        // announce on each refresh.
        HasCounterReward = false;
        HasCounterReward = _configService.Get<DailyRewardsConfig>().Any(row => row.IsMilestone && row.DayNum == CounterDays);
    }

    public void UpdateWindow()
    {
        UpdateViewModel();
        PlayStartAnimations();
    }

    /// <summary>The entry at that day when the layout gives one, else the day's share of the counter.</summary>
    public float SliderValue(int day, float length) =>
        day >= 0 && day < _sliderCustomValues.Count ? _sliderCustomValues[day] : day / length;

    /// <summary>The lock is released however the sequence ends, so a failure cannot leave day claims ignored.</summary>
    private async Task StartSequence()
    {
        // Set before the first await, so the lock already holds when PlayStartAnimations returns.
        _isLocked = true;
        try
        {
            await _animations.PlayCounterSliderAnimation(_dailyRewardPresenter.IsShown);
            // Null means nothing was prepared. The cards are synced after this step, so they show
            // the presenter's state from after the animation.
            if (_collectedStateReward is { } prepared)
                _dailyRewardPresenter.UpdateDailyRewardCardsAfterAnimation(prepared);
            _rewardViews.SyncWithCollection(_dailyRewardPresenter.GetDailyRewards());
        }
        finally
        {
            _isLocked = false;
        }
    }
}
