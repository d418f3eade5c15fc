/*
 * Binds a button to a price, a click event and a flag that says whether buying is possible. The
 * flag works in opposite ways on the button and the waiting node: false disables the one and shows
 * the other.
 */
using Tolvek.Core.Ui;
using Tolvek.Rx;

namespace Quarrin.ViewLayer.ViewCommon;

/// <summary>A purchase button with its price, and a waiting look while the store cannot sell.</summary>
public sealed class InAppPurchaseButtonWidget : Component
{
    [Wired]
    internal Button purchaseButton = null!;

    [Wired]
    internal LocalizedProperty priceText = null!;

    [Wired]
    internal Node waitStateObject = null!;

    /// <summary>
    /// Raised through the binding made in Subscribe, so clicks do not reach it before that.
    /// </summary>
    public UiEvent OnClick { get; } = new();

    public InAppPurchaseButtonWidget Subscribe(
        SubscriptionHandler handler,
        IReactiveProperty<string?> price,
        IReactiveProperty<bool> possible
    )
    {
        handler.BindOnClick(purchaseButton, OnClick.Invoke);
        handler.BindToText(price, priceText);
        handler.BindInteractable(possible, [purchaseButton]);
        handler.BindActivity(possible, isPossible => !isPossible, waitStateObject);
        return this;
    }
}
