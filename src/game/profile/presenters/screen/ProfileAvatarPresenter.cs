/*
 * Keeps two lists of avatar entries, opened and locked, as views over the game's own lists, with
 * Make building the entry for a model. Two entries are tracked apart: the selected one, which
 * carries the frame, and the current one, whose picture is shown as the player's avatar.
 * SelectAvatar moves only the selection and clears the new badge; ApplySelectedAvatar then makes
 * the selected entry the current one. Both lists' entries are also kept in _made, so that Dispose
 * can release their icons.
 */
using Quarrin.Adapters.Profile;
using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewLayer.ViewServices.PresenterLayerAnalytics;
using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.Presenters.Profile.Screen;

public interface IProfileAvatarPresenter
{
    IReactiveProperty<Sprite?> CurrentAvatar { get; }
    Task ShowEditAvatar();
    Task CloseEditAvatar();
    Task ShowAvatarNotAvailable();
    IReactiveProperty<bool> HasNewAvatars { get; }
    IReactiveList<AvatarDto> AvailableAvatars { get; }
    IReactiveList<AvatarDto> LockedAvatars { get; }
    Task SelectAvatar(AvatarDto avatar);
    Task ApplySelectedAvatar();
}

/// <summary>The avatar window: the avatars earned and those still to earn, the one selected and the one applied.</summary>
public sealed class ProfileAvatarPresenter : IProfileAvatarPresenter, IDisposable
{
    private readonly IGlimraQuarrin _glimraQuarrin;
    private readonly IAvatarApplyUseCase _avatarApplyUseCase;
    private readonly IAvatarMarkAsShownUseCase _avatarMarkAsShownUseCase;
    private readonly IUiViewSwitchService _viewSwitchService;
    private readonly IAsyncAssets _assets;
    private readonly IProfileAnalytics _profileAnalytics;
    private readonly ReactiveProperty<Sprite?> _currentAvatarSprite = new(null);
    private readonly ReactiveProperty<bool> _hasNewAvatars = new(false);
    private readonly IReactiveListView<AvatarDto> _availableAvatars;
    private readonly IReactiveListView<AvatarDto> _lockedAvatars;
    /// <summary>
    /// Entries from both views; one is added by each call of Make and stays until Dispose, even if
    /// its model leaves the list.
    /// </summary>
    private readonly List<AvatarDto> _made = [];
    private AvatarDto? _currentAvatar;
    private AvatarDto? _selectedAvatar;

    public ProfileAvatarPresenter(
        IGlimraQuarrin glimraQuarrin,
        IAvatarApplyUseCase avatarApplyUseCase,
        IAvatarMarkAsShownUseCase avatarMarkAsShownUseCase,
        IUiViewSwitchService viewSwitchService,
        IAsyncAssets assets,
        IProfileAnalytics profileAnalytics
    )
    {
        _glimraQuarrin = glimraQuarrin;
        _avatarApplyUseCase = avatarApplyUseCase;
        _avatarMarkAsShownUseCase = avatarMarkAsShownUseCase;
        _viewSwitchService = viewSwitchService;
        _assets = assets;
        _profileAnalytics = profileAnalytics;
        // The views come last because Make reads _glimraQuarrin and _assets.
        _availableAvatars = glimraQuarrin.Avatars.OpenedAvatars.CreateView(Make);
        _lockedAvatars = glimraQuarrin.Avatars.LockedAvatars.CreateView(Make);
    }

    public IReactiveProperty<Sprite?> CurrentAvatar => _currentAvatarSprite;
    public IReactiveProperty<bool> HasNewAvatars => _hasNewAvatars;
    public IReactiveList<AvatarDto> AvailableAvatars => _availableAvatars;
    public IReactiveList<AvatarDto> LockedAvatars => _lockedAvatars;

    public Task ShowEditAvatar()
    {
        // The id is empty while no avatar is current.
        _profileAnalytics.SendOpenAvatarWindow(_currentAvatar?.Id ?? "");
        // Starts the window from the avatar in use, dropping a selection that was never applied.
        Select(_currentAvatar);
        return _viewSwitchService.SwitchTo(ViewStates.ProfileAvatars);
    }

    public Task CloseEditAvatar() => _viewSwitchService.SwitchToPrevious();

    public Task ShowAvatarNotAvailable() => _viewSwitchService.SwitchTo(ViewStates.ProfileAvatarsNotAvailable);

    public async Task SelectAvatar(AvatarDto avatar)
    {
        Select(avatar);
        avatar.MarkAsShown();
        await _avatarMarkAsShownUseCase.Execute(avatar.Model);
        // Worked out afresh from the opened models after the use case has run, so one avatar
        // viewed does not hide the badge of another: with two new ones, it stays on while the
        // second model is still new.
        _hasNewAvatars.Value = _glimraQuarrin.Avatars.OpenedAvatars.Any(model => model.IsNew);
    }

    public async Task ApplySelectedAvatar()
    {
        // The local keeps the avatar being applied, even if the player selects another during the
        // await.
        if (_selectedAvatar is not { } selected)
            return;
        // Comes before the fields change, so if it throws, the old avatar stays current and the
        // window stays open.
        await _avatarApplyUseCase.Execute(selected.Model);
        _currentAvatar = selected;
        _currentAvatarSprite.Value = selected.Icon.Value;
        _profileAnalytics.SendChangeAvatar(selected.Id);
        await _viewSwitchService.SwitchToPrevious();
    }

    public void Dispose()
    {
        _availableAvatars.Dispose();
        _lockedAvatars.Dispose();
        _made.ForEach(avatar => avatar.Dispose());
    }

    private AvatarDto Make(IProfileAvatarModel model)
    {
        var avatar = new AvatarDto(model, _assets);
        _made.Add(avatar);
        if (model.IsNew)
            _hasNewAvatars.Value = true;
        // IsAvailable keeps a locked entry from becoming the current one, and a player without an
        // avatar gets none here.
        if (model.Id == _glimraQuarrin.Player.Avatar?.Id && model.IsAvailable)
        {
            _currentAvatar = avatar;
            Select(avatar);
            // The picture may still be loading: the current one follows the entry until it is there.
            _currentAvatarSprite.Value = avatar.Icon.Value;
            avatar.Icon.Subscribe(sprite =>
            {
                // Once another avatar has been applied, a late picture of this entry must not
                // replace the newer one.
                if (_currentAvatar == avatar)
                    _currentAvatarSprite.Value = sprite;
            });
        }
        return avatar;
    }

    private void Select(AvatarDto? avatar)
    {
        // Also covers null for null, when nothing was selected and nothing is to be.
        if (avatar == _selectedAvatar)
            return;
        // The old frame goes off before the new one comes on, so two entries are never marked
        // together.
        _selectedAvatar?.SetIsSelected(false);
        _selectedAvatar = avatar;
        avatar?.SetIsSelected(true);
    }
}
