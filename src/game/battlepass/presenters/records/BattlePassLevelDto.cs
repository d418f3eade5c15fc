using Quarrin.Adapters.Trains.Models;
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Tolvek.Rx;

namespace Quarrin.Presenters.BattlePass;

public enum BattlePassRewardState
{
    Normal = 0,
    LockedPremium = 1,
    Collected = 2,
    ReadyToClaim = 3,
    ReadyToClaimButLockedPremium = 4,
}

public enum BattlePassRewardType
{
    Free = 0,
    Premium = 1,
    LastLevel = 2,
}

/// <summary>One row of the reward strip: a level with its free and its premium reward.</summary>
public sealed class BattlePassLevelDto
{
    public bool IsFinalLevel;
    public int Level;
    public int PointsToReach;
    public BattlePassLevelRewardDto FreeReward = null!;
    public BattlePassLevelRewardDto PremiumReward = null!;
}

/// <summary>
/// One reward of a row. <see cref="State"/> is what the strip shows now, <see cref="AfterAnimationState"/> what it shows once the
/// reach-level animation has passed the row.
/// </summary>
public sealed class BattlePassLevelRewardDto
{
    public BattlePassRewardState AfterAnimationState;
    public BattlePassRewardState State;
    public BattlePassRewardType Type;
    public BattlePassRewardDto Reward = null!;
    public int Level;

    public bool IsReadyToClaim() =>
        State == BattlePassRewardState.ReadyToClaim || AfterAnimationState == BattlePassRewardState.ReadyToClaim;
}

/// <summary>A level reward that has just been collected.</summary>
public sealed class BattlePassClaimRewardDto
{
    public int Level;
    public bool IsFree;

    /// <summary>Whether a row of the strip claimed it, which then plays the card's change itself.</summary>
    public bool ByStrip;
}

/// <summary>The premium track's price now, and its full price before any discount.</summary>
public sealed class BattlePassPriceDto(IInAppPriceModel price, IInAppPriceModel fullPrice)
{
    public IReactiveProperty<string?> Price => price.LocalizedPrice;
    public IReactiveProperty<string?> FullPrice => fullPrice.LocalizedPrice;
    public bool CanPurchase { get; set; }
}

/// <summary>A reward locomotive as its preview shows it, read live.</summary>
public sealed class BattlePassLocomotivePreviewDto(ILocomotiveModel model)
{
    public string LocomotiveLocalizationKey => model.LocomotiveLocalizationKey;
    public string LocomotiveTypeLocalizationKey => model.LocomotiveTypeLocalizationKey;
    public string LocomotiveRegionIconPath => model.RegionIconPath;
    public Color LocomotiveNameColor => model.TypeColorName;
    public int BaseCapacity => model.BaseCapacity;
    public int MaxCapacity => model.MaxCapacity;
    public bool IsObtained => model.IsObtained;
}
