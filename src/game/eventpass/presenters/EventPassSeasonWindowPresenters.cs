/*
 * Runs the windows around a season: its start, its end, its instruction and the completed story of
 * its region. The start and end presenters watch the pass state and push a HUD event when their
 * window is due; they do not open it themselves. Closing either runs a use case first and then
 * moves the player on through stations, regions or views. The instruction popup keeps its prefab
 * in step with the season, while the story popup is shown on request and returns a task that ends
 * once the popup has been closed.
 */
using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Passes.UseCases;
using Quarrin.Presenters.Hud;
using Quarrin.Presenters.Orders;
using Quarrin.Presenters.Rewards;
using Quarrin.Presenters.Stations;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.RegionPresenter;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Rx;

namespace Quarrin.Presenters.EventPass;

public interface IEventPassStartedWindowPresenter
{
    EventPassSeasonInfoDto SeasonInfo { get; }
    IReactiveProperty<string?> EventId { get; }
    void Close();
}

public interface IEventPassFinishedWindowPresenter
{
    IReactiveProperty<Sprite?> ArtSprite { get; }
    IReactiveProperty<string?> SeasonName { get; }
    IReactiveProperty<string?> EventId { get; }
    void Close();
}

public interface IEventPassInstructionPopupPresenter
{
    IReactiveProperty<Template?> Prefab { get; }
    void Close();
}

/// <summary>Announces a running season once; closing it marks the start shown and takes the player into the event's region.</summary>
public sealed class EventPassStartedWindowPresenter : IEventPassStartedWindowPresenter, IDisposable
{
    private const string Source = "event_pass_started";

    private readonly IUiViewSwitchService _viewSwitch;
    private readonly IEventPasses _passes;
    private readonly IHudEventHandler _hudEvents;
    private readonly IStartPassUseCase _start;
    private readonly IRegionPresenter _regions;
    private readonly StationPresenter _station;
    private readonly IDisposable _subscription;
    private readonly ReactiveProperty<string?> _eventId = new();

    public EventPassStartedWindowPresenter(
        IUiViewSwitchService viewSwitch,
        EventPassCurrentSeasonInfoPresenter season,
        IGlimraQuarrin glimra,
        IHudEventHandler hudEvents,
        IStartPassUseCase start,
        IRegionPresenter regions,
        StationPresenter station
    )
    {
        (_viewSwitch, _passes, _hudEvents, _start, _regions, _station) = (
            viewSwitch,
            glimra.EventPasses,
            hudEvents,
            start,
            regions,
            station
        );
        // Shared with the season presenter, which fills and disposes it, so Dispose here leaves it
        // alone.
        SeasonInfo = season.InfoDto;
        _subscription = _passes.CurrentState.Subscribe(_ => HandleChange());
    }

    public EventPassSeasonInfoDto SeasonInfo { get; }
    public IReactiveProperty<string?> EventId => _eventId;

    public void Close() => Closing().Forget();

    public void Dispose() => _subscription.Dispose();

    private void HandleChange()
    {
        _eventId.Value = _passes.Current.Id;
        // Checked on each state change, so a running season can be announced again until
        // StartShown is set.
        if (_passes.CurrentState.Value == PassState.InProcess && !_passes.Current.StartShown)
            _hudEvents.PushEvent(new ShowEventPassStart());
    }

    /// <summary>
    /// The start use case runs before any navigation, and the view history is dropped before the
    /// player is moved. State and region are read only after those awaits, since either may have
    /// changed meanwhile; without a running season or an event region the player lands on the
    /// default view.
    /// </summary>
    private async Task Closing()
    {
        await _start.Execute();
        _viewSwitch.ClearHistory();
        await _station.ExitFromStation(Source);
        if (_passes.CurrentState.Value == PassState.InProcess && _passes.Current.RegionOfEvent is { } region)
            await _regions.EnterToRegion(region.Id);
        else
            await _viewSwitch.SwitchToDefault();
    }
}

/// <summary>Announces a finished season; closing it settles the season and shows what it left, the compensation among it.</summary>
public sealed class EventPassFinishedWindowPresenter : IEventPassFinishedWindowPresenter, IDisposable
{
    private const string Source = "event_pass_finished";

    private readonly IEventPasses _passes;
    private readonly IHudEventHandler _hudEvents;
    private readonly IFinishPassUseCase _finish;
    private readonly IRewardPresenter _rewards;
    private readonly IRegionHudPresenter _hud;
    private readonly IRegionPresenter _regions;
    private readonly StationPresenter _station;
    private readonly IAsyncAssetProperty<Sprite> _art;
    private readonly IDisposable _stateSubscription;
    private readonly ReactiveProperty<string?> _seasonName = new();
    private readonly ReactiveProperty<string?> _eventId = new();

