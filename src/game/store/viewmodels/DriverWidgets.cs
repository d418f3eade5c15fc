/*
 * Draws the shop's driver section from presenter records and reports taps back up.
 * DriverCategoryWidget.Setup fills the permanent card and syncs a container with the temporary
 * packs, and those cards fill containers of product widgets in turn. A tap travels the other way:
 * the price button fires, the product widget looks up the DriverCategoryWidget above it in the
 * node tree, and ProductClicked raises the event for that product's type. Bindings are registered
 * on the SubscriptionHandler passed down, so they share its lifetime.
 */
using Quarrin.CustomEvents;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Monetization;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Ui;

namespace Quarrin.ViewLayer.ViewModelsLayer.ShopViewModels;

/// <summary>The drivers: the permanent card and one card per pack of leased drivers.</summary>
public sealed class DriverCategoryWidget : Component
{
    [Wired]
    internal LockerWidget? _lockerWidget;

    [Wired]
    internal PermanentDriverCardWidget _permanentCard = null!;

    [Wired]
    internal CollectionContainer _temporaryCards = null!;

    public CustomEvent<PermanentDriverStoreProductDto> OnPermanentCardClicked { get; } = new();
    public CustomEvent<TemporaryDriverStoreProductDto> OnTemporaryCardClicked { get; } = new();

    /// <summary>
    /// The locker is optional in the layout. When the category has no permanent card, that widget
    /// is left as it stands and only the temporary cards are synced.
    /// </summary>
    public void Setup(SubscriptionHandler handler, DriverCategoryDto category)
    {
        _lockerWidget?.Setup(handler, category.Blocker);
        if (category.PermanentCard is { } permanent)
            _permanentCard.Setup(handler, permanent);
        // Syncs once per Setup and registers no change callbacks here, whereas the price buttons
        // inside the cards go through ShopLists.Bind.
        _temporaryCards.SyncWithCollection(category.TemporaryCards);
    }

    /// <summary>
    /// Product widgets call this directly. The runtime type of the record decides which event
    /// fires; a record of neither type fires nothing.
    /// </summary>
    public void ProductClicked(DriverStoreProductDto product)
    {
        switch (product)
        {
            case PermanentDriverStoreProductDto permanent:
                OnPermanentCardClicked.Fire(permanent);
                break;
            case TemporaryDriverStoreProductDto temporary:
                OnTemporaryCardClicked.Fire(temporary);
                break;
        }
    }
}

/// <summary>How many drivers the player has, and the ways to hire the next for good, or a full staff.</summary>
public sealed class PermanentDriverCardWidget : Component
{
    [Wired]
    internal Node _isFullStaff = null!;

    [Wired]
    internal Node _notFullStaff = null!;

    [Wired]
    internal LocalizedProperty _driversCount = null!;

    [Wired]
    internal CollectionContainer _products = null!;

    public void Setup(SubscriptionHandler handler, PermanentDriverCardDto card)
    {
        // One flag drives both nodes, so the full-staff view and the hiring view swap together.
        handler.BindActivity(card.IsFullStaff, _isFullStaff, _notFullStaff);
        handler.Subscribe(card.DriversCount, count => _driversCount.AddKey("shop_drivers_count").AddArgs(count).Build());
        ShopLists.Bind(handler, _products, card.PriceButtons);
    }
}

/// <summary>One pack of leased drivers.</summary>
public sealed class TemporaryDriverCardWidget : ReactiveViewModelTemplate<TemporaryDriverCardDto>
{
    [Wired]
    internal Node _isHired = null!;

    [Wired]
    internal CollectionContainer _products = null!;

    protected override void Subscribe(SubscriptionHandler handler)
    {
        handler.BindActivity(Model!.IsHired, _isHired);
        ShopLists.Bind(handler, _products, Model.PriceButtons);
    }
}

/// <summary>One way to hire a driver for good.</summary>
public sealed class PermanentDriverProductWidget : UiSubscribedReactiveViewModelTemplate<PermanentDriverStoreProductDto>
{
    [Wired]
    internal PriceButtonWidget _priceButton = null!;

    [Wired]
    internal LockerWidget _locker = null!;

    protected override void SubscribeUi(SubscriptionHandler handler) => handler.Handle(_priceButton.OnClick.Subscribe(Clicked));

    protected override void Subscribe(SubscriptionHandler handler)
    {
        // Hands over a function, not a value, so the position is read when the animation asks for
        // it and follows the node if it has moved.
        handler.Handle(Model!.TransferAnimation.SetPositionFunc(() => Node.Position));
        _locker.Setup(handler, Model.BlockerByLevel);
        _priceButton.Setup(handler, Model.PriceButton);
    }

    /// <summary>
    /// Model is read at the moment of the tap, so the record reported is the one bound then. With
    /// no record, or no category above, the tap is dropped.
    /// </summary>
    private void Clicked()
    {
        if (Model is not null)
            Node.GetInParent<DriverCategoryWidget>()?.ProductClicked(Model);
    }
}

/// <summary>One way to lease a driver: for how long, and locked while leased or reloading.</summary>
public sealed class TemporaryDriverProductWidget : UiSubscribedReactiveViewModelTemplate<TemporaryDriverStoreProductDto>
{
    [Wired]
    internal PriceButtonWidget _priceButton = null!;

    [Wired]
    internal LockerWidget _lockerByTimer = null!;

    [Wired]
    internal LockerWidget? _reloadTimer;

    [Wired]
    internal LocalizedProperty _duration = null!;

    protected override void SubscribeUi(SubscriptionHandler handler) => handler.Handle(_priceButton.OnClick.Subscribe(Clicked));

    protected override void Subscribe(SubscriptionHandler handler)
    {
        handler.Handle(Model!.TransferAnimation.SetPositionFunc(() => Node.Position));
        // The lease is shown in whole hours, and Math.Round sends halves to the even number: 90
        // minutes and 150 minutes both show 2, while 20 minutes shows 0.
        handler.Subscribe(
            Model.RentTime,
            time => _duration.AddKey("shop_lease_hours").AddArgs((int)Math.Round(time.TotalHours)).Build()
        );
        _lockerByTimer.Setup(handler, Model.LockByTimer);
        _reloadTimer?.Setup(handler, Model.ReloadTimer);
        _priceButton.Setup(handler, Model.PriceButton);
    }

    private void Clicked()
    {
        if (Model is not null)
            Node.GetInParent<DriverCategoryWidget>()?.ProductClicked(Model);
    }
}
