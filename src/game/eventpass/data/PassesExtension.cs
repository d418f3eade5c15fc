/*
 * Picks the season whose rewards can be claimed from the current pass state. Any state other than
 * Previous or InProcess throws, and so does a season without progress or prices, so a caller that
 * gets a PassInfo can use both without null checks.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;

namespace Quarrin.DataLayer.Passes;

/// <summary>The season that a claim acts on: the running one, or the finished one until it is completed.</summary>
public sealed record PassInfo(IBaseEventSeason Pass, IPassProgressModel Progress, IPassPrices Price)
{
    public string Id => Pass.Id;
}

public static class PassesExtension
{
    public static PassInfo GetCurrentPassInfo(this IGlimraQuarrin glimra)
    {
        var passes = glimra.EventPasses;
        return passes.CurrentState.Value switch
        {
            PassState.Previous => Make(passes.Previous, passes.Previous.Progress, passes.Previous.Price),
            PassState.InProcess => Make(passes.Current, passes.Current.Progress, passes.Current.Price),
            _ => throw NoPass(),
        };
    }

    private static PassInfo Make(IBaseEventSeason pass, IPassProgressModel? progress, IPassPrices? price) =>
        progress is null || price is null ? throw NoPass() : new(pass, progress, price);

    /// <summary>
    /// Returns the exception instead of throwing it, so that both callers can use it in a throw
    /// expression.
    /// </summary>
    private static ArgumentOutOfRangeException NoPass() => new("passState", "Can't claim reward! No one pass in process");
}
