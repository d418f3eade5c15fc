using Quarrin.Tutorial.Pointers;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Common.Chances;
using Quarrin.ViewLayer.PresentersLayer.Monetization;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Ui;

namespace Quarrin.ViewLayer.ViewModelsLayer.ShopViewModels;

/// <summary>A pack of currency; a tap on its price goes to the coin or money category above it.</summary>
public sealed class CountableCardWidget : UiSubscribedReactiveViewModelTemplate<CountableCardDto>
{
    [Wired]
    internal Image _imageIcon = null!;

    [Wired]
    internal LocalizedProperty _amount = null!;

    [Wired]
    internal PriceButtonWidget _priceButton = null!;

    protected override void SubscribeUi(SubscriptionHandler handler) => handler.Handle(_priceButton.OnClick.Subscribe(Clicked));

    protected override void Subscribe(SubscriptionHandler handler)
    {
        ShopIcons.Show(_imageIcon, Model!.Icon);
        handler.Subscribe(Model.Amount, amount => _amount.AddKey("shop_price").AddArgs(amount).Build());
        _priceButton.Setup(handler, Model.PriceButton);
    }

    private void Clicked()
    {
        if (Model is null)
            return;
        Node.GetInParent<CoinCategoryWidget>()?.CardClicked(Model);
        Node.GetInParent<MoneyCategoryWidget>()?.CardClicked(Model);
    }
}

/// <summary>A loot box of the shop: its picture, name, price and lock; a tap opens the box's own window.</summary>
public abstract class LootBoxCardWidget<T> : UiSubscribedReactiveViewModelTemplate<T>
    where T : class, ILootBoxCardDto
{
    [Wired]
    internal Image _imageIcon = null!;

    [Wired]
    internal LocalizedProperty _name = null!;

    [Wired]
    internal PriceButtonWidget _priceButton = null!;

    [Wired]
    internal LockerWidget? _locker;

    [Wired]
    internal ShopCardHighlightViewModel? _highlight;

    protected override void SubscribeUi(SubscriptionHandler handler) => handler.Handle(_priceButton.OnClick.Subscribe(Clicked));

    protected override void Subscribe(SubscriptionHandler handler)
    {
        ShopIcons.Show(_imageIcon, Model!.Icon);
        handler.BindToTextKey(Model.Name, _name);
        _priceButton.Setup(handler, Model.PriceButton);
        _locker?.Setup(handler, Model.Blocker);
        _highlight?.Setup(Model.Id);
    }

    /// <summary>Hands the card to the category that holds it.</summary>
    protected abstract void Open(T model);

    private void Clicked()
    {
        if (Model is not null)
            Open(Model);
    }
}

/// <summary>A locomotive loot box.</summary>
public sealed class LocomotiveCardWidget : LootBoxCardWidget<LocomotiveCardDto>
{
    /// <summary>Lets a lesson's hand find the card by the id of its box.</summary>
    [Wired]
    internal TutorialHandPointer? _pointer;

    protected override void Subscribe(SubscriptionHandler handler)
    {
        base.Subscribe(handler);
        if (_pointer is not null)
            _pointer.Id = Model!.LootBoxId.Value;
    }

    protected override void Open(LocomotiveCardDto model) => Node.GetInParent<LocomotiveCategoryWidget>()?.CardClicked(model);
}

/// <summary>A spare-parts loot box.</summary>
public sealed class DetailsCardWidget : LootBoxCardWidget<DetailsCardDto>
{
    protected override void Open(DetailsCardDto model) => Node.GetInParent<DetailsCategoryWidget>()?.CardClicked(model);
}

/// <summary>A daily offer; its state widget shows it, and a tap on that widget's price goes to the daily category above.</summary>
public sealed class DailyCardWidget : UiSubscribedReactiveViewModelTemplate<DailyCardDto>
{
    [Wired]
    internal DailyCardStateWidget _baseStateWidget = null!;

    protected override void SubscribeUi(SubscriptionHandler handler) =>
        handler.Handle(_baseStateWidget.OnClick.Subscribe(Clicked));

    protected override void Subscribe(SubscriptionHandler handler) => _baseStateWidget.Setup(handler, Model!);

