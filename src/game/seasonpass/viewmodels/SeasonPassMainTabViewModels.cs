/*
 * Connects the season pass's main tab and level panel to their presenters. SubscribeUi binds
 * presenter values to widgets, and OnEnable asks the presenter for fresh data. The main tab's
 * record keeps current season values beside those already shown, and comparing the two decides
 * whether a change is animated or simply set. Icon, background, calendar and month each have a
 * busy flag, so they can run side by side while a second run of the same one is dropped.
 * SeasonChanged and MonthChanged lead to the same two methods that OnEnable calls. The level panel
 * recomputes its text and slider from the presenter's points.
 */
using Quarrin.Presenters.SeasonPass;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Ui;
using Tolvek.Rx;
using Tolvek.Widgets;
using ZodiDovovodez.Ui.Adapters;

namespace Quarrin.ViewLayer.ViewModelsLayer.SeasonPassViewModels;

/// <summary>
/// The main tab: the strip of levels with its slider, the points, the collect-all buttons, the way to premium, the pass's
/// name and countdown, and the season's art and month, which change with an animation when the tab is shown.
/// </summary>
public sealed class SeasonPassMainTabViewModel : UiSubscribedViewModel
{
    [Inject]
    private readonly ISeasonPassMainTabPresenter _presenter = null!;

    [Wired]
    internal Node _isLockedPremiumState = null!;

    [Wired]
    internal Node _canCollectAllFreeRewardsState = null!;

    /// <summary>
    /// Shown while premium rewards cannot all be collected, and its small counterpart while they
    /// can. Both follow CanCollectAllPremium, although they are named for the free rewards.
    /// </summary>
    [Wired]
    internal Node? _canCollectAllFreeRewardsStateBigVFX;

    [Wired]
    internal Node? _canCollectAllFreeRewardsStateSmallVFX;

    [Wired]
    internal Node _canCollectAllPremiumRewardsState = null!;

    /// <summary>
    /// Picked by SeasonIndex, so the order of the wired list matters: entry 2 is the effect for
    /// index 2.
    /// </summary>
    [Wired]
    internal List<Node> _cardVFXs = [];

    [Wired]
    internal Image _calendarImage = null!;

    [Wired]
    internal Image _seasonImage = null!;

    [Wired]
    internal Image _seasonBackgroundImage = null!;

    /// <summary>
    /// Holds the outgoing picture during a cross-fade. ChangeCrossFade fills it from
    /// _seasonBackgroundImage before that image gets its new sprite.
    /// </summary>
    [Wired]
    internal Image _oldSeasonBackgroundImage = null!;

    [Wired]
    internal Image _oldCalendarImage = null!;

    [Wired]
    internal LocalizedProperty _seasonNameText = null!;

    [Wired]
    internal LocalizedProperty _monthNameText = null!;

    [Wired]
    internal LocalizedProperty _timerText = null!;

    [Wired]
    internal TimeSpanToStringFormattedTo2OptionsAdapterOptions _timerFormat = null!;

    [Wired]
    internal LocalizedProperty? _currentPoints;

    [Wired]
    internal Button _collectAllFreeRewardsButton = null!;

    [Wired]
    internal Button _collectAllPremiumRewardsButton = null!;

    [Wired]
    internal Button _openPremiumOfferTabButton = null!;

    [Wired]
    internal Image _sliderLevels = null!;

    [Wired]
    internal CollectionContainer _levelRewards = null!;

    [Wired]
    internal ScrollViewModel _levelRewardsScroll = null!;

    [Wired]
    internal CanvasGroup _newCalendarImageCanvasGroup = null!;

    [Wired]
    internal CanvasGroup _oldCalendarImageCanvasGroup = null!;

    [Wired]
    internal CanvasGroup _newBackgroundImageCanvasGroup = null!;

    [Wired]
    internal CanvasGroup _oldBackgroundImageCanvasGroup = null!;

    [Wired]
    internal WidgetAnimation? _hideOldSeasonIcon;

