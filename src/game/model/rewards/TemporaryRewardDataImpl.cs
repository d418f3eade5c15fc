/*
 * Turns a row's entries, each a reward id, a count and a number of seconds, into timed rewards.
 * PostParse needs ParsedData to be filled and runs each entry through its own RewardDataImpl, so
 * lookups and errors are those of a plain reward.
 */
using System.Globalization;
using Newtonsoft.Json;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Impl;

/// <summary>The temporary rewards of a row.</summary>
public class TemporaryRewardDataImpl : ITemporaryRewardData, ITemporaryData
{
    private readonly List<ITemporaryReward> _rewards = [];

    public List<TemporaryRewardConfigValues> ParsedData = [];

    [JsonIgnore]
    public string Id { get; private set; } = null!;

    [JsonIgnore]
    public IReadOnlyList<ITemporaryReward> RewardData => _rewards;

    public void Init() => _rewards.Clear();

    public void SignReward(string packId) => Id = packId;

    public void PostParse(string packId, IReadOnlyDictionary<string, BaseConfigData> allEntities)
    {
        Init();
        foreach (var entry in ParsedData)
        {
            // The entry is dressed up as a cell with one pair; its count becomes
            // culture-independent text because PostParse parses it back.
            var reward = new RewardDataImpl
            {
                parsedData = { [entry.RewardId] = entry.RewardCount.ToString(CultureInfo.InvariantCulture) },
            };
            reward.PostParse(packId, allEntities);
            // The id joins pack, reward and seconds, so pack "p" with reward "r" for 60 seconds
            // gives "p_r_60".
            _rewards.Add(
                new TemporaryReward
                {
                    TemporaryRewardId = $"{packId}_{entry.RewardId}_{entry.TimerValueIsSeconds}",
                    RewardData = reward,
                    TimerValueIsSeconds = entry.TimerValueIsSeconds,
                }
            );
        }
        SignReward(packId);
    }
}

/// <summary>A temporary reward as its cell states it.</summary>
public sealed class TemporaryRewardConfigValues
{
    public string RewardId = null!;
    public int RewardCount;
    public int TimerValueIsSeconds;
}
