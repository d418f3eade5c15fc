/*
 * Holds the values that the season pass's main tab displays and copies the pass's state into them.
 * SeasonPassMainTabDto.UpdateDto pulls the figures from the adapter when called, while
 * InfinityRewardDto also refreshes itself through DataChanged. The season art and month are
 * SeasonService's own reactive properties, passed on but not owned. Level cards come in through
 * AddLevelReward; ResetForNewSeason clears them and replaces the infinity reward. The animated
 * level and progress may trail the real ones until SetLevel and SetProgress raise them.
 */
using Quarrin.GameLogicLayer.Adapters.Api.SeasonPass;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.Presenters.SeasonPass;

public enum SeasonPassRewardState
{
    Normal = 0,
    LockedPremium = 1,
    Collected = 2,
    ReadyToClaim = 3,
    ReadyToClaimButLockedPremium = 4,
}

public enum SeasonPassRewardType
{
    Free = 0,
    Premium = 1,
}

/// <summary>One level of the strip.</summary>
public sealed class SeasonPassLevelDto
{
    public int Level;
    public int PointsToReach;
    /// <summary>
    /// Both rewards start as null despite their types, so whoever builds a level must assign them
    /// before it is read.
    /// </summary>
    public SeasonPassLevelRewardDto FreeReward = null!;
    public SeasonPassLevelRewardDto PremiumReward = null!;
}

/// <summary>One card of the strip: the state it shows, and the one it takes once the level scroll has passed it.</summary>
public sealed class SeasonPassLevelRewardDto
{
    public SeasonPassRewardState AfterAnimationState;
    public SeasonPassRewardState State;
    public SeasonPassRewardType Type;
    public SeasonPassRewardDto Reward = null!;
    public int Level;
}

/// <summary>The infinity reward's picture and short name.</summary>
public sealed class SeasonPassInfinityRewardDto(ISeasonPassInfinityRewardModel model, IAsyncAssets assets) : IDisposable
{
    /// <summary>
    /// The icon and the name are taken from the model once, here; another model needs a new object.
    /// This object owns the icon handle and releases it in Dispose.
    /// </summary>
    private readonly IAsyncAssetProperty<Sprite> _icon = assets.Create<Sprite>(model.Icon);

    public IReactiveProperty<Sprite?> Icon => _icon;
    public IReactiveProperty<string> ShortLocalizationName { get; } = new ReactiveProperty<string>(model.ShortLocalizationName);

    public void Dispose() => _icon.Dispose();
}

/// <summary>What the points past the last level have earned, refreshed on every change of the pass.</summary>
public sealed class InfinityRewardDto : IDisposable
{
    private readonly ISeasonPassAdapter _adapter;
    private readonly IDisposable _subscription;

    /// <summary>
    /// Takes ownership of infinityReward, which Dispose releases with the subscription.
    /// </summary>
    public InfinityRewardDto(SeasonPassInfinityRewardDto infinityReward, ISeasonPassAdapter adapter)
    {
        InfinityReward = infinityReward;
        _adapter = adapter;
        _subscription = adapter.DataChanged.Subscribe(UpdateData);
        // Fills the values now, without waiting for the next change of the pass.
        UpdateData();
    }

    public ReactiveProperty<bool> IsEnabled { get; } = new(false);
    public ReactiveProperty<int> Amount { get; } = new(0);
    public ReactiveProperty<int> CurrentPoints { get; } = new(0);
    public ReactiveProperty<int> TotalPoints { get; } = new(0);
    public ReactiveProperty<float> Progress { get; } = new(0);
    public SeasonPassInfinityRewardDto InfinityReward { get; }
    /// <summary>
    /// Empty until AddInfinityRewardDto sets it, and empty again after ResetForNewSeason, which
    /// creates a new InfinityRewardDto.
    /// </summary>
    public SeasonPassRewardDto? RewardDto { get; set; }

