/*
 * Puts the season's config, the saved item, the timer and the reward factories behind one read
 * model. The constructor builds the level, season, price and infinity parts; the tip for the
 * premium-plus offer stays empty until UpdateRewardForPremiumPlus or UpdateLevelRewards is called.
 * The latter also rebuilds the level rewards, for when they change with the region. GetEmpty gives
 * a model without services or levels, recognised by IsEmpty, on which both update methods do
 * nothing.
 */
using Quarrin.DataLayer.Price;
using Quarrin.DataLayer.Rewards;
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.Adapters.Api.SeasonPass;
using Quarrin.GameLogicLayer.Features.Rewards.Models;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Timers;
using Tolvek.Rx.Collections;

namespace Quarrin.DataLayer.SeasonPass.Models;

/// <summary>Joins a saved season pass with its row; saved state is read on every access, so commands show at once.</summary>
public sealed class SeasonPassModel : ISeasonPassModel
{
    private readonly SeasonPassConfig _config;
    private readonly SeasonPassInventoryItem _item;
    private readonly List<SeasonPassLevelModel> _levels = [];
    /// <summary>
    /// Rewards that the premium-plus points would bring within reach; the infinity reward can stand
    /// in it several times.
    /// </summary>
    private readonly ReactiveList<ISeasonPassRewardModel> _tip = new();

    // The empty model has no services, and nothing to ask them about.
    private readonly ITimerService _timers = null!;
    private readonly IGlobalTime _time = null!;
    private readonly RewardModelsFactory _rewardModels = null!;

    public SeasonPassModel(
        SeasonPassConfig config,
        SeasonPassInventoryItem item,
        ITimerService timers,
        IGlobalTime time,
        RewardModelsFactory rewardModels,
        PriceFactory prices
    )
    {
        _config = config;
        _item = item;
        _timers = timers;
        _time = time;
        _rewardModels = rewardModels;
        SeasonPassData = new SeasonPassDataModel(config);
        SeasonPassShowedData = new SeasonPassShowedDataModel(item);
        // The highest PointsToReach is the same top at which AddSeasonPassPointsCommand caps the
        // points. Max throws on an empty list, so a season needs at least one level.
        CurrentLevelInfo = new(item, config.Levels.Max(level => level.Instance.PointsToReach));
        // The infinity reward belongs to no level, so its slot gets level 0; its claims are
        // counted in InfinityRewardsAmount and not in the collected lists.
        SeasonPassInfinityRewardModel = new SeasonPassInfinityRewardModel(
            item,
            config,
            CreateReward(config.InfinityReward.Instance, new(item, Premium: false, Level: 0))
        );
        Seasons = [.. config.Seasons.Select(season => new SeasonModel(season.Instance))];
        foreach (var level in config.Levels.Select(reference => reference.Instance))
        {
            MaxRewardOrder = Math.Max(MaxRewardOrder, level.PremiumTicketReward.Instance.Order);
            _levels.Add(new(level, CreateReward(level, premium: false), CreateReward(level, premium: true)));
        }
        FullPrice = (IInAppPriceModel)prices.GetPrice(config.FullPrice);
        PlusPrice = (IInAppPriceModel)prices.GetPrice(config.PlusPrice);
    }

    private SeasonPassModel()
    {
        // The nullable parts stay null on this model, so their readers have to expect that.
        IsEmpty = true;
        _config = new() { Id = "" };
        _item = new();
        CurrentLevelInfo = new(_item, 0);
    }

    public bool IsEmpty { get; }
    public bool IsEnded => _item.IsEnded;
    public bool HasPremium => _item.Premium;
    public bool StartWasShown => _item.StartWasShown;
    public string Id => _config.Id;
    public int MaxRewardOrder { get; }
    public IReadOnlyList<ISeasonPassLevelModel> Levels => _levels;
    public IReadOnlyList<ISeasonModel> Seasons { get; } = [];
    public IReadOnlyList<string> Months => _config.Months;
    public IInAppPriceModel? FullPrice { get; set; }
    public IInAppPriceModel? PlusPrice { get; set; }
    public ISeasonPassDataModel? SeasonPassData { get; }
    public ISeasonPassShowedDataModel? SeasonPassShowedData { get; }
    public ISeasonPassInfinityRewardModel? SeasonPassInfinityRewardModel { get; }
    public SeasonPassCurrentLevelModel CurrentLevelInfo { get; }
    public ISeasonPassCurrentLevelModel CurrentLevel => CurrentLevelInfo;
    public IReactiveList<ISeasonPassRewardModel> RewardsForPremiumPlusTip => _tip;
    public DateTime FromDateTime => _item.StartTime;
    /// <summary>
    /// Worked out from the timer's remaining time at each read; without a timer it equals the
    /// present moment. The empty model has to branch off before _time, which is null there.
    /// </summary>
    public DateTime UntilDateTime =>
        IsEmpty ? FromDateTime : _time.Now + (_timers.HasTimer(Id) ? _timers.GetTimer(Id).TimeLeft : TimeSpan.Zero);

