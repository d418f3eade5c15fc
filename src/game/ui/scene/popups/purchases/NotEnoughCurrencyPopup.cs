/*
 * Defines the shortage popup and the answers it can give, while NotEnoughCurrencyPresenter puts
 * rows under CurencyParent, chooses which button and panel show, and turns clicks into a result.
 */
namespace Quarrin.Popups;

/// <summary>
/// The order is a ranking: the presenter compares members with &gt; and keeps the highest, so Hard
/// beats Soft and Soft beats Detail. Close must stay lowest, as there it means that no shop
/// category was found.
/// </summary>
public enum NotEnoughCurrencyPopupResult
{
    Close,
    RedirectDetail,
    RedirectSoft,
    RedirectHard,
}

public interface INotEnoughCurrencyPopup : IPopup
{
    Node CurencyParent { get; }
    UiEvent OnConfirmClicked { get; }
    UiEvent OnRedirectClicked { get; }
    UiEvent OnCloseAreaClicked { get; }
    UiEvent OnCloseButtonClicked { get; }

    /// <summary>True offers the way to the shop in place of the plain confirmation.</summary>
    void ShowRedirect(bool isShown);
    void ShowDetails(bool isShown);
}

/// <summary>Lists what the player lacks for a price.</summary>
public sealed class NotEnoughCurrencyPopup : PopupView, INotEnoughCurrencyPopup
{
    [Wired]
    internal Button _confirm = null!;

    [Wired]
    internal Button _redirect = null!;

    [Wired]
    internal Button _closeArea = null!;

    [Wired]
    internal Button _closeButton = null!;

    [Wired]
    internal Node _currencyParent = null!;

    [Wired]
    internal Node _detailsPanel = null!;

    public Node CurencyParent => _currencyParent;
    public UiEvent OnConfirmClicked => _confirm.OnClick;
    public UiEvent OnRedirectClicked => _redirect.OnClick;
    public UiEvent OnCloseAreaClicked => _closeArea.OnClick;
    public UiEvent OnCloseButtonClicked => _closeButton.OnClick;

    public void ShowRedirect(bool isShown)
    {
        // Exactly one of the two buttons is set active by this call.
        _redirect.Node.SetActive(isShown);
        _confirm.Node.SetActive(!isShown);
    }

    public void ShowDetails(bool isShown) => _detailsPanel.SetActive(isShown);
}
