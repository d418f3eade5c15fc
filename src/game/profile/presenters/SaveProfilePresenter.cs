/*
 * Listens for two kinds of connection error from its construction until Dispose. Both switch the
 * offline display on, but only ConnectionError also asks for the offline notification.
 */
using Quarrin.Adapters.Profile;
using Quarrin.ViewLayer.PresentersLayer.OfflineMode;

namespace Quarrin.Presenters.Profile;

/// <summary>Turns a failed server save into the offline notice.</summary>
public sealed class SaveProfilePresenter : IDisposable
{
    private readonly IOfflineModeFeature _offlineModeFeature;
    private readonly IDisposable _onConnectionError;
    private readonly IDisposable _onSoftConnectionError;

    public SaveProfilePresenter(IOfflineModeFeature offlineModeFeature, ISaveEventHandler saveEvents)
    {
        // Set before the subscriptions, because both handlers use it.
        _offlineModeFeature = offlineModeFeature;
        _onConnectionError = saveEvents.ConnectionError.Subscribe(OnConnectionError);
        _onSoftConnectionError = saveEvents.SoftConnectionError.Subscribe(() => _offlineModeFeature.SetDisplayStatus(true));
    }

    public void Dispose()
    {
        _onConnectionError.Dispose();
        _onSoftConnectionError.Dispose();
    }

    private void OnConnectionError()
    {
        _offlineModeFeature.SetDisplayStatus(true);
        // The task is dropped so that the event's sender does not wait for the notification.
        _ = _offlineModeFeature.ShowOfflineNotificationIfNeeded();
    }
}
