using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.ViewModels.Stations.Hud;

/// <summary>The player's profile on a player-station HUD.</summary>
public interface IPlayerProfileHudPresenter
{
    IReactiveProperty<bool> IsAvailable { get; }
    LevelInfoDto LevelInfo { get; }
    AvatarInfoDto AvatarInfo { get; }
    void OpenProfile(string analyticsSource);
}

/// <summary>The drivers on a player-station HUD.</summary>
public interface IPlayerDriversHudPresenter
{
    DriverInfoDto DriverInfo { get; }
    DriverOrderInfoDto OrderInfo { get; }
    IReactiveProperty<bool> IsHighlighted { get; }
    IReactiveProperty<bool> IsBuyMoreDisplay { get; }
    void ExpandPanel();
    void RedirectToDriversPromo();
}

/// <summary>The storage on a player-station HUD.</summary>
public interface IPlayerStorageHudPresenter
{
    IReactiveProperty<bool> IsAvailable { get; }
    IReactiveProperty<bool> IsNotEnoughFreeSpace { get; }
    StorageInfoDto StorageInfo { get; }
    void OpenStorage();
}

/// <summary>The orders panel on a player-station HUD.</summary>
public interface IOrdersPanelHudPresenter
{
    RentDriverDto RentDriver { get; }
    IReactiveList<OrderPanelDto> RentDrivers { get; }
}

/// <summary>The station's entry on a player-station HUD.</summary>
public interface IPlayerStationHudPresenter
{
    IReactiveProperty<bool> IsAvailable { get; }
    IReactiveProperty<int> NotificationCount { get; }
    void EnterFromHudButton();
    void EnterFromMapObject();
}

/// <summary>The depot's entry on a player-station HUD.</summary>
public interface IPlayerDepotHudPresenter
{
    IReactiveProperty<bool> IsAvailable { get; }
    IReactiveProperty<int> NotificationCount { get; }
    void OpenDepot();
}

/// <summary>The orders' entry on a player-station HUD.</summary>
public interface IPlayerOrdersHudPresenter
{
    IReactiveProperty<bool> IsAvailable { get; }
    IReactiveProperty<int> NotificationCount { get; }
    void OpenOrders();
}

/// <summary>The store's entry on a player-station HUD.</summary>
public interface IPlayerStoreHudPresenter
{
    IReactiveProperty<bool> IsAvailable { get; }
    IReactiveProperty<int> NotificationCount { get; }
    void OpenStore();
}
