/*
 * Exposes a task's reward and display strings read-only, with its category given as an id.
 */
namespace Quarrin.Model;

/// <summary>What every battle-pass task has.</summary>
public interface IBattlePassTaskConfig
{
    string Id { get; }
    string CategoryId { get; }
    int Order { get; }
    string Icon { get; }
    string LocalizationName { get; }
    IReward Reward { get; }
}
