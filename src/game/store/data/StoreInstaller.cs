/*
 * Registers the shop's services and the six categories that StoreImpl takes in its constructor.
 * Each category comes from a StoreCategoryFactory method, run only when the category is requested.
 */
using Quarrin.DataLayer.Glimra.Store.Cta;
using Quarrin.DataLayer.Glimra.Store.Drivers;
using Quarrin.DataLayer.Glimra.Store.Offers;

namespace Quarrin.DataLayer.Glimra.Store;

/// <summary>Binds the shop's read model and services; its six categories are made for the shop alone.</summary>
public sealed class StoreInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindAll<StoreImpl>();
        Container.BindAll<StoreCategoryFactory>();
        Container.BindAll<StorePurchaseUseCases>();
        Container.BindAll<StoreProductFactory>();
        Container.BindAll<StoreUpdateService>();
        Container.BindAll<StoreDailyOfferService>();
        Container.BindAll<StoreCtaService>();
        Container.BindAll<StoreAnalytics>();
        Container.BindAll<StoreDriverService>();
        Container.BindAll<StoreDetailLootBoxService>();
        // The type to bind is inferred from the factory method's return type, so that must stay
        // the concrete type StoreImpl asks for.
        Category(factory => factory.GetHardCategory());
        Category(factory => factory.GetSoftCategory());
        Category(factory => factory.GetLootBoxCategory());
        Category(factory => factory.GetOffersCategory());
        Category(factory => factory.GetDriversCategory());
        Category(factory => factory.GetDetailsLootBoxCategory());
    }

    /// <summary>
    /// The factory is resolved inside the request, not during installation, so the order of the
    /// bindings above does not matter here. The binding is limited to StoreImpl; other classes
    /// reach the categories through IStore.
    /// </summary>
    private void Category<T>(Func<StoreCategoryFactory, T> make)
        where T : class =>
        Container.Bind<T>().From(request => make(request.Container.Resolve<StoreCategoryFactory>())).For<StoreImpl>();
}
