using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Model.Items;

/// <summary>An opened sector of the station; its id is the sector's.</summary>
public sealed class StationSector : BaseInventoryItem;
