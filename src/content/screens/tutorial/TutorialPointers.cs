using Quarrin.Tutorial.Pointers;

namespace Quarrin.Content.Screens.Tutorial;

/// <summary>
/// The ids by which the lessons' pages find the controls that they point at. A map pin is found by its order's id, and a control of
/// which a screen shows several is counted in its order among its siblings.
/// </summary>
public static class TutorialPointers
{
    public const string LocomotiveCard = "LocomotiveCard";
    public const string LocomotiveSend = "LocomotiveSend";
    public const string OrderFinish = "OrderFinishButton";
    public const string OrderCollectRewards = "OrderCollectRewardsButton";
    public const string TrainsPanel = "TrainsPanelButton";
    public const string TrainCollect = "TrainCollectButton";
    public const string Drivers = "DriversHudButton";
    public const string People = "PeopleHudButton";
    public const string Orders = "OrdersHudButton";
    public const string Station = "StationHudButton";
    public const string Depot = "DepotHudButton";
    public const string Shop = "ShopHudButton";
    public const string WorldMap = "WorldMapHudButton";
    public const string FreeSector = "StationFreeSector";
    public const string FactoryQueueSlot = "FactoryQueueSlot";
    public const string FactoryOutputSlot = "FactoryOutputSlot";
    public const string FactoryFinishNow = "FactoryFinishNowButton";
    public const string FactoryClose = "FactoryCloseButton";
    public const string StoreHouses = "station_store_houses";
    public const string StoreFactories = "station_store_factories";
    public const string StoreClose = "StationStoreCloseButton";
    public const string LootBoxBuy = "LootBoxBuyButton";
    public const string LootBoxCollect = "LootBoxCollectButton";
    public const string GoToResource = "GoToResourceButton";
    public const string DepotLocomotive = "DepotLocomotiveCard";
    public const string LocomotiveUpgrade = "LocomotiveUpgradeButton";
    public const string LocomotiveBack = "LocomotiveBackButton";
    public const string BattlePassHudButton = "BattlePassHudButton";
    public const string BattlePassTaskTabButton = "BattlePassTaskTabButton";
    public const string BattlePassTimer = "BattlePassTimer";
    public const string BattlePassPremium = "BattlePassBuyPremium";

    /// <summary>The go-to button of a battle-pass task's card; the card itself takes the task's id.</summary>
    public const string BattlePassGoTo = "BattlePassGoTo";

    /// <summary>The build button of a building's card in the station store.</summary>
    public static string Build(string buildingId) => buildingId + "_build";

    /// <summary>The button that starts making a resource, in a factory's recipes.</summary>
    public static string Recipe(string resourceId) => resourceId + "_recipe";

    public static string Region(string regionId) => "region_" + regionId;

    /// <summary>Lets a lesson's page find the control by the id.</summary>
    public static Node Pointed(this Node node, string id) => node.With(new TutorialHandPointer { id = id });
}
