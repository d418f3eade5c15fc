using Quarrin.GameLogicLayer.Features.Rewards.Models;

namespace Quarrin.GameLogicLayer.Features.Rewards;

/// <summary>A player level with what it takes to reach it and what reaching it pays.</summary>
public interface IPlayerLevelEntity : IEntityLevel<IPlayerLevelEntity>
{
    int Level { get; }
    int ExperienceToReach { get; }
    IReadOnlyList<IRewardModel> Rewards { get; }
}

public interface IEntityLevel<out T>
{
    T? NextLevel { get; }
}
