/*
 * Defines the popup that offers missing resources for a price, its result, and the row view for
 * one resource. The popup only displays and exposes clicks: it takes the price as ready text and
 * leaves the choice of colour to its caller. BuyMissingResourcesFlow acts on the type of the
 * result, and reads ResourceId only for Redirect.
 */
namespace Quarrin.Popups;

/// <summary>
/// BuyMissingResourcesFlow switches on these and also sends their names to analytics, so renaming a
/// member changes what is reported.
/// </summary>
public enum PurchaseResourceResultType
{
    Close,
    NotEnoughMoney,
    Purchase,
    Redirect,
}

/// <param name="ResourceId">The resource to go to for <see cref="PurchaseResourceResultType.Redirect"/>; empty otherwise.</param>
public readonly record struct PurchaseResourceResult(string ResourceId, PurchaseResourceResultType Type);

public interface IPurchaseResourcePopup : IPopup
{
    Node ResourceParent { get; }
    UiEvent OnCloseButtonClicked { get; }
    UiEvent OnCloseAreaClicked { get; }
    UiEvent OnPurchaseClicked { get; }
    UiEvent OnRedirectClicked { get; }

    void SetCurrency(string price);
    void ShowEnoughCurrency();
    void ShowNotEnoughCurrency();
    void ShowRedirect(bool isShown);
}

/// <summary>Offers to buy the missing resources for gems, or to go where the one missing resource comes from.</summary>
public sealed class PurchaseResourcePopup : PopupView, IPurchaseResourcePopup
{
    [Wired]
    internal Text _currency = null!;

    [Wired]
    internal Color _enoughCurrency;

    [Wired]
    internal Color _notEnoughCurrency;

    [Wired]
    internal Node _resourceParrent = null!;

    [Wired]
    internal Button _closeButton = null!;

    [Wired]
    internal Button _closeArea = null!;

    [Wired]
    internal Button _purchase = null!;

    [Wired]
    internal Button _redirect = null!;

    public Node ResourceParent => _resourceParrent;
    public UiEvent OnCloseButtonClicked => _closeButton.OnClick;
    public UiEvent OnCloseAreaClicked => _closeArea.OnClick;
    public UiEvent OnPurchaseClicked => _purchase.OnClick;
    public UiEvent OnRedirectClicked => _redirect.OnClick;

    public void SetCurrency(string price) => _currency.Value = price;

    public void ShowEnoughCurrency() => _currency.Color = _enoughCurrency;

    /// <summary>
    /// Only the price's colour changes; the purchase button stays as it is, so its click can still
    /// arrive.
    /// </summary>
    public void ShowNotEnoughCurrency() => _currency.Color = _notEnoughCurrency;

    /// <summary>
    /// Leaves the purchase button alone, unlike NotEnoughCurrencyPopup, where the redirect replaces
    /// the confirmation.
    /// </summary>
    public void ShowRedirect(bool isShown) => _redirect.Node.SetActive(isShown);
}

/// <summary>A missing resource: its icon and how many are missing.</summary>
public sealed class MissingResourceView : PopupItemView
{
    [Wired]
    internal Text _amount = null!;

    [Wired]
    internal Image _resourceIcon = null!;

    public void SetAmount(string amount) => _amount.Value = amount;

    public void SetResourceIcon(Sprite? icon) => _resourceIcon.Sprite = icon;
}
