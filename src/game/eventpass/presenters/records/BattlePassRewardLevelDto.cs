/*
 * Holds the records that the event window's widgets read: a track level with its two cards, the
 * progress within the level, the infinity reward and the premium offer. Points, claims and amounts
 * are copied from the model, not followed, so they are only as fresh as the last push from the
 * rewards track or the window's presenter. A repeated set-up of the infinity reward or the offer
 * disposes the old cards before it makes new ones, so hold no card across it.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.Presenters.EventPass;

/// <summary>One level of the event track with its two cards. Reached and premium-open are what the track shows, not the model.</summary>
public sealed class BattlePassRewardLevelDto : IDisposable
{
    public BattlePassRewardLevelDto(IPassLevelModel model, IAsyncAssets assets)
    {
        Model = model;
        Level = model.Level;
        PointsToReach = model.PointsToReach;
        // Both cards receive this level's own IsReached, so setting it once changes the two
        // together. It starts false and waits for the track to raise it.
        FreeReward = BattlePassRewardDtoFactory.Create(model.SoftReward, IsReached, IsFreeAvailableProperty, assets);
        // Copied once: a later claim in the model shows only when the track marks the card.
        FreeReward.IsClaimed.Value = model.IsSoftClaimed.Value;
        PremiumReward = BattlePassRewardDtoFactory.Create(model.PremiumReward, IsReached, IsPremiumAvailable, assets);
        PremiumReward.IsClaimed.Value = model.IsPremiumClaimed.Value;
    }

    public IPassLevelModel Model { get; }
    public IReactiveProperty<bool> IsFreeAvailableProperty { get; } = new ReactiveProperty<bool>(true);
    public int Level { get; }
    public int PointsToReach { get; }
    public ReactiveProperty<bool> IsReached { get; } = new();
    public BattlePassRewardDto FreeReward { get; }
    public BattlePassRewardDto PremiumReward { get; }
    public ReactiveProperty<bool> IsPremiumAvailable { get; } = new();

    public void Dispose()
    {
        FreeReward.Dispose();
        PremiumReward.Dispose();
    }
}

/// <summary>The points of the level in progress: gathered, spanned, and their share.</summary>
public sealed class BattlePassProgressDto
{
    /// <summary>
    /// Set-up does not raise this; the track fires it once the infinity reward is updated too.
    /// </summary>
    public Quarrin.CustomEvents.CustomEvent ProgressChanged { get; } = new();
    public int CurrentPoints { get; private set; }
    public int TotalPoints { get; private set; }
    public int Level { get; private set; }
    public bool IsMaxLevel { get; private set; }
    public float Progress { get; private set; }

    /// <summary>A level that spans no points counts as full.</summary>
    public void Setup(int currentPoints, int totalPoints, int level, int maxLevel)
    {
        (CurrentPoints, TotalPoints, Level, IsMaxLevel) = (currentPoints, totalPoints, level, level >= maxLevel);
        // The cast keeps the division from dropping its fraction: 30 of 120 points gives 0.25,
        // where whole numbers would give 0.
        Progress = totalPoints <= 0 ? 1 : Math.Clamp((float)currentPoints / totalPoints, 0, 1);
    }
}

/// <summary>The reward that repeats past the last level: how many wait, and the points towards the next.</summary>
public sealed class BattlePassInfinityRewardDto(IAsyncAssets assets) : IDisposable
{
    private IPassInfinityRewardModel? _model;

    public IAsyncAssetProperty<Sprite> SpriteAssets { get; } = assets.Create<Sprite>(null);
    public ReactiveProperty<string?> LocalizationName { get; } = new();
    public ReactiveProperty<bool> IsReached { get; } = new();
    public ReactiveProperty<int> Amount { get; } = new();
    public ReactiveProperty<int> CurrentPoints { get; } = new();
    public ReactiveProperty<int> TotalPoints { get; } = new();
    public ReactiveProperty<float> Progress { get; } = new();
    public BattlePassRewardDto? Reward { get; private set; }
    public Quarrin.CustomEvents.CustomEvent PlayInfinityRewardAnimation { get; } = new();

    public void Setup(IPassInfinityRewardModel model)
    {
        _model = model;
        SpriteAssets.SetAssetName(model.Reward.Icon);
        LocalizationName.Value = model.LocalizationName;
        Reward?.Dispose();
        // Reached is passed for available as well, so the card opens as soon as the last level is
        // reached. The card owns the icon made for it here, apart from SpriteAssets.
        Reward = BattlePassRewardDtoFactory.Create(model.Reward, IsReached, IsReached, assets);
    }

    public void UpdateModel(IPassProgressModel progress)
    {
        if (_model is null)
            return;
        // The count is tested first, because a track without levels has no last one to read.
        IsReached.Value = progress.Levels.Count > 0 && progress.Levels[^1].IsReached.Value;
        Amount.Value = _model.AvailableAmount.Value;
        CurrentPoints.Value = _model.Points.Value;
        // The model gives the points still missing, not the span: 40 gathered and 60 missing make
        // a total of 100 and a progress of 0.4.
        TotalPoints.Value = _model.Points.Value + _model.PointsToNextReward.Value;
        // A step of no points is always full, as the track's last level is.
        Progress.Value = TotalPoints.Value <= 0 ? 1 : (float)CurrentPoints.Value / TotalPoints.Value;
    }

    public void Dispose()
    {
        SpriteAssets.Dispose();
        Reward?.Dispose();
    }
}

/// <summary>The premium offer: its localised price, the two tickets, its background and the showcase of premium rewards.</summary>
public sealed class BattlePassOfferDto(IAsyncAssets assets) : IDisposable
{
    private readonly ReactiveProperty<string?> _noPrice = new();
    private IInAppPriceModel? _price;

    public IAsyncAssetProperty<Template> BackgroundPrefab { get; } = assets.Create<Template>(null);
    /// <summary>
    /// Looked up at each read: a new season can bring another property object, so a binding must be
    /// renewed after SetUp.
    /// </summary>
    public IReactiveProperty<string?> Price => _price?.LocalizedPrice ?? _noPrice;
    public ReactiveList<BattlePassRewardDto> Rewards { get; } = new();
    public IAsyncAssetProperty<Sprite> TicketIcon { get; } = assets.Create<Sprite>(null);
    public IAsyncAssetProperty<Sprite> TicketFreeIcon { get; } = assets.Create<Sprite>(null);

    /// <summary>Fired after each set-up, so that what the window reads once is read again for a new season.</summary>
    public Quarrin.CustomEvents.CustomEvent SetUp { get; } = new();

    public void Setup(ICurrentSeasonInfo season)
    {
        // Anything but an in-app price becomes null here, and Price then falls back to the
        // property that holds null.
        _price = season.Price?.PremiumTicketPrice as IInAppPriceModel;
        BackgroundPrefab.SetAssetName(season.BackgroundPrefabPath);
        TicketIcon.SetAssetName(season.TicketIcon);
        TicketFreeIcon.SetAssetName(season.TicketFreeIcon);
        ClearRewards();
        foreach (var reward in season.Price?.Rewards ?? [])
            Rewards.Add(BattlePassRewardDtoFactory.CreateForOffer(reward, assets));
        // Fired last, so that listeners find the new price, pictures and cards in place.
        SetUp.Fire();
    }

    public void Dispose()
    {
        BackgroundPrefab.Dispose();
        ClearRewards();
        TicketIcon.Dispose();
        TicketFreeIcon.Dispose();
    }

    private void ClearRewards()
    {
        foreach (var card in Rewards)
            card.Dispose();
        Rewards.Clear();
    }
}
