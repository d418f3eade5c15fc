using Quarrin.ViewLayer.PresentersLayer.Expansion;
using Quarrin.ViewLayer.PresentersLayer.Expansion.Map;

namespace Quarrin.Presenters;

public sealed partial class PresentersInstaller
{
    partial void BindExpansion()
    {
        Container.BindAll<ExpansionEventInfoFactory>().Eager();
        Container.BindAll<SelfCorporationPresenter>().Eager();
        Container.BindAll<ExpansionLeaderboardBuilder>();
        Container.BindAll<ExpansionRewardBuilder>();
        BindExpansionWindow();
        BindExpansionWar();
    }

    /// <summary>The clan window's event panels, its popups, and what acts from the start of the scene.</summary>
    private void BindExpansionWindow()
    {
        Container.BindAll<ExpansionMainWindowPresenter>();
        Container.BindAll<ExpansionNotInCorporationWindowPresenter>();
        Container.BindAll<ExpansionNoOneSeasonWindowPresenter>();
        Container.BindAll<ExpansionAwaitNotParticipateWindowPresenter>();
        Container.BindAll<ExpansionAwaitSeasonWindowPresenter>();
        Container.BindAll<ExpansionTaskRedirector>();
        Container.BindAll<ExpansionRegistrationWindowPresenter>();
        Container.BindAll<ExpansionFailedRegistrationWindowPresenter>();
        Container.BindAll<ExpansionHelpPopupPresenter>();
        Container.BindAll<ExpansionLeaderboardPresenter>();
        // These act from their constructors, so they are made with the scene rather than when a window first needs them.
        Container.BindAll<ExpansionEventStartPresenter>().Eager();
        Container.BindAll<ExpansionFinishPresenter>().Eager();
        Container.BindAll<ExpansionRegistrationStartNotificationCountProvider>().Eager();
        Container.BindAll<ExpansionCompletedRegistrationQuestCountProvider>().Eager();
    }

    private void BindExpansionWar()
    {
        Container.BindAll<ExpansionRoadNames>();
        Container.BindAll<ExpansionCardService>();
        Container.BindAll<ExpansionCountableService>();
        Container.BindAll<ExpansionDeliveryService>();
        Container.BindAll<ExpansionOrdersService>();
        Container.BindAll<ExpansionOrdersNotificationCountProvider>().Eager();
        Container.BindAll<ExpansionDealsNotificationCountProvider>().Eager();
        Container.BindAll<ExpansionMapDetailedStateProvider>();
        Container.BindAll<ExpansionMapPresenter>();
        Container.BindAll<ExpansionMapOrderPresenter>();
        Container.BindAll<ExpansionSpeedUpTrainFlow>();
        // Follows the answers to the payments of an earlier run from the start of the scene, as they come with its first states.
        Container.BindAll<ExpansionLateAnswersPresenter>().Eager();
        Container.BindAll<ExpansionOrderStartPresenter>();
        Container.BindAll<ExpansionOrdersListPresenter>();
        Container.BindAll<ExpansionOrderFailedPresenter>();
        Container.BindAll<ExpansionDealsWindowPresenter>();
        Container.BindAll<ExpansionSeasonWindowPresenter>();
    }
}
