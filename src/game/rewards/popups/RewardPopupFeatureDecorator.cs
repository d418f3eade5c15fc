/*
 * Guards the popup feature with its switch, which is read again on each call. Calls made while it
 * is off are dropped, not kept for later, so rewards added then do not appear once it is turned
 * on. The installer binds the decorator over the feature.
 */
using Quarrin.Features;
using Quarrin.Model;
using Quarrin.Presenters.Rewards;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.RewardPopupFeature.Impl;

/// <summary>While the feature is off, nothing is queued and showing completes at once.</summary>
public sealed class RewardPopupFeatureDecorator(RewardPopupFeature feature, IConfigService configService)
    : BaseFeatureDecorator<RewardPopupFeature>(feature, configService),
        IRewardPopupFeature
{
    public void AddRewardToShow(IRewardData data)
    {
        if (IsEnabled)
            Feature.AddRewardToShow(data);
    }

    public void AddRewardToShow(string configId)
    {
        if (IsEnabled)
            Feature.AddRewardToShow(configId);
    }

    public void AddTemporaryToShow(ITemporaryRewardData data)
    {
        if (IsEnabled)
            Feature.AddTemporaryToShow(data);
    }

    public void SortRewards()
    {
        if (IsEnabled)
            Feature.SortRewards();
    }

    /// <summary>
    /// The completed task lets awaiting callers carry on, with no popup shown and the view state
    /// untouched.
    /// </summary>
    public Task ShowReward() => IsEnabled ? Feature.ShowReward() : Task.CompletedTask;
}

public sealed class RewardPopupFeatureInstaller : BaseFeatureInstaller<RewardPopupFeatureDecorator>
{
    public override void BindGameLogic(Container container, bool isTesting) =>
        Decorate<RewardPopupFeature, RewardPopupFeatureDecorator>(container);
}
