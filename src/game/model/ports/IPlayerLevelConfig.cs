using Quarrin.GameLogicLayer.Features.Rewards;

namespace Quarrin.Model;

/// <summary>One player level and what reaching it grants.</summary>
public interface IPlayerLevelConfig
{
    string Id { get; }
    int Exp { get; }
    int Level { get; }
    bool IsMaxLevel { get; }
    IReadOnlyDictionary<IRewardConfig, int> Rewards { get; }
}
