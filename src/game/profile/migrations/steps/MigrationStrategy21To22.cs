/*
 * Renames saved timers and turns bought driver items into product ids, using two fixed tables
 * keyed by the old ids. Migrate looks up the timer data and the inventory before its first write,
 * so a save that lacks either one keeps both unchanged.
 */
using Quarrin.Migrations;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Timers;

namespace Quarrin.Profile.Migrations;

/// <summary>Gives the drivers' timers and bought drivers the ids of the current products.</summary>
public sealed class MigrationStrategy21To22(
    IConfigService configService,
    [Inject(Key = Constants.Migrations)] ISimpleLogger logger
) : BaseMigrationStrategy(logger, 21, 22)
{
    /// <summary>
    /// Maps a saved TaskId to the id of a TimerConfig row. The value is only a lookup key: the id
    /// and source written to the timer are read from the row.
    /// </summary>
    private static readonly Dictionary<string, string> Timers = new()
    {
        ["Driver3"] = "timer_driver_ads_cd",
        ["DriverOffer1"] = "timer_driver_ads_lock",
        ["Driver4"] = "timer_driver_beatrice_1_day",
        ["Driver5"] = "timer_driver_beatrice_7_day",
        ["Driver6"] = "timer_driver_william_1_day",
        ["Driver7"] = "timer_driver_william_7_day",
    };

    /// <summary>
    /// Maps the ProductId of a purchased driver to a product id. The values go into the save
    /// exactly as spelt here, so editing one changes what is stored for the player.
    /// </summary>
    private static readonly Dictionary<string, string> Products = new()
    {
        ["Driver1"] = "product_driver_permanent_hard_1",
        ["Driver2"] = "product_driver_permanent_rosurce_1",
        ["Driver8"] = "product_driver_permanent_hard_2",
        ["Driver9"] = "product_driver_permanent_rosurce_2",
        ["Driver10"] = "product_driver_permanent_hard_3",
        ["Driver11"] = "product_driver_permanent_rosurce_3",
    };

    private readonly IConfigService _configService = configService;

    public override bool Migrate(Dictionary<Type, object> persistent)
    {
        if (persistent.GetValueOrDefault(typeof(TimerData)) is not TimerData timers)
        {
            _logger.Error("Unable to migrate Timers. There is no timerData in save data.");
            return true;
        }
        if (LocomotiveLevelMigration.InventoryOf(persistent, _logger) is not { } inventory)
            return true;

        // Start and end times are not touched, so a running timer keeps its remaining time. A
        // timer keeps its old id when the table doesn't list it or when the configs have no row
        // for the new id.
        foreach (var timer in timers.SavedTimers)
            if (Timers.TryGetValue(timer.TaskId, out var id) && _configService.Get<TimerConfig>(id) is { } row)
                (timer.TaskId, timer.Source) = (row.Id, row.Source);

        // A driver with ProductId "Driver2" leaves the inventory, and
        // "product_driver_permanent_rosurce_1" joins the purchased products. Drivers that the
        // table doesn't list stay as items.
        foreach (var driver in inventory.Get<PurchasedDriverData>())
            if (Products.TryGetValue(driver.ProductId, out var product))
            {
                inventory.Single<PurchasedProductsData>().Products.Add(product);
                inventory.Items.Remove(driver.Id);
            }
        return true;
    }
}
