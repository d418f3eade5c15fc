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
    public const string ShopLocomotiveBox = "ShopLocomotiveBox";
    public const string LootBoxBuy = "LootBoxBuyButton";
    public const string LootBoxCollect = "LootBoxCollectButton";
    public const string GoToResource = "GoToResourceButton";
    public const string DepotLocomotive = "DepotLocomotiveCard";
    public const string LocomotiveUpgrade = "LocomotiveUpgradeButton";

    /// <summary>Lets a lesson's page find the control by the id.</summary>
    public static Node Pointed(this Node node, string id) => node.With(new TutorialHandPointer { id = id });
}
