/*
 * Picks one region's boxes once, when built, by comparing the region named in each box's config
 * with the region's id. The models are shared with LootBoxes, not copied, and each one taken has
 * its Region set.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;

namespace Quarrin.DataLayer.Glimra;

/// <summary>One region's share of the loot boxes.</summary>
public sealed class RegionLootBoxes(LootBoxes lootBoxes, IRegionModel region)
{
    public IReadOnlyList<ILocomotiveLootBoxModel> LocomotiveLootBoxes { get; } = Take(lootBoxes.LocomotiveLootBoxes, region);
    public IReadOnlyList<IDetailsLootBoxModel> DetailsLootBoxes { get; } = Take(lootBoxes.DetailsLootBoxes, region);

    private static List<T> Take<T>(IEnumerable<T> boxes, IRegionModel region)
        where T : BaseLootBoxModel
    {
        List<T> taken = [.. boxes.Where(box => box.Config.Region == region.Id)];
        taken.ForEach(box => box.Region = region);
        return taken;
    }
}
