namespace Quarrin.Presenters;

/// <summary>
/// Binds the presenters. Each feature's share lies in that feature's folder; a feature that has none yet keeps its empty slot here.
/// </summary>
public sealed partial class PresentersInstaller : Installer
{
    public override void InstallBindings()
    {
        // The supply, rate-us, generated-order and event-pass installers come before everything else.
        InstallFirst();
        BindRateUs();
        BindShopTips();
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
        BindBattlePass();
        BindSeasonPass();
        BindCorporations();
        BindExpansion();
        BindEventPass();
        BindHud();
        BindPurchases();

        // The locomotive-disassembly and monetisation installers come last.
        InstallLast();
    }

    partial void InstallFirst();

    partial void BindRateUs();

    partial void BindShopTips();

    partial void InstallLast();

    partial void BindBattlePass();

    partial void BindSeasonPass();

    partial void BindCorporations();

    partial void BindExpansion();

    partial void BindEventPass();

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
