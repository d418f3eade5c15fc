using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Tolvek.Rx;

namespace Quarrin.ViewModels.Stations.Hud;

/// <summary>The player's picture, as a player-station HUD would show it.</summary>
public sealed class AvatarInfoDto
{
    public IReactiveProperty<Sprite?> Avatar { get; } = new ReactiveProperty<Sprite?>(null);
}

/// <summary>The player's level and how far it is to the next one.</summary>
public sealed class LevelInfoDto
{
    public IReactiveProperty<int> CurrentLevel { get; } = new ReactiveProperty<int>(0);
    public IReactiveProperty<int> CurrentExperience { get; } = new ReactiveProperty<int>(0);
    public IReactiveProperty<int> ExperienceForLevelUp { get; } = new ReactiveProperty<int>(0);
    public IReactiveProperty<bool> IsMaxLevel { get; } = new ReactiveProperty<bool>(false);
    public IReactiveProperty<float> LevelProgressPercent { get; } = new ReactiveProperty<float>(0);
}

/// <summary>The drivers' order panel: its state and when the running order ends.</summary>
public sealed class DriverOrderInfoDto
{
    public enum State
    {
        Default = 0,
        InProgress = 1,
        DriverLimit = 2,
        Done = 3,
    }

    public IReactiveProperty<State> PanelState { get; } = new ReactiveProperty<State>(State.Default);
    public IReactiveProperty<DateTime> FinishOrderDate { get; } = new ReactiveProperty<DateTime>(default);
}

/// <summary>How many drivers the player has, and how many are out.</summary>
public sealed class DriverInfoDto
{
    public IReactiveProperty<int> PlayerDriversCount { get; } = new ReactiveProperty<int>(0);
    public IReactiveProperty<int> BusyDriversCount { get; } = new ReactiveProperty<int>(0);
}

/// <summary>How full the storage is.</summary>
public sealed class StorageInfoDto
{
    public IReactiveProperty<int> CurrentAmount { get; } = new ReactiveProperty<int>(0);
    public IReactiveProperty<int> CurrentCapacity { get; } = new ReactiveProperty<int>(0);
}

/// <summary>One order in the orders panel, and whether it can be claimed.</summary>
public sealed class OrderPanelDto
{
    public IBaseRegionOrder? OrderModel { get; set; }
    public IReactiveProperty<bool> CanClaim { get; } = new ReactiveProperty<bool>(false);
}

/// <summary>Whether another driver can be hired, with the drivers' counts.</summary>
public sealed class RentDriverDto(DriverInfoDto driverInfo)
{
    public IReactiveProperty<bool> IsAvailable { get; } = new ReactiveProperty<bool>(false);
    public DriverInfoDto DriverInfo => driverInfo;
}
