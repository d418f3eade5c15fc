namespace Quarrin.Model;

/// <summary>A row that has its own picture for the rewards it gives.</summary>
public interface IRewardSourceIcon
{
    string GetRewardIcon(string rewardId, int? amount);
}
