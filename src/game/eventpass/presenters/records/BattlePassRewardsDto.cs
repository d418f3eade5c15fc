using Quarrin.CustomEvents;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Tolvek.Core.Api.Utils;
using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.Presenters.EventPass;

/// <summary>
/// The level track of the event window. It shows what the player last saw: when points have grown, the slider runs across each
/// newly reached level, a second a level, and only then takes the read model's state. A scroll and the premium unlock share one
/// cancellation source, so either cuts the other short, and every cut ends in the exact state.
/// </summary>
public sealed class BattlePassRewardsDto(IAsyncAssets assets) : IDisposable
{
    private const float SegmentSeconds = 1;

    private ICurrentSeasonInfo? _season;
    private TaskCompletionSource? _premiumUnlock;
    private CancellationTokenSource? _animation;
    private IDisposable? _seasonSubscription;
    private IDisposable? _premiumSubscription;
    private readonly ReactiveProperty<bool> _hasPremium = new();

    public BattlePassProgressDto ProgressDto { get; } = new();
    public ReactiveProperty<bool> HasUncollectedFreeRewards { get; } = new();
    public ReactiveProperty<bool> HasUncollectedPremiumRewards { get; } = new();
    public ReactiveProperty<float> Progress { get; } = new();
    public IAsyncAssetProperty<Sprite> CurrencyIcon { get; } = assets.Create<Sprite>(null);
    public ReactiveList<BattlePassRewardLevelDto> RewardLevels { get; } = new();
    public BattlePassInfinityRewardDto InfinityReward { get; } = new(assets);
    public BattlePassRewardDto? FinalReward { get; private set; }
    public CustomEvent PremiumPurchased { get; } = new();
    public CustomEvent ScrollLevelAnimationStarted { get; } = new();
    public CustomEvent ScrollLevelAnimationFinished { get; } = new();
    public CustomEvent PointsChanged { get; } = new();

    /// <summary>Fired after each set-up, so that what the window reads once is read again for a new season.</summary>
    public CustomEvent SetUp { get; } = new();

    /// <summary>Whether anything plays the premium unlock; without a player the purchase does not wait for one.</summary>
    public bool HasPremiumUnlockPlayer { get; set; }

    /// <summary>The season's own premium flag, followed across seasons: each set-up looks at the new season's progress.</summary>
    public IReactiveProperty<bool> HasPremium => _hasPremium;

    /// <summary>The season that the track was last built for.</summary>
    public string? SeasonId { get; private set; }

    private IPassProgressModel? Model => _season?.Progress;

    public void Setup(ICurrentSeasonInfo season)
    {
        _season = season;
        SeasonId = season.Id;
        foreach (var level in RewardLevels)
            level.Dispose();
        RewardLevels.Clear();
        var progress = season.Progress!;
        foreach (var model in progress.Levels)
            RewardLevels.Add(
                new BattlePassRewardLevelDto(model, assets) { IsPremiumAvailable = { Value = progress.IsPremiumAvailable.Value } }
            );
        FinalReward = RewardLevels[^1].PremiumReward;
        _premiumSubscription?.Dispose();
        _premiumSubscription = progress.IsPremiumAvailable.Subscribe(value => _hasPremium.Value = value);
        InfinityReward.Setup(progress.InfinityRewardModel);
        CurrencyIcon.SetAssetName(season.PassPointCurrencyIconPath);
        UpdateModel();
        _seasonSubscription?.Dispose();
        season.Changed += OnPointsChanged;
        _seasonSubscription = new ActionDisposable(() => season.Changed -= OnPointsChanged);
        SetUp.Fire();
    }

    /// <summary>Takes the read model's state at once.</summary>
    public void UpdateModel()
    {
        if (Model is not { } model)
            return;
        foreach (var level in RewardLevels)
        {
            if (model.CurrentLevel.Value >= level.Level)
                level.IsReached.Value = true;
        }
        RefreshProgress(model);
        Progress.Value = TotalProgress();
        UpdateCollectAll();
    }

    /// <summary>Started by the window's opening and by points that come in while the track shows; awaited by nobody.</summary>
    public async Task PlayScrollLevelAnimation()
    {
        _animation?.Cancel();
        _animation = new CancellationTokenSource();
        try
        {
            await ScrollLevelAnimation(_animation.Token);
            InfinityReward.PlayInfinityRewardAnimation.Fire();
        }
        catch (OperationCanceledException) { }
        UpdateModel();
    }

    public void StopScrollLevelAnimation()
    {
        _animation?.Cancel();
        UpdateModel();
    }

    public void SetClaimed(BattlePassRewardDto card, bool value, bool skipAnimation)
    {
        if (card.IsClaimed.Value)
            return;
        var index = RewardLevels.ToList().FindIndex(level => level.FreeReward == card || level.PremiumReward == card);
        Log.Warning($"Set claimed for {index}");
        card.IsAnimationLocked = skipAnimation;
        card.IsClaimed.Value = value;
        card.IsAnimationLocked = false;
        UpdateCollectAll();
    }

    public Task SetClaimedFree(float delay, bool skipAnimation) =>
        SetClaimedOneByOne(level => level.FreeReward, level => level.Model.IsSoftClaimed.Value, delay, skipAnimation);

