/*
 * Decides when a waiting UI event may take over the region screen and which one goes first. Events
 * come from the queue in the event handler, locks from the shared locker, and the screen flag is
 * set from outside. A push or a lock change runs HandleOpening, which does nothing unless the
 * screen is active and unlocked. Showing a popup clears the flag, so the remaining events wait
 * until the flag is set again and HandleOpening runs.
 */
using Quarrin.Enums;
using Quarrin.Presenters.EventPass;
using Quarrin.Presenters.Rewards;
using Quarrin.Presenters.SeasonPass;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Rx;

namespace Quarrin.Presenters.Hud;

public interface IRegionHudPresenter
{
    IReactiveProperty<bool> IsLocked { get; }
    bool IsScreenActive { get; set; }
    IDisposable Lock();

    /// <summary>Acts on the most urgent waiting event, if the HUD is showing and not locked.</summary>
    void HandleOpening();
}

/// <summary>Opens the queued popups one at a time, whenever the HUD is free.</summary>
public sealed class RegionHudPresenter : IRegionHudPresenter, IDisposable
{
    private readonly IHudEventHandler _eventHandler;
    private readonly IUiViewSwitchService _uiView;
    private readonly ISeasonPassAnalytics _analyticsService;
    private readonly Lazy<IEventPassHudButtonPresenter> _eventPassHudButtonPresenter;
    private readonly Lazy<IRewardPresenter> _rewardPresenter;
    private readonly IRegionHudLocker _regionHudLocker;
    private readonly IDisposable _disposable;

    public RegionHudPresenter(
        IHudEventHandler eventHandler,
        IUiViewSwitchService uiView,
        ISeasonPassAnalytics analyticsService,
        Lazy<IEventPassHudButtonPresenter> eventPassHudButtonPresenter,
        Lazy<IRewardPresenter> rewardPresenter,
        IRegionHudLocker regionHudLocker
    )
    {
        _eventHandler = eventHandler;
        _uiView = uiView;
        _analyticsService = analyticsService;
        _eventPassHudButtonPresenter = eventPassHudButtonPresenter;
        _rewardPresenter = rewardPresenter;
        _regionHudLocker = regionHudLocker;
        // The handler enqueues an event before it fires, so HandleOpening already finds it.
        // Dispose must undo both this subscription and the one below.
        _disposable = eventHandler.EventPushed.Subscribe(HandleOpening);
        IsLocked.OnChange += HandleOpening;
    }

    public IReactiveProperty<bool> IsLocked => _regionHudLocker.IsLocked;
    /// <summary>
    /// Setting this to true opens nothing by itself: waiting events move on at the next push, lock
    /// change or call of HandleOpening.
    /// </summary>
    public bool IsScreenActive { get; set; }

    public IDisposable Lock() => _regionHudLocker.Lock();

    public void HandleOpening()
    {
        if (!IsScreenActive || IsLocked.Value)
            return;

        // The order of the branches is the priority, and a single event is taken per call. With a
        // season pass end and an event pass start waiting, the first call opens the end popup and
        // the start stays queued.
        if (_eventHandler.Get<ShowDailyRewardOnStart>() is { } dailyReward)
            LeaveScreen(dailyReward.Show).Forget();
        else if (Take<ShowBattlePassEnd>())
            Open(ViewStates.BattlePassEndPopup);
        else if (Take<ShowSeasonPassEnd>())
        {
            Open(ViewStates.SeasonPassEndPopup);
            _analyticsService.SendSeasonPassEnded();
        }
        else if (Take<ShowEventPassEnd>())
            Open(ViewStates.EventPassFinishedWindow);
        else if (Take<ShowSeasonPassStart>())
        {
            Open(ViewStates.SeasonPassStartPopup);
            _analyticsService.SendSeasonPassStarted();
        }
        else if (Take<ShowEventPassStart>())
            Open(ViewStates.EventPassStartedWindow);
        else if (Take<ShowExpansionEventStart>())
            Open(ViewStates.ExpansionEventStartWindow);
        else if (Take<ShowExpansionEventFinish>())
            Open(ViewStates.ExpansionFinishPopup);
        else if (Take<ShowEventPassNewRewardNotification>())
            _eventPassHudButtonPresenter.Value.ShowNewRewardNotification();
        else if (Take<ShowUnclaimedRewards>())
            _rewardPresenter.Value.ShowUnclaimedRewards().Forget();
    }

    public void Dispose()
    {
        _disposable.Dispose();
        IsLocked.OnChange -= HandleOpening;
    }

    /// <summary>
    /// Removes the event from the queue as well as testing for it, so a true answer must be acted
    /// on or the event is lost.
    /// </summary>
    private bool Take<T>()
        where T : BaseUiEvent => _eventHandler.Get<T>() is not null;

    private void Open(ViewStates state) => LeaveScreen(() => _uiView.SwitchTo(state)).Forget();

    private async Task LeaveScreen(Func<Task> show)
    {
        // Cleared before the first await, thus before HandleOpening returns, so that an event
        // pushed while the popup is opening stays in the queue.
        IsScreenActive = false;
        await show();
    }
}
