/*
 * Supplies two clan window panels shown between seasons, both fed by the last event's leaderboard.
 * Each presenter subscribes its Rebuild to the leaderboard's UpdateEvent in the constructor and
 * then calls it once, so the lists are filled before the view binds. Rebuild passes the
 * presenter's own reactive lists to the shared builders, which fill them in place; the view keeps
 * the same collection objects throughout. The presenters own the rows in those lists, so Dispose
 * first detaches Rebuild and then disposes the rows. The clan header, help and countdown come from
 * the base class.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.Corporations;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Rx;
using Tolvek.Rx.Collections;
using ZezUza.Extensions;

namespace Quarrin.ViewLayer.PresentersLayer.Expansion;

public interface IExpansionAwaitNotParticipateWindowPresenter : IExpansionInCorporationMainWindowStatePresenter
{
    IReactiveCollection<ExpansionRewardDto> Rewards { get; }
}

/// <summary>Waiting for the next season after one in which no clan of the league was ranked: the season's rewards.</summary>
public sealed class ExpansionAwaitNotParticipateWindowPresenter
    : BaseInCorporationWindowPresenter,
        IExpansionAwaitNotParticipateWindowPresenter,
        IDisposable
{
    private readonly IExpansion _expansion;
    private readonly ExpansionRewardBuilder _rewardBuilder;
    private readonly ReactiveList<ExpansionRewardDto> _rewards = [];
    private bool _disposed;

    public ExpansionAwaitNotParticipateWindowPresenter(
        SelfCorporationPresenter selfCorporationPresenter,
        ExpansionEventInfoFactory infoFactory,
        IUiViewSwitchService uiViewSwitchService,
        ICorporationMainWindowPresenter corporationMainWindowPresenter,
        IGlimraQuarrin glimraQuarrin,
        ExpansionRewardBuilder rewardBuilder
    )
        : base(selfCorporationPresenter, infoFactory, uiViewSwitchService, corporationMainWindowPresenter)
    {
        _expansion = glimraQuarrin.Expansion;
        _rewardBuilder = rewardBuilder;
        // Rebuilt on every update of the last standings: built only once, the list would keep an earlier season's rewards.
        glimraQuarrin.Expansion.LastEventLeaderboard.UpdateEvent += Rebuild;
        // The event reports only later updates, so the first content has to be built by hand.
        Rebuild();
    }

    public IReactiveCollection<ExpansionRewardDto> Rewards => _rewards;

    public void Dispose()
    {
        // A repeated call returns here, so the rows are not disposed a second time.
        if (_disposed)
            return;
        _disposed = true;
        // Detach before disposing the rows; otherwise a later update would make the builder work
        // on a list whose rows are already disposed.
        _expansion.LastEventLeaderboard.UpdateEvent -= Rebuild;
        foreach (var reward in _rewards)
            reward.Dispose();
    }

    /// <summary>
    /// Hands the builder the existing list to refill, so whoever holds Rewards stays bound to the
    /// same collection.
    /// </summary>
    private void Rebuild() => _rewardBuilder.BuildRewards(_rewards, _expansion.LastEventLeaderboard.Rewards);
}

public interface IExpansionAwaitSeasonWindowPresenter : IExpansionInCorporationMainWindowStatePresenter
{
    IReactiveCollection<ExpansionRewardDto> Rewards { get; }
    IReactiveCollection<ExpansionLeaderboardRecordDto> Corporations { get; }
    /// <summary>
    /// Holds 0 while the last leaderboard has no ratings; otherwise it is the number returned by
    /// the leaderboard builder.
    /// </summary>
    IReactiveProperty<int> LastSeasonPlace { get; }
    void OnCorporationClick(string corporationId);
}

/// <summary>Waiting for the next season after a ranked one: the last standings, the own place and the rewards.</summary>
public sealed class ExpansionAwaitSeasonWindowPresenter
    : BaseInCorporationWindowPresenter,
        IExpansionAwaitSeasonWindowPresenter,
        IDisposable
{
    private readonly IExpansion _expansion;
    private readonly ExpansionRewardBuilder _rewardBuilder;
    private readonly ExpansionLeaderboardBuilder _leaderboardBuilder;
    private readonly ICorporationInfoPresentationService _corporationInfoPresentationService;
    private readonly ICorporationDataProvider _corporationDataProvider;
    private readonly ReactiveList<ExpansionRewardDto> _rewards = [];
    private readonly ReactiveList<ExpansionLeaderboardRecordDto> _corporations = [];
    /// <summary>
    /// Starts at 0, the same value Rebuild writes when there are no standings, so the two states
    /// look alike to the view.
    /// </summary>
    private readonly ReactiveProperty<int> _lastSeasonPlace = new(0);
    private bool _disposed;

    public ExpansionAwaitSeasonWindowPresenter(
        SelfCorporationPresenter selfCorporationPresenter,
        ExpansionEventInfoFactory infoFactory,
        IUiViewSwitchService uiViewSwitchService,
        ICorporationMainWindowPresenter corporationMainWindowPresenter,
        IGlimraQuarrin glimraQuarrin,
        ExpansionRewardBuilder rewardBuilder,
        ExpansionLeaderboardBuilder leaderboardBuilder,
        ICorporationInfoPresentationService corporationInfoPresentationService,
        ICorporationDataProvider corporationDataProvider
    )
        : base(selfCorporationPresenter, infoFactory, uiViewSwitchService, corporationMainWindowPresenter)
    {
        _expansion = glimraQuarrin.Expansion;
        _rewardBuilder = rewardBuilder;
        _leaderboardBuilder = leaderboardBuilder;
        _corporationInfoPresentationService = corporationInfoPresentationService;
        _corporationDataProvider = corporationDataProvider;
        // Subscribed only after the builders are assigned, because Rebuild uses both of them.
        _expansion.LastEventLeaderboard.UpdateEvent += Rebuild;
        Rebuild();
    }

    public IReactiveCollection<ExpansionRewardDto> Rewards => _rewards;
    public IReactiveCollection<ExpansionLeaderboardRecordDto> Corporations => _corporations;
    public IReactiveProperty<int> LastSeasonPlace => _lastSeasonPlace;

    /// <summary>
    /// Starts the opening without waiting for it. The clan data request is passed as a delegate, so
    /// nothing is fetched here: the request begins when the service invokes the delegate, and it
    /// waits under the token the service supplies.
    /// </summary>
    public void OnCorporationClick(string corporationId) =>
        _corporationInfoPresentationService
            .OpenCorporationInfo(corporationId, token => _corporationDataProvider.CorporationMenu().WaitForComplete(token))
            .Forget();

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        // Must come before the two loops, so that no update refills the lists while or after their
        // rows are disposed.
        _expansion.LastEventLeaderboard.UpdateEvent -= Rebuild;
        foreach (var record in _corporations)
            record.Dispose();
        foreach (var reward in _rewards)
            reward.Dispose();
    }

    /// <summary>
    /// Refreshes three outputs together from one leaderboard: rewards, standings and own place.
    /// Both branches write all three, so nothing from an earlier leaderboard survives an update.
    /// </summary>
    private void Rebuild()
    {
        var leaderboard = _expansion.LastEventLeaderboard;
        // Having at least one rating is what counts as a ranked season here. With none, the code
        // below resets the panel instead of showing rewards without standings.
        if (leaderboard.CorporationRatings.Count > 0)
        {
            _rewardBuilder.BuildRewards(_rewards, leaderboard.Rewards);
            // One call does two jobs: it fills the list of rows and returns the place to show.
            _lastSeasonPlace.Value = _leaderboardBuilder.Build(_corporations, leaderboard.CorporationRatings);
            return;
        }
        _lastSeasonPlace.Value = 0;
        // The cast gives the null a static type, which decides the BuildRewards overload the
        // compiler binds to. Keep it when editing this call.
        _rewardBuilder.BuildRewards(_rewards, (IExpansionSeasonRewardsModel?)null);
        // The returned place is ignored, as 0 has already been set above.
        _leaderboardBuilder.Build(_corporations, []);
    }
}
