/*
 * Finds single timer configs by property and keeps each after its first read. The properties
 * return the TimerConfig only; nothing here starts a timer or tracks the time left.
 */
using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Configs;

namespace Generated;

/// <summary>The timers that code asks for by a fixed id.</summary>
public sealed class AllTimers(IConfigService configService) : ConfigCatalogue<TimerConfig>(configService), IAllTimers
{
    public TimerConfig lootbox_details_small_1_ads => field ??= Find();
    public TimerConfig lootbox_details_small_1_timer => field ??= Find();
    public TimerConfig timer_driver_ads_cd => field ??= Find();
    public TimerConfig timer_driver_ads_lock => field ??= Find();
    /// <summary>
    /// The 1_day and 7_day endings are just part of the name. No duration is set here, so take the
    /// length from the config and not from the property name.
    /// </summary>
    public TimerConfig timer_driver_beatrice_1_day => field ??= Find();
    public TimerConfig timer_driver_beatrice_7_day => field ??= Find();
    public TimerConfig timer_driver_william_1_day => field ??= Find();
    public TimerConfig timer_driver_william_7_day => field ??= Find();
    public TimerConfig tip_timer_show_time => field ??= Find();
}

/// <summary>
/// The lower-case names must match the class exactly, as C# is case-sensitive when it pairs members
/// with an interface.
/// </summary>
public interface IAllTimers : IConfigCatalogue<TimerConfig>
{
    TimerConfig lootbox_details_small_1_ads { get; }
    TimerConfig lootbox_details_small_1_timer { get; }
    TimerConfig timer_driver_ads_cd { get; }
    TimerConfig timer_driver_ads_lock { get; }
    TimerConfig timer_driver_beatrice_1_day { get; }
    TimerConfig timer_driver_beatrice_7_day { get; }
    TimerConfig timer_driver_william_1_day { get; }
    TimerConfig timer_driver_william_7_day { get; }
    TimerConfig tip_timer_show_time { get; }
}
