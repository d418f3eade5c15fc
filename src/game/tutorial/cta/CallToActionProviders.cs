namespace Quarrin.CallToAction;

/// <summary>Claimable daily rewards and milestones.</summary>
public interface IDailyRewardsCallToAction
{
    int NotificationsCount { get; }
}

/// <summary>Finished products waiting in the factories.</summary>
public interface IFactoryCallToAction
{
    int FactoryNotificationCount { get; }
}

/// <summary>Factories and factory products that the player has not looked at yet.</summary>
public interface INewFactoryCallToAction
{
    int NewFactoryNotificationCount { get; }
    int NewFactoryResourceNotificationCount { get; }
}

/// <summary>New orders and orders waiting to be collected.</summary>
public interface IOrdersCallToAction
{
    void UpdateOrderNotification();
    int OrderNotificationCount { get; }
    int OrderNewNotificationCount { get; }
    int OrderDoneNotificationCount { get; }
}

/// <summary>New houses and factories in the station's store.</summary>
public interface IStationCallToAction
{
    int HardwareStoreHouseNotificationCount { get; }
    int HardwareStoreFactoryNotificationCount { get; }
}

/// <summary>Regions that the player has not looked at yet.</summary>
public interface IWorldMapCallToAction
{
    int RegionNotificationCount { get; }
}
