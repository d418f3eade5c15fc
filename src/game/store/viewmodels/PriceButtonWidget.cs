using Quarrin.CustomEvents;
using Quarrin.ViewLayer.PresentersLayer.Common.Payment;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Ui;

namespace Quarrin.ViewLayer.ViewModelsLayer.ShopViewModels;

/// <summary>
/// Shows a price of any kind: a store price, an amount with its currency, an ad, or free. A store product or an ad that
/// is not ready shows the wait state.
/// </summary>
public sealed class PriceButtonWidget : Component
{
    [Wired]
    internal Button _button = null!;

    [Wired]
    internal Image _icon = null!;

    [Wired]
    internal LocalizedProperty _price = null!;

    /// <summary>The button's face: grey while the player lacks the price, whose press then says so.</summary>
    [Wired]
    internal Panel? _face;

    [Wired]
    internal Color _enoughColor;

    [Wired]
    internal Color _lackingColor;

    /// <summary>Whether the player holds the price in the game's own currency; true for any other price.</summary>
    public bool HasEnough { get; private set; } = true;

    public CustomEvent OnClick { get; } = new();

    public void Setup(SubscriptionHandler handler, PaymentDto dto)
    {
        handler.BindOnClick(_button, OnClick.Fire);
        if (dto.InApp is { } inApp)
        {
            Enough(true);
            Icon(null);
            handler.Subscribe(inApp.Price, _ => ShowInApp(dto));
            handler.Subscribe(inApp.IsAvailable, _ => ShowInApp(dto));
        }
        else if (dto.InGame is { } inGame)
        {
            handler.Subscribe(inGame.Icon, Icon);
            handler.Subscribe(inGame.Amount, amount => _price.AddKey("shop_price").AddArgs(amount).Build());
            handler.Subscribe(inGame.HasEnough, Enough);
        }
        else if (dto.Ads is { } ads)
        {
            Enough(true);
            Icon("icons/ad");
            handler.Subscribe(ads.IsAvailable, ready => _price.AddKey(ready ? "shop_watch_ad" : "shop_wait").Build());
        }
        else
        {
            Enough(true);
            Icon(null);
            _price.AddKey("shop_free").Build();
        }
    }

    private void Enough(bool enough)
    {
        HasEnough = enough;
        _icon.Color = enough ? Color.White : new Color(1, 1, 1, 0.5f);
        if (_face.IsAlive())
            _face.Color = enough ? _enoughColor : _lackingColor;
    }

    private void ShowInApp(PaymentDto dto)
    {
        var inApp = dto.InApp!;
        if (inApp.IsAvailable.Value && inApp.Price.Value is { Length: > 0 } text)
            _price.AddKey("shop_price").AddArgs(text).Build();
        else
            _price.AddKey("shop_wait").Build();
    }

    /// <summary>A price without an icon lets its caption take the icon's place.</summary>
    private void Icon(string? path)
    {
        var sprite = Assets.Exists(path) ? Assets.Load<Sprite>(path) : null;
        _icon.Sprite = sprite;
        _icon.Node.SetActive(sprite is not null);
    }
}
