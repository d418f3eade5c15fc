/*
 * Keeps the HUD's profile button current from reactive presenter values and opens the profile on a
 * click. The progress arrives as a value ready for an image fill, so this class does no experience
 * arithmetic, unlike the profile screen.
 */
using System.Globalization;
using Quarrin.Presenters.Profile.Screen;
using Quarrin.ViewLayer.ViewCommon;

namespace Quarrin.ViewModels.Profile.ProfileAvatarViewModels;

/// <summary>The HUD's profile button: the avatar, the level and the experience fill.</summary>
public sealed class ProfileHudButtonViewModel : UiSubscribedReactiveViewModel
{
    [Inject]
    private readonly IProfileHudButtonPresenter _profileButtonPresenter = null!;

    [Wired]
    internal Button _avatarButton = null!;

    [Wired]
    internal Image _avatar = null!;

    [Wired]
    internal Text _levelText = null!;

    [Wired]
    internal Image? _levelProgress;

    /// <summary>
    /// Opening is asynchronous and is not awaited by the click.
    /// </summary>
    protected override void SubscribeUi(SubscriptionHandler handler) =>
        handler.Bind(_avatarButton, () => _profileButtonPresenter.ShowProfile().Forget());

    protected override void Subscribe(SubscriptionHandler handler)
    {
        handler.Bind(_profileButtonPresenter.CurrentAvatar, _avatar);
        // The invariant culture keeps the number's format independent of the device's language
        // settings.
        handler.Subscribe(
            _profileButtonPresenter.Level,
            level => _levelText.Value = level.ToString(CultureInfo.InvariantCulture)
        );
        // The medallion may go without a ring of the level's progress.
        if (_levelProgress is not null)
            handler.BindImageFill(_profileButtonPresenter.ProgressExp, _levelProgress);
    }
}
