/*
 * Carries a season's result from the expansion model to the player. A stage change, or
 * construction itself, leads to HandleStage, which fills the bound values and then waits for a
 * screen where the result may appear: the clan's main window or the default state. A notice with
 * results opens the finish popup or queues a HUD event, and closing the popup marks the notice as
 * shown and moves on to the rewards. A notice without results is marked at once and leads straight
 * to the rewards. Dispose stops listening and cancels a wait that is still running.
 */
using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Expansions;
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Presenters.Hud;
using Quarrin.Presenters.Rewards;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Corporations;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Rx;
using Tolvek.Rx.Collections;
using ZezUza.Extensions;

namespace Quarrin.ViewLayer.PresentersLayer.Expansion;

/// <summary>The end of a season: the clan's place, its new league and the final standings.</summary>
public interface IExpansionFinishPresenter
{
    IReactiveProperty<int> Place { get; }
    IReactiveProperty<Sprite?> NewLeagueIcon { get; }
    IReactiveProperty<string> NewLeagueName { get; }
    IReactiveCollection<ExpansionLeaderboardRecordDto> Corporations { get; }
    /// <summary>
    /// Returns at once; marking the notice, leaving the popup and showing the rewards go on in the
    /// background.
    /// </summary>
    void ClosePreview();
    void OnCorporationClick(string corporationId);
}

/// <summary>
/// Brings a season's result to the player once, in the clan window or on the HUD, and then its rewards. It must exist from
/// the start of the scene, since it is what notices a result that waits.
/// </summary>
public sealed class ExpansionFinishPresenter : IExpansionFinishPresenter, IDisposable
{
    private readonly IExpansion _expansion;
    private readonly IUiViewSwitchService _uiViewSwitchService;
    private readonly IExpansionEventFinishNotificationProvider _notificationProvider;
    private readonly IExpansionEventFinishNotificationShownUseCase _shownUseCase;
    private readonly ICorporationInfoPresentationService _corporationInfoPresentationService;
    private readonly ICorporationDataProvider _corporationDataProvider;
    private readonly ExpansionLeaderboardBuilder _leaderboardBuilder;
    private readonly IHudEventHandler _hudEventHandler;
    private readonly IRewardPresenter _rewardPresenter;
    private readonly IRegionHudPresenter _regionHudPresenter;
    private readonly ReactiveProperty<int> _place = new(0);
    private readonly ReactiveProperty<string> _newLeagueName = new("");
    /// <summary>
    /// Filled and trimmed by the leaderboard builder; the rows left in it are disposed with this
    /// presenter.
    /// </summary>
    private readonly ReactiveList<ExpansionLeaderboardRecordDto> _corporations = [];
    private readonly CancellationTokenSource _cancellation = new();
    private readonly IAsyncAssetProperty<Sprite> _newLeagueIcon;
    /// <summary>
    /// The last notice taken up, compared by reference and not cleared afterwards. A different
    /// object therefore counts as a new result, even with equal content.
    /// </summary>
    private ISeasonFinishNotificationModel? _showing;
    private bool _disposed;

    public ExpansionFinishPresenter(
        IExpansion expansion,
        IUiViewSwitchService uiViewSwitchService,
        IAsyncAssets asyncAssets,
        IExpansionEventFinishNotificationProvider notificationProvider,
        IExpansionEventFinishNotificationShownUseCase shownUseCase,
        ICorporationInfoPresentationService corporationInfoPresentationService,
        ICorporationDataProvider corporationDataProvider,
        ExpansionLeaderboardBuilder leaderboardBuilder,
        IHudEventHandler hudEventHandler,
        IRewardPresenter rewardPresenter,
        IRegionHudPresenter regionHudPresenter
    )
    {
        _expansion = expansion;
        _uiViewSwitchService = uiViewSwitchService;
        _notificationProvider = notificationProvider;
        _shownUseCase = shownUseCase;
        _corporationInfoPresentationService = corporationInfoPresentationService;
        _corporationDataProvider = corporationDataProvider;
        _leaderboardBuilder = leaderboardBuilder;
        _hudEventHandler = hudEventHandler;
        _rewardPresenter = rewardPresenter;
        _regionHudPresenter = regionHudPresenter;
        _newLeagueIcon = asyncAssets.Create<Sprite>(null);
        expansion.ExpansionStateChangedEvent += OnStageChanged;
        // A result may already be waiting when this object is made, and no event would announce
        // it, so the current stage is handled straight away.
        OnStageChanged();
    }

