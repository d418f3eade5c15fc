/*
 * Gives access to one full set of selection records and can swap that set for a new one. UiContext
 * owns the current UiContextImpl and forwards each property to it, so a read after Refresh reaches
 * the new records. UiContextImpl creates its records once and keeps the same instances for its
 * whole life.
 */
namespace Quarrin.UiContext.Impl;

/// <summary>The selection of the main scene, which can be started over as a whole.</summary>
public sealed class UiContext : IUiContext, IUiContextRefresher
{
    private UiContextImpl _impl = new();

    public DialogueInfo DialogInfo => _impl.DialogInfo;
    public MiningPointInfo MiningPointInfo => _impl.MiningPointInfo;
    public DeliveryPointInfo DeliveryPointInfo => _impl.DeliveryPointInfo;
    public SelectedBoostInfo SelectedBoostInfo => _impl.SelectedBoostInfo;
    public RewardInfo RewardInfo => _impl.RewardInfo;
    public RewardAnimation RewardAnimation => _impl.RewardAnimation;
    public PromoCodeStatusInfo PromoCodeInfo => _impl.PromoCodeInfo;
    public QualitySettingSelection QualitySelection => _impl.QualitySelection;
    public LanguageSettingSelection LanguageSelection => _impl.LanguageSelection;
    public MiningPointAvailableInfo MiningPointAvailableInfo => _impl.MiningPointAvailableInfo;
    public FactoryInfo FactoryInfo => _impl.FactoryInfo;

    /// <summary>
    /// One assignment replaces all the records, so none can be forgotten. Records fetched earlier
    /// stay detached: a window that kept the old RewardInfo still sees its old queue, so read the
    /// property again after a refresh.
    /// </summary>
    public void Refresh() => _impl = new();
}

public sealed class UiContextImpl : IUiContext
{
    public DialogueInfo DialogInfo { get; } = new();
    public MiningPointInfo MiningPointInfo { get; } = new();
    public DeliveryPointInfo DeliveryPointInfo { get; } = new();
    public SelectedBoostInfo SelectedBoostInfo { get; } = new();
    public RewardInfo RewardInfo { get; } = new();
    public RewardAnimation RewardAnimation { get; } = new();
    public PromoCodeStatusInfo PromoCodeInfo { get; } = new();
    public QualitySettingSelection QualitySelection { get; } = new();
    public LanguageSettingSelection LanguageSelection { get; } = new();
    public MiningPointAvailableInfo MiningPointAvailableInfo { get; } = new();
    public FactoryInfo FactoryInfo { get; } = new();
}
