using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.Presenters.Rewards;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Tests.Game.Rewards;

public sealed class OpenLootBoxFeatureTests
{
    [Fact]
    public void HeldCoinsAreShownAsOneRewardPerKindThatOpensTheirBoxes()
    {
        using var game = new GameFixture();
        var feature = game.Get<IOpenLootBoxFeature>();
        Assert.False(feature.HasUnclaimedLootBoxRewards());

        game.Edit(context =>
        {
            context.Wallet.SetCurrency("BaseLootBoxCoin", 2);
            context.Wallet.SetCurrency("BigDetailsLootBoxCoin", 1);
        });

        Assert.True(feature.HasUnclaimedLootBoxRewards());
        var data = feature.CreateUnclaimedLootBoxRewardData();
        Assert.Equal("unclaimed", data.PackRewardId);
        Assert.Equal(
            [("LootboxRewardBase", 2), ("LootboxRewardDetailsBig", 1)],
            Assert.IsAssignableFrom<IRewardDataView>(data).RewardCountable.Select(reward => (reward.Key.Id, reward.Value))
        );
        Assert.Empty(data.Countable);

        var boxes = game.Get<IConfigService>().Get<LootBoxConfig>();
        Assert.Contains(boxes, box => box.CurrencyConfig?.Id == "BaseLootBoxCoin" && feature.HasUnclaimedLootBox(box));
        Assert.Contains(boxes, box => box.CurrencyConfig?.Id == "SupremeLootBoxCoin" && !feature.HasUnclaimedLootBox(box));
    }

    [Theory]
    [InlineData("BaseLootBoxCoin", true)]
    [InlineData("SmallDetailsLootBoxCoin", true)]
    [InlineData("baselootboxcoin", false)]
    [InlineData("Soft", false)]
    public void OnlyTheFiveCoinIdsAreCoins(string id, bool coin)
    {
        using var game = new GameFixture();
        Assert.Equal(coin, game.Get<IOpenLootBoxFeature>().IsLootBoxCoinCurrency(id));
    }
}
