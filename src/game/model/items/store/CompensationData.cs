using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Model.Items;

/// <summary>A compensation that is due to the player.</summary>
public sealed class CompensationData : BaseInventoryItem
{
    public string ConfigId = null!;
}
