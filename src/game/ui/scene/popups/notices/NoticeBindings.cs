/*
 * Binds the notice presenters for the project installer.
 */
namespace Quarrin.Popups;

public sealed partial class ProjectPopupsInstaller
{
    partial void BindNotices()
    {
        Container.BindAll<InformationPopupPresenter>();
        Container.BindAll<WaitingUserInputPresenter>();
        Container.BindAll<NoInternetPresenter>();
        Container.BindAll<LinkPopupPresenter>();
        // It works by subscribing in Initialize, not by being called, so it has to exist from the
        // start.
        Container.BindAll<UnopenedLinks>().Eager();
    }
}
