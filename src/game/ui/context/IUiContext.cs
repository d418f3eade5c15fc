using Quarrin.UiContext.Impl;

namespace Quarrin.UiContext;

/// <summary>The current selection: whoever opens a window fills its record first, and the window reads it.</summary>
public interface IUiContext
{
    DialogueInfo DialogInfo { get; }
    MiningPointInfo MiningPointInfo { get; }
    DeliveryPointInfo DeliveryPointInfo { get; }
    SelectedBoostInfo SelectedBoostInfo { get; }
    RewardInfo RewardInfo { get; }
    RewardAnimation RewardAnimation { get; }
    PromoCodeStatusInfo PromoCodeInfo { get; }
    QualitySettingSelection QualitySelection { get; }
    LanguageSettingSelection LanguageSelection { get; }
    MiningPointAvailableInfo MiningPointAvailableInfo { get; }
    FactoryInfo FactoryInfo { get; }
}

public interface IUiContextRefresher
{
    void Refresh();
}
