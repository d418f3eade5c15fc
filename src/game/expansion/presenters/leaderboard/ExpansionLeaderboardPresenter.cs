/*
 * Feeds the leaderboard popup of the running event and handles its clicks. Each leaderboard update
 * runs both builders over the two lists kept here, so the rows stay current whether or not the
 * popup is open. The end time and the league come from other presenters' objects and are passed
 * through. A click on a row opens the own clan's window directly or loads another clan's details
 * first. The popup forces itself closed when the clan is lost or the stage leaves Event.
 */
using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.Corporations;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Rx;
using Tolvek.Rx.Collections;
using ZezUza.Extensions;

namespace Quarrin.ViewLayer.PresentersLayer.Expansion;

/// <summary>The standings of the running event's league.</summary>
public interface IExpansionLeaderboardPresenter : ICorporationWindowPresenter
{
    IReactiveProperty<DateTime> EventEndTime { get; }
    IReactiveProperty<Sprite?> LeagueIcon { get; }
    IReactiveProperty<string> LeagueName { get; }
    IReactiveCollection<ExpansionLeaderboardRecordDto> Corporations { get; }
    IReactiveCollection<ExpansionRewardDto> Rewards { get; }
    void OnRecordClick(string corporationId);
    void OnCloseClick();
}

/// <summary>
/// Owns the clan and reward rows, from the first fill in the constructor until OnDispose.
/// </summary>
public sealed class ExpansionLeaderboardPresenter : ExpansionWindowPresenter, IExpansionLeaderboardPresenter
{
    private readonly IGlimraQuarrin _glimraQuarrin;
    private readonly ExpansionEventInfoFactory _infoFactory;
    private readonly SelfCorporationPresenter _selfCorporationPresenter;
    private readonly IGetCorporationInfoUseCase _getCorporationInfoUseCase;
    private readonly ICorporationLoaderPresenter _loaderPresenter;
    private readonly ICorporationInfoWindowPresenter _infoWindowPresenter;
    private readonly ExpansionRewardBuilder _rewardBuilder;
    private readonly ExpansionLeaderboardBuilder _leaderboardBuilder;
    private readonly ReactiveList<ExpansionLeaderboardRecordDto> _corporations = [];
    private readonly ReactiveList<ExpansionRewardDto> _rewards = [];
    private bool _disposed;

    public ExpansionLeaderboardPresenter(
        IGlimraQuarrin glimraQuarrin,
        ICorporationAsyncActionSecureRunner runner,
        IUiViewSwitchService uiViewSwitchService,
        ExpansionEventInfoFactory infoFactory,
        SelfCorporationPresenter selfCorporationPresenter,
        IGetCorporationInfoUseCase getCorporationInfoUseCase,
        ICorporationLoaderPresenter loaderPresenter,
        ICorporationInfoWindowPresenter infoWindowPresenter,
        ExpansionRewardBuilder rewardBuilder,
        ExpansionLeaderboardBuilder leaderboardBuilder
    )
        : base(glimraQuarrin, runner, uiViewSwitchService)
    {
        _glimraQuarrin = glimraQuarrin;
        _infoFactory = infoFactory;
        _selfCorporationPresenter = selfCorporationPresenter;
        _getCorporationInfoUseCase = getCorporationInfoUseCase;
        _loaderPresenter = loaderPresenter;
        _infoWindowPresenter = infoWindowPresenter;
        _rewardBuilder = rewardBuilder;
        _leaderboardBuilder = leaderboardBuilder;
        glimraQuarrin.Expansion.Event.Leaderboard.UpdateEvent += OnLeaderboardUpdate;
        // Fills both lists from the standings already present, since the event reports later
        // updates.
        OnLeaderboardUpdate();
    }