    public void UpdateData()
    {
        // Set before the model is checked, so it stays current even for a pass without an infinity
        // reward. Reaching the total exactly is enough: 500 of 500 points enables it.
        IsEnabled.Value = _adapter.CurrentPoints >= _adapter.TotalPoints;
        // Without a model the amounts and the progress keep their last values.
        if (_adapter.SeasonPassInfinityRewardModel is not { } model)
            return;
        // The points are written before Progress, which reads them back: 30 of 120 gives 0.25,
        // where a division of whole numbers would give 0.
        Amount.Value = model.InfinityRewardsAmount;
        CurrentPoints.Value = model.InfinityRewardCurrentPoints;
        TotalPoints.Value = model.InfinityRewardTotalPoints;
        // A threshold of 0 would give no number; the slider shows full then, as every point has been counted.
        Progress.Value = TotalPoints.Value > 0 ? (float)CurrentPoints.Value / TotalPoints.Value : 1;
    }

    public void Dispose()
    {
        _subscription.Dispose();
        InfinityReward.Dispose();
    }
}

/// <summary>Everything that the main tab shows: the pass, its season art, the strip, the slider and the infinity reward.</summary>
public sealed class SeasonPassMainTabDto : IDisposable
{
    private readonly IAsyncAssets _assets;
    private readonly ISeasonPassAdapter _adapter;
    private readonly ReactiveProperty<InfinityRewardDto?> _infinityReward = new(null);
    /// <summary>
    /// This and _levelAnimated are created together by the first UpdateDto, so they start at the
    /// real values and not at 0.
    /// </summary>
    private ReactiveProperty<float>? _sliderProgressAnimated;
    private ReactiveProperty<int>? _levelAnimated;

    public SeasonPassMainTabDto(
        SeasonService seasons,
        TimersReactivePropertyService timers,
        IAsyncAssets assets,
        ISeasonPassAdapter adapter
    )
    {
        _assets = assets;
        _adapter = adapter;
        Timer = timers.SeasonPassTimer;
        // Reading these works even before SeasonService wakes, as its getters create the art
        // handles on demand. The same objects are kept here, so later changes of season show
        // without a call to UpdateDto.
        SeasonIcon = seasons.SeasonIcon;
        Month = seasons.MonthLocalizationKey;
        SeasonCalendarIcon = seasons.SeasonCalendarIcon;
        SeasonBackground = seasons.SeasonBackground;
        SeasonIndex = seasons.SeasonIndex;
        ShowedSeasonIcon = seasons.ShowedSeasonIcon;
        ShowedSeasonBackground = seasons.ShowedSeasonBackground;
        ShowedSeasonCalendarIcon = seasons.ShowedSeasonCalendarIcon;
        ShowedMonth = seasons.ShowedMonth;
        // Needs _assets and _adapter, so it runs after they are set.
        InitInfinityReward();
    }

    public ReactiveProperty<int> Level { get; } = new(0);
    public ReactiveProperty<string> SeasonName { get; } = new("");
    public IReactiveProperty<TimeSpan> Timer { get; }
    public IReactiveProperty<Sprite?> SeasonIcon { get; }
    public ReactiveProperty<bool> HasPremium { get; } = new(false);
    public ReactiveProperty<bool> CanCollectAllFree { get; } = new(false);
    public ReactiveProperty<bool> CanCollectAllPremium { get; } = new(false);
    public IReactiveProperty<string> Month { get; }
    public IReactiveProperty<Sprite?> SeasonCalendarIcon { get; }
    public IReactiveProperty<Sprite?> SeasonBackground { get; }
    public IReactiveProperty<int> SeasonIndex { get; }
    public ReactiveList<SeasonPassLevelDto> RewardLevels { get; } = new();
    /// <summary>
    /// Holds null when the pass has no infinity reward. The inner object is replaced on a new
    /// season, so readers should follow this property and not keep the object.
    /// </summary>
    public IReactiveProperty<InfinityRewardDto?> InfinityReward => _infinityReward;
    public ReactiveProperty<float> SliderProgress { get; } = new(0);
    public ReactiveProperty<int> CurrentPoints { get; } = new(0);
    public ReactiveProperty<int> TotalPoints { get; } = new(0);

    /// <summary>Absent until the first <see cref="UpdateDto"/>.</summary>
    public IReactiveProperty<float>? SliderProgressAnimated => _sliderProgressAnimated;

