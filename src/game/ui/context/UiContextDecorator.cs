/*
 * Puts an on/off switch in front of the selection records and registers them with the container.
 * Each property asks IsEnabled on every read, then either forwards to the wrapped UiContext or
 * gives null. The installer binds the decorated context together with the shop callbacks.
 */
using Quarrin.Features;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.UiContext.Impl;

/// <summary>While the feature is off there are no records at all, and no window that needs one can open.</summary>
public sealed class UiContextDecorator(UiContext feature, IConfigService configService)
    : BaseFeatureDecorator<UiContext>(feature, configService),
        IUiContext,
        IUiContextRefresher
{
    /// <summary>
    /// The null! only quiets the compiler: with the feature off the value really is null, although
    /// the interface declares it non-nullable. Code that can run in that state must check before
    /// using a record.
    /// </summary>
    public DialogueInfo DialogInfo => IsEnabled ? Feature.DialogInfo : null!;
    public MiningPointInfo MiningPointInfo => IsEnabled ? Feature.MiningPointInfo : null!;
    public DeliveryPointInfo DeliveryPointInfo => IsEnabled ? Feature.DeliveryPointInfo : null!;
    public SelectedBoostInfo SelectedBoostInfo => IsEnabled ? Feature.SelectedBoostInfo : null!;
    public RewardInfo RewardInfo => IsEnabled ? Feature.RewardInfo : null!;
    public RewardAnimation RewardAnimation => IsEnabled ? Feature.RewardAnimation : null!;
    public PromoCodeStatusInfo PromoCodeInfo => IsEnabled ? Feature.PromoCodeInfo : null!;
    public QualitySettingSelection QualitySelection => IsEnabled ? Feature.QualitySelection : null!;
    public LanguageSettingSelection LanguageSelection => IsEnabled ? Feature.LanguageSelection : null!;
    public MiningPointAvailableInfo MiningPointAvailableInfo => IsEnabled ? Feature.MiningPointAvailableInfo : null!;
    public FactoryInfo FactoryInfo => IsEnabled ? Feature.FactoryInfo : null!;

    /// <summary>
    /// With the feature off this does nothing, and the wrapped context keeps its records.
    /// </summary>
    public void Refresh()
    {
        if (IsEnabled)
            Feature.Refresh();
    }
}

public sealed class UiContextInstaller : BaseFeatureInstaller<UiContextDecorator>
{
    public override void BindGameLogic(Container container, bool isTesting)
    {
        Decorate<UiContext, UiContextDecorator>(container);
        container.BindAll<UiEventsImpl>();
    }
}
