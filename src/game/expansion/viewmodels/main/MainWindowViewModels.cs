/*
 * Switches the event part of the clan window between six panels: each change of the presenter's
 * window state runs UpdateState, which sets the activity of all six. The panels read their own
 * presenters, so the switcher passes them no data. Those for the wait between seasons add rewards
 * to the in-clan base, and one of them also lists the last standings and sends taps on their lines
 * to its presenter.
 */
using Quarrin.CustomEvents;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Expansion;
using Quarrin.ViewLayer.ViewCommon;
using Quarrin.ViewLayer.ViewModelsLayer.ExpansionViewModels.CommonWidgets;
using Tolvek.Core.Ui;

namespace Quarrin.ViewLayer.ViewModelsLayer.ExpansionViewModels.Main;

/// <summary>Shows the one panel of the clan window's event part that the event's state calls for.</summary>
public sealed class ExpansionMainWindowViewModel : UiSubscribedReactiveViewModel
{
    [Inject]
    private readonly IExpansionMainWindowPresenter _windowPresenter = null!;

    [Wired]
    internal ExpansionNoOneSeasonViewModel stateNoOneEvent = null!;

    [Wired]
    internal ExpansionAwaitNotParticipateViewModel stateWasNotParticipateInPreviousSeason = null!;

    [Wired]
    internal ExpansionAwaitSeasonWindow stateParticipateInPreviousSeason = null!;

    [Wired]
    internal ExpansionRegistrationViewModel stateDuringRegistration = null!;

    [Wired]
    internal ExpansionFailedRegistrationViewModel stateRegistrationFailed = null!;

    /// <summary>The running event's panel; its content belongs to the event map's screens.</summary>
    [Wired]
    internal Node stateDuringEvent = null!;

    protected override void Subscribe(SubscriptionHandler subscriptionHandler) =>
        subscriptionHandler.Subscribe(_windowPresenter.WindowState, UpdateState);

    /// <summary>
    /// Left empty because the switcher has no controls; clicks are bound by the panels themselves.
    /// </summary>
    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler) { }

    private void UpdateState(ExpansionWindowState state)
    {
        // Each panel compares the state with its own value, so one panel at most is active, and a
        // state without a line here hides all six. For Await, the third call gets true and the
        // other five get false. A new state needs a line of its own.
        stateNoOneEvent.Node.SetActive(state == ExpansionWindowState.NoOneEvents);
        stateWasNotParticipateInPreviousSeason.Node.SetActive(state == ExpansionWindowState.AwaitNotParticipate);
        stateParticipateInPreviousSeason.Node.SetActive(state == ExpansionWindowState.Await);
        stateDuringRegistration.Node.SetActive(state == ExpansionWindowState.Registration);
        stateRegistrationFailed.Node.SetActive(state == ExpansionWindowState.NotParticipateInEvent);
        stateDuringEvent.SetActive(state == ExpansionWindowState.Event);
    }
}

/// <summary>
/// Takes the plainer base, as the header and help buttons of the other one belong to a player in a
/// clan.
/// </summary>
public sealed class NotInCorporationViewModel : BaseMainWindowStateViewModel<IExpansionNotInCorporationWindowPresenter>;

/// <summary>
/// Countdowns, header and help buttons come from the base; only the presenter's type is chosen
/// here.
/// </summary>
public sealed class ExpansionNoOneSeasonViewModel : BaseInCorporationStateViewModel<IExpansionNoOneSeasonWindowPresenter>;

public sealed class ExpansionAwaitNotParticipateViewModel
    : BaseInCorporationStateViewModel<IExpansionAwaitNotParticipateWindowPresenter>
{
    [Wired]
    internal ExpansionRewardsWidget rewards = null!;

    protected override void Subscribe(SubscriptionHandler subscriptionHandler)
    {
        // Sets up the countdowns and the clan header, which would stay unbound without this call.
        base.Subscribe(subscriptionHandler);
        rewards.Setup(subscriptionHandler, WindowPresenter.Rewards);
    }
}

public sealed class ExpansionAwaitSeasonWindow : BaseInCorporationStateViewModel<IExpansionAwaitSeasonWindowPresenter>
{
    [Wired]
    internal ExpansionRewardsWidget rewards = null!;

    [Wired]
    internal CollectionContainer corporations = null!;

    [Wired]
    internal LocalizedProperty[] lastSeasonPlace = [];

    /// <summary>The lines' taps, shared with the line template.</summary>
    [Wired]
    internal CustomEvent<ExpansionLeaderboardRecordDto>? _recordClicked;

    /// <summary>Called by a line of the last standings; a clan that is gone opens nothing.</summary>
    public void OnRecordClick(ExpansionLeaderboardRecordDto record)
    {
        if (!record.Deleted.Value)
            WindowPresenter.OnCorporationClick(record.CorporationId);
    }

    protected override void Subscribe(SubscriptionHandler subscriptionHandler)
    {
        base.Subscribe(subscriptionHandler);
        rewards.Setup(subscriptionHandler, WindowPresenter.Rewards);
        subscriptionHandler.Bind(WindowPresenter.Corporations, corporations);
        subscriptionHandler.BindToText(WindowPresenter.LastSeasonPlace, lastSeasonPlace);
    }

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler)
    {
        // Keeps the clicks of the header and the help buttons, to which the taps on the standings
        // are added.
        base.SubscribeUi(subscriptionHandler);
        // With no event wired, the standings still show but their lines open nothing.
        if (_recordClicked is not null)
            subscriptionHandler.Handle(_recordClicked.Subscribe(OnRecordClick));
    }
}
