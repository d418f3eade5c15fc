/*
 * Watches the expansion stage and, while it is the event stage, decides how the player hears of
 * the season. The constructor subscribes to stage changes and handles the current stage at once;
 * HandleStage then either records the season silently, or publishes its end time and brings up the
 * window, directly or through the HUD. Both buttons go back to the previous view before the season
 * is marked as shown, so for an announced season the mark stands for an answer, not for the window
 * having appeared.
 */
using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Expansions;
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Presenters.Hud;
using Quarrin.ViewLayer.PresentersLayer.Corporations;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Rx;

namespace Quarrin.ViewLayer.PresentersLayer.Expansion;

/// <summary>The window that announces a new season's running event.</summary>
public interface IExpansionEventStartPresenter
{
    IReactiveProperty<DateTime> EventEndTime { get; }
    void OnParticipateClick();
    void OnCloseClick();
}

/// <summary>
/// Announces each season's event once; the first season that a profile meets is only recorded. It follows the stage from
/// the start of the scene, so that a season that starts while the window is closed is announced too.
/// </summary>
public sealed class ExpansionEventStartPresenter : IExpansionEventStartPresenter, IDisposable
{
    private readonly IUiViewSwitchService _uiViewSwitchService;
    private readonly IExpansion _expansion;
    private readonly IHudEventHandler _hudEventHandler;
    private readonly ICorporationMainWindowPresenter _corporationMainWindowPresenter;
    private readonly IExpansionEventStartNotificationProvider _notificationProvider;
    private readonly IExpansionEventStartNotificationShownUseCase _shownUseCase;
    private readonly ReactiveProperty<DateTime> _eventEndTime = new(default);
    /// <summary>
    /// Lives as long as this instance. The lasting mark waits for the player's answer, so a season
    /// left unanswered can be announced again by a new instance.
    /// </summary>
    private string? _announcedSeasonId;
    private bool _disposed;

    public ExpansionEventStartPresenter(
        IUiViewSwitchService uiViewSwitchService,
        IExpansion expansion,
        IHudEventHandler hudEventHandler,
        ICorporationMainWindowPresenter corporationMainWindowPresenter,
        IExpansionEventStartNotificationProvider notificationProvider,
        IExpansionEventStartNotificationShownUseCase shownUseCase
    )
    {
        _uiViewSwitchService = uiViewSwitchService;
        _expansion = expansion;
        _hudEventHandler = hudEventHandler;
        _corporationMainWindowPresenter = corporationMainWindowPresenter;
        _notificationProvider = notificationProvider;
        _shownUseCase = shownUseCase;
        expansion.ExpansionStateChangedEvent += OnStageChanged;
        // A stage that is already running raises no change, so it is handled here by hand. The
        // call comes last because HandleStage runs at once up to its first await and reads the
        // fields set above.
        OnStageChanged();
    }

    public IReactiveProperty<DateTime> EventEndTime => _eventEndTime;

    public void OnParticipateClick() => Participate().Forget();

    public void OnCloseClick() => Close().Forget();

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _expansion.ExpansionStateChangedEvent -= OnStageChanged;
    }

    private void OnStageChanged() => HandleStage().Forget();

    private async Task HandleStage()
    {
        if (_expansion.CurrentStage != ExpansionStage.Event)
            return;
        var seasonId = _expansion.Event.SeasonId;
        // A season already announced in this scene waits for the player's answer; a second stage change must not queue it again.
        if (_notificationProvider.IsShown(seasonId) || seasonId == _announcedSeasonId)
            return;
        // The first season is marked without a window, and the return leaves the end time and the
        // announced id untouched.
        if (_notificationProvider.IsFirstEvent)
        {
            await _shownUseCase.MarkShown();
            return;
        }
        _announcedSeasonId = seasonId;
        _eventEndTime.Value = _expansion.Event.EventEnd;
        if (_corporationMainWindowPresenter.IsOpened.Value)
            await _uiViewSwitchService.SwitchTo(ViewStates.ExpansionEventStartWindow);
        else
            _hudEventHandler.PushEvent(new ShowExpansionEventStart());
    }

    private async Task Participate()
    {
        await _uiViewSwitchService.SwitchToPrevious();
        await MarkShown();
        // Asked after the return, since the previous view may itself be the corporation window,
        // which then needs no second switch.
        if (!_corporationMainWindowPresenter.IsOpened.Value)
            await _uiViewSwitchService.SwitchTo(ViewStates.CorporationMainWindow);
    }

    private async Task Close()
    {
        await _uiViewSwitchService.SwitchToPrevious();
        await MarkShown();
    }

    /// <summary>
    /// Asks again at the time of the answer, so a season already marked is not written twice.
    /// </summary>
    private Task MarkShown() =>
        _notificationProvider.IsShown(_expansion.Event.SeasonId) ? Task.CompletedTask : _shownUseCase.MarkShown();
}
