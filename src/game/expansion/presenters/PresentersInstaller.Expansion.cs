using Quarrin.ViewLayer.PresentersLayer.Expansion;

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
}
