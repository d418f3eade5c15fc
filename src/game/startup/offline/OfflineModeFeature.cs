using Quarrin.Presenters.Popups;
using Quarrin.Presenters.Profile;
using Quarrin.ViewLayer.PresentersLayer.OfflineMode;

namespace Quarrin.OfflineModeFeature.Impl;

/// <summary>Shows the offline notice once it has been asked for and start-up has got far enough, once per run.</summary>
public sealed class OfflineModeFeature(INoInternetPresenter noInternetPresenter, ISaveFailureNotice saveFailureNotice)
    : IOfflineModeFeature
{
    private bool _wasShownInThisSession;
    private bool _needShow;
    private bool _started;

    public Task StartOfflineNotification()
    {
        _started = true;
        return ShowOfflineNotificationIfNeeded();
    }

    public async Task ShowOfflineNotificationIfNeeded()
    {
        if (!_started || _wasShownInThisSession || !_needShow)
            return;
        _wasShownInThisSession = true;
        // One notice at a time: a full disk's notice already on the screen is read first.
        if (saveFailureNotice.IsShowing)
            await Wait.While(() => saveFailureNotice.IsShowing);
        OfflineModeEvents.OfflinePopupShown.Fire();
        // The notice must not promise that the progress is kept on this computer while saving there fails.
        var unsaved = saveFailureNotice.SavesFail;
        if (unsaved)
            saveFailureNotice.MarkTold();
        var shown = noInternetPresenter.Show(unsaved ? NoInternetType.OfflineModeUnsaved : NoInternetType.OfflineMode);
        saveFailureNotice.WaitFor(shown);
        await shown;
        OfflineModeEvents.OfflinePopupClosed.Fire();
    }

    public void SetDisplayStatus(bool needShow) => _needShow = needShow;
}
