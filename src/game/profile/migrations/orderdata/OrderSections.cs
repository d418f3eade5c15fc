/*
 * Takes five typed sections out of a loaded save and, while constructing, lets
 * ConfigReferenceRestore work on the inventory items with the current config rows, so a caller
 * sees the items only after both restore calls. A section found in the dictionary is handed out as
 * the same object, so edits to it reach the save.
 */
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Timers;

namespace Quarrin.Profile.Migrations;

/// <summary>The sections of a save that the order rebuilds edit; a missing one is an empty stand-in that is not saved.</summary>
internal sealed class OrderSections
{
    public OrderSections(Dictionary<Type, object> sections, ConfigService config)
    {
        Inventory = Get<InventoryData>(sections);
        Finished = Get<FinishedOrderData>(sections);
        MapContent = Get<MapContentData>(sections);
        Wallet = Get<WalletData>(sections);
        Timers = Get<TimerData>(sections);
        var rows = config.ById();
        ConfigReferenceRestore.Restore(Inventory.Items.Values, rows);
        ConfigReferenceRestore.RestoreSelf(Inventory.Items.Values, rows);
    }

    public InventoryData Inventory { get; }
    public FinishedOrderData Finished { get; }
    public MapContentData MapContent { get; }
    public WalletData Wallet { get; }
    public TimerData Timers { get; }

    /// <summary>
    /// The pattern fails for an absent key and for a null value alike, so the properties are never
    /// null.
    /// </summary>
    private static T Get<T>(Dictionary<Type, object> sections)
        where T : new() => sections.GetValueOrDefault(typeof(T)) is T section ? section : new T();
}