    [Wired]
    internal WidgetAnimation? _showNewSeasonIcon;

    [Wired]
    internal WidgetAnimation _buyPremTicketAnimation = null!;

    [Wired]
    internal WidgetAnimation? _monthShowAnimation;

    [Wired]
    internal WidgetAnimation? _monthHideAnimation;

    [Wired]
    internal WidgetAnimation? _scrollAnimation;

    [Wired]
    internal WidgetAnimation? _scrollAnimationFinish;

    /// <summary>The resting look of the season icon, played when the month shown is already the current one.</summary>
    [Wired]
    internal WidgetAnimation? seasonIconDefault;

    /// <summary>The resting look of the month's name, played with the season icon's.</summary>
    [Wired]
    internal WidgetAnimation? monthTextDefault;

    /// <summary>
    /// Sets the size of a fade step, 1 / count. PlaySwitchAnimation makes one pass more than this,
    /// so 20 gives 21 passes.
    /// </summary>
    [Wired]
    internal int _animationStepsCount = 20;

    /// <summary>
    /// Seconds waited after each pass. With both defaults a cross-fade takes at least 21 * 0.075 =
    /// 1.575 seconds.
    /// </summary>
    [Wired]
    internal float _animationStepDuration = 0.075f;

    /// <summary>
    /// The month name on screen, kept apart from the record's Month so that ChangeMonth can swap
    /// the text between the hide and show animations.
    /// </summary>
    private readonly ReactiveProperty<string> _monthName = new("");
    /// <summary>
    /// One busy flag for each transition, set before its first await and cleared in a finally, so a
    /// failed animation does not block later ones. A request made while the flag is set is dropped,
    /// not queued.
    /// </summary>
    private bool _isAnimatedSeason;
    private bool _isAnimatedBackground;
    private bool _isAnimatedCalendar;
    private bool _isAnimatedMonth;
    /// <summary>
    /// Set by the first OnEnable and not cleared again, so the transitions are skipped only on that
    /// first showing.
    /// </summary>
    private bool _firstEnableIgored;

    /// <summary>
    /// Has no null check of its own. SubscribeUi and OnEnable call UpdateData before they reach it,
    /// and code that may run without a record should test the presenter's property, as
    /// UpdateCurrentPoints does.
    /// </summary>
    private SeasonPassMainTabDto Record => _presenter.SeasonPassMainTabDto!;

    /// <summary>
    /// Starts the change and returns at once. It skips the visibility test of OnMonthChanged, so
    /// the caller decides when the tab is ready for it.
    /// </summary>
    public void PlayMonthChangedAnimation() => ChangeMonth().Forget();

