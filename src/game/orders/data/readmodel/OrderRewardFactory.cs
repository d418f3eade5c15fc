/*
 * Turns the reward table of a delivery row, where each reward row is the key and its amount the
 * value, into a list of reward models.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Reward;
using Quarrin.Model.Configs;

namespace Quarrin.DataLayer.Glimra.GameOrders;

/// <summary>Lists what a delivery pays.</summary>
public sealed class OrderRewardFactory
{
    public IReadOnlyList<DeliveryOrderRewardModel> CreateRewards(DeliveryConfig config) =>
        [.. config.RewardConfigs.Select(reward => Create(reward.Key, reward.Value))];

    /// <summary>
    /// The reward id wins over the row's own id: a row "a" with reward id "b" is listed as "b", and
    /// with an empty reward id as "a".
    /// </summary>
    private static DeliveryOrderRewardModel Create(RewardConfig row, int amount) =>
        new(string.IsNullOrEmpty(row.RewardId) ? row.Id : row.RewardId, row.Icon, amount);
}

public sealed class DeliveryOrderRewardModel(string id, string icon, int amount) : IRewardModel
{
    public string Id => id;
    public string Icon => icon;
    public int Amount => amount;
}
