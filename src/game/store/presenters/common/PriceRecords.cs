/*
 * Wraps a price model in a small object of the matching kind. CreatePaymentDTO picks the class,
 * and the object keeps the model and reads it on each access, so a view sees the current value but
 * is not told of changes.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Models;

namespace Quarrin.ViewLayer.PresentersLayer.PaymentPresenters;

/// <summary>A plain price for a view, by kind; values are read when asked.</summary>
public abstract class BasePriceDTO
{
    public string? PriceConfigId { get; set; }
}

public sealed class FreePriceDTO : BasePriceDTO;

public sealed class PurchasedPriceDTO : BasePriceDTO;

public sealed class InAppPriceDTO(IInAppPriceModel price) : BasePriceDTO
{
    public string? LocalizedPrice => price.LocalizedPrice.Value;

    /// <summary>The price model names no product of its own, so this is the same text.</summary>
    public string? ProductId => price.LocalizedPrice.Value;
}

public sealed class AdsPriceDTO(IAdsPriceModel price) : BasePriceDTO
{
    public string Placement => price.Placement;
    public bool IsAvailable => price.IsAvailable.Value;
}

public sealed class InGamePriceDTO(IInGamePriceModel price) : BasePriceDTO
{
    public string Id => price.CountableModel.Id;
    public string ResourceIcon => price.CountableModel.IconPath;
    public int Amount => price.Amount;
    public bool HasEnough => price.HasEnough.Value;
}

public interface IPaymentPresenter
{
    BasePriceDTO CreatePaymentDTO(IPriceModel price);
}

public sealed class PaymentPresenter : IPaymentPresenter
{
    /// <summary>
    /// The cases are tried in order, so a price with both the store and the ads interface becomes a
    /// store price. Null and unknown kinds end as free.
    /// </summary>
    public BasePriceDTO CreatePaymentDTO(IPriceModel price) =>
        price switch
        {
            IInAppPriceModel inApp => new InAppPriceDTO(inApp),
            IAdsPriceModel ads => new AdsPriceDTO(ads),
            IInGamePriceModel inGame => new InGamePriceDTO(inGame),
            _ => new FreePriceDTO(),
        };
}