    private void Clicked()
    {
        if (Model is not null)
            Node.GetInParent<DailyCategoryWidget>()?.CardClicked(Model);
    }
}

/// <summary>What a daily offer gives, its region and chances, the tries left, and its price until none is left.</summary>
public sealed class DailyCardStateWidget : Component
{
    [Wired]
    internal List<Node> _purchasedState = [];

    [Wired]
    internal List<Node> _availableState = [];

    [Wired]
    internal List<Image> _imageIcon = [];

    [Wired]
    internal List<Image> _imageRegion = [];

    [Wired]
    internal List<LocalizedProperty> _name = [];

    [Wired]
    internal List<LocalizedProperty> _quantity = [];

    [Wired]
    internal List<LocalizedProperty> _count = [];

    [Wired]
    internal CollectionContainer? _chancesContainer;

    [Wired]
    internal PriceButtonWidget _priceButton = null!;

    public Quarrin.CustomEvents.CustomEvent OnClick => _priceButton.OnClick;

    public void Setup(SubscriptionHandler handler, DailyCardDto card)
    {
        foreach (var image in _imageIcon)
            ShopIcons.Show(image, card.Icon);
        handler.Subscribe(
            card.Quantity,
            left =>
            {
                UpdatePurchasedState(left < 1);
                foreach (var text in _quantity)
                    text.AddKey("shop_tries_left").AddArgs(Math.Max(left, 0), card.TotalTries).Build();
            }
        );
        foreach (var image in _imageRegion)
        {
            ShopIcons.Show(image, card.Region);
            // Only an offer of a region's own box has a region to show.
            image.Node.SetActive(image.Enabled);
        }
        foreach (var text in _name)
        {
            handler.BindToTextKey(card.Name, text);
            handler.Subscribe(card.Name, name => text.Node.SetActive(!string.IsNullOrEmpty(name)));
        }
        foreach (var text in _count)
            handler.Subscribe(
                card.Count,
                count =>
                {
                    // A box offer has no amount; a pack of currency has one and no name.
                    text.Node.SetActive(count > 0);
                    text.AddKey("shop_price").AddArgs(count).Build();
                }
            );
        if (_chancesContainer is not null)
            ShopLists.Bind(handler, _chancesContainer, card.Chances);
        _priceButton.Setup(handler, card.PriceButton);
    }

    public void UpdatePurchasedState(bool isPurchased)
    {
        foreach (var node in _purchasedState)
            node.SetActive(isPurchased);
        foreach (var node in _availableState)
            node.SetActive(!isPurchased);
    }
}

/// <summary>One chance line of a box: its rarity's colour and its percent.</summary>
public sealed class ShopChanceWidget : ReactiveViewModelTemplate<ChanceDto>
{
    [Wired]
    internal List<Graphic> _graphics = [];

    [Wired]
    internal LocalizedProperty _text = null!;

    protected override void Subscribe(SubscriptionHandler handler)
    {
        handler.Subscribe(
            Model!.Color,
            color =>
            {
                foreach (var graphic in _graphics)
                    graphic.Color = color;
            }
        );
        handler.Subscribe(Model.Percent, percent => _text.AddKey("shop_chance").AddArgs($"{percent:0.#}").Build());
    }
}

/// <summary>Marks its card when the shop opens on it.</summary>
public sealed class ShopCardHighlightViewModel : Component
{
    [Inject]
    private readonly IShopHighlightPresenter _presenter = null!;

    [Wired]
    internal UiLibrary.Vfx.VFXViewModel? _vfx;

    private string? _id;

    public void Setup(string id) => _id = id;

    protected override void OnEnable() => _presenter.HighlightCard += TryHighlight;

    protected override void OnDisable() => _presenter.HighlightCard -= TryHighlight;

    private void TryHighlight(string id)
    {
        if (id == _id && _vfx is not null)
            _vfx.StartVFX();
    }
}

internal static class ShopIcons
{
    public static void Show(Image image, string? path)
    {
        var sprite = Assets.Exists(path) ? Assets.Load<Sprite>(path) : null;
        (image.Sprite, image.Enabled) = (sprite, sprite is not null);
    }
}
