using Quarrin.Model.Configs;

namespace Quarrin.Model;

/// <summary>What an action gives: amounts of currencies, resources and locomotives, and the timers it starts and stops.</summary>
public interface IRewardData
{
    string PackRewardId { get; }
    IReadOnlyDictionary<string, int> Countable { get; }
    IReadOnlyList<string> AddTimers { get; }
    IReadOnlyList<string> RemoveTimers { get; }
}

/// <summary>A reward with the rows that show it.</summary>
public interface IRewardDataView : IRewardData
{
    IReadOnlyDictionary<RewardConfig, int> RewardCountable { get; }
}
