/*
 * Runs AdsService against LocalAdsSdk on an engine that the tests step by hand, checking what a
 * rewarded play returns and which events, revenue reports and failures it leaves behind. xUnit
 * builds a new instance for each test, so the recorded lists and the failure count start empty.
 * Tests that play an ad call Initialized first, start the play, advance the engine, then read the
 * result through Run.
 */
using Quarrin.Ads;
using Quarrin.Ads.Impl;
using Quarrin.AnalyticsFeature;
using Quarrin.Content.Screens.Ads;
using Tolvek.Core;

namespace Quarrin.Tests.Game.Ads;

public sealed class AdsTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly RevenueLog _revenue = new();
    private readonly List<string> _events = [];
    private readonly List<IDisposable> _watches = [];
    private readonly AdsService _ads;
    private int _failures;

    public AdsTests()
    {
        TestAdScreens.Register();
        _ads = new AdsService(new NamedSimpleLogger(AdsService.LoggerTag, LogLevelExtensions.All), new(), _revenue);
        _ads.OnAdsShowFailed += () => _failures++;
        // Both subscriptions write to one list as "kind result" text, so a single comparison
        // checks order, outcome and the absence of extra events.
        _watches.Add(AdsFeatureEvents.VideoAdsStartedAnalytics.Subscribe(ad => _events.Add($"started {ad.Result}")));
        _watches.Add(AdsFeatureEvents.VideoAdsWatchAnalytics.Subscribe(ad => _events.Add($"watch {ad.Result}")));
        _engine.Step();
    }

    public void Dispose()
    {
        // Subscriptions end before the service and engine they observe are torn down.
        _watches.ForEach(watch => watch.Dispose());
        _ads.Dispose();
        _engine.Dispose();
    }

    [Fact]
    public void WatchedToItsEndAnAdPaysAndReportsItsStartItsWatchAndItsRevenue()
    {
        Initialized();
        var shown = _ads.PlayRewarded("boost");
        // The extra half second carries the clock past the ad's end, so it counts as watched.
        _engine.Play(TestAdScreen.Length + 0.5);

        Assert.True(_engine.Run(shown));
        Assert.Equal(["started started", "watch watched"], _events);
        // Assert.Single also fails on a second report, so a doubled payment would be caught.
        Assert.Equal(("USD", LocalAdsSdk.NetworkName), Assert.Single(_revenue.Reports));
    }

    [Fact]
    public void ClosedEarlyAnAdPaysNothingSendsNoWatchEventAndTheNextStillPlays()
    {
        Initialized();
        var closed = _ads.PlayRewarded("boost");
        _engine.Play(1);
        Scenes.Find<TestAdScreen>()!._closeButton.OnPointerClick(default);
        _engine.Step(2);
        Assert.False(_engine.Run(closed));
        Assert.Equal(["started started"], _events);

        // The next play needs a newly loaded ad, so the test waits up to 10 frames for one.
        _engine.StepUntil(() => _ads.IsRewardedLoaded, maxFrames: 10);
        var watched = _ads.PlayRewarded("boost");
        _engine.Play(TestAdScreen.Length + 0.5);
        Assert.True(_engine.Run(watched));
    }

    [Fact]
    public void AnAdThatCannotBeShownAnswersFalseReportsCanceledAndRaisesTheFailureTwice()
    {
        Initialized();
        // Fill is cut after Initialized has loaded an ad, so the first play still succeeds and
        // only the second finds nothing to show.
        LocalAdsSdk.HasFill = false;
        var first = _ads.PlayRewarded("boost");
        _engine.Play(TestAdScreen.Length + 0.5);
        Assert.True(_engine.Run(first));
        // Drops the first ad's events; _failures is not reset, so the count below covers the whole
        // test.
        _events.Clear();

        var failed = _ads.PlayRewarded("boost");
        Assert.False(_engine.Run(failed));
        Assert.Equal(["started canceled", "watch canceled"], _events);
        Assert.Equal(2, _failures);
        Assert.Contains("Rewarded ad loading failed", string.Join('\n', _engine.TakeErrors()));
    }

    /// <summary>
    /// No failures means no wait; otherwise the delay is 2 to the power of failures, capped at 64:
    /// 5 gives 32, while 9 would give 512 but stays at 64.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 2)]
    [InlineData(2, 4)]
    [InlineData(5, 32)]
    [InlineData(6, 64)]
    [InlineData(9, 64)]
    public void ALoadAfterFailuresWaitsTwiceAsLongEachTimeUpTo64Seconds(int failures, double seconds) =>
        Assert.Equal(TimeSpan.FromSeconds(seconds), MediationWrapper.BackOff(failures));

    [Fact]
    public void ConsentOnceGivenIsNeverWithdrawn()
    {
        _ads.ApplyGDPR(true);
        _ads.ApplyGDPR(false);
        Assert.True(LocalAdsSdk.HasUserConsent);
    }

    /// <summary>
    /// Finishing initialization does not itself prove an ad is ready, so loading is awaited
    /// separately.
    /// </summary>
    private void Initialized()
    {
        var initialized = _ads.Initialize();
        Assert.True(_engine.Run(initialized));
        _engine.StepUntil(() => _ads.IsRewardedLoaded, maxFrames: 10);
    }

    /// <summary>
    /// Keeps only revenue calls; start and watch events are observed through AdsFeatureEvents
    /// instead.
    /// </summary>
    private sealed class RevenueLog : IAdsAnalytics
    {
        public List<(string Currency, string Network)> Reports { get; } = [];

        public void SendVideoAdsAvailableAnalytics(string adsType, string placement, string result, bool connection) { }

        public void SendVideoAdsStartedAnalytics(
            string adsType,
            string placement,
            string result,
            bool connection,
            string network,
            double revenue
        ) { }

        public void SendVideoAdsWatchAnalytics(
            string adsType,
            string placement,
            string result,
            bool connection,
            string network,
            double revenue
        ) { }

        public void SendAdRevenuePaidAnalytics(
            string adUnitIdentifier,
            string currency,
            string networkName,
            double value,
            string location
        ) => Reports.Add((currency, networkName));
    }
}
