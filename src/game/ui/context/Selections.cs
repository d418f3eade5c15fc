/*
 * Small mutable records through which the opener of a window tells it what was selected. Nothing
 * here checks or announces a change: a reader sees whatever was last written, and a null selection
 * means none was made. The records with a Reset method can be put back one by one, the others by
 * writing to their properties.
 */
using Quarrin.Model.Configs;
using Quarrin.Model.Items;

namespace Quarrin.UiContext.Impl;

public sealed class MiningPointInfo
{
    public MiningConfig? SelectedPoint { get; set; }
}

public sealed class MiningPointAvailableInfo
{
    public MiningConfig? SelectedPoint { get; set; }
}

/// <summary>
/// The three points are independent: setting or clearing one leaves the other two as they were.
/// </summary>
public sealed class DeliveryPointInfo
{
    public DeliveryConfig? SelectedPoint { get; set; }
    public DeliveryConfig? FinishedPoint { get; set; }
    public DeliveryConfig? DeliveryPointForDisplayReward { get; set; }
}

public sealed class SelectedBoostInfo
{
    public OrderJob? JobForBoost { get; set; }
}

public sealed class FactoryInfo
{
    public StationBuildingConfig? SelectedFactory { get; set; }
}

public sealed class RewardAnimation
{
    public bool IsAnimationCompleted { get; set; }

    public void SetupIsCompleted(bool isCompleted) => IsAnimationCompleted = isCompleted;

    public void Reset() => IsAnimationCompleted = false;
}

public sealed class PromoCodeStatusInfo
{
    public PromoCodeStatus PromoCodeStatus { get; set; }
    public string? EnteredPromoCode { get; set; }

    public void SetPromoCodeStatus(PromoCodeStatus status) => PromoCodeStatus = status;

    public void SetPromoCodeValue(string value) => EnteredPromoCode = value;

    /// <summary>
    /// The code becomes an empty string here but is null in a new record, so readers must accept
    /// both as nothing entered.
    /// </summary>
    public void Reset() => (PromoCodeStatus, EnteredPromoCode) = (PromoCodeStatus.None, "");
}

public sealed class QualitySettingSelection
{
    public int QualityLevelBeforeSelection { get; set; }
    public int ChangedQualityLevel { get; set; }

    public void SetupBeforeSelectionQualityLevel(int level) => QualityLevelBeforeSelection = level;

    public void SetupNewQualityLevel(int level) => ChangedQualityLevel = level;

    /// <summary>
    /// Both levels become -1 here, whereas a new record starts with 0 in both.
    /// </summary>
    public void Reset() => QualityLevelBeforeSelection = ChangedQualityLevel = -1;
}

public sealed class LanguageSettingSelection
{
    public string? LanguageBeforeSelection { get; set; }
    public string? ChangedLanguage { get; set; }

    public void SetupBeforeSelectionLanguage(string? languageId) => LanguageBeforeSelection = languageId;

    public void SetupNewLanguage(string? languageId) => ChangedLanguage = languageId;

    /// <summary>
    /// As with the promo code, a reset leaves empty strings where a new record has null.
    /// </summary>
    public void Reset() => LanguageBeforeSelection = ChangedLanguage = "";
}
