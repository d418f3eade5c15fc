/*
 * Sends production and factory upgrade events for the two factory interfaces it implements. The
 * three production reports differ only in their status and share one sender, which asks the timer
 * service whether the production was boosted.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Factories;
using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Analytics;
using Tolvek.Core.Timers;

namespace Quarrin.AnalyticsFeature.Impl;

/// <summary>Reports productions and factory upgrades; a production counts as boosted once its timer was shortened.</summary>
public sealed class FactoryAnalyticsWrapper(IAnalyticsService analytics, ITimerService timerService)
    : IFactoryAnalytics,
        IFactoryAdapterAnalytics
{
    public void ProductionActionStart(string id) => SendProduction(id, "started");

    public void ProductionActionComplete(string id) => SendProduction(id, "completed");

    public void ProductionActionCanceled(string id) => SendProduction(id, "canceled");

    public void FactoryLevelUpgrade(FactoryLevelConfig levelConfig) =>
        analytics.SendEvent(
            "factory_level",
            new() { ["factory_id"] = levelConfig.FactoryName, ["level"] = levelConfig.FactoryLevel },
            flush: true
        );

    /// <summary>
    /// The id serves both as the reported resource and as the key of the timer. The timer's result
    /// is used without a null check, so the timer must still be obtainable when completion or
    /// cancellation is reported. A boosted period of zero gives false, one of 10 seconds gives
    /// true.
    /// </summary>
    private void SendProduction(string id, string status) =>
        analytics.SendEvent(
            "production_action",
            new()
            {
                ["resource_id"] = id,
                ["status"] = status,
                ["is_boosted"] = timerService.GetTimer(id).BoostedPeriod > TimeSpan.Zero,
            },
            flush: true
        );
}
