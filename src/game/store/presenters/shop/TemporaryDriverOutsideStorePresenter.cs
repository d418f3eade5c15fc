/*
 * Decides whether a leased driver can be offered on the trains or order panel, and carries out the
 * purchase from there. The offer is the first temporary card of the shop's driver category, so the
 * panel and the shop share one card and its state. A panel polls CanShow, displays Dto and calls
 * one of the two purchase methods, which differ only in the source name they pass on. That name
 * depends on the last delivery event, so the presenter listens from construction until Dispose.
 */
using Quarrin.Adapters.Trains;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Store;
using Quarrin.Popups;
using Quarrin.Presenters.Orders;
using Quarrin.ViewLayer.PresentersLayer.Common;

namespace Quarrin.ViewLayer.PresentersLayer.Monetization;

public interface ITemporaryDriverOutsideStorePresenter
{
    bool CanShow { get; }
    TemporaryDriverCardDto? Dto { get; }
    Task PurchaseFromTrainPanel();
    Task PurchaseFromOrderPanel();
}

/// <summary>
/// Outside the shop, offers the first leased driver when every driver is busy and the region has more locomotives than
/// drivers, through the shop's own checks.
/// </summary>
public sealed class TemporaryDriverOutsideStorePresenter : ITemporaryDriverOutsideStorePresenter, IDisposable
{
    private readonly IDriversAdapter _drivers;
    private readonly ITemporaryDriverPurchaseUseCase _purchase;
    private readonly IRegions _regions;
    private readonly CanPurchaseService _canPurchase;
    private readonly SpentHardConfirmationService _hardConfirmation;
    private readonly ShopCategoryServices _categories;
    private readonly IDeliveryPointSelection _deliveryPoints;
    /// <summary>
    /// False until the first OnDeliveryChanged, so a purchase from the order panel before that is
    /// reported as production_window.
    /// </summary>
    private bool _isDelivery;

    public TemporaryDriverOutsideStorePresenter(
        IDriversAdapter drivers,
        ITemporaryDriverPurchaseUseCase purchase,
        IRegions regions,
        CanPurchaseService canPurchase,
        SpentHardConfirmationService hardConfirmation,
        ShopCategoryServices categories,
        IDeliveryPointSelection deliveryPoints
    )
    {
        (_drivers, _purchase, _regions, _canPurchase, _hardConfirmation, _categories, _deliveryPoints) = (
            drivers,
            purchase,
            regions,
            canPurchase,
            hardConfirmation,
            categories,
            deliveryPoints
        );
        _deliveryPoints.OnDeliveryChanged += OnDeliveryChanged;
    }

    /// <summary>A catalogue without leased drivers has nothing to offer here.</summary>
    public TemporaryDriverCardDto? Dto => _categories.Categories.DriverCategory.TemporaryCards.FirstOrDefault();

    /// <summary>
    /// Dto is tested for null before its members are read, and a price button is required because
    /// Purchase takes its product from the first one. With 4 drivers at most, all of them busy, a
    /// region with 5 locomotives passes the last test, while one with 4 does not, as another driver
    /// would have no locomotive to run.
    /// </summary>
    public bool CanShow =>
        _drivers.IsAllDriversBusy
        && Dto is { } dto
        && dto.PriceButtons.Count > 0
        && !dto.IsHired.Value
        && !dto.IsReload.Value
        && _regions.CurrentRegion.Locomotives.Count > _drivers.MaxDriversCount;

    public Task PurchaseFromTrainPanel() => Purchase("driver_window");

    public Task PurchaseFromOrderPanel() => Purchase(_isDelivery ? "order_window" : "production_window");

    public void Dispose() => _deliveryPoints.OnDeliveryChanged -= OnDeliveryChanged;

    private void OnDeliveryChanged(bool isDelivery) => _isDelivery = isDelivery;

    /// <summary>
    /// The product is picked once and used for all the steps, so what is checked and confirmed is
    /// also what is bought. The steps go from the ability to pay, through the player's consent to
    /// spend, to the purchase itself. A refusal at either question, or a missing product, ends the
    /// method quietly: the caller gets a completed task and no exception.
    /// </summary>
    private async Task Purchase(string source)
    {
        if (Dto?.PriceButtons.FirstOrDefault()?.Model is not { } product)
            return;
        if (!await _canPurchase.RequestCanPurchase(product.Price, source))
            return;
        if (!await _hardConfirmation.RequestSpentHardConfirmation(product.Price, HardPurchase.Driver()))
            return;
        await _purchase.Execute(product, source);
    }
}
