namespace Quarrin.Presenters.Stations;

/// <summary>The station's own UI, with its notice of a new factory.</summary>
public interface IStationUIPresenter
{
    bool IsFactoryNotificationEnabled { get; }

    void DisableFactoryNotification();

    void EnableFactoryNotification();
}
