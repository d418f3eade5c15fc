/*
 * Binds the avatar's icon to an image and nothing else: this view has no button, so it offers no
 * selection.
 */
using Quarrin.Presenters.Profile.Screen;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.ViewCommon;

namespace Quarrin.ViewModels.Profile.ProfileAvatarViewModels;

/// <summary>An avatar still to earn.</summary>
public sealed class LockedAvatarViewModel : ReactiveViewModelTemplate<AvatarDto>
{
    [Wired]
    internal Image _iconImage = null!;

    protected override void Subscribe(SubscriptionHandler handler) => handler.Bind(Model.Icon, _iconImage);
}
