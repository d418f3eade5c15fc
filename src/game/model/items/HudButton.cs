using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Model.Items;

/// <summary>A HUD button, as old saves may hold it.</summary>
[Obsolete("Nothing creates it; it is kept so that old saves load.")]
public sealed class HudButton : BaseInventoryItem;

/// <summary>An opened road, as old saves may hold it.</summary>
[Obsolete("Opened roads are in MapContentData; this is kept so that old saves load.")]
public sealed class Route : BaseInventoryItem;

/// <summary>An opened stage, as old saves may hold it.</summary>
[Obsolete("Opened stages are in MapContentData; this is kept so that old saves load.")]
public sealed class Stage : BaseInventoryItem;
