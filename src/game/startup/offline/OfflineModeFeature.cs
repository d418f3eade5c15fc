using Quarrin.Popups;
using Quarrin.Presenters.Popups;
using Quarrin.Presenters.Profile;
using Quarrin.ViewLayer.PresentersLayer.OfflineMode;

namespace Quarrin.OfflineModeFeature.Impl;

/// <summary>Shows the offline notice once it has been asked for and start-up has got far enough, once per run.</summary>
public sealed class OfflineModeFeature(
    INoInternetPresenter noInternetPresenter,
    ISaveFailureNotice saveFailureNotice,
    IInformationPopupPresenter informationPopup
) : IOfflineModeFeature
{
    private bool _wasShownInThisSession;
    private bool _needShow;
    private bool _started;

    public async Task StartOfflineNotification()
    {
        _started = true;
        // What went wrong with the server while the game started is told first, once.
        if (ServerTrouble.DamagedDatabaseKeptAs is not null)
        {
            ServerTrouble.DamagedDatabaseKeptAs = null;
            await informationPopup.Show(InformationPopupType.ServerDatabaseReplaced);
        }
        if (ServerTrouble.NewAccount)
        {
            ServerTrouble.NewAccount = false;
            await informationPopup.Show(InformationPopupType.NewAccount);
        }
        await ShowOfflineNotificationIfNeeded();
    }

    public async Task ShowOfflineNotificationIfNeeded()
    {
        // A player who chose to play offline knows it; a full disk still gets its own notice.
        if (!_started || _wasShownInThisSession || !_needShow || ServerTrouble.ChosenOffline)
            return;
        _wasShownInThisSession = true;
        // One notice at a time: a full disk's notice already on the screen is read first.
        if (saveFailureNotice.IsShowing)
            await Wait.While(() => saveFailureNotice.IsShowing);
        // The notice must not promise that the progress is kept on this computer while saving there fails.
        var unsaved = saveFailureNotice.SavesFail;
        // The built-in server shares the full disk, so the disk's own notice says all of it, once.
        if (unsaved && ServerTrouble.BuiltInServer)
            return;
        OfflineModeEvents.OfflinePopupShown.Fire();
        if (unsaved)
            saveFailureNotice.MarkTold();
        var shown = noInternetPresenter.Show(
            unsaved
                ? NoInternetType.OfflineModeUnsaved
                : ServerTrouble.Cause switch
                {
                    OfflineCause.TryLater => NoInternetType.TryLater,
                    OfflineCause.ServerKeyDamaged => NoInternetType.ServerKeyDamaged,
                    OfflineCause.CertificateNotTrusted => NoInternetType.CertificateNotTrusted,
                    _ => NoInternetType.OfflineMode,
                }
        );
        saveFailureNotice.WaitFor(shown);
        await shown;
        OfflineModeEvents.OfflinePopupClosed.Fire();
    }

    public void SetDisplayStatus(bool needShow) => _needShow = needShow;
}
