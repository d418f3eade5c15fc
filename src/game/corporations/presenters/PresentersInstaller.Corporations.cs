/*
 * Registers the clan feature's presenters, popups, text checkers, badge counters and services with
 * the container, as the clan part of the scene's PresentersInstaller. The view models do not
 * create these objects; they ask for interfaces such as ICorporationChatEntryPointPresenter, so a
 * presenter dropped from the list leaves its window or button with nothing to work with. A new
 * clan presenter needs its own line in BindCorporations.
 */
using Quarrin.ViewLayer.PresentersLayer.Corporations;

namespace Quarrin.Presenters;

public sealed partial class PresentersInstaller
{
    // The clan presenters are made with the scene, before the push stream starts, so that the lists, the counters and the
    // chat follow the models from their first change.
    partial void BindCorporations()
    {
        // Eager has to stay on these bindings. Without it a presenter would be made only when
        // something first asked for it, and a counter or list made that late would have missed the
        // model changes before it.
        Container.BindAll<CorporationOfflinePopupPresenter>().Eager();
        Container.BindAll<CorporationErrorPopupPresenter>().Eager();
        Container.BindAll<CorporationAsyncActionSecureRunner>().Eager();
        // Unlike the others, this one is bound by its interface alone and comes from the scene's
        // hierarchy, so the scene has to hold an object that implements it.
        Container.Bind<ICorporationLoader>().FromHierarchy();
        Container.BindAll<CorporationLoaderPresenter>().Eager();
        Container.BindAll<CorporationLeavePopupPresenter>().Eager();
        Container.BindAll<CorporationMemberKickPopupPresenter>().Eager();
        Container.BindAll<CorporationMemberRoleDecreasePopupPresenter>().Eager();
        Container.BindAll<CorporationMemberRoleIncreasePopupPresenter>().Eager();
        Container.BindAll<CorporationMemberPopupPresenter>().Eager();
        Container.BindAll<CorporationLanguagePresenter>().Eager();
        Container.BindAll<CorporationLogotypePresenter>().Eager();
        Container.BindAll<CorporationNameChecker>().Eager();
        Container.BindAll<CorporationDescriptionChecker>().Eager();
        Container.BindAll<MyCorporationNewInviteCountProvider>().Eager();
        Container.BindAll<CorporationChatNewMessageCountProvider>().Eager();
        Container.BindAll<CorporationChatEntryPointPresenter>().Eager();
        Container.BindAll<CorporationTabPresenter>().Eager();
        Container.BindAll<MyInviteTabPresenter>().Eager();
        Container.BindAll<MemberTabPresenter>().Eager();
        Container.BindAll<InviteTabPresenter>().Eager();
        Container.BindAll<CorporationFilterWindowPresenter>().Eager();
        Container.BindAll<CorporationInfoWindowPresenter>().Eager();
        Container.BindAll<CorporationInfoPresentationService>().Eager();
        Container.BindAll<CorporationCreationWindowPresenter>().Eager();
        Container.BindAll<CorporationUpdatingWindowPresenter>().Eager();
        Container.BindAll<CorporationSearchWindowPresenter>().Eager();
        Container.BindAll<MyCorporationInfoWindowPresenter>().Eager();
        Container.BindAll<CorporationMainWindowPresenter>().Eager();
        Container.BindAll<CorporationChatWindowPresenter>().Eager();
        Container.BindAll<CorporationWelcomePresenter>().Eager();
        Container.BindAll<CorporationYouExpelledPopupPresenter>().Eager();
        Container.BindAll<CorporationButtonPresenter>().Eager();
    }
}