    public EventPassFinishedWindowPresenter(
        IAsyncAssets assets,
        IGlimraQuarrin glimra,
        IHudEventHandler hudEvents,
        IFinishPassUseCase finish,
        IRewardPresenter rewards,
        IRegionHudPresenter hud,
        IRegionPresenter regions,
        StationPresenter station
    )
    {
        (_passes, _hudEvents, _finish, _rewards, _hud, _regions, _station) = (
            glimra.EventPasses,
            hudEvents,
            finish,
            rewards,
            hud,
            regions,
            station
        );
        _art = assets.Create<Sprite>(null);
        _passes.Previous.Changed += OnInfoChanged;
        // Called once by hand, because the previous season may have been filled before this
        // subscription and would raise no event for it.
        OnInfoChanged();
        _stateSubscription = _passes.CurrentState.Subscribe(OnCurrentStateChanged);
    }

    public IReactiveProperty<Sprite?> ArtSprite => _art;
    public IReactiveProperty<string?> SeasonName => _seasonName;
    public IReactiveProperty<string?> EventId => _eventId;

    public void Close() => Closing().Forget();

    public void Dispose()
    {
        _passes.Previous.Changed -= OnInfoChanged;
        _stateSubscription.Dispose();
        _art.Dispose();
    }

    private void OnInfoChanged()
    {
        _seasonName.Value = _passes.Previous.Name;
        _eventId.Value = _passes.Current.Id;
        _art.SetAssetName(_passes.Previous.BgArtPath);
    }

    private void OnCurrentStateChanged(PassState state)
    {
        if (state == PassState.Previous)
            _hudEvents.PushEvent(new ShowEventPassEnd());
    }

    private async Task Closing()
    {
        // Holds the HUD lock over all four steps and releases it even if one of them throws.
        using (_hud.Lock())
        {
            // Comes first because settling the season can leave rewards behind, which the last
            // step shows once the player is back in the region and out of the station.
            await _finish.Execute();
            await _regions.EnterToCurrentActiveRegion();
            await _station.ExitFromStation(Source);
            await _rewards.ShowUnclaimedRewards();
        }
    }
}

/// <summary>The season's own instruction, opened from the event window.</summary>
public sealed class EventPassInstructionPopupPresenter : IEventPassInstructionPopupPresenter, IDisposable
{
    private readonly IAsyncAssetProperty<Template> _prefab;
    private readonly IUiViewSwitchService _viewSwitch;
    private readonly IEventPasses _passes;
    private readonly IDisposable _subscription;

    public EventPassInstructionPopupPresenter(IAsyncAssets assets, IUiViewSwitchService viewSwitch, IGlimraQuarrin glimra)
    {
        (_prefab, _viewSwitch, _passes) = (assets.Create<Template>(null), viewSwitch, glimra.EventPasses);
        _subscription = _passes.CurrentState.Subscribe(_ => HandleChange());
    }

    public IReactiveProperty<Template?> Prefab => _prefab;

    public void Close() => _viewSwitch.SwitchToPrevious().Forget();

    public void Dispose()
    {
        _subscription.Dispose();
        _prefab.Dispose();
    }

    private void HandleChange()
    {
        // While the pass is not visible, the prefab already set stays as it is.
        if (_passes.CurrentState.Value.IsPassVisible())
            _prefab.SetAssetName(_passes.Current.InstructionPrefabPath);
    }
}

/// <summary>Tells, after a delivery, that the event region's story is complete; the delivery waits until it is closed.</summary>
public sealed class EventPassCompletedStoryPopupPresenter(IUiViewSwitchService viewSwitch, IGlimraQuarrin glimra)
    : IEventPassCompletedStoryPopupPresenter
{
    /// <summary>
    /// Serves as a closed flag for the popup shown last; no work is cancelled through it.
    /// </summary>
    private CancellationTokenSource? _shown;

    /// <summary>
    /// Shows the popup only if the season has an event region, its progress has reached 1 and the
    /// player is in it. Otherwise a completed task comes back and the delivery goes on at once; a
    /// progress of 0, for example, opens nothing.
    /// </summary>
    public Task Show()
    {
        if (
            glimra.EventPasses.Current.RegionOfEvent is not { } region
            || region.Progress.Value < 1
            || glimra.Regions.CurrentRegion.Id != region.Id
        )
            return Task.CompletedTask;
        // The wait holds its own local source, so it depends on the popup opened by this call and
        // not on whatever the field holds later.
        var shown = new CancellationTokenSource();
        _shown = shown;
        // Not awaited: the returned task follows the closing of the popup, not its opening.
        viewSwitch.SwitchTo(ViewStates.EventPassCompletedStoryPopup).Forget();
        return Wait.Until(() => shown.IsCancellationRequested);
    }

    public void Close() => Closing().Forget();

    private async Task Closing()
    {
        Log.Info("[EVENT PASS CHRISTMAS] Close completed story popup clicked");
        await viewSwitch.SwitchToPrevious();
        // The waiting delivery is released only after the switch back has completed. The null
        // check covers a close without an earlier Show.
        _shown?.Cancel();
    }
}
