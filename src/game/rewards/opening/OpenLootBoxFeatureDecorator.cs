/*
 * Puts the feature switch in front of OpenLootBoxFeature: each call checks IsEnabled again and
 * reaches the wrapped feature only while it is on. The installer registers this decorator over the
 * feature.
 */
using Quarrin.Features;
using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.Presenters.Rewards;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.OpenLootBoxFeature.Impl;

/// <summary>Holds no coins while the feature is switched off, so nothing is shown or opened for them.</summary>
public sealed class OpenLootBoxFeatureDecorator(OpenLootBoxFeature feature, IConfigService configService)
    : BaseFeatureDecorator<OpenLootBoxFeature>(feature, configService),
        IOpenLootBoxFeature
{
    public bool HasUnclaimedLootBoxRewards() => IsEnabled && Feature.HasUnclaimedLootBoxRewards();

    public bool HasUnclaimedLootBox(LootBoxConfig lootBox) => IsEnabled && Feature.HasUnclaimedLootBox(lootBox);

    public bool IsLootBoxCoinCurrency(string rewardId) => IsEnabled && Feature.IsLootBoxCoinCurrency(rewardId);

    /// <summary>
    /// Gives null while switched off. HasUnclaimedLootBoxRewards is false in that state, so ask it
    /// before using this result.
    /// </summary>
    public IRewardData CreateUnclaimedLootBoxRewardData() => IsEnabled ? Feature.CreateUnclaimedLootBoxRewardData() : null!;
}

public sealed class OpenLootBoxFeatureInstaller : BaseFeatureInstaller<OpenLootBoxFeatureDecorator>
{
    public override void BindGameLogic(Container container, bool isTesting) =>
        Decorate<OpenLootBoxFeature, OpenLootBoxFeatureDecorator>(container);
}
