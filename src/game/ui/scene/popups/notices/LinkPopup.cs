namespace Quarrin.Popups;

public interface ILinkPopup : IPopup
{
    UiEvent ConfirmClicked { get; }
    UiEvent CloseButtonClicked { get; }
    UiEvent CloseAreaClicked { get; }
    UiEvent CopyClicked { get; }

    void ShowAddress(string address);
}

/// <summary>An address that no browser took: it stands written out, with a button that copies it.</summary>
public sealed class LinkPopup : PopupView, ILinkPopup
{
    [Wired]
    internal Button _closeArea = null!;

    [Wired]
    internal Button _closeButton = null!;

    [Wired]
    internal Button _confirmButton = null!;

    [Wired]
    internal Button _copyButton = null!;

    [Wired]
    internal Text _address = null!;

    /// <summary>The word that the address was copied, shown once it is.</summary>
    [Wired]
    internal Node _copied = null!;

    public UiEvent ConfirmClicked => _confirmButton.OnClick;
    public UiEvent CloseButtonClicked => _closeButton.OnClick;
    public UiEvent CloseAreaClicked => _closeArea.OnClick;
    public UiEvent CopyClicked => _copyButton.OnClick;

    /// <summary>A link may be pressed in any window, the privacy window too, so the notice stands above all of them.</summary>
    private const int SortingOrder = 3000;

    public void ShowAddress(string address)
    {
        Canvas.SortingOrder = SortingOrder;
        _address.Value = address;
        _copied.SetActive(false);
    }

    public void ShowCopied() => _copied.SetActive(true);
}

/// <summary>Shows an address that could not be opened, until the player closes it; the copy button puts it on the clipboard.</summary>
public sealed class LinkPopupPresenter(IPopupsFactory popupsFactory) : NoticePresenter<LinkPopup>(popupsFactory)
{
    public Task Show(Uri address) =>
        ShowUntilClosed(
            (popup, whileShown) =>
            {
                // A mail link shows only whom to write to; the rest is the draft that a mail program would fill in.
                var text = address.Scheme == Uri.UriSchemeMailto ? $"{address.UserInfo}@{address.Host}" : address.AbsoluteUri;
                whileShown.Add(popup.ConfirmClicked.Watch(Close));
                whileShown.Add(popup.CloseButtonClicked.Watch(Close));
                whileShown.Add(popup.CloseAreaClicked.Watch(Close));
                whileShown.Add(
                    popup.CopyClicked.Watch(() =>
                    {
                        Input.Clipboard.Text = text;
                        popup.ShowCopied();
                    })
                );
                popup.ShowAddress(text);
            }
        );
}

/// <summary>For as long as the game runs, an address that no browser took is shown to the player rather than lost in the log.</summary>
public sealed class UnopenedLinks(LinkPopupPresenter presenter) : IInitializable, IDisposable
{
    public void Initialize() => Application.UrlNotOpened += Show;

    public void Dispose() => Application.UrlNotOpened -= Show;

    private void Show(Uri address) => presenter.Show(address).Forget();
}
