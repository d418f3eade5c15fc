using Quarrin.OfflineModeFeature;
using Quarrin.OfflineModeFeature.Impl;
using Quarrin.Presenters.Popups;

namespace Quarrin.Tests.Game;

public sealed class OfflineModeFeatureTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly INoInternetPresenter _popup = Inert.Create<INoInternetPresenter>();
    private readonly List<string> _events = [];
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
            Inert.Create<Quarrin.Presenters.Profile.ISaveFailureNotice>()
        );
        feature.SetDisplayStatus(true);
        _engine.Run(feature.ShowOfflineNotificationIfNeeded());
        Assert.Empty(Inert.CallsTo(_popup));

        _engine.Run(feature.StartOfflineNotification());
        _engine.Run(feature.ShowOfflineNotificationIfNeeded());

        Assert.Equal(NoInternetType.OfflineMode, Assert.Single(Inert.CallsTo(_popup)).Arguments[0]);
        Assert.Equal(["shown", "closed"], _events);
    }

    [Fact]
    public void AStartThatNobodyMarkedShowsNothing()
    {
        var feature = new Quarrin.OfflineModeFeature.Impl.OfflineModeFeature(
            _popup,
            Inert.Create<Quarrin.Presenters.Profile.ISaveFailureNotice>()
        );

        _engine.Run(feature.StartOfflineNotification());

        Assert.Empty(Inert.CallsTo(_popup));
        Assert.Empty(_events);
    }
}
