/*
 * Calls one partial bind method per feature, BindCommon first, to fill the container with
 * presenters.
 */
namespace Quarrin.Presenters;

/// <summary>Binds the presenters. Each feature's share lies in that feature's folder.</summary>
public sealed partial class PresentersInstaller : Installer
{
    public override void InstallBindings()
    {
        BindCommon();
        BindOrderList();
        BindObservation();
        BindWorldMap();
        BindRewards();
        BindDepot();
        BindProduction();
        BindDaily();
        BindStore();
        BindOrders();
        BindStations();
        BindTrainPanel();
        BindProfile();
        BindTutorial();
        BindHud();
        BindPurchases();
    }

    /// <summary>
    /// A partial method like this may legally have no body, and calls to it are then dropped, so a
    /// feature whose body is left out binds nothing and causes no build error. A new feature needs
    /// a declaration, a call above and a body.
    /// </summary>
    partial void BindCommon();

    partial void BindOrderList();

    partial void BindObservation();

    partial void BindWorldMap();

    partial void BindRewards();

    partial void BindDepot();

    partial void BindProduction();

    partial void BindDaily();

    partial void BindStore();

    partial void BindOrders();

    partial void BindStations();

    partial void BindTrainPanel();

    partial void BindProfile();

    partial void BindTutorial();

    partial void BindHud();

    partial void BindPurchases();
}
