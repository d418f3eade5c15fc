/*
 * Contract for reporting a production's start and its end, completed or canceled, and a factory's
 * new level.
 */
using Quarrin.Model.Configs;

namespace Quarrin.AnalyticsFeature;

/// <summary>Reports production and factory upgrades.</summary>
public interface IFactoryAnalytics
{
    /// <summary>
    /// FactoryAnalyticsWrapper also uses this id to find the production's timer.
    /// </summary>
    void ProductionActionStart(string id);
    void ProductionActionComplete(string id);
    void ProductionActionCanceled(string id);
    void FactoryLevelUpgrade(FactoryLevelConfig levelConfig);
}
