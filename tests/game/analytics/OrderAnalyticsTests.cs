/*
 * Checks the events sent for a scenario delivery, using one GameFixture whose config, inventory
 * and analytics the wrapper shares. xUnit builds a new instance of the class per test, so the game
 * is fresh each time and Dispose ends it.
 */
using Quarrin.AnalyticsFeature.Impl;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;

namespace Quarrin.Tests.Game.Analytics;

public sealed class OrderAnalyticsTests : IDisposable
{
    private readonly GameFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AStartedDeliveryReportsItsPrerequisitesAndRewardsAndAVanishedLocomotiveIsMissing()
    {
        // Takes the rewarded row with the most required locomotive types, so the reward lists are
        // not empty and the joined prerequisites get as many parts as the config offers.
        var config = _game
            .Config.Get<ScenarioDeliveryConfig>()
            .Where(row => row.RewardConfigs.Count > 0)
            .MaxBy(row => row.RequiredLocomotiveTypes.Length)!;
        // This saved Progress of 3 is what the completed event later reports as
        // current_sources_quantity.
        _game.Edit(context => context.Inventory.Add(new Order { Id = config.Id, Progress = 3 }));
        var wrapper = new OrderAnalyticsWrapper(_game.Analytics, _game.Config, _game.Inventory);

        wrapper.SendDeliveryStarted(config);
        // No locomotive "gone" was added, so both its id and its type are reported as "missing"
        // and the event is still sent.
        wrapper.SendDeliveryRouteCompleted(config.Id, "gone", config.Resource.ResourceId, 5, 12.5f, boosted: false);

        var started = Assert.Single(_game.Analytics.Named("order_started"));
        // Compares the keys as a sequence, so their order counts too.
        Assert.Equal(
            [
                "point_id",
                "order_id",
                "order_type",
                "order_difficulty",
                "prerequisites",
                "reward_type",
                "reward_quantity",
                "goal_resources_type",
                "goal_resources_quantity",
                "status",
                "reset_method",
            ],
            started.Keys
        );
        Assert.Equal(
            string.Join("_", config.RequiredLocomotiveTypes.Select(type => type.Id)).ToLowerInvariant(),
            started["prerequisites"]
        );
        Assert.Equal(config.RewardConfigs.Keys.Select(reward => reward.Id), (List<string>)started["reward_type"]);
        Assert.Equal(config.RewardConfigs.Values, (List<int>)started["reward_quantity"]);
        Assert.Equal(
            ("standard", "", "started", ""),
            (started["order_type"], started["order_difficulty"], started["status"], started["reset_method"])
        );

        var completed = Assert.Single(_game.Analytics.Named("order_route_completed"));
        Assert.Equal(
            ("missing", "missing", 3),
            (completed["train_id"], completed["train_type"], completed["current_sources_quantity"])
        );
    }
}
