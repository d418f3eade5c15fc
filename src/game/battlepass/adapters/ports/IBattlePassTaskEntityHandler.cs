namespace Quarrin.GameLogicLayer.Features.BattlePass;

/// <summary>Replaces the saved progress of a task with a new total.</summary>
public interface IBattlePassTaskEntityHandler
{
    Task SetTaskProgress(string taskId, int progress);
}