    protected override void SubscribeUi(SubscriptionHandler handler)
    {
        // Must run before Record is read, since the bindings below attach to the properties of the
        // record that exists at this point.
        _presenter.UpdateData();
        var record = Record;
        handler.Subscribe(
            record.HasPremium,
            premium =>
            {
                _isLockedPremiumState.SetActive(!premium);
                _openPremiumOfferTabButton.Node.SetActive(!premium);
            }
        );
        handler.BindActivity(record.CanCollectAllFree, _canCollectAllFreeRewardsState);
        handler.Subscribe(
            record.CanCollectAllPremium,
            can =>
            {
                _canCollectAllPremiumRewardsState.SetActive(can);
                _canCollectAllFreeRewardsStateSmallVFX?.SetActive(can);
                _canCollectAllFreeRewardsStateBigVFX?.SetActive(!can);
            }
        );
        // The animated progress may be absent, and then the slider's fill is left as it is.
        if (record.SliderProgressAnimated is { } progress)
            handler.BindImageFill(progress, _sliderLevels);
        handler.Subscribe(record.CurrentPoints, _ => UpdateCurrentPoints());
        handler.Subscribe(record.TotalPoints, _ => UpdateCurrentPoints());
        handler.Subscribe(
            record.InfinityReward,
            infinity =>
            {
                if (infinity is not null)
                    handler.Subscribe(infinity.CurrentPoints, _ => UpdateCurrentPoints());
            }
        );
        handler.Subscribe(
            record.SeasonIndex,
            index =>
            {
                // All effects go off first, so at most one stays lit. An index outside the list,
                // such as -1, or 3 with three effects, leaves them all dark.
                foreach (var effect in _cardVFXs)
                    effect.SetActive(false);
                if (index >= 0 && index < _cardVFXs.Count)
                    _cardVFXs[index].SetActive(true);
            }
        );
        handler.BindToText(record.SeasonName, _seasonNameText);
        new FormattedTimeSpanProperty(_timerText, _timerFormat).Subscribe(handler, record.Timer);
        handler.BindOnClick(_collectAllFreeRewardsButton, () => _presenter.CollectAllFree().Forget());
        handler.BindOnClick(_collectAllPremiumRewardsButton, () => _presenter.CollectAllPremium().Forget());
        handler.BindOnClick(_openPremiumOfferTabButton, () => _presenter.OpenPremiumOffer().Forget());
        handler.Bind(record.RewardLevels, _levelRewards);
        handler.Handle(_presenter.PremiumUnlockTicketAnimation.Subscribe(() => OnPremiumUnlockTicketAnimation().Forget()));
        handler.Handle(_presenter.ScrollLevelAnimationStarted, () => _scrollAnimation?.Play().Forget());
        handler.Handle(_presenter.ScrollLevelAnimationFinished, () => _scrollAnimationFinish?.Play().Forget());
        handler.Handle(_presenter.SeasonChanged.Subscribe(OnSeasonChanged));
        handler.Handle(_presenter.MonthChanged.Subscribe(OnMonthChanged));
        handler.Bind(record.ShowedSeasonIcon, _seasonImage);
        handler.Bind(record.ShowedSeasonBackground, _seasonBackgroundImage);
        handler.Bind(record.ShowedSeasonCalendarIcon, _calendarImage);
        // Copied into _monthName and not bound to the text directly, because ChangeMonth writes
        // the same property halfway through its animation.
        handler.Subscribe(record.ShowedMonth, month => _monthName.Value = month);
        handler.BindToText(_monthName, _monthNameText);
    }

    protected override void OnEnable()
    {
        _presenter.UpdateData();
        // Started on the first showing too, which is why it stands before the early return below.
        SnapScrollToReward().Forget();
        if (!_firstEnableIgored)
        {
            _firstEnableIgored = true;
            return;
        }
        // The month goes first because ChangeMonth compares Month with ShowedMonth before its
        // first await, and OnSeasonChanged ends by marking the season as shown.
        OnMonthChanged();
        OnSeasonChanged();
    }

    protected override void OnDisable() => _presenter.StopScrollLevelAnimation();

    /// <summary>
    /// Runs for a change in normal, total or infinity points and rereads them all, so it does not
    /// matter which value arrived first.
    /// </summary>
    private void UpdateCurrentPoints()
    {
        if (_currentPoints is null || _presenter.SeasonPassMainTabDto is not { } record)
            return;
        // Infinity points replace the normal ones only when the track is full and an infinity
        // reward exists. With 1200 of 1000 points and an infinity reward at 30 of 200, the text
        // gets 30 and 200; without that reward it gets 1200 and 1000.
        var (current, total) =
            record.CurrentPoints.Value >= record.TotalPoints.Value && record.InfinityReward.Value is { } infinity
                ? (infinity.CurrentPoints.Value, infinity.TotalPoints.Value)
                : (record.CurrentPoints.Value, record.TotalPoints.Value);
        _currentPoints.AddArgs(current, total).Build();
    }

