/*
 * Checks how StationRewardViewManager hands waiting rewards to spots in the station. The tests
 * skip the timers: they add rewards straight to the provider, spawn spots and a bounding area,
 * build the manager by hand and call Tick themselves. Manager, spots and rewards share the
 * fixture's providers, so the outcome can be read from a spot's Model and from the icon data.
 */
using Quarrin.Ads;
using Quarrin.Features;
using Quarrin.InternetConnection;
using Quarrin.Model.Configs;
using Quarrin.StationReward;
using Tolvek.Engine.World;

namespace Quarrin.Tests.Game.Stations;

public sealed class StationRewardViewTests : IDisposable
{
    /// <summary>
    /// The rows are listed out of order on purpose, so that Order and not position decides. The ad
    /// row has the lowest Order and would come first if being offline did not hold it back.
    /// </summary>
    private readonly GameFixture _game = new(
        rows: GameFixture.Rows<StationRewardConfig>(
            """
            {"Id": "second", "Order": 2, "MaxCount": 5, "ProductionList": ["station_gift_coins"]},
            {"Id": "first", "Order": 1, "MaxCount": 5, "ProductionList": ["station_gift_coins"]},
            {"Id": "third", "Order": 3, "MaxCount": 5, "ProductionList": ["station_gift_coins"]},
            {"Id": "watch", "Order": 0, "MaxCount": 5, "ProductionList": ["station_gift_gems"]}
            """
        )
    );

    private readonly Offline _connection = new();

    public void Dispose() => _game.Dispose();

    private StationRewardDataProvider Rewards => _game.Get<StationRewardDataProvider>();

    /// <summary>
    /// The row name also serves as the reward's id, so adding one row twice would give two rewards
    /// with the same id.
    /// </summary>
    private StationRewardData Add(string row)
    {
        var config = _game.Config.Get<StationRewardConfig>(row)!;
        var reward = new StationRewardData(row, config, config.ProductionList[0].Instance);
        Rewards.Add(reward);
        return reward;
    }

    private StationRewardViewModel Spot(string name, Vector3 at)
    {
        var spot = new StationRewardViewModel();
        var node = new Node(name) { LocalPosition = at }.With(spot);
        spot._uiPointTransform = node;
        _game.Container.Inject(spot);
        _game.Engine.Spawn(node);
        return spot;
    }

    private StationRewardViewManager Manager()
    {
        // The box lies around the origin, so a spot at zero is inside and one at x = 50 is far
        // outside.
        var box = new BoxCollider { Size = new(10, 10, 10), Enabled = false };
        _game.Engine.Spawn(new Node("Area").With(box, new StationRewardBounds { _collider = box }));
        return new StationRewardViewManager(
            "StationRewardFeature",
            _game.Get<IFeatureProvider>(),
            Rewards,
            _game.Get<StationRewardViewModelProvider>(),
            _connection,
            new LoadedAd(),
            _game.Get<StationRewardBoundsProvider>(),
            _game.Get<StationRewardIconDataProvider>()
        );
    }

    [Fact]
    public void The_one_free_spot_goes_to_the_lowest_order_and_an_ad_reward_waits_while_offline()
    {
        var spot = Spot("spot_1", Vector3.Zero);
        Spot("outside", new Vector3(50, 0, 0));
        Add("watch");
        Add("second");
        // Added after "second", so taking rewards in the order of arrival would pick the wrong
        // one.
        var first = Add("first");
        Add("third");
        var manager = Manager();

        manager.Tick();

        Assert.Same(first, spot.Model);
        // A single icon also shows that the spot outside the area got nothing, although two more
        // rewards were waiting.
        Assert.Equal(["spot_1"], _game.Get<StationRewardIconDataProvider>().Icons.Select(icon => icon.WorldViewId));
    }

    [Fact]
    public void A_collected_reward_frees_its_spot_only_after_the_cooldown()
    {
        var spot = Spot("spot_1", Vector3.Zero);
        var manager = Manager();
        var reward = Add("first");
        manager.Tick();
        Assert.Same(reward, spot.Model);

        Rewards.Remove(reward);
        var next = Add("second");
        manager.Tick();
        // The first tick after the removal empties the spot, yet does not give it to the reward
        // already waiting.
        Assert.Null(spot.Model);
        Assert.Empty(_game.Get<StationRewardIconDataProvider>().Icons);

        // Long enough for the cooldown to run out.
        _game.Engine.Play(2.5);
        manager.Tick();
        Assert.Same(next, spot.Model);
    }

    private sealed class Offline : IInternetConnection
    {
        public bool IsConnectedToInternet => false;

        public Task<bool> CheckConnection() => Task.FromResult(false);
    }

    /// <summary>
    /// Reports an ad as ready, so that the missing connection is the only thing that can hold back
    /// an ad reward.
    /// </summary>
    private sealed class LoadedAd : IAdsService
    {
        public bool IsInitialized => true;
        public bool IsRewardedLoaded => true;

        public Task<bool> Initialize() => Task.FromResult(true);

        public Task<bool> PlayRewarded(string placement) => Task.FromResult(true);

        public void ApplyGDPR(bool state) { }

        public void Load() { }
    }
}
