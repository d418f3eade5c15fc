/*
 * Binds the earned and the locked avatars to separate containers and forwards the window's actions
 * to the presenter. Picking and applying are two steps: a click on an avatar reaches SelectAvatar,
 * and the apply button then asks the presenter to apply the selected one. The view keeps no
 * selection itself.
 */
using Quarrin.Presenters.Profile.Screen;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.ViewCommon;

namespace Quarrin.ViewModels.Profile.ProfileAvatarViewModels;

/// <summary>The avatar window: earned avatars to pick from, and below them those still to earn.</summary>
public sealed class ProfileAvatarsViewModel : UiSubscribedReactiveViewModel
{
    [Inject]
    private readonly IProfileAvatarPresenter _profileAvatarPresenter = null!;

    [Wired]
    internal Button _applyAvatarBtn = null!;

    [Wired]
    internal Button _avatarNotAvailableBtn = null!;

    [Wired]
    internal CollectionContainer _availableContainer = null!;

    [Wired]
    internal CollectionContainer _lockedContainer = null!;

    [Wired]
    internal ScrollView? scroll;

    /// <summary>
    /// Called by AvailableAvatarViewModel, which finds this class among its parents.
    /// </summary>
    public void SelectAvatar(AvatarDto avatar) => _profileAvatarPresenter.SelectAvatar(avatar).Forget();

    public void Close() => _profileAvatarPresenter.CloseEditAvatar().Forget();

    protected override void OnEnable()
    {
        // Puts the list back to its starting position each time the window is enabled, so an
        // earlier scroll is not carried over. A window without a scroll view or content skips
        // this.
        if (scroll?.Content is { } content)
            content.Rect().AnchoredPosition = default;
    }

    protected override void SubscribeUi(SubscriptionHandler handler)
    {
        handler.Bind(_applyAvatarBtn, () => _profileAvatarPresenter.ApplySelectedAvatar().Forget());
        handler.Bind(_avatarNotAvailableBtn, () => _profileAvatarPresenter.ShowAvatarNotAvailable().Forget());
    }

    protected override void Subscribe(SubscriptionHandler handler)
    {
        handler.Bind(_profileAvatarPresenter.AvailableAvatars, _availableContainer);
        handler.Bind(_profileAvatarPresenter.LockedAvatars, _lockedContainer);
    }
}
