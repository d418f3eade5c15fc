using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Model.Items;

/// <summary>An opened region; its id is that of its row.</summary>
public sealed class Region : BaseInventoryItem;
