using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Model.Items;

/// <summary>How many locomotives the player has disassembled.</summary>
public sealed class DisassembleData() : BaseSingleInventoryItem("DisassembleData")
{
    public Dictionary<string, int> DisassembledLocomotives = [];
}
