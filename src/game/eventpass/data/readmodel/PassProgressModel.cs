/*
 * Holds the observable progress of a season pass and derives its numbers from the saved pass item
 * and the season's configuration. The handlers that receive an item expect it to be already
 * updated; they copy or recompute the values they touch and then recount the rewards waiting to be
 * claimed. That recount reads the level flags and the available infinity amount, so both must be
 * written before it runs. The arithmetic sits in static helpers that keep no state.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Reward;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.DataLayer.Glimra.Events;

/// <summary>The running season's points and levels, kept in step with the saved pass by the handlers below.</summary>
public sealed class PassProgressModel(
    ReactiveProperty<bool> isPremiumAvailable,
    ReactiveProperty<int> points,
    ReactiveProperty<int> currentLevel,
    ReactiveProperty<int> pointsToNextLevel,
    ReactiveList<IPassLevelModel> levels,
    PassInfinityRewardModel infinityRewardModel,
    ReactiveProperty<int> availableRewardsCount
) : IPassProgressModel
{
    public IReactiveProperty<bool> IsPremiumAvailable => isPremiumAvailable;
    public IReactiveProperty<int> Points => points;
    public IReactiveProperty<int> CurrentLevel => currentLevel;
    public IReactiveProperty<int> PointsToNextLevel => pointsToNextLevel;
    public IReactiveProperty<int> AvailableRewardsCount => availableRewardsCount;
    public IReactiveList<IPassLevelModel> Levels => levels;
    public IPassInfinityRewardModel InfinityRewardModel => infinityRewardModel;

    /// <summary>
    /// Points in the item are the season total, while the model shows the part earned since the
    /// reached level. With 250 in total, a reached level at 200 and the next at 300, Points becomes
    /// 50 and PointsToNextLevel 50. A reached level missing from the configuration throws before
    /// any property is changed.
    /// </summary>
    public void HandlePointsChange(EventPassItem item)
    {
        var reached = ReachedLevelOf(item);
        currentLevel.Value = reached.Level;
        points.Value = item.Points - reached.PointsToReach;
        pointsToNextLevel.Value = PointsToNext(item, reached);
        Log.Info(
            $"[PASSES]: current season {item.Id} points changed. Level={currentLevel.Value}, Points={points.Value}, PointsToNext={pointsToNextLevel.Value}"
        );
        // Flags only go from false to true here, and a jump over several levels marks each one
        // passed on the way. The filter picks the concrete type because the writable Reached
        // property is declared there.
        foreach (var level in levels.OfType<PassLevelModel>())
        {
            if (level.IsReached.Value || level.Level > item.ReachedLevel)
                continue;
            level.Reached.Value = true;
            Log.Info($"[PASSES]: current season {item.Id} level {level.Level} reached");
        }
        RecalculateInfinityReward(item);
        HandleAvailableRewardsChanged();
    }

    public void HandleRewardClaim(EventPassItem item, IPassLevelModel level)
    {
        // Both flags are read back from the saved claimed sets instead of being set to true. A
        // level of another type is left as it is, yet the recount and the log still run.
        if (level is PassLevelModel model)
        {
            model.SoftClaimed.Value = item.LevelsSoftClaimed.Contains(level.Level);
            model.PremiumClaimed.Value = item.LevelsPremiumClaimed.Contains(level.Level);
        }
        HandleAvailableRewardsChanged();
        Log.Info(
            $"[PASSES]: reward claimed for level={level.Level}, soft = {level.IsSoftClaimed.Value}, premium = {level.IsPremiumClaimed.Value}"
        );
    }

    public void HandlePremiumPurchase(EventPassItem item)
    {
        isPremiumAvailable.Value = item.HasPremium;
        Log.Info($"[PASSES]: isPremium = {item.HasPremium}");
        HandleAvailableRewardsChanged();
    }

    public void HandleInfinityRewardClaim(EventPassItem item)
    {
        RecalculateInfinityReward(item);
        HandleAvailableRewardsChanged();
    }

    /// <summary>
    /// Writes the three infinity values but leaves the total of waiting rewards alone, which the
    /// handlers refresh afterwards. The last entry of the level list serves as the base, so the
    /// list must not be empty and has to end with the highest level.
    /// </summary>
    public void RecalculateInfinityReward(EventPassItem item)
    {
        var config = item.SeasonConfig;
        var info = InfinityRewardCalculator.CalculateInfinity(
            item,
            config.Levels[^1].Instance.PointsToReach,
            config.InfinityReward.Instance.PointsToReach
        );
        infinityRewardModel.PointsValue.Value = info.Points;
        infinityRewardModel.PointsToNext.Value = info.PointsToNext;
        infinityRewardModel.Available.Value = info.AvailableCount;
        Log.Info($"[PASSES]: infinity available={info.AvailableCount}, point={info.Points}, pointToNext={info.PointsToNext}");
    }

    public void HandleAvailableRewardsChanged() =>
        availableRewardsCount.Value = PassProgressModelExtension.GetAvailableRewardsCount(
            isPremiumAvailable.Value,
            levels,
            infinityRewardModel.AvailableAmount.Value
        );

    /// <summary>The saved reached level must name a configured level; anything else is broken data.</summary>
    public static PassLevelConfig ReachedLevelOf(PassItem item, EventSeasonConfig config) =>
        config.Levels.Select(reference => reference.Instance).FirstOrDefault(level => level.Level == item.ReachedLevel)
        ?? throw new InvalidOperationException($"[PASSES] Season {item.Id} has no level {item.ReachedLevel}");

    /// <summary>
    /// Works on total points and gives 0 when the reached level has no next one.
    /// </summary>
    public static int PointsToNext(PassItem item, PassLevelConfig reached) =>
        reached.NextLevel?.Instance is { } next ? next.PointsToReach - item.Points : 0;

    private static PassLevelConfig ReachedLevelOf(EventPassItem item) => ReachedLevelOf(item, item.SeasonConfig);
}

/// <summary>One level of the running season; its flags follow the saved claimed sets.</summary>
public sealed class PassLevelModel(
    PassLevelConfig config,
    bool isReached,
    bool isSoftClaimed,
    bool isPremiumClaimed,
    IRewardModel softReward,
    IRewardModel premiumReward
) : IPassLevelModel
{
    /// <summary>
    /// The three writable properties are the same objects that the interface members below return,
    /// so a write by the progress model reaches their readers.
    /// </summary>
    public ReactiveProperty<bool> Reached { get; } = new(isReached);
    public ReactiveProperty<bool> SoftClaimed { get; } = new(isSoftClaimed);
    public ReactiveProperty<bool> PremiumClaimed { get; } = new(isPremiumClaimed);

    public string Id => config.Id;
    public int Level => config.Level;
    public int PointsToReach => config.PointsToReach;
    public IReactiveProperty<bool> IsReached => Reached;
    public IReactiveProperty<bool> IsSoftClaimed => SoftClaimed;
    public IReactiveProperty<bool> IsPremiumClaimed => PremiumClaimed;
    public IRewardModel SoftReward => softReward;
    public IRewardModel PremiumReward => premiumReward;
}

/// <summary>The repeating reward past the last level.</summary>
public sealed class PassInfinityRewardModel : IPassInfinityRewardModel
{
    public string Id { get; set; } = "";
    public string LocalizationName { get; set; } = "";
    public IRewardModel Reward { get; set; } = null!;
    public ReactiveProperty<int> Available { get; } = new(0);
    public ReactiveProperty<int> PointsValue { get; } = new(0);
    public ReactiveProperty<int> PointsToNext { get; } = new(0);

    public IReactiveProperty<int> AvailableAmount => Available;
    public IReactiveProperty<int> Points => PointsValue;
    public IReactiveProperty<int> PointsToNextReward => PointsToNext;
}

/// <summary>The premium track's price and the rewards that its offer advertises.</summary>
public sealed class PassPrices : IPassPrices
{
    public IPriceModel PremiumTicketPrice { get; set; } = null!;
    public IReadOnlyList<IRewardModel> Rewards { get; set; } = [];
}

/// <summary>
/// Points is the progress inside the current step and PointsToNext the rest of it, so the two add
/// up to one step.
/// </summary>
public readonly record struct InfinityRewardInfo(int AvailableCount, int Points, int PointsToNext);

public static class InfinityRewardCalculator
{
    /// <summary>Points below the last level count for nothing here; each claimed reward moves the base up by one step.</summary>
    public static InfinityRewardInfo CalculateInfinity(PassItem item, int pointsToLastLevel, int pointsPerReward)
    {
        // With the last level at 1000, a step of 200, one claim and 1450 points, extra is 1450 -
        // 1000 - 200 = 250: 1 available, 50 points into the next step and 150 still missing. Below
        // the last level the clamp gives 0, 0 and a full step. The step must not be zero, as the
        // division would throw.
        var extra = Math.Max(0, item.Points - pointsToLastLevel - pointsPerReward * item.InfinityClaimedCount);
        var available = extra / pointsPerReward;
        var points = extra - available * pointsPerReward;
        return new(available, points, pointsPerReward * (available + 1) - extra);
    }
}

public static class PassProgressModelExtension
{
    /// <summary>Levels not yet reached count nothing, whatever their flags.</summary>
    public static int GetAvailableRewardsCount(bool hasPremium, IEnumerable<IPassLevelModel> levels, int availableInfinity)
    {
        // Infinity rewards count with or without premium. With 2 of them and three reached levels,
        // one soft-claimed and none premium-claimed, the result is 2 + 2 = 4 without premium and 7
        // with it.
        var count = availableInfinity;
        foreach (var level in levels.Where(level => level.IsReached.Value))
        {
            if (!level.IsSoftClaimed.Value)
                count++;
            if (hasPremium && !level.IsPremiumClaimed.Value)
                count++;
        }
        return count;
    }
}
