using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Model.Items;

/// <summary>The tutorial steps that the player has completed.</summary>
public sealed class TutorialData() : BaseSingleInventoryItem(Constants.Inventory.TutorialKey)
{
    public HashSet<string> CompletedSteps = [];

    /// <summary>The profile began the story without the battle pass and keeps that line even once the pass is switched on.</summary>
    public bool PlainLine;
}
