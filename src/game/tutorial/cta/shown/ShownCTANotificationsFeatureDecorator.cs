/*
 * Puts the feature's switch in front of each call. While it is off, writes are dropped and
 * questions answer false without reaching the feature.
 */
using Quarrin.Features;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.CallToAction.Shown;

/// <summary>Switched off, nothing counts as shown and nothing is stored.</summary>
public sealed class ShownCTANotificationsFeatureDecorator(ShownCTANotificationsFeature feature, IConfigService configService)
    : BaseFeatureDecorator<ShownCTANotificationsFeature>(feature, configService),
        IShownCTANotificationsFeature
{
    public void MarkAsShown(string id)
    {
        if (IsEnabled)
            Feature.MarkAsShown(id);
    }

    public bool IsShown(string id) => IsEnabled && Feature.IsShown(id);

    /// <summary>
    /// Returns a finished task when off, so a caller can await it either way.
    /// </summary>
    public Task UnMarkAsShown(string id) => IsEnabled ? Feature.UnMarkAsShown(id) : Task.CompletedTask;

    public void MarkLocomotivesShown()
    {
        if (IsEnabled)
            Feature.MarkLocomotivesShown();
    }

    /// <summary>
    /// False while off, so a badge that asks here keeps its count.
    /// </summary>
    public bool IsLocomotivesShown() => IsEnabled && Feature.IsLocomotivesShown();
}
