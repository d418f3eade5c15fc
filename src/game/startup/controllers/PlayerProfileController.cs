/*
 * Subscribes in its constructor to the offline popup's shown and closed events, and turns each
 * into one popup analytics call with the same id and reason. Both subscriptions sit in one
 * disposable bag, so they stay active until Dispose is called.
 */
using Quarrin.AnalyticsFeature;
using Quarrin.OfflineModeFeature;
using Tolvek.Core.Api.Utils;

namespace Quarrin.Controllers;

/// <summary>Reports the offline notice, whichever scene shows it; it lives as long as the process.</summary>
public sealed class PlayerProfileController : IDisposable
{
    public const string OfflinePopupId = "game_offline";
    public const string OfflinePopupReason = "game_offline";

    private readonly IPopUpEventAnalytics _popUpEventAnalytics;
    private readonly CompositeDisposable _disposables = [];

    public PlayerProfileController(IPopUpEventAnalytics popUpEventAnalytics)
    {
        // The field is set before the subscriptions are made, because both handlers read it as
        // soon as an event fires.
        _popUpEventAnalytics = popUpEventAnalytics;
        _disposables.Add(OfflineModeEvents.OfflinePopupShown.Subscribe(HandleOfflineModeShown));
        _disposables.Add(OfflineModeEvents.OfflinePopupClosed.Subscribe(HandleOfflineModeClose));
    }

    public void Dispose() => _disposables.Dispose();

    private void HandleOfflineModeShown() => _popUpEventAnalytics.SendOnShow(OfflinePopupId, OfflinePopupReason);

    private void HandleOfflineModeClose() => _popUpEventAnalytics.SendOnAccept(OfflinePopupId, OfflinePopupReason);
}
