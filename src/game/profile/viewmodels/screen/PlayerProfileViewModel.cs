/*
 * Binds the profile screen to one presenter: SubscribeUi sends clicks out to it, and Subscribe
 * brings its reactive values in to the texts, images and nodes. Experience is redrawn by a shared
 * method, because its text and bar need several values at once. The row of completed regions has a
 * second subscription beside its container, which keeps the optional empty-row hint in step with
 * the count.
 */
using System.Globalization;
using Quarrin.Presenters.Profile.Screen;
using Quarrin.Profile;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Optional.Localization;
using Tolvek.Core.Ui;
using Tolvek.Rx.Collections;

namespace Quarrin.ViewModels.Profile.ProfileAvatarViewModels;

/// <summary>The profile screen: avatar, nickname, id with its online mark, level and experience, and the regions completed.</summary>
public sealed class PlayerProfileViewModel : UiSubscribedReactiveViewModel
{
    [Inject]
    private readonly IPlayerProfilePresenter _playerProfilePresenter = null!;

    [Inject]
    private readonly ILocalizationService _localization = null!;

    [Wired]
    internal Image _avatar = null!;

    [Wired]
    internal Button _editAvatarBtn = null!;

    [Wired]
    internal Node _notification = null!;

    [Wired]
    internal Text _nicknameText = null!;

    [Wired]
    internal Button _nicknameSettingsBtn = null!;

    [Wired]
    internal Text _playerIdText = null!;

    [Wired]
    internal Button _playerIdCopyBtn = null!;

    [Wired]
    internal Node _playerOnline = null!;

    [Wired]
    internal Node _playerOffline = null!;

    [Wired]
    internal Text _levelText = null!;

    [Wired]
    internal LocalizedProperty _expText = null!;

    [Wired]
    internal Image _levelProgress = null!;

    [Wired]
    internal Button _profileProgressBtn = null!;

    [Wired]
    internal LocalizedProperty _expMaxText = null!;

    [Wired]
    internal CollectionContainer _completedRegionContainer = null!;

    /// <summary>Says what fills the regions row while it is still empty.</summary>
    internal Node? _noCompletedRegions;

    protected override void SubscribeUi(SubscriptionHandler handler)
    {
        // The presenter's windows open asynchronously; Forget lets the click handler return
        // without waiting for them.
        handler.Bind(_editAvatarBtn, () => _playerProfilePresenter.ShowEditAvatar().Forget());
        handler.Bind(_nicknameSettingsBtn, () => _playerProfilePresenter.ShowEditNickname().Forget());
        handler.Bind(_playerIdCopyBtn, _playerProfilePresenter.CopyIdToBuffer);
        handler.Bind(_profileProgressBtn, () => _playerProfilePresenter.ShowProfileProgress().Forget());
    }

    protected override void Subscribe(SubscriptionHandler handler)
    {
        var presenter = _playerProfilePresenter;
        handler.Bind(presenter.CurrentAvatar, _avatar);
        // The default nickname is a marker that is compared and replaced with a localized text;
        // any other name is shown as it is.
        handler.Subscribe(
            presenter.Nickname,
            name =>
                _nicknameText.Value =
                    name == AuthInfo.DefaultNickname ? _localization.GetString("profile_nickname_default") : name
        );
        handler.Subscribe(presenter.PlayerId, id => _playerIdText.Value = "ID:" + id);
        handler.BindActivity(presenter.HasNewAvatars, _notification);
        // One flag drives both marks, so the online and offline nodes cannot be bound to differing
        // sources.
        handler.BindActivity(presenter.IsOffline, _playerOffline, _playerOnline);
        var progress = presenter.ProfileProgress;
        handler.Subscribe(progress.Level, level => _levelText.Value = level.ToString(CultureInfo.InvariantCulture));
        handler.Subscribe(progress.CurrentExp, _ => ShowExperience());
        handler.Subscribe(progress.TargetExp, _ => ShowExperience());
        handler.Bind(presenter.CompletedRegions, _completedRegionContainer);
        var regions = presenter.CompletedRegions;
        // Counts afresh at each call, so the same function serves for the starting state and for
        // later changes. The hint node may be missing, and then nothing happens.
        void ShowNone() => _noCompletedRegions?.SetActive(regions.Count == 0);
        // All three callbacks ignore the details of the change, since only the resulting count
        // matters to the hint.
        handler.Subscribe(
            regions,
            new ReactiveCollectionHandler<CompletedRegionDto>((_, _) => ShowNone(), (_, _) => ShowNone(), onReset: ShowNone)
        );
        // Sets the hint for the collection as it stands now, without waiting for a first change.
        ShowNone();
    }

    private void ShowExperience()
    {
        var progress = _playerProfilePresenter.ProfileProgress;
        // Read together from the presenter, as the callbacks that lead here pass on neither
        // number.
        var (current, target, isMax) = (progress.CurrentExp.Value, progress.TargetExp.Value, progress.IsMaxLevel.Value);
        _expText.AddArgs(current, target).Build();
        // The two texts take turns: the numbers below the last level, the maximum text at it.
        _expText.Node.SetActive(!isMax);
        _expMaxText.Node.SetActive(isMax);
        // At the last level the bar is full whatever the numbers say. Below it, 30 of 120 fills
        // 0.25, and a target of 0 leaves the bar empty instead of dividing by zero.
        _levelProgress.FillAmount =
            isMax ? 1
            : target > 0 ? (float)current / target
            : 0;
    }
}
