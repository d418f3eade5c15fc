/*
 * Registers the store's categories, services, notifiers and purchase handler in the container. The
 * categories come from StoreCategoryFactory methods and are bound for StoreImpl alone, while the
 * other classes are bound directly by type.
 */
using Quarrin.DataLayer.Glimra.Store;
using Quarrin.DataLayer.Glimra.Store.Categories;
using Quarrin.DataLayer.Glimra.Store.Cta;
using Quarrin.DataLayer.Glimra.Store.Drivers;
using Quarrin.DataLayer.Glimra.Store.Offers;
using Quarrin.DataLayer.Payments;

namespace Quarrin.Data;

public sealed partial class DataLayerInstaller
{
    /// <summary>The update service is bound last of the store: making it fills the store, which its readers expect.</summary>
    partial void BindStore()
    {
        Container.BindAll<StoreCategoryFactory>();
        Category(factory => factory.GetHardCategory());
        Category(factory => factory.GetSoftCategory());
        Category(factory => factory.GetLootBoxCategory());
        Category(factory => factory.GetOffersCategory());
        Category(factory => factory.GetDriversCategory());
        Category(factory => factory.GetDetailsLootBoxCategory());
        Container.BindAll<StoreImpl>();
        Container.BindAll<StoreProductFactory>();
        Container.BindAll<StoreAnalytics>();
        Container.BindAll<StoreDailyOfferService>();
        Container.BindAll<StoreDriverService>();
        Container.BindAll<StoreDetailLootBoxService>();
        Container.BindAll<StoreCtaService>();
        Container.BindAll<StoreCtaNotifier>();
        Container.BindAll<OfferDataNotifier>();
        Container.BindAll<TemporaryDriversNotifier>();
        Container.BindAll<StorePurchaseUseCases>();
        Container.BindPurchaseHandler<StoreHardRewardHandler>(PurchaseCategories.Currency);
        Container.BindAll<StoreUpdateService>();
    }

    /// <summary>
    /// The lambda runs when StoreImpl asks for the category, not while binding, and only then is
    /// the factory resolved. T is inferred from the return type of the factory method passed in, so
    /// changing that return type also changes the type under which StoreImpl can receive the
    /// category.
    /// </summary>
    private void Category<T>(Func<StoreCategoryFactory, T> make)
        where T : class =>
        Container.Bind<T>().From(request => make(request.Container.Resolve<StoreCategoryFactory>())).For<StoreImpl>();
}
