/*
 * Checks what the analytics service passes to its consumers, and when. Each test builds an engine
 * whose container holds the real services and one recording Consumer, then sends events and reads
 * what that consumer received. Events wait until Initialize has completed, so most tests run it
 * first; revenue passes straight through. Time is driven by the engine, by playing frames or by
 * skipping the clock.
 */
using Tolvek.Core.Analytics;
using Tolvek.Core.Api.Features.AppEvents;
using Tolvek.Core.DataSaver;
using Tolvek.Core.Framework;
using Tolvek.Core.Optional.Analytics;

namespace Quarrin.Tests.Framework.Analytics;

public sealed class AnalyticsTests : IDisposable
{
    private readonly Consumer _consumer = new();
    private readonly TestEngine _engine;
    private readonly IAnalyticsService _analytics;

    public AnalyticsTests()
    {
        _engine = new(container =>
        {
            // One instance serves all the consumer interfaces, so events and revenue end up in the
            // object the tests read.
            container.BindAll<Consumer>().FromInstance(_consumer);
            container.BindAll<ApplicationEventsService>().FromNewNode();
            container.BindAll<PersistentDataService>();
            container.BindAll<TimeAnalyticsProvider>();
            new FrameworkCoreFeature().BindProjectContextServices(container);
            new AnalyticsFeature().BindProjectContextServices(container);
        });
        _analytics = _engine.Container.Resolve<IAnalyticsService>();
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void EventsWaitForTheConsumersButRevenueDoesNot()
    {
        _analytics.SendEvent(
            "first",
            new()
            {
                ["gold"] = BigInteger.Pow(10, 20),
                ["price"] = 4.99m,
                ["took"] = TimeSpan.FromSeconds(90),
                ["at"] = new DateTime(2030, 1, 2, 15, 4, 5),
            }
        );
        _analytics.TrackRevenue("gems", 1, 4.99m, "EUR", "store");
        // Started but not yet run to its end: the consumer needs two frames, so the second event
        // is sent while the service is still starting.
        var start = _analytics.Initialize();
        _analytics.SendEvent("second");
        Assert.Empty(_consumer.Events);
        Assert.Equal(["gems"], _consumer.Revenue);

        _engine.Run(start);

        Assert.Equal([("first", true), ("second", true)], _consumer.Events.Select(sent => (sent.Name, sent.Flush)));
        // The frame index comes before the event's own parameters, and days and playtime after
        // them.
        Assert.Equal(["frameIndex", "gold", "price", "took", "at", "days", "playtime"], _consumer.Events[0].Args.Keys);
        // Large integers, decimals and dates arrive as text and a time span as seconds. The frame
        // index is compared with the clock as it stands after the wait, not as it was when the
        // event was sent.
        Assert.Equal<object>(
            [Clock.Frame, "100000000000000000000", "4.99", 90d, "2030-01-02 15:04:05", 0, 0],
            _consumer.Events[0].Args.Values
        );
    }

    /// <summary>
    /// Two keys clash with parameters that the service adds itself, and the third has a null value.
    /// Each must cost only its own event: the next one still arrives.
    /// </summary>
    [Theory]
    [InlineData("frameIndex", 1)]
    [InlineData("days", 1)]
    [InlineData("level", null)]
    public void AFaultyEventIsDroppedWithAnError(string key, object? value)
    {
        _engine.Run(_analytics.Initialize());

        _analytics.SendEvent("faulty", new() { [key] = value! });
        _analytics.SendEvent("sound");

        Assert.Equal("sound", Assert.Single(_consumer.Events).Name);
        Assert.StartsWith("Cant send: [faulty]", _engine.TakeErrors()[^1]);
    }

    [Fact]
    public void AScenesParametersAppearOnlyWhileItIsLoaded()
    {
        _engine.Run(_analytics.Initialize());
        Scenes.Register("Yard", () => []);
        var load = Scenes.Load("Yard");
        // Bound in the scene's own container, so the provider goes when the scene is unloaded. It
        // must be set before the load is run.
        load.ExtraBindings = container => container.BindAll<RegionProvider>();
        _engine.Run(load.Task);

        _analytics.SendEvent("inside");
        _engine.Run(Scenes.Unload(load.Scene!).Task);
        _analytics.SendEvent("outside");

        Assert.Equal([true, false], _consumer.Events.Select(sent => sent.Args.ContainsKey("region")));
    }

    [Fact]
    public void PlaytimeCountsFramesAndDaysCountTheClock()
    {
        _engine.Run(_analytics.Initialize());
        _analytics.SendEvent("installed");

        // Playtime counts whole seconds of played frames, so 3.1 gives 3. The 49 hours skipped
        // make two full days but add nothing to playtime.
        _engine.Play(3.1);
        _engine.Skip(TimeSpan.FromHours(49));
        _analytics.SendEvent("returned");

        Assert.Equal<object>([2, 3], [_consumer.Events[^1].Args["days"], _consumer.Events[^1].Args["playtime"]]);
    }

    [Fact]
    public void FrameRateIsSampledEveryFiveSecondsInsideAScene()
    {
        _engine.Run(_analytics.Initialize());
        var tech = _engine.Container.Create<TechDataService>();
        // Longer than one sampling interval, but outside a scene, so it must not yield a
        // scene_performance event.
        _engine.Play(6);

        tech.EnterScene("Yard");
        _engine.Play(5);

        Assert.Equal(["tech_data", "scene_performance"], _consumer.Events.Select(sent => sent.Name));
        // The engine plays 50 frames a second, with half a frame allowed either way. The cast also
        // requires the value to be a boxed float.
        Assert.InRange((float)_consumer.Events[1].Args["frame_rate"], 49.5f, 50.5f);
    }

    [Fact]
    public void OnlyTheFirstRunReportsAFirstStart()
    {
        _engine.Run(_analytics.Initialize());
        // Each using ends before the next begins, so the first instance no longer listens when
        // focus returns and each reports one event. Both come from one container, which lets the
        // second find that a start was already recorded.
        using (_engine.Container.Create<StartUpAnalytics>())
            Application.SetFocus(false);
        using (_engine.Container.Create<StartUpAnalytics>())
            Application.SetFocus(true);

        Assert.Equal(
            ["unfocus 1", "focus 0"],
            _consumer.Events.Select(sent => $"{sent.Args["step_name"]} {sent.Args["first_start"]}")
        );
    }

    private sealed class RegionProvider : IGlobalAnalyticsParametersProvider
    {
        public void AppendParameters(Dictionary<string, object> dataToAppend) => dataToAppend.Add("region", "valley");
    }

    private sealed class Consumer : IAnalyticsConsumer, IAnalyticEventsConsumer, IAnalyticsRevenueConsumer
    {
        public List<(string Name, Dictionary<string, object> Args, bool Flush)> Events { get; } = [];
        public List<string> Revenue { get; } = [];

        /// <summary>
        /// Takes two frames, which opens the gap in which events have to wait.
        /// </summary>
        public Task Initialize() => Wait.Frames(2);

        public void ReportEvent(string message, Dictionary<string, object>? parameters, bool forceSend) =>
            Events.Add((message, new(parameters!), forceSend));

        public void TrackRevenue(string productId, int quantity, decimal revenue, string currency, string source) =>
            Revenue.Add(productId);

        /// <summary>
        /// Goes into the same list as purchases, under the ad unit's identifier.
        /// </summary>
        public void TrackAdRevenue(string adUnitIdentifier, string currency, string networkName, double value, string location) =>
            Revenue.Add(adUnitIdentifier);
    }
}
