/*
 * Checks the feature switch at the moment of each grant: while it is on, the call goes straight to
 * the wrapped feature and the caller awaits that feature's task. While it is off the caller gets
 * an already completed task, so awaiting code carries on without an error. The installer registers
 * this wrapper around RewardFeature in the container.
 */
using Quarrin.Features;
using Quarrin.Model;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.RewardFeature.Impl;

/// <summary>Grants nothing while the feature is switched off.</summary>
public sealed class RewardFeatureDecorator(RewardFeature feature, IConfigService configService)
    : BaseFeatureDecorator<RewardFeature>(feature, configService),
        IRewardFeature,
        IMissingResourceRewardFeature
{
    public Task GrantReward(IRewardData reward) => IsEnabled ? Feature.GrantReward(reward) : Task.CompletedTask;

    public Task GrantReward(string configId) => IsEnabled ? Feature.GrantReward(configId) : Task.CompletedTask;

    public Task GrantRewardOverLimit(IRewardData reward) => IsEnabled ? Feature.GrantRewardOverLimit(reward) : Task.CompletedTask;
}

public sealed class RewardFeatureInstaller : BaseFeatureInstaller<RewardFeatureDecorator>
{
    public override void BindGameLogic(Container container, bool isTesting) =>
        Decorate<RewardFeature, RewardFeatureDecorator>(container);
}
