/*
 * Ties the icon upkeep of the base class to one order list. The constructor subscribes to that
 * list and shows the icons at once, and UpdateMapIcons hands the same list to the base for its
 * full pass. Derived classes supply GetDto and SelectOrder; Dispose ends the list subscription.
 */
using Quarrin.Adapters.Tutorial;
using Quarrin.DrawMapIconsFeature;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Presenters.Orders;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Rx.Collections;

namespace Quarrin.ViewLayer.PresentersLayer.OrderPresenters.Impl;

/// <summary>Puts an icon over the point of every held order of one kind; a tap on one takes the player to its window.</summary>
public abstract class HeldOrderIconsPresenter<T, TOrder> : BaseDeliveryOrderIconsPresenter<T, TOrder>, IDisposable
    where T : OrderMapIconDto
    where TOrder : IBaseRegionOrder
{
    private protected readonly IGlimraQuarrin _root;
    private protected readonly IAsyncAssets _assets;
    private protected readonly IHighlightPresenter _highlightPresenter;
    private protected readonly IDeliveryPointSelection _deliveryPointSelection;
    private readonly IReactiveList<TOrder> _orders;
    private readonly IDisposable _subscription;

    private protected HeldOrderIconsPresenter(
        IReactiveList<TOrder> orders,
        IGlimraQuarrin root,
        IAsyncAssets assets,
        IHighlightPresenter highlightPresenter,
        IDeliveryPointSelection deliveryPointSelection,
        INewToPlayerAdapter newToPlayerAdapter,
        IDrawMapIcons drawMapIcons
    )
        : base(newToPlayerAdapter, drawMapIcons)
    {
        (_orders, _root, _assets, _highlightPresenter, _deliveryPointSelection) = (
            orders,
            root,
            assets,
            highlightPresenter,
            deliveryPointSelection
        );
        _subscription = orders.Subscribe(this);
        // The setter builds icons for orders already in the list by calling the derived GetDto,
        // before the derived constructor body has run. The fields GetDto reads must therefore be
        // assigned above this line.
        IsDisplayed = true;
    }

    public override void UpdateMapIcons() => UpdateMapIcons(_orders);

    public void Dispose() => _subscription.Dispose();
}
