/*
 * Derives a battle pass task's progress from the locomotives now in the inventory, so it can fall
 * again when one leaves.
 */
using Quarrin.GameLogicLayer.Features.BattlePass;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.DataLayer.BattlePass.Entities;

/// <summary>A task to own locomotives, counted from the depot rather than from events.</summary>
public sealed class OwnedLocomotiveTaskEntity(IBattlePassOwnedLocomotiveTaskConfig config, IInventory inventory)
    : BattlePassTaskEntity<IBattlePassOwnedLocomotiveTaskConfig>(config, inventory),
        IOwnedLocomotiveTaskEntity
{
    public IReadOnlySet<string> TargetRarities { get; } = config.TargetRarities.Select(rarity => rarity.Id).ToHashSet();
    public int NumberOfLocomotives => Config.NumberOfLocomotives;
    public override int TotalProgress => NumberOfLocomotives;
    /// <summary>
    /// The base class's own progress, which the override below would otherwise hide from callers.
    /// </summary>
    public int AnnouncedProgress => base.Progress;
    /// <summary>
    /// An empty rarity set counts every locomotive; the cap holds the result at the goal, so 5
    /// matching with a goal of 3 gives 3.
    /// </summary>
    public override int Progress =>
        Math.Min(
            TotalProgress,
            Inventory
                .Get<Locomotive>()
                .Count(locomotive => TargetRarities.Count == 0 || TargetRarities.Contains(locomotive.LocomotiveTypeConfig.Id))
        );
}
