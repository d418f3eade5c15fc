/*
 * Holds the one model of the current season pass, built from the open pass in the inventory, or an
 * empty one if there is none. The Notify methods are called after saved data has changed: they
 * recount the level where points may have moved, then fire the events that the adapter and other
 * listeners subscribe to. The model object is replaced only when a new pass starts; other changes
 * are read through the same object. UpdateRequest runs the other way and makes
 * SeasonPassDataProvider ask for a fetch.
 */
using Quarrin.CustomEvents;
using Quarrin.DataLayer.Price;
using Quarrin.DataLayer.Rewards;
using Quarrin.DataLayer.SeasonPass.Models;
using Quarrin.GameLogicLayer.Adapters.Api.SeasonPass;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Impl;
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Timers;

namespace Quarrin.DataLayer.SeasonPass;

/// <summary>Owns the model of the current season pass, keeps its level in step with its points, and announces changes.</summary>
public sealed class SeasonPassInfo : ISeasonPassInfo
{
    private readonly IConfigService _configs;
    private readonly RewardModelsFactory _rewardModels;
    private readonly IInventory _inventory;
    private readonly ITimerService _timers;
    private readonly IGlobalTime _time;
    private readonly SeasonPassDataProviderAnalytics _analytics;
    private readonly PriceFactory _prices;
    private SeasonPassModel _model;

    public SeasonPassInfo(
        IConfigService configs,
        RewardModelsFactory rewardModels,
        IInventory inventory,
        ITimerService timers,
        IGlobalTime time,
        SeasonPassDataProviderAnalytics analytics,
        PriceFactory prices
    )
    {
        _configs = configs;
        _rewardModels = rewardModels;
        _inventory = inventory;
        _timers = timers;
        _time = time;
        _analytics = analytics;
        _prices = prices;

        _model = CreateModel() ?? SeasonPassModel.GetEmpty();
        Log.Info(
            _model.IsEmpty
                ? "[SeasonPass]: Next season not found. Create empty"
                : $"[SeasonPass]: Created season pass model with id: {_model.Id}"
        );
        UpdateCurrentLevel();
        DataChanged.Fire();
    }

    public CustomEvent DataChanged { get; } = new();
    public CustomEvent SeasonPassStarted { get; } = new();
    public CustomEvent SeasonPassTimerFinished { get; } = new();
    public CustomEvent UpdateRequest { get; } = new();
    public CustomEvent PointsChanged { get; } = new();
    public ISeasonPassModel Model => _model;
    /// <summary>
    /// The intro is remembered under one fixed id and not per season, so a new season does not
    /// bring it back.
    /// </summary>
    public bool IntroShown => _inventory.Single<IntroData>().ShownIntro.Contains(SeasonPassConstant.SeasonPassIntro);

    public void NotifyNewSeasonPassStarted()
    {
        // With no open pass in the inventory, the old model stays and nothing is fired.
        if (CreateModel() is not { } model)
            return;
        _model = model;
        // Comes before the events, so that their listeners read a level that fits the new model.
        UpdateCurrentLevel();
        SeasonPassStarted.Fire();
        DataChanged.Fire();
        Log.Info($"[SeasonPas]: started {model.Id}");
    }

    public void NotifySeasonPassChanged()
    {
        UpdateCurrentLevel();
        if (!_model.IsEmpty)
            DataChanged.Fire();
    }

    public void NotifySeasonPassPointsChanged()
    {
        if (!_model.IsEmpty)
            PointsChanged.Fire();
    }

    public void NotifySeasonPassTimerFinished()
    {
        // Silent for an empty or ended pass, so the server can report "no season" repeatedly
        // without announcing an end that is already closed.
        if (!_model.IsActive())
            return;
        SeasonPassTimerFinished.Fire();
        NotifySeasonPassChanged();
    }

    /// <summary>
    /// A running battle pass can hold back a season's start, so its end is a reason to ask the
    /// server again.
    /// </summary>
    public void OnBattlePassEnded() => UpdateRequest.Fire();

    public void OnPlayerLevelChanged() => UpdateRequest.Fire();

    public void OnRegionOpened()
    {
        if (_model.IsEmpty)
            return;
        // Rewards are refreshed without a level recount, since no points have changed.
        _model.UpdateLevelRewards();
        DataChanged.Fire();
    }

    /// <summary>
    /// The pattern matches only when a pass was found; a null result falls through to null.
    /// </summary>
    private SeasonPassModel? CreateModel() =>
        _inventory.FindOpenSeasonPass(_configs) is var (config, item)
            ? new(config, item, _timers, _time, _rewardModels, _prices)
            : null;

    private void UpdateCurrentLevel()
    {
        if (_model.IsEmpty)
            return;
        var current = _model.CurrentLevelInfo;
        // Each level goes in with the points it needs, and the total is turned into a level, the
        // points that level needs and the points gained on it.
        var position = LevelPosition.Find(
            [.. _model.Levels.Select(level => (level.Level, level.PointsToReach))],
            current.CurrentPoints
        );
        // Level 0 means a fresh model that was never counted, so loading a pass does not report a
        // level change. The test must come before the new level is stored, or the two would always
        // be equal.
        if (current.Level != 0 && current.Level != position.Level)
            _analytics.SendSeasonPassLevelChanged(_model.Id, position.Level);
        current.Level = position.Level;
        current.PointsToReachNextLevel = position.PointsToReach;
        current.CurrentPointsOnThisLevel = position.Points;
        _model.UpdateRewardForPremiumPlus();
    }
}
