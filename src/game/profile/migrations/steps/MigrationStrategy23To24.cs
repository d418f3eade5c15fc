/*
 * Adds a "timer_driver_ads_lock" timer to saves that hold a "timer_driver_ads_cd" timer but no
 * lock. The new timer takes its start from the cooldown and its length from the lock's config row.
 */
using Quarrin.Model.Configs;
using Tolvek.Core;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Timers;

namespace Quarrin.Profile.Migrations;

/// <summary>Adds the drivers' ad lock timer where only its cooldown timer runs.</summary>
public sealed class MigrationStrategy23To24(
    IConfigService configService,
    [Inject(Key = Constants.Migrations)] ISimpleLogger logger
) : BaseMigrationStrategy(logger, 23, 24)
{
    private readonly IConfigService _configService = configService;

    public override bool Migrate(Dictionary<Type, object> persistent)
    {
        if (persistent.GetValueOrDefault(typeof(TimerData)) is not TimerData timers)
        {
            _logger.Error("Unable to migrate Timers. There is no timerData in save data.");
            return true;
        }
        // The inventory's content is never read here; its mere absence ends the step without
        // adding a timer.
        if (!persistent.ContainsKey(typeof(InventoryData)))
        {
            _logger.Error("Unable to migrate Inventory. There is no inventory in save data.");
            return true;
        }
        var cooldown = timers.SavedTimers.FirstOrDefault(timer => timer.TaskId == "timer_driver_ads_cd");
        var locked = timers.SavedTimers.FirstOrDefault(timer => timer.TaskId == "timer_driver_ads_lock");
        // The end is counted from the cooldown's start, not from the present. With a cooldown
        // started at 12:00:00 and a row.Time of 600, the lock ends at 12:10:00, even if that
        // moment has passed. No config row means no new timer.
        if (cooldown != null && locked == null && _configService.Get<TimerConfig>("timer_driver_ads_lock") is { } row)
            timers.SavedTimers.Add(
                new TimerModel
                {
                    TaskId = row.Id,
                    Source = row.Source,
                    StartDateTime = cooldown.StartDateTime,
                    EndDateTime = cooldown.StartDateTime.AddSeconds(row.Time),
                    BoostedPeriod = TimeSpan.Zero,
                }
            );
        return true;
    }
}
