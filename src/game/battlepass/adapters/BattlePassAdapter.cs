/*
 * Builds the models that describe the battle pass from its configuration and the player's
 * progress, and forwards timer and end calls to the data provider. Level and final reward models
 * are built on first use and kept, while the current level is worked out again on each
 * GetCurrentLevelData call. That call also refreshes Progress, so Progress is only as recent as
 * the last such call. The end event reaches the handler from construction until Dispose, provided
 * the feature is enabled and IsLoaded has been set.
 */
using Quarrin.Adapters.Core;
using Quarrin.GameLogicLayer.Adapters.Api;
using Quarrin.GameLogicLayer.Adapters.Api.BattlePass;
using Quarrin.GameLogicLayer.Features.BattlePass;
using Quarrin.GameLogicLayer.Features.Rewards.Models;

namespace Quarrin.GameLogicLayer.Adapters.Impl;

/// <summary>The read side of the battle pass: its levels, the player's place among them, and its end.</summary>
public sealed class BattlePassAdapter : IBattlePassAdapter, IDisposable
{
    private readonly IBattlePassFeature _feature;
    private readonly IBattlePassDataProvider _data;
    private readonly IFeaturesAdapter _features;
    private readonly IBattlePassEventHandler _eventHandler;
    private readonly IDisposable _subscription;
    /// <summary>
    /// One instance is refilled and returned each time, so a caller that keeps it sees its values
    /// change with the next call.
    /// </summary>
    private readonly BattlePassCurrentLevelModel _currentLevel = new();
    private IReadOnlyList<IBattlePassLevelModel>? _levels;
    private IBattlePassAdapterLevelRewardModel? _finalReward;

    public BattlePassAdapter(
        IBattlePassFeature feature,
        IBattlePassDataProvider data,
        IFeaturesAdapter features,
        IBattlePassEventHandler eventHandler
    )
    {
        _feature = feature;
        _data = data;
        _features = features;
        _eventHandler = eventHandler;
        // Subscribed last, so the fields that the handler reads are already set if the event
        // fires.
        _subscription = data.BattlePassEndEvent.Subscribe(HandleBattlePassEvent);
    }

    public float Progress { get; private set; }
    public bool IsLoaded { get; set; }
    /// <summary>
    /// Throws when no battle pass is configured, as do the two properties below.
    /// </summary>
    public bool HasPremium => _feature.RequireProgress().Premium;
    public bool BattlePassIsEnded => _feature.RequireProgress().IsEnded;
    public string CurrentBattlePassId => _feature.RequireConfig().Id;

    public IBattlePassCurrentLevelModel GetCurrentLevelData()
    {
        // With the feature off, callers get an all-zero model, and neither the kept level nor
        // Progress is touched.
        if (!_features.IsBattlePassEnabled)
            return new DummyBattlePassCurrentLevelModel();
        // The order matters: UpdateProgress reads the position that UpdateCurrentLevel has just
        // stored.
        UpdateCurrentLevel();
        UpdateProgress();
        return _currentLevel;
    }

    /// <summary>
    /// Throws if no pass is configured; nothing is kept then, so a later call tries again.
    /// </summary>
    public IBattlePassAdapterLevelRewardModel GetFinalReward() => _finalReward ??= CreateFinalReward();

    /// <summary>Empty until the pass's configuration has loaded; the list is kept only once there is one.</summary>
    public IReadOnlyList<IBattlePassLevelModel> GetLevelData()
    {
        if (_levels is null && _feature.CurrentBattlePassConfig is { } pass)
            _levels = [.. pass.Levels.Select(CreateLevel)];
        return _levels ?? [];
    }

    public Task StartBattlePassCompletionTimer() => _data.StartBattlePassCompletionTimer(_feature.RequireConfig());

    public Task MarkBattlePassAsEnded() => _data.MarkBattlePassAsEnded();

    public bool IsBattlePassTimerFinished() => _data.IsBattlePassTimerFinished();

    public int GetReadyToClaimTaskCount() => _feature.GetReadyToClaimTaskCount();

