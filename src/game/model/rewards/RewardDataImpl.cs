/*
 * Turns the pairs of a reward cell into two tallies: the reward rows to show, and the amounts to
 * grant under the id that each row's RewardId names. PostParse clears earlier results, takes timer
 * pairs out, passes the others to AddRewardRow and signs the pack id last.
 */
using Newtonsoft.Json;
using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Impl;

/// <summary>A reward, read from a row's cell or made by a <see cref="Builders.RewardDataBuilder"/>.</summary>
public class RewardDataImpl : AmountsAndTimers, IRewardDataView
{
    private readonly Dictionary<RewardConfig, int> _rewards = [];

    [JsonIgnore]
    public string PackRewardId { get; private set; } = null!;

    [JsonIgnore]
    public IReadOnlyDictionary<RewardConfig, int> RewardCountable => _rewards;

    public override void Init()
    {
        base.Init();
        _rewards.Clear();
    }

    public void SignReward(string packId) => PackRewardId = packId;

    public void AddReward(RewardConfig reward, int amount) => _rewards[reward] = _rewards.GetValueOrDefault(reward) + amount;

    public void EnsureCapacityRewards(int count) => _rewards.EnsureCapacity(count);

    public void PostParse(string packId, IReadOnlyDictionary<string, BaseConfigData> allEntities)
    {
        Init();
        foreach (var (key, value) in parsedData)
        {
            if (!TryAddTimer(key, value))
                AddRewardRow(key, value, allEntities);
        }
        SignReward(packId);
    }

    private void AddRewardRow(string rowId, string amountText, IReadOnlyDictionary<string, BaseConfigData> allEntities)
    {
        // A missing row gives the message below, while a row of another type already fails in the
        // cast.
        var reward =
            (RewardConfig?)allEntities.GetValueOrDefault(rowId)
            ?? throw new ArgumentException($"Can't find reward config with id:{rowId}");
        // A row that names nothing to grant is logged and skipped before its amount is parsed, so
        // it is neither shown nor granted.
        if (string.IsNullOrEmpty(reward.RewardId))
        {
            Log.Warning($"RewardId of reward:{reward.Id} is empty");
            return;
        }
        if (!RowCompletion.TryParseInt(amountText, out var amount))
            throw new ArgumentException($"Can't parse reward {rowId}:{amountText}");
        AddReward(reward, amount);

        var granted =
            allEntities.GetValueOrDefault(reward.RewardId)
            ?? throw new ArgumentException($"Contained rewardId: {reward.RewardId} of reward id: {rowId} is not found");
        if (granted is not (CurrencyConfig or ResourceConfig or LocomotiveConfig))
            throw new ArgumentException($"Unknown reward type. Reward id: {granted.Id}");
        // Counted under the granted id, not the row's: two rows of 5 and 10 that both name one
        // currency stay separate in RewardCountable but give 15 here.
        AddCountable(granted.Id, amount);
    }
}
