using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Model.Items;

/// <summary>The intros that the player has seen.</summary>
public sealed class IntroData() : BaseSingleInventoryItem("IntroData")
{
    public List<string> ShownIntro = [];
}
