/*
 * Adds to the general game task what the battle pass needs: currency, claim and lock state, and
 * placement within a category.
 */
using Quarrin.GameLogicLayer.Adapters.GameTasks;
using Quarrin.GameLogicLayer.Features.BattlePass;

namespace Quarrin.GameLogicLayer.Adapters.Api;

/// <summary>A task that pays battle pass points.</summary>
public interface IBattlePassTaskModel : IGameTaskModel
{
    string PointCurrencyId { get; }
    bool IsClaimed { get; }
    bool IsLocked { get; }
    string CategoryId { get; }
    int Order { get; }
    /// <summary>
    /// Internal, so only code in this assembly can reach the entity behind a model.
    /// </summary>
    internal IBattlePassTaskEntity Entity { get; }
}
