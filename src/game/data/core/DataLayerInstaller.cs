/*
 * Runs the binding methods of the data layer's features, in the order listed in InstallBindings.
 * Each is a partial method declared here, with its body in the feature's own part of the class.
 * DataLayerSceneInstaller installs the whole set into its own container.
 */
namespace Quarrin.Data;

/// <summary>Binds the data layer. Each feature's share lies in that feature's folder.</summary>
public sealed partial class DataLayerInstaller : Installer
{
    public override void InstallBindings()
    {
        BindReadModel();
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
    /// A new feature needs a declaration here, a call above and a body in its folder. C# drops a
    /// partial void method that has no body together with its call, so a forgotten body gives no
    /// error, only absent bindings.
    /// </summary>
    partial void BindReadModel();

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
