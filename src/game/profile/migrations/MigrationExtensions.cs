/*
 * Reads and repairs the item dictionary of a save in place. Get filters by type or looks up one
 * id, and Single creates a missing item; the avatar and building migrations build on them. Both
 * can run again, because they skip what is already granted or converted.
 */
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Migrations;

/// <summary>Typed look-ups in the raw inventory of a save that is being migrated.</summary>
public static class MigrationExtensions
{
    /// <summary>
    /// Derived types match too. The list is a copy, so callers may remove inventory items while
    /// looping over it.
    /// </summary>
    public static List<T> Get<T>(this InventoryData inventoryData)
        where T : IInventoryItem => [.. inventoryData.Items.Values.OfType<T>()];

    /// <summary>
    /// Null both for an unknown id and for an item of another type.
    /// </summary>
    public static T? Get<T>(this InventoryData inventoryData, string itemId)
        where T : class, IInventoryItem => inventoryData.Items.GetValueOrDefault(itemId) as T;

    public static T Single<T>(this InventoryData inventory)
        where T : class, IInventoryItem, ISingleInstanceItem, new()
    {
        var items = inventory.Get<T>();
        if (items.Count > 1)
            throw new InvalidOperationException($"{typeof(T).FullName} there more than 1 instance");
        if (items is [var only])
            return only;

        var item = new T();
        // Add throws if an item of another type already holds this id, rather than overwriting it.
        inventory.Items.Add(item.Id, item);
        return item;
    }

    /// <summary>Grants the avatars of the locomotives that the player owns, when none has been granted yet.</summary>
    public static void GiveAllRequiredAvatars(this InventoryData inventory, IConfigService configService)
    {
        var avatars = inventory.Single<PlayerAvatarItem>();
        if (avatars.Available.Count == 0)
        {
            // Avatars are added in configuration order, not in the order of the locomotives, and
            // the first added becomes the default below.
            var owned = inventory.Get<Locomotive>().Select(locomotive => locomotive.LocomotiveConfigId).ToHashSet();
            foreach (var avatar in configService.Get<AvatarConfig>())
                if (avatar.Locomotive?.Id is { } locomotiveId && owned.Contains(locomotiveId))
                    avatars.Available.Add(avatar.Id);
        }
        if (string.IsNullOrEmpty(avatars.Current) && avatars.Available.Count > 0)
            avatars.Current = avatars.Available[0];
    }

    /// <summary>Turns the configuration id and prefab path of old buildings into a reference and a prefab index.</summary>
    public static void MigrateStationBuildings(this InventoryData inventory, IConfigService configService)
    {
        foreach (var building in inventory.Get<StationBuilding>())
        {
            // Must come before the prefab step, which searches the prefabs of this configuration.
            if (!string.IsNullOrEmpty(building.ConfigId))
            {
                building.Config = configService.Get<StationBuildingConfig>(building.ConfigId)!;
                building.ConfigId = null;
            }
            if (!string.IsNullOrEmpty(building.PrefabPath) && building.Config is { } config)
            {
                // With prefabs [a, b], path b gives index 1 and is then cleared; an unlisted path
                // gives -1 and stays as it is.
                var index = config.Prefabs.IndexOf(building.PrefabPath);
                if (index >= 0)
                {
                    building.PrefabId = index;
                    building.PrefabPath = null;
                }
            }
        }
    }
}