    public static SeasonPassModel GetEmpty() => new();

    public void UpdateLevelRewards()
    {
        foreach (var level in _levels)
        {
            // The old reward has to leave the tip before it is replaced: the new models are other
            // objects, so the level could no longer lead to the old one afterwards.
            _tip.Remove(level.PremiumTicketReward);
            level.UpdateRewards(CreateReward(level.Config, premium: false), CreateReward(level.Config, premium: true));
        }
        UpdateRewardForPremiumPlus();
    }

    public void UpdateRewardForPremiumPlus()
    {
        if (SeasonPassInfinityRewardModel?.InfinityRewardModel is not { } infinityReward)
            return;
        // Additions go to the end of the tip, so walking the orders upwards sorts what one call
        // adds; at equal order, levels come before the infinity reward.
        for (var order = 0; order <= MaxRewardOrder; order++)
        {
            foreach (var level in _levels.Where(level => level.PremiumTicketReward.Order == order))
                UpdateLevelTip(level);
            if (order == infinityReward.Order)
                UpdateInfinityTip(infinityReward);
        }
    }

    private void UpdateLevelTip(SeasonPassLevelModel level)
    {
        var reward = level.PremiumTicketReward;
        // With 200 points and 500 premium-plus points, a level at 700 is missing 500 and is
        // listed, one at 701 is not, and one at 200 is already reached and is removed.
        var missing = level.PointsToReach - _item.Points;
        if (missing <= 0 || missing > _config.PremiumPlusPoints || reward.IsRewardCollected)
            _tip.Remove(reward);
        else if (!_tip.Contains(reward))
            _tip.Add(reward);
    }

    private void UpdateInfinityTip(ISeasonPassRewardModel reward)
    {
        var step = _config.PointsToReachInfinityReward;
        // With 900 points, 0 infinity points, 350 premium-plus points and a top of 1000, 250 lie
        // beyond the top; at step 100 that makes (250 - 1) / 100 = 2 entries wanted.
        var beyondTop = _item.Points + _item.InfinityPoints + _config.PremiumPlusPoints - CurrentLevelInfo.TotalPoints;
        if (beyondTop <= step)
            return;

        var wanted = (beyondTop - 1) / step;
        var listed = _tip.Where(entry => entry.Id == reward.Id).ToList();
        if (listed.Count > wanted)
            _tip.Remove(listed[0]);
        for (var i = listed.Count; i < wanted; i++)
            _tip.Add(reward);
    }

    private ISeasonPassRewardModel CreateReward(SeasonPassLevelConfig level, bool premium) =>
        CreateReward((premium ? level.PremiumTicketReward : level.FreeTicketReward).Instance, new(_item, premium, level.Level));

    private ISeasonPassRewardModel CreateReward(SeasonPassRewardConfig row, SeasonPassRewardSlot slot)
    {
        var reward = _rewardModels.GetRewardEntity(row.Reward);
        // A region-dependent reward is unwrapped first, so that kind and id are those of the inner
        // reward. The first matching interface decides the class, and a kind not named here
        // throws.
        return ((reward as IRegionDependentRewardEntity)?.RewardEntity ?? reward) switch
        {
            ILocomotiveRewardModel locomotive => new SeasonPassLocomotiveRewardModel(slot, row, locomotive),
            ILootBoxRewardModel lootBox => new SeasonPassLootBoxRewardModel(slot, row, lootBox),
            ICurrencyRewardModel currency => new SeasonPassCurrencyRewardModel(slot, row, currency),
            IResourceRewardModel resource => new SeasonPassResourceRewardModel(slot, row, resource),
            _ => throw new InvalidOperationException("Unknown reward type"),
        };
    }
}
