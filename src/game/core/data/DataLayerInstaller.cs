/*
 * Assembles the data layer's bindings in two stages. DataLayerSceneInstaller installs
 * DataLayerInstaller, whose InstallBindings first installs the self-contained installers and then
 * calls the Bind hooks. Each hook is a partial method for one feature to fill in, as BindCore does
 * for the core services.
 */
using Quarrin.Data.Core;
using Quarrin.Data.Trains;
using Quarrin.DataLayer.DailyRewards;
using Quarrin.DataLayer.GeneratedOrders;
using Quarrin.DataLayer.Glimra;
using Quarrin.DataLayer.Glimra.Store;
using Quarrin.DataLayer.Passes;
using Quarrin.DataLayer.Payments;
using Quarrin.DataLayer.Shop;

namespace Quarrin.Data;

/// <summary>Binds the data layer. Each feature's share lies in that feature's folder.</summary>
public sealed partial class DataLayerInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Install<GlimraInstaller>();
        Container.Install<DataEditorInstaller>();
        Container.Install<GeneratedOrderInstaller>();
        Container.Install<PassesInstaller>();
        Container.Install<ShopInstaller>();
        Container.Install<PaymentInstaller>();
        Container.Install<DailyRewardsInstaller>();
        Container.Install<StoreInstaller>();
        Container.Install<TrainsInstaller>();
        // A new hook needs both a declaration below and a call here: one with a body but no call
        // compiles and binds nothing.
        BindEventPass();
        BindPayments();
        BindDaily();
        BindStore();
        BindTrains();
        BindTutorial();
        BindProduction();
        BindRateUs();
        BindShopTips();
        BindWorldMap();
        BindOrders();
        BindRewards();
        BindBattlePass();
        BindStations();
        BindProfile();
        BindSeasonPass();
        BindCorporations();
        BindExpansion();
        BindCore();
    }

    /// <summary>
    /// These hooks return void and have no access modifier, so C# lets one go without a body and
    /// drops its call. A body whose name matches no declaration fails to build.
    /// </summary>
    partial void BindEventPass();

    partial void BindPayments();

    partial void BindDaily();

    partial void BindStore();

    partial void BindTrains();

    partial void BindTutorial();

    partial void BindProduction();

    partial void BindRateUs();

    partial void BindShopTips();

    partial void BindWorldMap();

    partial void BindOrders();

    partial void BindRewards();

    partial void BindBattlePass();

    partial void BindStations();

    partial void BindProfile();

    partial void BindSeasonPass();

    partial void BindCorporations();

    partial void BindExpansion();

    partial void BindCore();
}

/// <summary>Puts the data layer into the main scene.</summary>
public sealed class DataLayerSceneInstaller : InstallerComponent
{
    public override void InstallBindings() => Container.Install<DataLayerInstaller>();
}
