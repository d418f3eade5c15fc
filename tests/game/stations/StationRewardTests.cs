/*
 * Runs station rewards from the start of their timers to their collection, with one free row and
 * one row paid for by an ad. The constructor configures both rows, plants saved timers, swaps in
 * PendingAds and starts the game's timers. A test then calls SetupStartTimer and moves the
 * engine's clock until rewards appear in the provider, from where Collect pays and removes them.
 * An ad stays open until Finish is called, so a test starts Collect, finishes the ad and only then
 * runs the task to its end.
 */
using Quarrin.Ads;
using Quarrin.GameLogicLayer.Adapters.Ads;
using Quarrin.StationReward;
using Tolvek.Core.Timers;
using Tolvek.Rx;

namespace Quarrin.Tests.Game.Stations;

public sealed class StationRewardTests : IDisposable
{
    private const string Gifts = "station_gifts";
    private const string AdGifts = "station_ad_gifts";

    private readonly PendingAds _ads = new();
    private readonly GameFixture _game;

    public StationRewardTests()
    {
        _game = new GameFixture(
            rows: GameFixture.Rows<Quarrin.Model.Configs.StationRewardConfig>(
                $$"""
                {"Id": "{{Gifts}}", "Order": 2, "AfterStart": 10, "BetweenGeneration": 60, "MaxCount": 2, "ProductionList": ["station_gift_coins"]},
                {"Id": "{{AdGifts}}", "Order": 1, "AfterStart": 10, "BetweenGeneration": 100, "MaxCount": 3, "IsStartTimerAfterCollect": true, "ProductionList": ["station_gift_gems"]}
                """
            ),
            arrange: data =>
            {
                // Left by an earlier run: one of an existing row and one whose row has gone.
                var timers = data.Get<TimerData>().SavedTimers;
                timers.Add(new TimerModel { TaskId = Gifts, Source = "StationReward" });
                timers.Add(new TimerModel { TaskId = "gone_row", Source = "StationReward" });
            },
            bind: container => container.Replace<IAdsService>(_ads)
        );
        _game.StartTimers();
    }

    public void Dispose() => _game.Dispose();

    private IStationRewardFeature Feature => _game.Get<IStationRewardFeature>();
    private IReadOnlyList<StationRewardData> Rewards => _game.Get<StationRewardDataProvider>().Rewards;

    private int Count(string row) => Rewards.Count(reward => reward.Config.Id == row);

    /// <summary>
    /// Throws when the row has no reward yet, so StartAndWait has to run before it.
    /// </summary>
    private StationRewardData First(string row) => Rewards.First(reward => reward.Config.Id == row);

    private int Soft => (int)_game.Wallet.GetCurrencyAmount("Soft");
    private int Hard => (int)_game.Wallet.GetCurrencyAmount("Hard");

    [Fact]
    public void Saved_timers_are_dropped_and_the_rows_start_once_on_the_first_station_entry()
    {
        Assert.DoesNotContain(_game.Timers.GetTimers(), timer => timer.Source == "StationReward");

        _game.Get<Quarrin.GameLogicLayer.Features.Stations.IStationRewardTimer>().SetupStartTimer();
        _game.Engine.Skip(TimeSpan.FromSeconds(6));
        // A second entry after 6 seconds must not restart the 10 second wait. If it did, the first
        // reward would be due at 16 seconds and the count at 11 seconds would be 0.
        Feature.SetupStartTimer();
        _game.Engine.Skip(TimeSpan.FromSeconds(5));

        Assert.Equal(1, Count(Gifts));
        // A row that waits for collection fills up on consecutive updates, then waits its full period.
        _game.Engine.Step(3);
        // Three is the row's MaxCount, reached without waiting 100 seconds between the rewards.
        Assert.Equal(3, Count(AdGifts));
        Assert.InRange(_game.Timers.GetTimer(AdGifts).TimeLeft.TotalSeconds, 99, 100);

        // The steady row goes on every period until it is full.
        _game.Engine.Skip(TimeSpan.FromSeconds(61));
        // Together with the first reward, two periods of 60 seconds would make three, but MaxCount
        // holds the row at two.
        _game.Engine.Skip(TimeSpan.FromSeconds(61));
        Assert.Equal(2, Count(Gifts));
        Assert.Empty(_game.Engine.TakeErrors());
    }

