namespace Quarrin.GameLogicLayer.Features.Rewards;

/// <summary>The name and picture of a kind of reward.</summary>
public interface IRewardConfig
{
    int Order { get; }
    string LocalizationNameId { get; }
    string Icon { get; }
    string RewardId { get; }
}