    public IReactiveProperty<DateTime> EventEndTime => _infoFactory.ExpansionTimerDto.EventTimer;
    /// <summary>
    /// Belongs to the player's clan dto, so it follows that object's changes and is not released in
    /// OnDispose.
    /// </summary>
    public IReactiveProperty<Sprite?> LeagueIcon => _selfCorporationPresenter.PlayerCorporationDto.LeagueIcon;
    public IReactiveProperty<string> LeagueName => _selfCorporationPresenter.PlayerCorporationDto.LeagueName;
    public IReactiveCollection<ExpansionLeaderboardRecordDto> Corporations => _corporations;
    public IReactiveCollection<ExpansionRewardDto> Rewards => _rewards;

    protected override ViewStates ViewState => ViewStates.ExpansionLeaderboardPopup;

    public void OnRecordClick(string corporationId)
    {
        // The own clan has a window of its own and needs no request here. With no own clan the
        // pattern fails, and the id is treated as another clan's.
        if (_glimraQuarrin.Corporations.MyCorporation is { } own && own.Id == corporationId)
            Launch(
                Run(_ => UiViewSwitchService.SwitchTo(ViewStates.MyCorporationInfoWindow), "OpenMyCorporationInfoWindow_Secure")
            );
        else
            Launch(OpenCorporationInfoWindow(corporationId));
    }

    public void OnCloseClick() => Close().Forget();

    protected override void OnEnter()
    {
        base.OnEnter();
        // Both conditions must hold on entry; after that, each is watched by its own override
        // below.
        if (MyCorporation is null || ExpansionStage != ExpansionStage.Event)
            ForceLeave();
    }

    protected override void OnMyCorporationChange()
    {
        base.OnMyCorporationChange();
        if (MyCorporation is null)
            ForceLeave();
    }

    protected override void OnExpansionStateChanged()
    {
        // Only the stage is tested, as losing the clan is handled in OnMyCorporationChange.
        if (ExpansionStage != ExpansionStage.Event)
            ForceLeave();
    }

    protected override void OnDispose()
    {
        // A repeated call returns here, so rows are not disposed twice.
        if (_disposed)
            return;
        _disposed = true;
        // Unsubscribed before the rows are disposed, so a later update cannot write into them.
        _glimraQuarrin.Expansion.Event.Leaderboard.UpdateEvent -= OnLeaderboardUpdate;
        foreach (var record in _corporations)
            record.Dispose();
        foreach (var reward in _rewards)
            reward.Dispose();
    }

    private void OnLeaderboardUpdate()
    {
        var leaderboard = _glimraQuarrin.Expansion.Event.Leaderboard;
        // The place returned by the builder is not needed: each row carries its own place and its
        // mark for the player's clan.
        _leaderboardBuilder.Build(_corporations, leaderboard.CorporationRatings);
        _rewardBuilder.BuildRewards(_rewards, leaderboard.Rewards);
    }

    private async Task OpenCorporationInfoWindow(string corporationId)
    {
        var completed = await Run(
            async token =>
            {
                // The loader covers the request and the filling of the info window, and closes
                // before the switch, or when the request fails.
                using (_loaderPresenter.Open())
                {
                    var info = await _getCorporationInfoUseCase.GetCorporationInfo(corporationId).WaitForComplete(token);
                    // The data is handed over before the switch, so the window opens on the clan
                    // that was clicked and not on what was there earlier.
                    _infoWindowPresenter.Update(info);
                }
                await UiViewSwitchService.SwitchTo(ViewStates.CorporationInfoWindow);
            },
            "OpenCorporationInfoWindow_Secure"
        );
        // When Run reports that the action did not complete, the player is taken to the default
        // state instead of staying on the leaderboard.
        if (!completed)
            await UiViewSwitchService.SwitchToDefault();
    }

    private async Task Close()
    {
        Log.Info("[EXPANSION] Player leave leaderboard window");
        // Goes back to whichever state came before the popup, not to a fixed window.
        await UiViewSwitchService.SwitchToPrevious();
    }
}
