/*
 * Registers the profile screens' presenters, the avatar and nickname ones among them, together
 * with the event hub and the text filters they rely on.
 */
using Quarrin.Presenters.Profile;

namespace Quarrin.Presenters;

public sealed partial class PresentersInstaller
{
    /// <summary>
    /// This is a partial method without an access modifier, so if this body is removed, calls to it
    /// drop out without a build error.
    /// </summary>
    partial void BindProfile()
    {
        Container.BindAll<AuthErrorPresenter>();
        Container.BindAll<ProfileEventsHandler>();
        Container.Install<Quarrin.ViewLayer.ViewServices.ProfanityFilter.TextFiltersInstaller>();
        Container.BindAll<Quarrin.Presenters.Profile.Screen.ProfileProgressAdapter>();
        Container.BindAll<Quarrin.Presenters.Profile.Screen.ProfileProgressPresenter>();
        Container.BindAll<Quarrin.Presenters.Profile.Screen.ProfileRegionProgressPresenter>();
        // The full name matters: Impl.ProfilePresenter is another class, bound by
        // InitialLoadPresentersInstaller.
        Container.BindAll<Quarrin.Presenters.Profile.Screen.ProfilePresenter>();
        Container.BindAll<Quarrin.Presenters.Profile.Screen.ProfileAvatarPresenter>();
        Container.BindAll<Quarrin.Presenters.Profile.Screen.ProfileButtonPresenter>();
        Container.BindAll<Quarrin.Presenters.Profile.Screen.ProfileHudButtonPresenter>();
        Container.BindAll<Quarrin.Presenters.Profile.Screen.ProfileNicknamePresenter>();
        Container.BindAll<Quarrin.Presenters.Profile.Screen.PlayerProfilePresenter>();
        Container.BindAll<Quarrin.Presenters.Profile.Screen.AvatarNotAvailablePresenter>();
    }
}