    public TimeSpan GetCompletionTimeLeft()
    {
        var pass = _feature.RequireConfig();
        // The time left is asked for only when the pass has a timer; without one the answer is
        // zero.
        var left = _data.HasCompletionTimer(pass) ? _data.GetCompletionTimeLeft(pass) : TimeSpan.Zero;
        // An overdue timer counts as zero: five seconds past the end gives zero, not minus five
        // seconds.
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    public void Dispose() => _subscription.Dispose();

    private void UpdateCurrentLevel()
    {
        var levels = GetLevelData();
        // Without levels there is no place to find, so the error is logged and the earlier
        // position stays.
        if (levels.Count == 0)
        {
            Log.Error("Cannot initialize battle pass feature model. Not enough level configs");
            return;
        }
        // Each level is reduced to its number and its points to reach, and the player's points are
        // placed among them.
        _currentLevel.Position = LevelPosition.Find(
            [.. levels.Select(level => (level.Level, level.PointsToReach))],
            _feature.RequireProgress().Points
        );
    }

    private void UpdateProgress() =>
        Progress = LevelPosition.Fill(
            GetLevelData().Count,
            _currentLevel.CurrentReachedLevel,
            _currentLevel.CurrentPoints,
            _currentLevel.PointsToReach
        );

    /// <summary>
    /// The free and premium rewards of a level become separate models, both tied to the same level
    /// number and progress entity.
    /// </summary>
    private BattlePassLevelModel CreateLevel(IBattlePassLevelConfigEntity level)
    {
        return new(level, Reward(level.FreeTicketReward, premium: false), Reward(level.PremiumTicketReward, premium: true));

        IBattlePassAdapterLevelRewardModel Reward(IBattlePassRewardEntity reward, bool premium) =>
            GetRewardData(new(reward, premium, level.Level, _feature.RequireProgress()), reward.RewardEntity);
    }

    /// <summary>
    /// The kind of reward decides the model. A region-dependent reward is only a wrapper, so the
    /// method calls itself with the inner reward and the same slot. A new reward kind needs a case
    /// here, or building the levels throws.
    /// </summary>
    private static IBattlePassAdapterLevelRewardModel GetRewardData(BattlePassRewardSlot slot, IRewardModel reward) =>
        reward switch
        {
            ILocomotiveRewardModel locomotive => new BattlePassAdapterLocomotiveRewardModel(slot, locomotive),
            ILootBoxRewardModel lootBox => new BattlePassAdapterLootBoxRewardModel(slot, lootBox),
            ICurrencyRewardModel currency => new BattlePassAdapterCurrencyRewardModel(slot, currency),
            IResourceRewardModel resource => new BattlePassAdapterResourceRewardModel(slot, resource),
            IRegionDependentRewardEntity regional => GetRewardData(slot, regional.RewardEntity),
            _ => throw new InvalidOperationException("Unknown reward type"),
        };

    private BattlePassAdapterFinalRewardModel CreateFinalReward()
    {
        // The final reward is the premium reward of the last configured level. The list must not
        // be empty, and that reward must be a locomotive, or the cast fails.
        var reward = _feature.RequireConfig().Levels[^1].PremiumTicketReward;
        return new(reward, _feature.RequireProgress(), (ILocomotiveRewardModel)reward.RewardEntity);
    }

    private void HandleBattlePassEvent()
    {
        // An end event that arrives before IsLoaded is set is dropped, not kept for later.
        if (_features.IsBattlePassEnabled && IsLoaded)
            _eventHandler.HandleBattlePassFinish();
    }

    /// <summary>
    /// Stands in while the feature is off: level 0 with no points, and not marked as the maximum.
    /// </summary>
    private sealed class DummyBattlePassCurrentLevelModel : IBattlePassCurrentLevelModel
    {
        public bool IsMaxLevel => false;
        public int CurrentReachedLevel => 0;
        public int CurrentPoints => 0;
        public int PointsToReach => 0;
    }
}