    /// <summary>Absent until the first <see cref="UpdateDto"/>.</summary>
    public IReactiveProperty<int>? LevelAnimated => _levelAnimated;
    public IReactiveProperty<Sprite?> ShowedSeasonIcon { get; }
    public IReactiveProperty<Sprite?> ShowedSeasonBackground { get; }
    public IReactiveProperty<Sprite?> ShowedSeasonCalendarIcon { get; }
    public IReactiveProperty<string> ShowedMonth { get; }

    public void UpdateDto()
    {
        SeasonName.Value = _adapter.SeasonPassName;
        HasPremium.Value = _adapter.HasPremium;
        var points = _adapter.CurrentPoints;
        // True when at least one reached level still has its free reward uncollected. With 250
        // points and levels at 100, 200 and 300, the first two count; a level reached exactly
        // counts too, and an empty list gives false.
        CanCollectAllFree.Value = _adapter.SeasonPassLevels.Any(level =>
            !level.FreeTicketReward.IsRewardCollected && level.PointsToReach <= points
        );
        // Applies the same test to the premium rewards, but stays false without premium however
        // many levels are reached.
        CanCollectAllPremium.Value =
            _adapter.HasPremium
            && _adapter.SeasonPassLevels.Any(level =>
                !level.PremiumTicketReward.IsRewardCollected && level.PointsToReach <= points
            );
        SliderProgress.Value = _adapter.Progress;
        Level.Value = _adapter.Level;
        // Counts the points within the present level, unlike the adapter's CurrentPoints above,
        // which is compared with each level's threshold.
        CurrentPoints.Value = _adapter.CurrentPointsOnThisLevel;
        TotalPoints.Value = _adapter.PointsToReachNextLevel;
        _infinityReward.Value?.UpdateData();
        // The first call has nothing to animate from, so it creates both values at their targets
        // and stops.
        if (_sliderProgressAnimated is null || _levelAnimated is null)
        {
            _sliderProgressAnimated = new(SliderProgress.Value);
            _levelAnimated = new(Level.Value);
            return;
        }
        // The animations raise the shown values to the real ones; a fall (a new season) is shown at once.
        if (_sliderProgressAnimated.Value > SliderProgress.Value)
            _sliderProgressAnimated.Value = SliderProgress.Value;
        // If 5 is shown and the real level is 7, 5 stays until SetLevel raises it; if the real
        // level is 1, 1 is shown at once.
        if (_levelAnimated.Value > Level.Value)
            _levelAnimated.Value = Level.Value;
    }

    public void SetProgress(float progress)
    {
        // Before the first UpdateDto there is no animated value, and the call does nothing;
        // SetLevel follows the same rule.
        if (_sliderProgressAnimated is not null)
            _sliderProgressAnimated.Value = progress;
    }

    public void SetLevel(int level)
    {
        if (_levelAnimated is not null)
            _levelAnimated.Value = level;
    }

    /// <summary>
    /// Cards keep the order of the calls and are not checked for duplicates, so a rebuild must
    /// follow ResetForNewSeason or the levels appear twice.
    /// </summary>
    public void AddLevelReward(SeasonPassLevelDto level) => RewardLevels.Add(level);

    public void AddInfinityRewardDto(SeasonPassRewardDto reward)
    {
        // Ignored when the pass has no infinity reward. Call it again after ResetForNewSeason, as
        // the new object starts without a reward.
        if (_infinityReward.Value is { } infinity)
            infinity.RewardDto = reward;
    }

    /// <summary>A new season brings other levels and another infinity reward: the strip is emptied for the presenter to build.</summary>
    public void ResetForNewSeason()
    {
        // The animated values are left alone here; the next UpdateDto lowers them if the new
        // season stands lower.
        RewardLevels.Clear();
        InitInfinityReward();
    }

    /// <summary>
    /// Releases just the infinity reward, the one thing created here that holds a subscription and
    /// an asset; the season art belongs to SeasonService.
    /// </summary>
    public void Dispose() => _infinityReward.Value?.Dispose();

    private void InitInfinityReward()
    {
        var previous = _infinityReward.Value;
        _infinityReward.Value = _adapter.SeasonPassInfinityRewardModel is { } model
            ? new InfinityRewardDto(new SeasonPassInfinityRewardDto(model, _assets), _adapter)
            : null;
        // Disposed only after the new value is published, so that subscribers have been handed the
        // replacement before the old icon is released.
        previous?.Dispose();
    }
}
