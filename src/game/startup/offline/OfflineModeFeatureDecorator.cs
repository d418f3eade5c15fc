/*
 * Lets calls reach OfflineModeFeature only while IsEnabled holds. Otherwise the notice methods
 * return a completed task, so an awaiting caller goes on at once.
 */
using Quarrin.Features;
using Quarrin.ViewLayer.PresentersLayer.OfflineMode;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.OfflineModeFeature.Impl;

public sealed class OfflineModeFeatureDecorator(OfflineModeFeature feature, IConfigService configService)
    : BaseFeatureDecorator<OfflineModeFeature>(feature, configService),
        IOfflineModeFeature
{
    public Task StartOfflineNotification() => IsEnabled ? Feature.StartOfflineNotification() : Task.CompletedTask;

    public Task ShowOfflineNotificationIfNeeded() => IsEnabled ? Feature.ShowOfflineNotificationIfNeeded() : Task.CompletedTask;

    /// <summary>
    /// A request made while the feature is off is not remembered.
    /// </summary>
    public void SetDisplayStatus(bool needShow)
    {
        if (IsEnabled)
            Feature.SetDisplayStatus(needShow);
    }
}
