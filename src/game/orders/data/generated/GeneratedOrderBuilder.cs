/*
 * Draws a generated order at random within its slot's configuration and the limits of its region.
 * Start must come first, as it sets the configuration, the region and the fresh GeneratedData that
 * the other steps write into. SelectRandomDifficulty comes next, because goal, lead time, train
 * type and rewards take their ranges from it and throw without it; among themselves those steps
 * can go in any order. The fields hold one draw at a time, so two draws must not be mixed on one
 * builder.
 */
using Quarrin.DataLayer.Glimra.GameOrders;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Quarrin.Model.Items;

namespace Quarrin.DataLayer.GeneratedOrders;

/// <summary>Draws the content of one generated order for one slot; the steps chain in the order in which they are called.</summary>
public sealed class GeneratedOrderBuilder
{
    public const string SeasonPassPointsReward = "SeasonPassPoints_reward";
    public const string EventPassPointsReward = "EventPassPoints_reward";

    private GeneratedData _generatedData = null!;
    private GeneratedOrderDataConfig _config = null!;
    private IRegionModel _regionModel = null!;

    public GeneratedOrderBuilder Start(GeneratedOrderDataConfig config, IRegionModel regionModel)
    {
        (_config, _regionModel) = (config, regionModel);
        // A new object for each draw, so a result built earlier is not changed by this one.
        _generatedData = new(config.Id);
        return this;
    }

    public GeneratedOrderBuilder SelectRandomDifficulty()
    {
        var limits = _config.RegionConfig.Instance.OrderTypeLimit;
        // A type without an entry has no limit. With a limit of 2, a type that has one order in
        // the region stays a candidate and one that has two is left out.
        var candidates = _config
            .OrderTypes.Where(type =>
                !limits.TryGetValue(type, out var limit)
                || _regionModel.GeneratedOrders.Count(order => order.Difficulty.Id == type.Id) < limit
            )
            .ToList();
        _generatedData.Difficulty = candidates.GetRandomElement();
        return this;
    }

    public GeneratedOrderBuilder SelectGoal(
        int playerLevel,
        IEnumerable<ResourceConfig> resources,
        IEnumerable<StationBuilding> buildings,
        IEnumerable<MiningOrderModel> miningOrders
    )
    {
        var difficulty = _generatedData.Difficulty ?? throw new ArgumentException("Select difficulty firstly");
        // Copied to lists because the filter below goes through them again for each resource it
        // has to test.
        var built = buildings.ToList();
        var mined = miningOrders.ToList();
        // An event resource skips the test for an open factory or mine, but still needs the
        // player's level and the difficulty's tag.
        var kept = resources
            .Where(resource =>
                resource.PlayerLevel <= playerLevel
                && IsResourceTagEqual(resource, difficulty)
                && (IsEventResource(resource) || IsResourceOpened(resource, built, mined))
            )
            .ToList();
        var resource =
            kept.GetRandomElement()
            ?? throw new InvalidOperationException($"No resource can be asked for by {_config.Id} at level {playerLevel}");
        var x = difficulty.GoalRange.GetRandomValueOfRange();
        // Divides the drawn value by a price to get a count; the minimum price keeps a cheap
        // resource from asking for too many. With 1000 drawn and a minimum of 5, a price of 2
        // gives 200 and a price of 30 gives 33 after rounding.
        var quotient = x / MathF.Max(difficulty.MinPriceResource, resource.ResourcePrice);
        // Float division by zero gives infinity or NaN and no exception, and neither has a
        // meaningful int value, so the draw stops before the cast.
        if (!float.IsFinite(quotient))
            throw new InvalidOperationException($"{resource.Id} and {difficulty.Id} have no price to divide by");
        _generatedData.Goal = (int)Math.Round((double)quotient, MidpointRounding.AwayFromZero);
        _generatedData.GoalId = resource.Id;
        return this;
    }

    public GeneratedOrderBuilder SelectRandomLeadTime()
    {
        _generatedData.TimeInSeconds = Difficulty.LeadTimeRange.GetRandomElement();
        return this;
    }

    public GeneratedOrderBuilder SelectRequiredLocomotiveTypes()
    {
        var types = Difficulty.RequiredTrain;
        _generatedData.RequiredLocomotiveTypeId = types.Count == 0 ? "" : types.GetRandomElement()!.Id;
        return this;
    }

    public GeneratedOrderBuilder SelectReward(int playerLevel)
    {
        var difficulty = Difficulty;
        var m = difficulty.LevelMultiplierValue;
        var r = difficulty.LevelCoefficientReductionValue;
        float x = difficulty.ExperienceRange.GetRandomValueOfRange();
        // This is the reward of level 1; each further level adds b times a factor that shrinks
        // until MaxLevelForReduction. With x 10, m 4, r 1, MaxLevelForReduction 3 and
        // MaxLevelForPreviousExperience 2, levels 1 to 4 give 40, 120, 240 and 360.
        var a = (m - r) * x + x;
        if (playerLevel >= 2)
        {
            var b = a;
            for (var i = 1; i <= playerLevel - 1; i++)
            {
                a += b * (m - r * Math.Min(i + 1, difficulty.MaxLevelForReduction));
                // While this holds, the next level builds on the total so far; afterwards b stays
                // fixed and growth no longer compounds. In the example b goes from 40 to 120 and
                // remains there.
                if (i < difficulty.MaxLevelForPreviousExperience)
                    b = a;
            }
        }
        _generatedData.Reward.Keys = difficulty.KeysRange.GetRandomValueOfRange();
        _generatedData.Reward.Experience = (int)Math.Round((double)a, MidpointRounding.AwayFromZero);
        return this;
    }

    public GeneratedOrderBuilder SelectPassReward()
    {
        // Both kinds of points are drawn whichever pass is running; no pass state is asked here.
        _generatedData.Reward.SeasonPassData = new(
            SeasonPassPointsReward,
            Difficulty.SeasonPassPointsRange.GetRandomValueOfRange()
        );
        _generatedData.Reward.EventPassData = new(EventPassPointsReward, Difficulty.EventPassPointsRange.GetRandomValueOfRange());
        return this;
    }

    /// <summary>
    /// Hands out the object itself, so a step called after this and before the next Start would
    /// still change it.
    /// </summary>
    public GeneratedData Build() => _generatedData;

    public static bool IsEventResource(ResourceConfig resource) => !string.IsNullOrEmpty(resource.EventTag);

    public static bool IsResourceTagEqual(ResourceConfig resource, GeneratedOrderTypeConfig difficulty) =>
        resource.EventTag == difficulty.EventTag;

    /// <summary>
    /// A mining order for the resource is enough by itself, craftable or not; a factory counts only
    /// for a craftable one and only when its building is built.
    /// </summary>
    public static bool IsResourceOpened(
        ResourceConfig resource,
        IReadOnlyList<StationBuilding> buildings,
        IReadOnlyList<MiningOrderModel> miningOrders
    ) => (resource.IsCraftable && IsProductionOpened(resource, buildings)) || IsMiningOpened(resource, miningOrders);

    public static bool IsProductionOpened(ResourceConfig resource, IReadOnlyList<StationBuilding> buildings) =>
        buildings.Any(building => building.IsBuilt && building.Config?.AccessTo == resource.FactoryId);

    public static bool IsMiningOpened(ResourceConfig resource, IReadOnlyList<MiningOrderModel> miningOrders) =>
        miningOrders.Any(order => order.Config.Resource.ResourceId == resource.Id);

    private GeneratedOrderTypeConfig Difficulty =>
        _generatedData.Difficulty ?? throw new ArgumentException("Select difficulty firstly");
}
