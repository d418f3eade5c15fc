/*
 * Turns the pass state and the count of waiting rewards into the values that the pass's HUD button
 * shows. State and player level changes run one refresh, which also starts or drops the
 * subscription to the reward count, depending on whether the season has progress. Each count that
 * arrives is compared with the badge before the badge is overwritten, and a rise pushes a HUD
 * event. A press is answered according to the pass state at that moment.
 */
using Quarrin.CustomEvents;
using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Presenters.Hud;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Rx;

namespace Quarrin.Presenters.EventPass;

/// <summary>
/// Shows, locks and badges the event pass's HUD button by the pass state, explains a blocked pass with a tip, and opens the window
/// on the current reward. A rise of the waiting rewards after the button has shown once asks the HUD for the new-reward notice.
/// </summary>
public sealed class EventPassHudButtonPresenter : IEventPassHudButtonPresenter, IDisposable
{
    private readonly IGlimraQuarrin _glimra;
    private readonly IUiViewSwitchService _viewSwitch;
    private readonly EventPassCurrentSeasonInfoPresenter _season;
    private readonly IHudEventHandler _hudEvents;
    private readonly IAsyncAssetProperty<Template> _background;
    private readonly IDisposable _stateSubscription;
    private readonly ReactiveProperty<bool> _isButtonVisible = new();
    private readonly ReactiveProperty<bool> _isLocked = new();
    private readonly ReactiveProperty<int> _notificationsCount = new();
    private readonly ReactiveProperty<string?> _passPoint = new();
    /// <summary>
    /// False until the badge has been filled for the first time, by the first count received or by
    /// the button appearing. Until then a count is only a starting value and not a rise.
    /// </summary>
    private bool _countInitialised;
    private IDisposable? _rewardCount;

    public EventPassHudButtonPresenter(
        IGlimraQuarrin glimra,
        IUiViewSwitchService viewSwitch,
        EventPassCurrentSeasonInfoPresenter season,
        IHudEventHandler hudEvents,
        IAsyncAssets assets
    )
    {
        (_glimra, _viewSwitch, _season, _hudEvents) = (glimra, viewSwitch, season, hudEvents);
        _background = assets.Create<Template>(Passes.Current.PassHudBgPrefab);
        // A direct call sets the button up at once, without waiting for a state or level change.
        OnEventStateChanged();
        _stateSubscription = Passes.CurrentState.Subscribe(_ => OnEventStateChanged());
        _glimra.Player.OnLevelChanged += OnEventStateChanged;
    }

    public IReactiveProperty<bool> IsButtonVisible => _isButtonVisible;
    public IReactiveProperty<int> NotificationsCount => _notificationsCount;
    public IReactiveProperty<bool> IsLocked => _isLocked;
    /// <summary>
    /// The season presenter's own property, which it updates on each tick, so no timer is needed
    /// here.
    /// </summary>
    public IReactiveProperty<TimeSpan> TimeToEnd => _season.InfoDto.TimeToEnd;
    public IReactiveProperty<string?> PassPoint => _passPoint;
    public IReactiveProperty<Template?> CurrentBgPrefab => _background;
    public CustomEvent FinishScenarioTooltip { get; } = new();
    public CustomEvent NotConnectedToInternetTooltip { get; } = new();
    public CustomEvent NotEnoughLevelTooltip { get; } = new();
    public CustomEvent<string?> FinishRegionOrdersTooltip { get; } = new();
    public CustomEvent NewRewardAvailable { get; } = new();

    private IEventPasses Passes => _glimra.EventPasses;

    public void OnButtonAppear() => UpdateNotifications();

    /// <summary>
    /// Fires the button's own event; a rise in the count only pushes a HUD event and does not come
    /// here directly.
    /// </summary>
    public void ShowNewRewardNotification() => NewRewardAvailable.Fire();

    public void OpenEventPassWindow() => Open().Forget();

    public void Dispose()
    {
        _stateSubscription.Dispose();
        _glimra.Player.OnLevelChanged -= OnEventStateChanged;
        _rewardCount?.Dispose();
        _background.Dispose();
    }

    private async Task Open()
    {
        switch (Passes.CurrentState.Value)
        {
            case PassState.BlockedByLevel:
                NotEnoughLevelTooltip.Fire();
                break;
            case PassState.BlockedByConnection:
                NotConnectedToInternetTooltip.Fire();
                break;
            case PassState.BlockedByScenario:
                FinishScenarioTooltip.Fire();
                break;
            case PassState.BlockedByRegionOrders:
                // The key is null when the season names no required region.
                FinishRegionOrdersTooltip.Fire(Passes.Current.RequiredRegion?.LocalizationKey);
                break;
            case PassState.InProcess:
                // Raised before the switch, so that the window finds it set when it opens.
                _season.InfoDto.NeedSnapScrollToReward = true;
                await _viewSwitch.SwitchTo(ViewStates.SpecialEventPassWindow);
                break;
            case PassState.NotAvailable
            or PassState.NoSeason
            or PassState.BlockedByTime
            or PassState.Awaiting
            or PassState.Previous:
                break;
            // Below its required level the button is not shown, so nothing can press it.
            default:
                throw new ArgumentOutOfRangeException("passState", Passes.CurrentState.Value, null);
        }
    }

    private void OnEventStateChanged()
    {
        var state = Passes.CurrentState.Value;
        _isButtonVisible.Value = state.IsPassVisible();
        _isLocked.Value = state.IsPassLocked();
        _passPoint.Value = Passes.Current.PassPointCurrency;
        _background.SetAssetName(Passes.Current.PassHudBgPrefab);
        if (Passes.Current.Progress is not { } progress)
        {
            // Cleared as well as disposed, so that the next progress to appear is subscribed to
            // afresh. While a subscription exists, repeated refreshes keep it instead of adding a
            // second, which would handle each count twice.
            _rewardCount?.Dispose();
            _rewardCount = null;
        }
        else
            _rewardCount ??= progress.AvailableRewardsCount.Subscribe(PushAvailableRewardsChangedEvent);
    }

    private void PushAvailableRewardsChangedEvent(int count)
    {
        // With a badge of 2, a count of 3 pushes the event and a count of 1 does not, though both
        // then refresh the badge. The check has to come before the update, which overwrites the
        // old number.
        if (_countInitialised && _notificationsCount.Value < count)
        {
            Log.Info("[PASSES]: Push new reward notification");
            _hudEvents.PushEvent(new ShowEventPassNewRewardNotification());
        }
        UpdateNotifications();
    }

    /// <summary>No season, no badge.</summary>
    private void UpdateNotifications()
    {
        _notificationsCount.Value = Passes.Current.Progress?.AvailableRewardsCount.Value ?? 0;
        _countInitialised = true;
    }
}