    private void OnSeasonChanged()
    {
        // A hidden tab neither animates nor marks the season as shown, so the difference is still
        // there for the next OnEnable to play.
        if (!Node.ActiveInHierarchy)
            return;
        ChangeSeason().Forget();
        ChangeCrossFade(
                Record.SeasonBackground,
                Record.ShowedSeasonBackground,
                _seasonBackgroundImage,
                _oldSeasonBackgroundImage,
                _newBackgroundImageCanvasGroup,
                _oldBackgroundImageCanvasGroup,
                background: true
            )
            .Forget();
        ChangeCrossFade(
                Record.SeasonCalendarIcon,
                Record.ShowedSeasonCalendarIcon,
                _calendarImage,
                _oldCalendarImage,
                _newCalendarImageCanvasGroup,
                _oldCalendarImageCanvasGroup,
                background: false
            )
            .Forget();
        // Comes after the three calls above because each compares the current value with the shown
        // one before its first await. Marking the season earlier could make the change look
        // already seen.
        _presenter.MarkSeasonAsShown();
    }

    /// <summary>
    /// On a hidden tab the name is set silently if the season icon has not changed. If it has, the
    /// old name stays, so that OnEnable can animate the month together with the season.
    /// </summary>
    private void OnMonthChanged()
    {
        if (Node.ActiveInHierarchy)
            ChangeMonth().Forget();
        else if (Record.SeasonIcon.Value == Record.ShowedSeasonIcon.Value)
            _monthName.Value = Record.Month.Value;
    }

    private async Task ChangeSeason()
    {
        if (_isAnimatedSeason)
            return;
        // The icon stands for the whole season here: an equal sprite means there is nothing to
        // animate, and it is just assigned.
        if (Record.SeasonIcon.Value == Record.ShowedSeasonIcon.Value)
        {
            _seasonImage.Sprite = Record.SeasonIcon.Value;
            return;
        }
        _isAnimatedSeason = true;
        try
        {
            if (_hideOldSeasonIcon is not null)
                await _hideOldSeasonIcon.Play();
            // Record is read again after the hide animation, so a season that changed in the
            // meantime appears with its latest icon.
            _seasonImage.Sprite = Record.SeasonIcon.Value;
            if (_showNewSeasonIcon is not null)
                await _showNewSeasonIcon.Play();
        }
        finally
        {
            _isAnimatedSeason = false;
        }
    }

    /// <summary>
    /// Serves both the background and the calendar. An async method cannot take a ref parameter, so
    /// the background argument selects the busy flag through SetAnimated.
    /// </summary>
    private async Task ChangeCrossFade(
        IReactiveProperty<Sprite?> current,
        IReactiveProperty<Sprite?> showed,
        Image main,
        Image old,
        CanvasGroup fresh,
        CanvasGroup stale,
        bool background
    )
    {
        if (background ? _isAnimatedBackground : _isAnimatedCalendar)
            return;
        if (current.Value == showed.Value)
        {
            main.Sprite = current.Value;
            return;
        }
        SetAnimated(background, true);
        try
        {
            // The order matters: the old image must take the sprite before the main image is
            // overwritten, or both would show the new picture and the fade would be invisible.
            old.Sprite = main.Sprite;
            main.Sprite = current.Value;
            await PlaySwitchAnimation(fresh, stale);
        }
        finally
        {
            SetAnimated(background, false);
        }
    }

    private void SetAnimated(bool background, bool value)
    {
        if (background)
            _isAnimatedBackground = value;
        else
            _isAnimatedCalendar = value;
    }

    /// <summary>
    /// Fades one group out while the other fades in, by equal steps. With 20 steps each pass moves
    /// alpha by 0.05, so the first pass gives 0.95 and 0.05.
    /// </summary>
    private async Task PlaySwitchAnimation(CanvasGroup fresh, CanvasGroup stale)
    {
        stale.Alpha = 1;
        fresh.Alpha = 0;
        var step = 1f / _animationStepsCount;
        for (var i = 0; i <= _animationStepsCount; i++)
        {
            // The extra pass makes up for rounding in the repeated float steps, and the clamp
            // keeps it from going below 0 or above 1.
            stale.Alpha = Math.Clamp(stale.Alpha - step, 0, 1);
            fresh.Alpha = Math.Clamp(fresh.Alpha + step, 0, 1);
            await Wait.Seconds(_animationStepDuration);
        }
    }