    public Task SetClaimedPremium(float delay, bool skipAnimation) =>
        SetClaimedOneByOne(level => level.PremiumReward, level => level.Model.IsPremiumClaimed.Value, delay, skipAnimation);

    /// <summary>The premium cards open level by level; a cut opens the rest at once.</summary>
    public async Task SetPremiumBought(TimeSpan delay)
    {
        _animation?.Cancel();
        _animation = new CancellationTokenSource();
        var token = _animation.Token;
        try
        {
            foreach (var level in RewardLevels.ToList())
            {
                await Wait.Seconds(delay, token);
                token.ThrowIfCancellationRequested();
                level.IsPremiumAvailable.Value = true;
                UpdateCollectAll();
            }
        }
        catch (OperationCanceledException)
        {
            foreach (var level in RewardLevels)
                level.IsPremiumAvailable.Value = true;
            UpdateCollectAll();
        }
    }

    /// <summary>Asks the premium ticket for its unlock and waits for its end. With nothing to play it, that end is now.</summary>
    public Task PlayPremiumUnlockAnimation()
    {
        _premiumUnlock?.TrySetCanceled();
        var unlock = new TaskCompletionSource();
        _premiumUnlock = unlock;
        if (!HasPremiumUnlockPlayer)
            unlock.TrySetResult();
        else
            PremiumPurchased.Fire();
        return unlock.Task;
    }

    public void PremiumUnlockAnimationFinished() => _premiumUnlock?.TrySetResult();

    public void Dispose()
    {
        _animation?.Cancel();
        _animation?.Dispose();
        foreach (var level in RewardLevels)
            level.Dispose();
        RewardLevels.Clear();
        InfinityReward.Dispose();
        CurrencyIcon.Dispose();
        _seasonSubscription?.Dispose();
        _premiumSubscription?.Dispose();
    }

    private void OnPointsChanged() => PointsChanged.Fire();

    private void RefreshProgress(IPassProgressModel model)
    {
        ProgressDto.Setup(
            model.Points.Value,
            model.Points.Value + model.PointsToNextLevel.Value,
            model.CurrentLevel.Value,
            model.Levels.Count > 0 ? model.Levels[^1].Level : 0
        );
        InfinityReward.UpdateModel(model);
        ProgressDto.ProgressChanged.Fire();
    }

    /// <summary>Where the slider stands for the level in progress; the last level fills it.</summary>
    private float TotalProgress()
    {
        if (ProgressDto.IsMaxLevel || RewardLevels.Count == 0)
            return 1;
        var share = 1f / RewardLevels.Count;
        var inLevel = ProgressDto.TotalPoints <= 0 ? 1 : (float)ProgressDto.CurrentPoints / ProgressDto.TotalPoints;
        return share * ProgressDto.Level + share * inLevel;
    }

    private async Task ScrollLevelAnimation(CancellationToken token)
    {
        if (Model is not { } model)
            return;
        RefreshProgress(model);
        var (start, target) = (Progress.Value, TotalProgress());
        if (Near(start, target))
            return;
        ScrollLevelAnimationStarted.Fire();
        var (last, from) = (start, start);
        foreach (var level in RewardLevels.ToList())
        {
            token.ThrowIfCancellationRequested();
            var position = (float)level.Level / RewardLevels.Count;
            if (position <= start)
                continue;
            var to = MathF.Min(position, target);
            last = to;
            await Segment(from, to, token);
            if (Near(to, position))
                level.IsReached.Value = true;
            if (Near(to, target))
                break;
            from = to;
        }
        if (target > last)
            await Segment(last, target, token);
        ScrollLevelAnimationFinished.Fire();
    }

    /// <summary>Every segment lasts a second of game time, however far it runs.</summary>
    private async Task Segment(float from, float to, CancellationToken token)
    {
        var time = 0f;
        do
        {
            token.ThrowIfCancellationRequested();
            try
            {
                await Wait.NextFrame(token);
            }
            catch (OperationCanceledException) { }
            time += Clock.DeltaTime;
            Progress.Value = from + (to - from) * Math.Clamp(time / SegmentSeconds, 0, 1);
        } while (time < SegmentSeconds);
    }

    private async Task SetClaimedOneByOne(
        Func<BattlePassRewardLevelDto, BattlePassRewardDto> card,
        Func<BattlePassRewardLevelDto, bool> claimed,
        float delay,
        bool skipAnimation
    )
    {
        var waiting = RewardLevels.Where(level => level.IsReached.Value && !card(level).IsClaimed.Value).ToList();
        foreach (var level in waiting)
        {
            if (!skipAnimation)
                await Wait.Seconds(delay);
            SetClaimed(card(level), claimed(level), skipAnimation);
        }
    }

    private void UpdateCollectAll()
    {
        HasUncollectedFreeRewards.Value = RewardLevels.Any(level => level.IsReached.Value && !level.FreeReward.IsClaimed.Value);
        HasUncollectedPremiumRewards.Value =
            HasPremium.Value && RewardLevels.Any(level => level.IsReached.Value && !level.PremiumReward.IsClaimed.Value);
    }

    private static bool Near(float a, float b) =>
        MathF.Abs(a - b) < MathF.Max(0.000001f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 8 * float.Epsilon);
}
