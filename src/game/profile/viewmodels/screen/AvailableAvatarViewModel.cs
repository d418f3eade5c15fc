/*
 * Draws one avatar from its model and passes a click up to the ProfileAvatarsViewModel above it in
 * the node tree, which does the selecting. The selection frame is not set by the click itself; it
 * follows the model's IsSelected.
 */
using Quarrin.Presenters.Profile.Screen;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.ViewCommon;

namespace Quarrin.ViewModels.Profile.ProfileAvatarViewModels;

/// <summary>An earned avatar: its picture, its new badge and its selection frame.</summary>
public sealed class AvailableAvatarViewModel : UiSubscribedReactiveViewModelTemplate<AvatarDto>
{
    [Wired]
    internal Image _iconImage = null!;

    [Wired]
    internal Node _isSelected = null!;

    [Wired]
    internal Node _isNew = null!;

    [Wired]
    internal Button _selectButton = null!;

    private ProfileAvatarsViewModel? _clickHandler;

    /// <summary>
    /// Model is read when the click comes, so the avatar shown at that time is the one selected.
    /// </summary>
    protected override void SubscribeUi(SubscriptionHandler handler) =>
        handler.Bind(_selectButton, () => ClickHandler()?.SelectAvatar(Model));

    protected override void Subscribe(SubscriptionHandler handler)
    {
        handler.Bind(Model.Icon, _iconImage);
        handler.BindActivity(Model.IsNew, _isNew);
        handler.BindActivity(Model.IsSelected, _isSelected);
    }

    /// <summary>
    /// Searched for on first use and then kept. If no such parent is found, the click does nothing
    /// and the next one searches again.
    /// </summary>
    private ProfileAvatarsViewModel? ClickHandler() => _clickHandler ??= Node.GetInParent<ProfileAvatarsViewModel>();
}
