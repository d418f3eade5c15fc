/*
 * Declares one asynchronous action for each kind of shop purchase, plus one that marks a category
 * as shown, so a caller depends only on the action it starts.
 */
namespace Quarrin.GameLogicLayer.Adapters.Hierarchical.Store;

public interface IHardPackPurchaseUseCase
{
    Task Execute(ICurrencyStoreModel product);
}

public interface ISoftPackPurchaseUseCase
{
    Task Execute(ICurrencyStoreModel product);
}

public interface IOfferPurchaseUseCase
{
    Task Execute(IDailyOfferModel offer);
}

public interface ITemporaryDriverPurchaseUseCase
{
    /// <summary>The source names the window that started the purchase.</summary>
    Task Execute(ITemporaryDriverStoreProductModel product, string source);
}

public interface IPermanentDriverPurchaseUseCase
{
    /// <summary>
    /// As with temporary drivers, the caller also passes a source.
    /// </summary>
    Task Execute(IPermanentDriverStoreProductModel product, string source);
}

public interface IMarkPromoAsShownUseCase
{
    Task Execute(IStorePromoModel category);
}
