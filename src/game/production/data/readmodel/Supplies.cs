/*
 * Builds two ships that both ask for and pay in the "Coal" countable, which has to exist when the
 * constructor runs. They differ in opening level and requested amounts, and share the reward
 * amounts.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Tolvek.Rx.Collections;

namespace Quarrin.DataLayer.Glimra;

/// <summary>The two supply ships, which are fixed and built anew in every session.</summary>
public sealed class Supplies : ISupplies
{
    private static readonly int[] RewardCounts = [3, 5, 7];

    public Supplies(ICountables countables)
    {
        var coal = countables.FindCountable("Coal")!;
        SuppliesList = new ReactiveList<ISupplyModel>([
            Create(coal, openLevel: 1, [10, 12, 13]),
            Create(coal, openLevel: 3, [7, 3, 2]),
        ]);
    }

    public IReactiveList<ISupplyModel> SuppliesList { get; }

    /// <summary>
    /// Each count becomes one line, so [10, 12, 13] gives three requests. The lines are new objects
    /// for each ship, which keeps IsLoaded and IsClaimed separate between ships.
    /// </summary>
    private static SupplyModel Create(ICountableModel resource, int openLevel, int[] requiredCounts) =>
        new()
        {
            Config = new() { OpenLevel = openLevel },
            Resources =
            [
                .. requiredCounts.Select(count => new SupplyResourceModel { Resource = resource, RequiredCount = count }),
            ],
            Rewards = [.. RewardCounts.Select(count => new SupplyRewardModel { Resource = resource, RewardCount = count })],
        };
}
