using Quarrin.OfflineModeFeature.Impl;
using Quarrin.Presenters.Popups;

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

    [Wired]
    internal List<Node> _states = [];

    public UiEvent OnConfirmClicked => _confirm.OnClick;
    public UiEvent OnRestartClicked => _restart.OnClick;
    public UiEvent OnOfflineModeClicked => _offlineMode.OnClick;
    public UiEvent OnOfflineModeUnsavedClicked => _offlineModeUnsaved.OnClick;
    public IEnumerable<UiEvent> OnOfflineWithCauseClicked => _offlineWithCause.Select(button => button.OnClick);

    public void SetNoInternetState(NoInternetType type) => ShowOnly(_states, (int)type);
}

public sealed class NoInternetPresenter(IPopupsFactory popupsFactory)
    : NoticePresenter<NoInternetPopup>(popupsFactory),
        INoInternetPresenter
{
    public Task Show(NoInternetType noInternetType) =>
        ShowUntilClosed(
            (popup, whileShown) =>
            {
                whileShown.Add(popup.OnConfirmClicked.Watch(Close));
                whileShown.Add(popup.OnRestartClicked.Watch(Close));
                whileShown.Add(popup.OnOfflineModeClicked.Watch(Close));
                whileShown.Add(popup.OnOfflineModeUnsavedClicked.Watch(Close));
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
