/*
 * Fills the container with the bindings of the adapter layer. The scene component installs
 * AdaptersInstaller, whose InstallBindings calls one partial method per feature. A new feature
 * needs both a declaration and a call here, besides the body that holds its bindings.
 */
namespace Quarrin.Adapters;

/// <summary>Binds the adapters and use cases. Each feature's share lies in that feature's folder.</summary>
public sealed partial class AdaptersInstaller : Installer
{
    public override void InstallBindings()
    {
        BindRateUs();
        BindShopTips();
        BindOrders();
        BindProduction();
        BindTutorial();
        BindStore();
        BindTrains();
        BindRewards();
        BindBattlePass();
        BindDaily();
        BindStations();
        BindWorldMap();
        BindProfile();
        BindSeasonPass();
        BindCorporations();
        BindCore();
        BindExpansion();
    }

    /// <summary>
    /// A partial method of this form that has no body is dropped by the language together with its
    /// call, so a lost body still compiles and its bindings are simply absent.
    /// </summary>
    partial void BindRateUs();

    partial void BindShopTips();

    partial void BindOrders();

    partial void BindProduction();

    partial void BindTutorial();

    partial void BindStore();

    partial void BindTrains();

    partial void BindRewards();

    partial void BindBattlePass();

    partial void BindDaily();

    partial void BindStations();

    partial void BindWorldMap();

    partial void BindProfile();

    partial void BindSeasonPass();

    partial void BindCorporations();

    partial void BindCore();

    partial void BindExpansion();
}

/// <summary>Puts the adapter layer into the main scene.</summary>
public sealed class AdaptersLayerSceneInstaller : InstallerComponent
{
    public override void InstallBindings() => Container.Install<AdaptersInstaller>();
}
