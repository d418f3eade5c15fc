/*
 * Registers the event pass's presenters and the event train's presenter in the container. The
 * installer's partial method hands the pass to an installer of its own and binds the train beside
 * it.
 */
using Quarrin.Presenters.EventPass;

namespace Quarrin.Presenters;

public sealed partial class PresentersInstaller
{
    partial void BindEventPass()
    {
        Container.Install<EventPassPresentersInstaller>();
        Container.BindAll<EventTrainPresenter>();
    }
}

/// <summary>The event pass's presenters. Those that announce a season act from their constructors, so they are made at once.</summary>
public sealed class EventPassPresentersInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindAll<EventPassCurrentSeasonInfoPresenter>();
        Container.BindAll<EventPassStartedWindowPresenter>().Eager();
        Container.BindAll<EventPassFinishedWindowPresenter>().Eager();
        Container.BindAll<EventPassHudButtonPresenter>().Eager();
        Container.BindAll<EventPassWorldMapNotifierPresenter>();
        Container.BindAll<EventPassInstructionPopupPresenter>();
        Container.BindAll<EventPassDealsTabPresenter>();
        // Its constructor subscribes to the pass state and builds the track and the offer from it,
        // so they are kept up before the window first opens.
        Container.BindAll<SpecialEventWindowPresenter>().Eager();
        Container.BindAll<EventPassCompletedStoryPopupPresenter>();
        Container.BindAll<EventPassMapObjectPresenter>();
    }
}
