/*
 * Builds the saved form of a reward and adds it to the single UnclaimedRewardItems list, without
 * paying anything out. The store methods differ only in the source word they hand to Claim, which
 * writes it and the product id into the item's metadata. Rewards that vary by region are resolved
 * by ToRegionDependent, which Claim does not call.
 */
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.DataLayer.CommandsExtension;

/// <summary>Turns configured rewards into saved rewards that wait to be claimed. For use inside a command only.</summary>
public static class RewardExtensions
{
    /// <summary>
    /// A new Guid on each call keeps two claims of the same reward apart, while RewardId still
    /// names the configured reward.
    /// </summary>
    public static UnclaimedRewardItem ToUnclaimedReward(this Reward reward, string source, bool canAutoCollect) =>
        new()
        {
            Id = Guid.NewGuid().ToString(),
            RewardId = reward.Id,
            Source = source,
            CanAutoCollect = canAutoCollect,
            Amount = reward.Amount,
            WillBeAvailableForTime = reward.WillBeAvailableForTime,
        };

    public static void AddUnclaimedReward(this CommandContext context, UnclaimedRewardItem item) =>
        context.Inventory.Single<UnclaimedRewardItems>().UnclaimedItems.Add(item);

    /// <summary>The region's alternative when the reward's row depends on the region; otherwise the reward itself.</summary>
    public static Reward ToRegionDependent(this Reward reward, BaseConfigData? config, string regionId)
    {
        // A null row or a row of another type leaves the reward unchanged. With entries for
        // regions A and B, asking for B returns B's reward and asking for C throws.
        if (config is not RegionDependentRewardCollection collection)
            return reward;
        return collection.DependentRewards.Find(entry => entry.Instance.Region.Id == regionId)?.Instance.Reward
            ?? throw new InvalidOperationException($"Reward {collection.Id} has no entry for region {regionId}");
    }

    public static void ClaimStoreRewards(this CommandContext context, Reward reward, string productId) =>
        context.Claim(reward, productId, "buy");

    public static void ClaimStoreRewardsForAds(this CommandContext context, Reward reward, string productId) =>
        context.Claim(reward, productId, "ads");

    public static void ClaimStoreRewardForOffers(this CommandContext context, Reward reward, string productId) =>
        context.Claim(reward, productId, "offer");

    private static void Claim(this CommandContext context, Reward reward, string productId, string source)
    {
        var item = reward.ToUnclaimedReward(productId, canAutoCollect: true);
        item.Metadata.SetSource(source).SetClaimedFrom(productId);
        context.AddUnclaimedReward(item);
    }
}
