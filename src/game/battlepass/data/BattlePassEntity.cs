/*
 * Each property reads the saved item anew, so a change made by a command shows at once without a
 * new entity.
 */
using Quarrin.GameLogicLayer.Features.BattlePass;
using Quarrin.Model.Items;

namespace Quarrin.DataLayer.BattlePass.Entities;

/// <summary>A read-only, live view of the saved battle pass.</summary>
public sealed class BattlePassEntity(BattlePassItem item) : IBattlePassEntity
{
    public bool Premium => item.Premium;
    public bool FinalRewardCollected => item.FinalRewardCollected;
    public bool BattlePassEndTimerStarted => item.BattlePassEndTimerStarted;
    public int Points => item.Points;
    /// <summary>
    /// Holds level numbers, as the collecting commands add them, not positions or reward ids.
    /// </summary>
    public IReadOnlyList<int> CollectedRewards => item.CollectedRewards;
    public IReadOnlyList<int> CollectedPremiumRewards => item.CollectedPremiumRewards;
    public bool IsEnded => item.IsEnded;
}
