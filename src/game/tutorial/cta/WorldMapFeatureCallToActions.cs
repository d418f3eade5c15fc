using Quarrin.Model.Items;
using Quarrin.NewToPlayer;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.CallToAction;

/// <summary>Counts, on every read, the regions that the player has not looked at yet.</summary>
public sealed class WorldMapFeatureCallToActions(IInventory inventory, INewToPlayerFeature newToPlayer) : IWorldMapCallToAction
{
    public int RegionNotificationCount => inventory.Get<Region>().Count(region => newToPlayer.IsNew(region.Id));
}
