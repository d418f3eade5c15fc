/*
 * Hands the parts of a pack to the data provider one after another: countables, then timers to
 * add, then timers to remove. The public methods differ only in how they get the pack and in the
 * overLimit flag, and they meet in Grant.
 */
using Quarrin.GameLogicLayer.Features.Storage;

namespace Quarrin.GameLogicLayer.Features.Rewards;

/// <summary>Grants a reward pack part by part, holding each resource against the room that is left in the storage.</summary>
public sealed class RewardFeature(IRewardDataProvider rewardDataProvider, IStorageDataProvider storageDataProvider)
    : IRewardFeature
{
    public async Task GrantRewardAsync(string configId) =>
        await GrantRewardAsync(
            rewardDataProvider.GetRewardData(configId)
                ?? throw new InvalidOperationException($"Can't grant reward, config {configId} not found")
        );

    public Task GrantRewardAsync(IRewardFeatureData reward) => Grant(reward, overLimit: false);

    public Task GrantRewardOverLimit(IRewardFeatureData reward) => Grant(reward, overLimit: true);

    private async Task Grant(IRewardFeatureData reward, bool overLimit)
    {
        // The room is measured again for each entry, after the previous one was awaited; with
        // overLimit set, Fits is not called.
        foreach (var (id, amount) in reward.Countable)
            await rewardDataProvider.AddCountableAsync(id, amount, overLimit, overLimit || Fits(amount));
        foreach (var id in reward.AddTimers)
            await rewardDataProvider.AddTimer(id);
        foreach (var id in reward.RemoveTimers)
            await rewardDataProvider.RemoveTimer(id);
    }

    /// <summary>
    /// All or nothing: with 95 of 100 stored, an amount of 5 fits and 6 does not.
    /// </summary>
    private bool Fits(int amount) => storageDataProvider.GetTotalCount() + amount <= storageDataProvider.GetTotalCapacity();
}
