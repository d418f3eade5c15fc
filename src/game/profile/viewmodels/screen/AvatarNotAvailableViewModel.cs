using Quarrin.Presenters.Profile.Screen;
using Quarrin.ViewLayer.ViewCommon;

namespace Quarrin.ViewModels.Profile.ProfileAvatarViewModels;

/// <summary>The popup on how avatars are earned; its button leads to the shop.</summary>
public sealed class AvatarNotAvailableViewModel : UiSubscribedViewModel
{
    [Inject]
    private readonly IAvatarNotAvailablePresenter _avatarNotAvailablePresenterr = null!;

    [Wired]
    internal Button _gotoBtn = null!;

    protected override void SubscribeUi(SubscriptionHandler handler) =>
        handler.Bind(_gotoBtn, () => _avatarNotAvailablePresenterr.GoToStore().Forget());
}
