/*
 * Shows a league's standings in a popup while the event runs and on a closing screen when the
 * season ends, with lines that share one kind of record. A tapped line fires a custom event that
 * carries its record; the owning view model listens, drops clans marked as deleted and passes the
 * clan's id to its presenter. Line and owner have to be wired to the same event object for a tap
 * to arrive. The view models keep no state of their own beyond their wired parts.
 */
using Quarrin.CustomEvents;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Expansion;
using Quarrin.ViewLayer.ViewCommon;
using Quarrin.ViewLayer.ViewModelsLayer.Corporations;
using Quarrin.ViewLayer.ViewModelsLayer.ExpansionViewModels.CommonWidgets;
using Tolvek.Core.Optional.Localization;
using Tolvek.Core.Ui;

namespace Quarrin.ViewLayer.ViewModelsLayer.ExpansionViewModels.Leaderboard;

/// <summary>One clan in a league's standings.</summary>
public sealed class ExpansionLeaderboardRecordViewModel : ReactiveViewModelTemplate<ExpansionLeaderboardRecordDto>
{
    [Wired]
    internal Node[] playerState = [];

    [Wired]
    internal LocalizedProperty place = null!;

    [Wired]
    internal Image logo = null!;

    [Wired]
    internal LocalizedProperty name = null!;

    [Wired]
    internal LocalizedProperty score = null!;

    [Wired]
    internal Node _defaultState = null!;

    [Wired]
    internal Node _deletedState = null!;

    [Wired]
    internal Button recordButton = null!;

    /// <summary>Where a tap on the line goes: the owning panel or popup listens.</summary>
    [Wired]
    internal CustomEvent<ExpansionLeaderboardRecordDto>? _clickEvent;

    /// <summary>
    /// Sends the whole record, so that the listener can check its Deleted flag; with no event
    /// wired, a tap does nothing.
    /// </summary>
    public void OnRecordClick() => _clickEvent?.Fire(Model);

    protected override void Subscribe(SubscriptionHandler subscriptionHandler)
    {
        subscriptionHandler.BindActivity(Model.IsPlayer, playerState);
        subscriptionHandler.BindToText(Model.Place, place);
        subscriptionHandler.Bind(Model.Logo, logo);
        // A clan's name is its players' own text, never a key.
        subscriptionHandler.Subscribe(Model.Name, value => name.AddArgs(new Verbatim(value)).Build());
        subscriptionHandler.BindToText(Model.Score, score);
        // The order counts: the node for a deleted clan comes first, then the one for a clan that
        // still exists.
        subscriptionHandler.BindActivity(Model.Deleted, _deletedState, _defaultState);
        subscriptionHandler.Bind(recordButton, OnRecordClick);
    }
}

/// <summary>The standings of the running event's league.</summary>
public sealed class ExpansionLeaderboardPopupViewModel : CorporationWindowViewModel<IExpansionLeaderboardPresenter>
{
    [Wired]
    internal CollectionContainer corporations = null!;

    [Wired]
    internal Image leagueIcon = null!;

    [Wired]
    internal LocalizedProperty leagueName = null!;

    [Wired]
    internal ExpansionRewardsWidget rewards = null!;

    [Wired]
    internal UntilDateTimeWidget leaderboardEndTimeWidget = null!;

    [Wired]
    internal Button cancelButton = null!;

    /// <summary>The lines' taps, shared with the line template.</summary>
    [Wired]
    internal CustomEvent<ExpansionLeaderboardRecordDto>? _recordClicked;

    /// <summary>
    /// The presenter field is inherited from the window base, while the closing screen below
    /// injects its own.
    /// </summary>
    public void OnCancelClick() => _presenter.OnCloseClick();

    public void OnRecordClick(ExpansionLeaderboardRecordDto record)
    {
        // The flag is read when the tap comes, not when the line was bound, so a change made while
        // the popup is open counts.
        if (!record.Deleted.Value)
            _presenter.OnRecordClick(record.CorporationId);
    }

    protected override void Subscribe(SubscriptionHandler subscriptionHandler)
    {
        rewards.Setup(subscriptionHandler, _presenter.Rewards);
        leaderboardEndTimeWidget.Setup(subscriptionHandler, _presenter.EventEndTime);
        subscriptionHandler.Bind(_presenter.Corporations, corporations);
        subscriptionHandler.Bind(_presenter.LeagueIcon, leagueIcon);
        subscriptionHandler.Subscribe(_presenter.LeagueName, league => leagueName.AddArgs(league).Build());
    }

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler)
    {
        subscriptionHandler.Bind(cancelButton, OnCancelClick);
        // The handler takes over the subscription, so the listener ends along with the handler's
        // other bindings.
        if (_recordClicked is not null)
            subscriptionHandler.Handle(_recordClicked.Subscribe(OnRecordClick));
    }

    /// <summary>
    /// Takes the same way as the cancel button: the presenter is told, and nothing here hides the
    /// popup directly.
    /// </summary>
    protected override void Close() => _presenter.OnCloseClick();
}

/// <summary>The end of a season: place, new league and the final standings.</summary>
public sealed class ExpansionFinishViewModel : UiSubscribedViewModel
{
    [Inject]
    private readonly IExpansionFinishPresenter _presenter = null!;

    /// <summary>
    /// An array, so that several labels can show the same place.
    /// </summary>
    [Wired]
    internal LocalizedProperty[] place = [];

    [Wired]
    internal CollectionContainer corporations = null!;

    [Wired]
    internal Image leagueIcon = null!;

    [Wired]
    internal LocalizedProperty leagueName = null!;

    [Wired]
    internal Button continueBtn = null!;

    /// <summary>The lines' taps, shared with the line template.</summary>
    [Wired]
    internal CustomEvent<ExpansionLeaderboardRecordDto>? _recordClicked;

    public void OnContinueClick() => _presenter.ClosePreview();

    public void OnRecordClick(ExpansionLeaderboardRecordDto record)
    {
        if (!record.Deleted.Value)
            _presenter.OnCorporationClick(record.CorporationId);
    }

    /// <summary>
    /// Data and clicks are both bound here, while the popup splits them between Subscribe and
    /// SubscribeUi.
    /// </summary>
    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler)
    {
        subscriptionHandler.BindToText(_presenter.Place, place);
        subscriptionHandler.Bind(_presenter.Corporations, corporations);
        subscriptionHandler.Bind(_presenter.NewLeagueIcon, leagueIcon);
        subscriptionHandler.Subscribe(
            _presenter.NewLeagueName,
            league =>
            {
                // A null or empty name hides the label, so that its text does not show with a gap
                // where the league belongs. The icon is bound separately and does not follow this
                // check.
                leagueName.Node.SetActive(!string.IsNullOrEmpty(league));
                leagueName.AddArgs(league).Build();
            }
        );
        subscriptionHandler.Bind(continueBtn, OnContinueClick);
        if (_recordClicked is not null)
            subscriptionHandler.Handle(_recordClicked.Subscribe(OnRecordClick));
    }
}
