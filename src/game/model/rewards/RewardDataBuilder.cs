/*
 * Collects a reward through chained calls and turns it into a RewardDataImpl signed with a pack
 * id. Builders come from a static pool through Init and go back to it in Build. The amounts to
 * grant and the rows to show are filled separately and neither is derived from the other, so a
 * caller that needs both must add both.
 */
using Quarrin.Model.Configs;
using Quarrin.Model.Impl;

namespace Quarrin.Model.Builders;

/// <summary>Makes a reward during play. Builders are pooled, so one must not be used after <see cref="Build"/>.</summary>
public sealed class RewardDataBuilder
{
    private static readonly Queue<RewardDataBuilder> Pool = [];

    private readonly Dictionary<string, string> _parsedData = [];
    private readonly Dictionary<string, int> _countable = [];
    private readonly Dictionary<RewardConfig, int> _rewards = [];
    private readonly List<string> _addTimers = [];
    private readonly List<string> _removeTimers = [];

    private RewardDataBuilder() { }

    public static RewardDataBuilder Init() => Pool.TryDequeue(out var builder) ? builder : new();

    public static void ReturnToPool(RewardDataBuilder builder)
    {
        builder.Clear();
        Pool.Enqueue(builder);
    }

    public RewardDataBuilder AddParsedData(string id, string value)
    {
        // The first value for an id wins; later ones are ignored, not added up as the amounts are.
        _parsedData.TryAdd(id, value);
        return this;
    }

    public RewardDataBuilder AddCountable(string id, int value)
    {
        _countable[id] = _countable.GetValueOrDefault(id) + value;
        return this;
    }

    public RewardDataBuilder AddTimerToSetup(string timerId)
    {
        _addTimers.Add(timerId);
        return this;
    }

    public RewardDataBuilder AddTimerToRemove(string timerId)
    {
        _removeTimers.Add(timerId);
        return this;
    }

    public RewardDataBuilder AddReward(RewardConfig reward, int amount)
    {
        // Rows of zero or less are left out, whereas AddCountable takes such values as they are.
        if (amount > 0)
            _rewards[reward] = _rewards.GetValueOrDefault(reward) + amount;
        return this;
    }

    public IRewardData Build(string packId)
    {
        // The pairs need a dictionary of their own: ReturnToPool clears the builder's, which would
        // empty the finished reward too if they shared it.
        var data = new RewardDataImpl { parsedData = new(_parsedData) };
        data.AddAll(_countable, _addTimers, _removeTimers);
        data.EnsureCapacityRewards(_rewards.Count);
        foreach (var (reward, amount) in _rewards)
            data.AddReward(reward, amount);
        data.SignReward(packId);
        ReturnToPool(this);
        return data;
    }

    public void Clear()
    {
        _parsedData.Clear();
        _countable.Clear();
        _rewards.Clear();
        _addTimers.Clear();
        _removeTimers.Clear();
    }
}
