/*
 * Gives the game logic a readable picture of one saved factory. Reads combine three sources: the
 * saved item for the process and slots, the config of its current level for limits, and the timer
 * service for the time left. The process id doubles as the id of its timer, so a process can exist
 * without running. The "Hard" boost price is worked out from the time left at the moment of
 * reading.
 */
using Quarrin.DataLayer.Payments;
using Quarrin.GameLogicLayer.Features.Factories;
using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Timers;

namespace Quarrin.DataLayer.Factories;

/// <summary>A live view of one saved factory: every read goes to the item, its level and its timer.</summary>
public sealed class FactoryEntity(
    IConfigService configService,
    IFactoryItem factoryItem,
    IPaymentFeatureData adsBoostPrice,
    DynamicPaymentFeatureEntity hardBoostPrice,
    ITimerService timerService
) : IFactoryEntity
{
    public string Id => factoryItem.Id;
    public string? ProcessId => factoryItem.ProcessId;
    public IReadOnlyList<string> ProducedSlots => factoryItem.ProductionSlots;
    public IReadOnlyCollection<string> ProcessSlots => factoryItem.QueueSlots;
    public IReadOnlyList<string> Productions => Level.ProductionList;
    public int MaxProcessSlots => Level.MaxProcessSlots;
    public int RequiredPlayerLevel => Level.RequiredPlayerLevel;
    public IPaymentFeatureData AdsBoostPrice => adsBoostPrice;

    /// <summary>
    /// Writes the current price into the one injected entity and returns that same instance, so a
    /// result kept from an earlier read changes with the next one.
    /// </summary>
    public IPaymentFeatureData HardBoostPrice
    {
        get
        {
            var seconds = TimeLeftUntilProductionEnd;
            // With no time left there is nothing to skip, so the price is 0 and the config is not
            // asked.
            hardBoostPrice.Countable[Constants.Currencies.Hard] = seconds == 0 ? 0 : configService.GetBoostPrice(seconds);
            return hardBoostPrice;
        }
    }

    /// <summary>
    /// Rounds up, so 0.2 seconds left reads as 1. A process that waits without a timer reads as 0,
    /// just like an idle factory.
    /// </summary>
    public int TimeLeftUntilProductionEnd =>
        string.IsNullOrEmpty(ProcessId) || !timerService.HasTimer(ProcessId)
            ? 0
            : (int)Math.Ceiling(timerService.GetTimer(ProcessId).TimeLeft.TotalSeconds);

    private FactoryLevelConfig Level =>
        configService.Get<FactoryLevelConfig>(factoryItem.LevelConfigId)
        ?? throw new InvalidOperationException("There is no factory level config with id: " + factoryItem.Id);
}