    [Fact]
    public void A_free_reward_pays_once_and_then_is_gone()
    {
        StartAndWait();
        var reward = First(Gifts);
        var soft = Soft;

        _game.Engine.Run(Feature.Collect(reward.Id, "car"));

        Assert.Equal(soft + 40, Soft);
        Assert.Equal(0, Count(Gifts));
        Assert.Empty(_ads.Played);
        // The reward left the provider with the first collection, so the same id is now unknown
        // and the call fails before it can pay again.
        var error = Assert.ThrowsAny<Exception>(() => _game.Engine.Run(Feature.Collect(reward.Id, "car")));
        Assert.Equal($"Reward {reward.Id} not created", error.Message);
        _game.Engine.TakeErrors();
        Assert.Equal(soft + 40, Soft);
    }

    [Fact]
    public void A_second_tap_while_the_ad_plays_is_ignored_and_a_skipped_ad_pays_nothing()
    {
        StartAndWait();
        var reward = First(AdGifts);
        var hard = Hard;

        // The task is kept and not run to its end here, because it waits for the ad. The call must
        // already have reached PlayRewarded when it returns, as Finish needs an ad in play.
        var first = Feature.Collect(reward.Id, "car");
        var second = Feature.Collect(reward.Id, "car");
        // The ignored tap returns a finished task at once instead of waiting for the ad or
        // throwing.
        Assert.True(second.IsCompleted);
        _ads.Finish(watched: false);
        _game.Engine.Run(first);
        Assert.Equal(hard, Hard);
        // The reward survives a skipped ad, so the same id can be collected again below.
        Assert.Contains(reward, Rewards);

        var again = Feature.Collect(reward.Id, "car");
        _ads.Finish(watched: true);
        _game.Engine.Run(again);
        Assert.Equal(hard + 4, Hard);
        Assert.DoesNotContain(reward, Rewards);
        // Three calls of Collect but only two ads, which shows that the second tap never started
        // one.
        Assert.Equal(["Station", "Station"], _ads.Played);
        // Taking a reward of a row that waits for collection sets its timer anew.
        Assert.InRange(_game.Timers.GetTimer(AdGifts).TimeLeft.TotalSeconds, 99, 100);
    }

    private void StartAndWait()
    {
        Feature.SetupStartTimer();
        // Both rows have an AfterStart of 10 seconds, so 11 seconds bring out the first reward of
        // each.
        _game.Engine.Skip(TimeSpan.FromSeconds(11));
        _game.Engine.Step();
    }

    /// <summary>Rewarded ads that end when the test says.</summary>
    private sealed class PendingAds : IAdsService, IAds
    {
        /// <summary>
        /// The ad now in play. It is null until the first PlayRewarded, and each later call puts a
        /// new one in its place.
        /// </summary>
        private TaskCompletionSource<bool>? _playing;

        /// <summary>
        /// Subscribers are accepted and dropped, since this service never reports a failed ad.
        /// </summary>
        public event Action? OnAdsShowFailed
        {
            add { }
            remove { }
        }

        public List<string> Played { get; } = [];
        public bool IsInitialized => true;
        public bool IsRewardedLoaded => true;
        public IReactiveProperty<bool> IsRewardedAvailable { get; } = new ReactiveProperty<bool>(true);

        public Task<bool> Initialize() => Task.FromResult(true);

        public Task<bool> PlayRewarded(string placement)
        {
            Played.Add(placement);
            _playing = new TaskCompletionSource<bool>();
            return _playing.Task;
        }

        /// <summary>
        /// Needs an earlier PlayRewarded, and works once per ad: SetResult throws on a task that
        /// has already ended.
        /// </summary>
        public void Finish(bool watched) => _playing!.SetResult(watched);

        public void ApplyGDPR(bool state) { }

        public void Load() { }
    }
}
