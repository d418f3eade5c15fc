/*
 * Stores both switches as "disabled", so a new item starts with sound and music on.
 */
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Model.Items;

/// <summary>The player's sound settings.</summary>
public sealed class AudioData() : BaseSingleInventoryItem(Constants.Inventory.AudioData)
{
    public bool IsSoundDisabled;
    public bool IsMusicDisabled;
}
