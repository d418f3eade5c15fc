using Tolvek.Core.Api.Utils;
using Tolvek.Rx;

namespace Quarrin.Popups;

/// <summary>
/// What the gems are spent on, as the caller already names it on screen: the question's text key, and the text key of the name
/// that it holds, both shown in the language that the game speaks.
/// </summary>
public sealed record HardPurchase(string Question, string Name)
{
    /// <summary>A train or a factory's work done now rather than when its time is up.</summary>
    public static HardPurchase SpeedUp(string name) => new("popup_hard_confirm_speed_up", name);

    /// <summary>The order on screen replaced by a new one.</summary>
    public static HardPurchase Replace() => new("popup_hard_confirm_replace", "");

    /// <summary>A deal of the fair renewed before its time.</summary>
    public static HardPurchase RenewDeal() => new("popup_hard_confirm_renew_deal", "");

    /// <summary>All the fair's deals renewed before their time.</summary>
    public static HardPurchase RenewDeals() => new("popup_hard_confirm_renew_deals", "");

    /// <summary>A pack of the shop's coins card.</summary>
    public static HardPurchase Coins() => new("popup_hard_confirm_coins", "");

    /// <summary>A driver hired for good or for a while.</summary>
    public static HardPurchase Driver() => new("popup_hard_confirm_driver", "");

    /// <summary>The daily offer on screen.</summary>
    public static HardPurchase Offer() => new("popup_hard_confirm_offer", "");
}

/// <summary>Answers true when the player agrees to spend the gems.</summary>
public interface IHardConfirmationPurchasePresenter
{
    /// <summary>Without a purchase the popup asks only whether to spend the gems.</summary>
    Task<bool> Show(int amount, CancellationToken token, HardPurchase? purchase = null);

    /// <summary>The amount follows the value while the popup shows; one below 1 answers false.</summary>
    Task<bool> Show(IReactiveProperty<int> amount, CancellationToken token, HardPurchase? purchase = null);
}

public sealed class HardConfirmationPurchasePresenter(IPopupsFactory popupsFactory)
    : PopupPresenter<HardConfirmationPurchasePopup, bool>(popupsFactory),
        IHardConfirmationPurchasePresenter
{
    public Task<bool> Show(int amount, CancellationToken token, HardPurchase? purchase = null) =>
        Ask(Fill(amount, null, purchase), token);

    public Task<bool> Show(IReactiveProperty<int> amount, CancellationToken token, HardPurchase? purchase = null) =>
        Ask(Fill(amount.Value, amount, purchase), token);

    private Action<HardConfirmationPurchasePopup, CompositeDisposable> Fill(
        int amount,
        IReactiveProperty<int>? updatable,
        HardPurchase? purchase
    ) =>
        (popup, whileShown) =>
        {
            whileShown.Add(popup.OnConfirmClicked.Watch(() => Answer(true)));
            whileShown.Add(popup.OnExitAreaClicked.Watch(() => Answer(false)));
            whileShown.Add(popup.OnExitButtonClicked.Watch(() => Answer(false)));
            popup.SetQuestion(purchase);
            popup.SetAmount(amount);
            if (updatable is null)
                return;
            void Follow()
            {
                if (updatable.Value < 1)
                    Answer(false);
                else
                    popup.SetAmount(updatable.Value);
            }
            updatable.OnChange += Follow;
            whileShown.Add(new ActionDisposable(() => updatable.OnChange -= Follow));
        };
}
