/*
 * Checks when the offline notice is shown, how often, and how it shares the screen with the notice
 * about failed saves. Tests that only count calls use an Inert popup; those about overlapping
 * notices use OpenNotice, whose task stays pending until the test calls Close. There the real
 * SaveFailureNotice is driven by hand through Start and Tick, after FailASave has made a real
 * write fail. The events, ServerTrouble and SaveFileWriter are static, so they are reached without
 * being passed to the feature.
 */
using Quarrin.OfflineModeFeature;
using Quarrin.OfflineModeFeature.Impl;
using Quarrin.Popups;
using Quarrin.Presenters.Popups;
using Quarrin.Presenters.Profile;
using Tolvek.Core.DataSaver;

namespace Quarrin.Tests.Game;

public sealed class OfflineModeFeatureTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly INoInternetPresenter _popup = Inert.Create<INoInternetPresenter>();
    private readonly List<string> _events = [];
    /// <summary>
    /// The events are static and would go on calling handlers of a finished test, so the
    /// subscriptions are kept here for Dispose.
    /// </summary>
    private readonly IDisposable[] _listening;

    public OfflineModeFeatureTests() =>
        _listening = [
            OfflineModeEvents.OfflinePopupShown.Subscribe(() => _events.Add("shown")),
            OfflineModeEvents.OfflinePopupClosed.Subscribe(() => _events.Add("closed")),
        ];

    public void Dispose()
    {
        foreach (var listening in _listening)
            listening.Dispose();
        _engine.Dispose();
    }

    [Fact]
    public void TheNoticeWaitsForStartUpAndShowsOncePerRun()
    {
        var feature = new Quarrin.OfflineModeFeature.Impl.OfflineModeFeature(
            _popup,
            Inert.Create<Quarrin.Presenters.Profile.ISaveFailureNotice>(),
            Inert.Create<IInformationPopupPresenter>()
        );
        // The status is set but start-up has not been reported yet, so the first request must
        // leave the popup untouched.
        feature.SetDisplayStatus(true);
        _engine.Run(feature.ShowOfflineNotificationIfNeeded());
        Assert.Empty(Inert.CallsTo(_popup));

        // Of this call and the request after it just one may open the popup; the single call and
        // the single shown and closed pair below cover both together.
        _engine.Run(feature.StartOfflineNotification());
        _engine.Run(feature.ShowOfflineNotificationIfNeeded());

        Assert.Equal(NoInternetType.OfflineMode, Assert.Single(Inert.CallsTo(_popup)).Arguments[0]);
        Assert.Equal(["shown", "closed"], _events);
    }

    /// <summary>
    /// Differs from the test above by leaving out SetDisplayStatus(true): reaching the end of
    /// start-up is not enough to show the notice.
    /// </summary>
    [Fact]
    public void AStartThatNobodyMarkedShowsNothing()
    {
        var feature = new Quarrin.OfflineModeFeature.Impl.OfflineModeFeature(
            _popup,
            Inert.Create<Quarrin.Presenters.Profile.ISaveFailureNotice>(),
            Inert.Create<IInformationPopupPresenter>()
        );

        _engine.Run(feature.StartOfflineNotification());

        Assert.Empty(Inert.CallsTo(_popup));
        Assert.Empty(_events);
    }

    /// <summary>
    /// A full disk and a lost server are told one notice at a time, whichever comes first: the other waits until it is closed,
    /// and the offline notice that says the progress is not kept stands for the disk's notice too.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFullDiskAndALostServerAreToldOneAtATime(bool diskFirst)
    {
        // Shared by both notices, so it holds what is open at the moment; two entries at once
        // would mean that the notices overlap.
        var onScreen = new List<string>();
        var disk = new OpenNotice(onScreen, "disk");
        var offline = new OpenNotice(onScreen, "offline");
        var notice = new SaveFailureNotice(disk);
        // The same disk notice also serves as the feature's information popup, so whatever either
        // side shows through it appears as "disk".
        var feature = new Quarrin.OfflineModeFeature.Impl.OfflineModeFeature(offline, notice, disk);
        notice.Start();
        _engine.Run(feature.StartOfflineNotification());
        // Set only after StartOfflineNotification has run, so that call shows nothing and the
        // requests below decide when the offline notice comes.
        feature.SetDisplayStatus(true);

        Task offlineShown;
        if (diskFirst)
        {
            FailASave();
            notice.Tick();
            // The task is kept and not run to its end, because it cannot finish while the disk's
            // notice is open. The five steps give it the chance to break in, which it must not
            // use.
            offlineShown = feature.ShowOfflineNotificationIfNeeded();
            _engine.Step(5);
            Assert.Equal(["disk"], onScreen);
            disk.Close();
            // Closing the disk's notice frees the screen, and the waiting request then has up to
            // 50 frames to take it.
            _engine.StepUntil(() => onScreen is ["offline"], maxFrames: 50);
            // A save had already failed when this notice opened, so it is the variant that also
            // tells of unsaved progress; in the other branch no save had failed yet and the plain
            // one is expected.
            Assert.Equal(NoInternetType.OfflineModeUnsaved, offline.Shown.Single());
        }
        else
        {
            offlineShown = feature.ShowOfflineNotificationIfNeeded();
            FailASave();
            // The offline notice is already open, so this tick has to leave the disk's notice
            // waiting.
            notice.Tick();
            Assert.Equal(["offline"], onScreen);
            Assert.Equal(NoInternetType.OfflineMode, offline.Shown.Single());
        }
        offline.Close();
        // Runs the request to its end after the close, so the tick that follows finds a free
        // screen and shows whatever the disk still has to tell.
        _engine.Run(offlineShown);
        notice.Tick();
        // Told by the offline notice, the disk's waits for a save that succeeds and fails again; else it comes now, alone.
        Assert.Equal(diskFirst ? [] : ["disk"], onScreen);
        Assert.All(_engine.TakeErrors(), error => Assert.Contains("could not be written", error));
    }

    /// <summary>The built-in server writes to the same full disk, so its loss is no news: the disk's notice alone says it.</summary>
    [Fact]
    public void WithTheBuiltInServerAFullDiskIsToldByTheDisksNoticeAlone()
    {
        var onScreen = new List<string>();
        var disk = new OpenNotice(onScreen, "disk");
        var offline = new OpenNotice(onScreen, "offline");
        var notice = new SaveFailureNotice(disk);
        var feature = new Quarrin.OfflineModeFeature.Impl.OfflineModeFeature(offline, notice, disk);
        // Set before anything is started, so both notices meet the failure with the flag in place.
        ServerTrouble.BuiltInServer = true;
        notice.Start();
        _engine.Run(feature.StartOfflineNotification());
        feature.SetDisplayStatus(true);

        FailASave();
        notice.Tick();
        // Asked while the disk's notice is open; after the close the request must end without
        // showing anything, and the extra steps catch a late notice.
        var offlineShown = feature.ShowOfflineNotificationIfNeeded();
        disk.Close();
        _engine.Run(offlineShown);
        _engine.Step(5);

        // Shown keeps the history while onScreen holds only what is open now, so this line rules
        // out an offline notice that came and went.
        Assert.Empty(offline.Shown);
        Assert.Empty(onScreen);
        Assert.All(_engine.TakeErrors(), error => Assert.Contains("could not be written", error));
    }

    /// <summary>What went wrong with the server before the notices could show is told once, when they can.</summary>
    [Fact]
    public void ALostAccountAndAReplacedDatabaseAreToldOnceAtTheStart()
    {
        var told = new List<InformationPopupType>();
        var information = new Told(told);
        var feature = new Quarrin.OfflineModeFeature.Impl.OfflineModeFeature(
            _popup,
            Inert.Create<Quarrin.Presenters.Profile.ISaveFailureNotice>(),
            information
        );
        (ServerTrouble.NewAccount, ServerTrouble.DamagedDatabaseKeptAs) = (true, "backend.db.damaged");

        _engine.Run(feature.StartOfflineNotification());
        // A second start must add nothing to the list, as the first one has already told both.
        _engine.Run(feature.StartOfflineNotification());

        // The order counts too: the replaced database is told before the new account.
        Assert.Equal([InformationPopupType.ServerDatabaseReplaced, InformationPopupType.NewAccount], told);
    }

    /// <summary>
    /// The refusal and payment calls go through Show as well, so an unexpected notice of those
    /// kinds would appear in the list as an extra entry.
    /// </summary>
    private sealed class Told(List<InformationPopupType> told) : IInformationPopupPresenter
    {
        public Task Show(InformationPopupType informationType)
        {
            told.Add(informationType);
            return Task.CompletedTask;
        }

        public Task ShowRefusal(string reasonKey) => Show(InformationPopupType.Refusal);

        public Task ShowMade(string madeKey) => Show(InformationPopupType.PaymentMade);
    }

    /// <summary>
    /// Makes a real write fail: the folder with the fresh GUID does not exist, so the file cannot
    /// be created. The wait comes before SaveFails is read, so the write has ended by then.
    /// </summary>
    private static void FailASave()
    {
        SaveFileWriter.Write(Path.Combine(Path.GetTempPath(), "no-such-folder-" + Guid.NewGuid(), "save.json"), null, "{}");
        SaveFileWriter.WaitUntilIdle();
        Assert.True(SaveFileWriter.SaveFails);
    }

    /// <summary>A notice that stays on the screen until closed.</summary>
    private sealed class OpenNotice(List<string> onScreen, string name) : IInformationPopupPresenter, INoInternetPresenter
    {
        private TaskCompletionSource _closed = new();

        public List<NoInternetType> Shown { get; } = [];

        public Task Show(InformationPopupType informationType) => Open();

        public Task ShowRefusal(string reasonKey) => Open();

        public Task ShowMade(string madeKey) => Open();

        public Task Show(NoInternetType noInternetType)
        {
            Shown.Add(noInternetType);
            return Open();
        }

        /// <summary>
        /// The name is removed before the task completes, because SetResult may run the waiting
        /// code at once and that code must find the screen free. A second Close without an Open
        /// between them throws.
        /// </summary>
        public void Close()
        {
            onScreen.Remove(name);
            _closed.SetResult();
        }

        private Task Open()
        {
            onScreen.Add(name);
            // A task can complete only once, so each opening gets a new source; this lets the same
            // notice be opened again after a close.
            _closed = new();
            return _closed.Task;
        }
    }
}
