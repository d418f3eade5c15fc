/*
 * Runs the nickname form: typing clears the last error and checks the text, and the button then
 * sends the name to the presenter. The button has three state nodes, active, disabled and waiting,
 * and ShowState is the one place that switches them. Change relies on them too, since it goes
 * ahead only from the active state. A refused name leaves the button disabled until OnInput runs
 * again.
 */
using Quarrin.OfflineModeFeature.Impl;
using Quarrin.Presenters.Profile.Screen;
using Quarrin.ViewLayer.ViewCommon;

namespace Quarrin.ViewModels.Profile.ProfileAvatarViewModels;

/// <summary>The nickname window: the typed name, the change button's three states, and the error of a refused name.</summary>
public sealed class ProfileNicknameViewModel : UiSubscribedReactiveViewModel
{
    [Inject]
    private readonly IProfileNicknamePresenter _profileNicknamePresenter = null!;

    [Wired]
    internal Button[] _closeBtns = [];

    [Wired]
    internal InputField _nicknameInput = null!;

    [Wired]
    internal Text _nicknameText = null!;

    [Wired]
    internal Color _baseColor;

    [Wired]
    internal Color _errorColor;

    [Wired]
    internal Button _changeNicknameBtn = null!;

    [Wired]
    internal Node _changeNicknameActiveState = null!;

    [Wired]
    internal Node _changeNicknameDisableState = null!;

    [Wired]
    internal Node _changeNicknameWaitState = null!;

    [Wired]
    internal Node _errorNotification = null!;

    [Wired]
    internal Node _errorNotificationPlayerOffline = null!;

    /// <summary>In place of the server that cannot be reached, for a player who started the game offline.</summary>
    [Wired]
    internal Node _errorNotificationChosenOffline = null!;

    [Wired]
    internal Node _errorNotificationNotPassFilter = null!;

    [Wired]
    internal Node _errorNotificationNickIsOccupied = null!;

    [Wired]
    internal Node _errorNotificationNickIsShort = null!;

    [Wired]
    internal Node _errorNotificationUnauthorizedCharacters = null!;

    protected override void SubscribeUi(SubscriptionHandler handler)
    {
        handler.Bind(_changeNicknameBtn, () => Change().Forget());
        handler.BindOnClick(_closeBtns, () => _profileNicknamePresenter.CloseEditNickname().Forget());
        handler.BindOnValueChanged(_nicknameInput, OnInput);
    }

    protected override void Subscribe(SubscriptionHandler handler) =>
        handler.Subscribe(_profileNicknamePresenter.Nickname, name => _nicknameInput.Value = name);

    protected override void OnEnable()
    {
        // The window starts from the current nickname, dropping any text left from an earlier
        // visit.
        _nicknameInput.Value = _profileNicknamePresenter.Nickname.Value;
        // Called directly so that the error and the button are reset even if the assignment above
        // changes nothing and raises no event.
        OnInput(_nicknameInput.Value);
    }

    private void OnInput(string text)
    {
        HideError();
        // The presenter's check only decides whether sending is allowed; the result of the change
        // itself comes later, from TryChangeNickname.
        ShowState(_profileNicknamePresenter.CheckInputNickname(text) ? _changeNicknameActiveState : _changeNicknameDisableState);
    }

    private async Task Change()
    {
        // The active node doubles as the guard: while a request is waiting or the name is
        // disabled, a further call ends here.
        if (!_changeNicknameActiveState.ActiveSelf)
            return;
        // Must come before the await, so that a second click during the request meets the guard
        // above.
        ShowState(_changeNicknameWaitState);
        var result = await _profileNicknamePresenter.TryChangeNickname(_nicknameInput.Value);
        if (result == ChangeNicknameResult.Valid)
        {
            // The button is restored before the window closes, so it is not left in its waiting
            // state.
            ShowState(_changeNicknameActiveState);
            await _profileNicknamePresenter.CloseEditNickname();
            return;
        }
        // The refused text cannot be sent again as it stands; an edit brings the check in OnInput
        // and may enable the button.
        ShowState(_changeNicknameDisableState);
        ShowError(result);
    }

    private void ShowState(Node state)
    {
        // Switches on the given node and turns off the other two, so exactly one state shows when
        // the argument is one of the three.
        foreach (var candidate in new[] { _changeNicknameActiveState, _changeNicknameDisableState, _changeNicknameWaitState })
            candidate.SetActive(candidate == state);
        _changeNicknameBtn.Interactable = state == _changeNicknameActiveState;
    }

    private void HideError()
    {
        // Hides the parent notification; the nodes for the single reasons are set anew in
        // ShowError.
        _errorNotification.SetActive(false);
        _nicknameText.Color = _baseColor;
    }

    private void ShowError(ChangeNicknameResult result)
    {
        if (result == ChangeNicknameResult.Valid)
        {
            HideError();
            return;
        }
        _nicknameText.Color = _errorColor;
        _errorNotification.SetActive(true);
        // Links each refusal to its message node. A result missing from this table would still
        // show the notification and the error colour, but none of these messages.
        var errors = new Dictionary<ChangeNicknameResult, Node>
        {
            [ChangeNicknameResult.PlayerOffline] = _errorNotificationPlayerOffline,
            [ChangeNicknameResult.NotPassFilter] = _errorNotificationNotPassFilter,
            [ChangeNicknameResult.NickIsOccupied] = _errorNotificationNickIsOccupied,
            [ChangeNicknameResult.NickIsShort] = _errorNotificationNickIsShort,
            [ChangeNicknameResult.UnauthorizedCharacters] = _errorNotificationUnauthorizedCharacters,
        };
        // Being offline has two messages. With PlayerOffline and ChosenOffline true, all the nodes
        // in the table are turned off and the chosen-offline node is shown; with ChosenOffline
        // false, the usual offline node is shown.
        var chosenOffline = result == ChangeNicknameResult.PlayerOffline && ServerTrouble.ChosenOffline;
        foreach (var (kind, node) in errors)
            node.SetActive(kind == result && !chosenOffline);
        _errorNotificationChosenOffline.SetActive(chosenOffline);
    }
}
