/*
 * Builds reward data with a RewardDataBuilder and hands it to the feature's GrantReward in the
 * same call.
 */
using Quarrin.Model;
using Quarrin.Model.Builders;

namespace Quarrin.RewardFeature;

/// <summary>Grants that first put their reward data together.</summary>
public static class RewardFeatureExtension
{
    public static Task AddResourcesToStorage(this IRewardFeature feature, IResourceEntity resource, int amount, string source) =>
        feature.GrantReward(RewardDataBuilder.Init().AddCountable(resource.ResourceId, amount).Build(source));

    /// <summary>Grants the countables whose id the condition accepts, and every timer.</summary>
    public static Task GrandRewardByCondition(this IRewardFeature feature, IRewardData rewards, Func<string, bool> condition)
    {
        // Collects into a new builder. With countables coal 5 and gold 2 and a condition that
        // accepts coal alone, the grant holds coal 5 and the timers.
        var builder = RewardDataBuilder.Init();
        foreach (var (id, amount) in rewards.Countable.Where(entry => condition(entry.Key)))
            builder.AddCountable(id, amount);
        foreach (var id in rewards.RemoveTimers)
            builder.AddTimerToRemove(id);
        foreach (var id in rewards.AddTimers)
            builder.AddTimerToSetup(id);
        // The pack id goes where AddResourcesToStorage passes its source, so the filtered data is
        // built under the id of the incoming pack.
        return feature.GrantReward(builder.Build(rewards.PackRewardId));
    }
}
