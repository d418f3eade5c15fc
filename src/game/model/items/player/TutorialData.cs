using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Model.Items;

/// <summary>The tutorial steps that the player has completed.</summary>
public sealed class TutorialData() : BaseSingleInventoryItem(Constants.Inventory.TutorialKey)
{
    public HashSet<string> CompletedSteps = [];
}
