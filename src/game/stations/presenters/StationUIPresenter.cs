namespace Quarrin.Presenters.Stations;

/// <summary>Whether the notice of a new factory may show; the tutorial and the game's screens switch it.</summary>
public sealed class StationUIPresenter : IStationUIPresenter
{
    public bool IsFactoryNotificationEnabled { get; private set; } = true;

    public void DisableFactoryNotification() => IsFactoryNotificationEnabled = false;

    public void EnableFactoryNotification() => IsFactoryNotificationEnabled = true;
}
