/*
 * Shows what a new driver costs. SubscribeUi binds the images, the close button and the two looks
 * to reactive properties; OnEnable then sets those properties from the presenter. The payment is
 * read only at enabling, so a later change shows the next time the notice is enabled.
 */
using System.Globalization;
using Quarrin.Presenters.Trains;
using Quarrin.ViewLayer.PresentersLayer.Countables;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Rx;

namespace Quarrin.ViewModels.Trains;

/// <summary>The notice of a new driver for sale: the price's icon, in the look of coins or of goods.</summary>
public sealed class NewDriversAvailableViewModel : UiSubscribedViewModel
{
    [Inject]
    private readonly INewDriversAvailablePresenter _presenter = null!;

    [Wired]
    internal Image[] icons = [];

    [Wired]
    internal Button button = null!;

    [Wired]
    internal Node resources = null!;

    [Wired]
    internal Node coins = null!;

    [Wired]
    internal Text amount = null!;

    private readonly ReactiveProperty<bool> _isCoin = new(false);
    private readonly ReactiveProperty<Sprite?> _icon = new(null);

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler)
    {
        subscriptionHandler.Subscribe<Sprite?>(
            _icon,
            sprite =>
            {
                foreach (var icon in icons)
                    icon.Sprite = sprite;
            }
        );
        subscriptionHandler.Bind(button, _presenter.Close);
        subscriptionHandler.BindActivity(_isCoin, coins, resources);
    }

    protected override void OnEnable()
    {
        // No countable counts as not a coin and leaves the images without a sprite, while the
        // amount is still written.
        var countable = _presenter.PaymentCountable;
        _isCoin.Value = countable is CurrencyDto;
        _icon.Value = countable?.Icon.Value;
        // The invariant culture keeps the text the same whatever the device's language.
        amount.Value = _presenter.PaymentAmount.ToString(CultureInfo.InvariantCulture);
    }
}