    public IReactiveProperty<int> Place => _place;
    public IReactiveProperty<Sprite?> NewLeagueIcon => _newLeagueIcon;
    public IReactiveProperty<string> NewLeagueName => _newLeagueName;
    public IReactiveCollection<ExpansionLeaderboardRecordDto> Corporations => _corporations;

    public void ClosePreview() => Continue().Forget();

    public void OnCorporationClick(string corporationId) =>
        _corporationInfoPresentationService
            .OpenCorporationInfo(corporationId, token => _corporationDataProvider.CorporationMenu().WaitForComplete(token))
            .Forget();

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _newLeagueIcon.Dispose();
        _expansion.ExpansionStateChangedEvent -= OnStageChanged;
        foreach (var record in _corporations)
            record.Dispose();
        // Ends a pending wait for a suitable screen. The resulting OperationCanceledException is
        // swallowed in HandleStage, so nothing is shown after disposal.
        _cancellation.Cancel();
        _cancellation.Dispose();
    }

    private void OnStageChanged() => HandleStage().Forget();

    private async Task HandleStage()
    {
        // Nothing to do before the stage is known or once the notice has been marked as shown.
        if (_expansion.CurrentStage == ExpansionStage.Undefined || _notificationProvider.IsShown)
            return;
        var notice = _expansion.SeasonFinishNotification;
        // One result is brought to the player once, however many stage changes come while it waits.
        if (notice is null || ReferenceEquals(notice, _showing))
            return;
        // Set before the first await. A stage change that arrives during the screen wait then
        // stops at the check above, instead of starting a second wait and a second popup.
        _showing = notice;
        try
        {
            if (notice.Results is { } results)
            {
                _place.Value = results.Place;
                // A league that the catalogue does not know shows neither icon nor name.
                _newLeagueIcon.SetAssetName(string.IsNullOrEmpty(results.ToLeague?.IconPath) ? null : results.ToLeague.IconPath);
                _newLeagueName.Value = results.ToLeague?.LocalizationName ?? "";
                // The returned place is not used, because the clan's place comes from the results
                // themselves.
                _leaderboardBuilder.Build(_corporations, results.Leaderboard.CorporationRatings);
                await ShowFinish();
            }
            else
            {
                // There is no finish popup on this branch, so no ClosePreview will mark the
                // notice; it is marked here, before the rewards.
                await _shownUseCase.MarkShown();
                await ShowCompensation();
            }
        }
        catch (OperationCanceledException) { }
    }

    /// <summary>
    /// Completes on either of two screens. Both callers then look at the current state again to
    /// learn which one it was.
    /// </summary>
    private async Task WaitForSuitableScreen() =>
        await Wait.Until(
            () =>
                _uiViewSwitchService.CurrentStateId == nameof(ViewStates.CorporationMainWindow)
                || _uiViewSwitchService.IsOnDefaultState,
            _cancellation.Token
        );

    private async Task ShowFinish()
    {
        await WaitForSuitableScreen();
        // From the clan's main window the popup opens directly. On the default state the HUD's
        // event handler receives the request and the popup is not opened from here.
        if (_uiViewSwitchService.CurrentStateId == nameof(ViewStates.CorporationMainWindow))
            await _uiViewSwitchService.SwitchTo(ViewStates.ExpansionFinishPopup);
        else
            _hudEventHandler.PushEvent(new ShowExpansionEventFinish());
    }

    private async Task ShowCompensation()
    {
        await WaitForSuitableScreen();
        if (_uiViewSwitchService.CurrentStateId == nameof(ViewStates.CorporationMainWindow))
            await _rewardPresenter.ShowUnclaimedRewards();
        else
            _hudEventHandler.PushEvent(new ShowUnclaimedRewards());
    }

    private async Task Continue()
    {
        // Held to the end of the method, so the HUD stays locked through the marking, the switch
        // back and the showing of rewards, and is released even if one of them throws.
        using var hudLock = _regionHudPresenter.Lock();
        // The popup closes whatever the marking answers: a popup that cannot be left is worse than a notice marked twice.
        try
        {
            // Skips the call when the notice has been marked already, for instance by an earlier
            // close.
            if (!_notificationProvider.IsShown)
                await _shownUseCase.MarkShown();
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Log.Exception(exception);
        }
        // The popup is left first and the switch awaited, so the rewards are asked for from the
        // screen the player returns to.
        await _uiViewSwitchService.SwitchToPrevious();
        await _rewardPresenter.ShowUnclaimedRewards();
    }
}
