/*
 * Switches to the player profile view; ProfileHudButtonPresenter calls it after reporting the
 * click.
 */
using Quarrin.Enums;
using Quarrin.ViewLayer.PresentersLayer.Services;

namespace Quarrin.Presenters.Profile.Screen;

/// <summary>Opens the profile screen.</summary>
public sealed class ProfileButtonPresenter(IUiViewSwitchService viewSwitchService)
{
    public Task ShowProfile() => viewSwitchService.SwitchTo(ViewStates.PlayerProfile);
}
