/*
 * Turns the server's time left into a fixed end, the current time plus endTimeLeft, and writes it
 * with the season and rewards; derived builders use the returned flag to decide on OnUpdate.
 */
using Quarrin.DataLayer.Expansion.Models;
using Tolvek.Core.Timers;

namespace Quarrin.DataLayer.Expansion.Services;

/// <summary>Writes what both kinds of running event share.</summary>
public class ExpansionEventBaseBuilder(IGlobalTime globalTime)
{
    public bool UpdateBaseEventData(
        ExpansionBaseEventModel model,
        string seasonId,
        TimeSpan endTimeLeft,
        IReadOnlyDictionary<string, int>? rewards
    ) =>
        DataExtensions.Any(
            DataExtensions.SetField(ref model.SeasonId, seasonId),
            DataExtensions.SetField(ref model.EventEnd, globalTime.Now + endTimeLeft),
            model.Rewards.UpdateRewards(rewards)
        );
}
