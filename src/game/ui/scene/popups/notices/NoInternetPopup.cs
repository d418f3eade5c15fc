/*
 * Shows the lost-connection or offline notice that fits a NoInternetType. The presenter hooks
 * every button to Close, then picks the state, and the popup turns that state into a visible node
 * and a title. Show's task gives no answer, so a caller learns that the notice was closed, not
 * which button did it.
 */
using Quarrin.OfflineModeFeature.Impl;
using Quarrin.Presenters.Popups;
using Tolvek.Core.Ui;

namespace Quarrin.Popups;

public interface INoInternetPopup : IPopup
{
    UiEvent OnConfirmClicked { get; }
    UiEvent OnRestartClicked { get; }
    UiEvent OnOfflineModeClicked { get; }
    UiEvent OnOfflineModeUnsavedClicked { get; }
    IEnumerable<UiEvent> OnOfflineWithCauseClicked { get; }

    void SetNoInternetState(NoInternetType type);
}

public sealed class NoInternetPopup : PopupView, INoInternetPopup
{
    [Wired]
    internal Button _confirm = null!;

    [Wired]
    internal Button _restart = null!;

    [Wired]
    internal Button _offlineMode = null!;

    [Wired]
    internal Button _offlineModeUnsaved = null!;

    /// <summary>The offline notices that also say why, each with its own button.</summary>
    [Wired]
    internal List<Button> _offlineWithCause = [];

    /// <summary>
    /// Picked by the number of the NoInternetType, so the order in the layout has to follow the
    /// enum's values.
    /// </summary>
    [Wired]
    internal List<Node> _states = [];

    [Wired]
    internal LocalizedProperty _title = null!;

    public UiEvent OnConfirmClicked => _confirm.OnClick;
    public UiEvent OnRestartClicked => _restart.OnClick;
    public UiEvent OnOfflineModeClicked => _offlineMode.OnClick;
    public UiEvent OnOfflineModeUnsavedClicked => _offlineModeUnsaved.OnClick;
    /// <summary>
    /// Evaluated anew on each enumeration, so it reflects the list as it then stands.
    /// </summary>
    public IEnumerable<UiEvent> OnOfflineWithCauseClicked => _offlineWithCause.Select(button => button.OnClick);

    /// <summary>A player who started the game offline chose it: that notice is titled so, not as a lost connection.</summary>
    public void SetNoInternetState(NoInternetType type)
    {
        ShowOnly(_states, (int)type);
        _title.AddKey(type == NoInternetType.ChosenOffline ? "popup_chosen_offline_title" : "popup_no_internet_title").Build();
    }
}

public sealed class NoInternetPresenter(IPopupsFactory popupsFactory)
    : NoticePresenter<NoInternetPopup>(popupsFactory),
        INoInternetPresenter
{
    /// <summary>
    /// ServerTrouble.ChosenOffline is read while the popup is set up, and matters for Confirm
    /// alone: Confirm with the flag set shows ChosenOffline, while any other type is shown as
    /// passed.
    /// </summary>
    public Task Show(NoInternetType noInternetType) =>
        ShowUntilClosed(
            (popup, whileShown) =>
            {
                whileShown.Add(popup.OnConfirmClicked.Watch(Close));
                whileShown.Add(popup.OnRestartClicked.Watch(Close));
                whileShown.Add(popup.OnOfflineModeClicked.Watch(Close));
                whileShown.Add(popup.OnOfflineModeUnsavedClicked.Watch(Close));
                // The number of these buttons is up to the layout; an empty list adds nothing.
                foreach (var clicked in popup.OnOfflineWithCauseClicked)
                    whileShown.Add(clicked.Watch(Close));
                // A player who chose to play offline is told so, not that the server cannot be reached.
                popup.SetNoInternetState(
                    noInternetType == NoInternetType.Confirm && ServerTrouble.ChosenOffline
                        ? NoInternetType.ChosenOffline
                        : noInternetType
                );
            }
        );
}