    private async Task ChangeMonth()
    {
        // Taken once, before any await, so the name written after the hide animation is the one
        // that was compared here.
        var month = Record.Month.Value;
        // If the month is already shown or already in the text, the resting animations put the
        // icon and name into their normal look instead of replaying the change.
        if (month == Record.ShowedMonth.Value || month == _monthName.Value)
        {
            seasonIconDefault?.Play().Forget();
            monthTextDefault?.Play().Forget();
            return;
        }
        if (_isAnimatedMonth)
            return;
        _isAnimatedMonth = true;
        try
        {
            if (_monthHideAnimation is not null)
                await _monthHideAnimation.Play();
            _monthName.Value = month;
            if (_monthShowAnimation is not null)
                await _monthShowAnimation.Play();
        }
        finally
        {
            _isAnimatedMonth = false;
        }
    }

    private async Task SnapScrollToReward()
    {
        // Gives the bound level entries a frame to appear before their count and layout are used.
        await Wait.NextFrame();
        // The view may be gone after that frame, hence the check. -1 means that no snap was
        // requested; with an empty list the request is kept for a later OnEnable.
        if (!this.IsAlive() || _presenter.LevelRewardToSnap == -1 || _levelRewards.Count == 0)
            return;
        Node.Rect().RebuildLayout();
        // The index is clamped to the list, so a request for 12 with 10 entries snaps to 9.
        _levelRewardsScroll.SnapTo(Math.Clamp(_presenter.LevelRewardToSnap, 0, _levelRewards.Count - 1));
        // Clears the request, so reopening the tab does not move the scroll again.
        _presenter.LevelRewardToSnap = -1;
    }

    private async Task OnPremiumUnlockTicketAnimation()
    {
        // Stopped first, so that a repeated unlock signal starts the animation anew.
        _buyPremTicketAnimation.Stop();
        await _buyPremTicketAnimation.Play();
    }
}

/// <summary>The window's level panel: the level, the points towards the next, and past the last level the infinity points.</summary>
public sealed class SeasonPassLevelPanelViewModel : UiSubscribedViewModel
{
    [Inject]
    private readonly ISeasonPassLevelPanelPresenter _presenter = null!;

    [Wired]
    internal LocalizedProperty? _currentPoints;

    [Wired]
    internal LocalizedProperty _currentLevel = null!;

    [Wired]
    internal Node _isMaxLevelState = null!;

    [Wired]
    internal Node _isNormalState = null!;

    [Wired]
    internal Image? _sliderLevel;

    protected override void SubscribeUi(SubscriptionHandler handler)
    {
        handler.BindToText(_presenter.Level, _currentLevel);
        handler.BindActivity(_presenter.IsMaxLevel, _isMaxLevelState, _isNormalState);
        handler.Subscribe(_presenter.CurrentPoints, _ => UpdateCurrentPoints());
        handler.Subscribe(_presenter.TotalPoints, _ => UpdateCurrentPoints());
        handler.Subscribe(_presenter.CurrentInfinityPoints, _ => UpdateCurrentPoints());
    }

    protected override void OnEnable() => _presenter.UpdateData();

    private void UpdateCurrentPoints()
    {
        // Once the normal points reach their total, the infinity pair is used: 40 of 100 stays 40
        // and 100 and fills 0.4 of the slider, while 100 of 100 with infinity points at 30 of 200
        // gives 30 and 200 and fills 0.15.
        var (current, total) =
            _presenter.CurrentPoints.Value >= _presenter.TotalPoints.Value
                ? (_presenter.CurrentInfinityPoints.Value, _presenter.InfinityTotalPoints.Value)
                : (_presenter.CurrentPoints.Value, _presenter.TotalPoints.Value);
        _currentPoints?.AddArgs(current, total).Build();
        // Nothing to count towards reads as a full slider.
        if (_sliderLevel is not null)
            _sliderLevel.FillAmount = total > 0 ? (float)current / total : 1;
    }
}
