/*
 * Registers the shop's presenters, services and factories with the container. BindStore covers the
 * purchase checks, ads, daily offers and deals, then installs MonetizationInstaller, which adds
 * the classes behind the shop window and its categories. Objects are not built by hand here, so a
 * constructor parameter such as PurchaseFailedService's IUiViewSwitchService has to be resolvable
 * from the container.
 */
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Monetization;

namespace Quarrin.Presenters;

public sealed partial class PresentersInstaller
{
    partial void BindStore()
    {
        Container.BindAll<CanPurchaseService>();
        Container.BindAll<SpentHardConfirmationService>();
        Container.BindAll<PurchaseFailedService>();
        Container.BindAll<ShopWelcomeAdapter>();
        Container.BindAll<ShopWelcomePresenter>();
        Container.BindAll<ShopDriverInfoPresenter>();
        Container.BindAll<ShopHighlightPresenter>();
        Container.BindAll<AdsAdapter>();
        Container.BindAll<AdsPresenter>();
        Container.BindAll<DailyOfferLootboxService>();
        Container.BindAll<DealsOperationsFlow>();
        // Named from ViewLayer on, which resolves because the enclosing Quarrin namespace contains
        // it.
        Container.BindAll<ViewLayer.PresentersLayer.PaymentPresenters.PaymentPresenter>();
        Container.Install<MonetizationInstaller>();
    }
}

/// <summary>The shop window's presenters, its opening services and the factories of its records.</summary>
public sealed class MonetizationInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindAll<MonetizationShopPresenter>();
        Container.BindAll<TemporaryDriverOutsideStorePresenter>();
        Container.BindAll<CloseOpenedPopupService>();
        Container.BindAll<OpenMonetizationShopServices>();
        Container.BindAll<OpenMonetizationShopOldServices>();
        Container.BindAll<OpenShopDecorator>();
        Container.BindAll<HudStoreButtonPresenter>();
        Container.BindAll<ShopCategoryServices>();
        // The chance, payment and blocker factories cache what they build in their own instance,
        // so views are shared only between classes that are given the same factory.
        Container.BindAll<ViewLayer.PresentersLayer.Common.Chances.ChanceFactory>();
        Container.BindAll<ViewLayer.PresentersLayer.Common.Payment.PaymentFactory>();
        Container.BindAll<ViewLayer.PresentersLayer.Common.Blocker.BlockerFactory>();
        Container.BindAll<DailyCategoryFactory>();
        Container.BindAll<LocomotiveCategoryFactory>();
        Container.BindAll<DetailsCategoryFactory>();
        Container.BindAll<CoinCategoryFactory>();
        Container.BindAll<MoneyCategoryFactory>();
        Container.BindAll<DriverCategoryFactory>();
    }
}
