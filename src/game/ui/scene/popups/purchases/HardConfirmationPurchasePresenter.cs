using Tolvek.Core.Api.Utils;
using Tolvek.Rx;

namespace Quarrin.Popups;

/// <summary>Answers true when the player agrees to spend the gems.</summary>
public interface IHardConfirmationPurchasePresenter
{
    Task<bool> Show(int amount, CancellationToken token);

    /// <summary>The amount follows the value while the popup shows; one below 1 answers false.</summary>
    Task<bool> Show(IReactiveProperty<int> amount, CancellationToken token);
}

public sealed class HardConfirmationPurchasePresenter(IPopupsFactory popupsFactory)
    : PopupPresenter<HardConfirmationPurchasePopup, bool>(popupsFactory),
        IHardConfirmationPurchasePresenter
{
    public Task<bool> Show(int amount, CancellationToken token) => Ask(Fill(amount, null), token);

    public Task<bool> Show(IReactiveProperty<int> amount, CancellationToken token) => Ask(Fill(amount.Value, amount), token);

    private Action<HardConfirmationPurchasePopup, CompositeDisposable> Fill(int amount, IReactiveProperty<int>? updatable) =>
        (popup, whileShown) =>
        {
            whileShown.Add(popup.OnConfirmClicked.Watch(() => Answer(true)));
            whileShown.Add(popup.OnExitAreaClicked.Watch(() => Answer(false)));
            whileShown.Add(popup.OnExitButtonClicked.Watch(() => Answer(false)));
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
