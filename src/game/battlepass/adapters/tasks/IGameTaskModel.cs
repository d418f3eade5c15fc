namespace Quarrin.GameLogicLayer.Adapters.GameTasks;

/// <summary>A goal that game events advance: a battle pass task or a clan quest.</summary>
public interface IGameTaskModel
{
    event Action? UpdateEvent;
    string Id { get; }
    bool IsCompleted { get; }
    int Progress { get; }
    int RequiredProgress { get; }

    /// <summary>The key of the task text.</summary>
    string Description { get; }
    int RewardCount { get; }
    string Icon { get; }
}
