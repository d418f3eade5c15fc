using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model;
using Quarrin.Model.Builders;
using Quarrin.Model.Configs;
using Quarrin.Presenters.Rewards;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.OpenLootBoxFeature.Impl;

/// <summary>
/// A won box waits in the wallet as one coin of its kind; this tells whether any are held and shows them as rewards whose
/// claim opens a box each.
/// </summary>
public sealed class OpenLootBoxFeature(IGlimraQuarrin quarrin, IConfigService configService) : IOpenLootBoxFeature
{
    private const string UnclaimedPackId = "unclaimed";

    /// <summary>Coin currency and the reward row that shows it, in the order in which they are asked and shown.</summary>
    private static readonly (string Coin, string Reward)[] Coins =
    [
        ("BaseLootBoxCoin", "LootboxRewardBase"),
        ("SupremeLootBoxCoin", "LootboxRewardSupreme"),
        ("PremiumLootBoxCoin", "LootboxRewardPremium"),
        ("SmallDetailsLootBoxCoin", "LootboxRewardDetailsSmall"),
        ("BigDetailsLootBoxCoin", "LootboxRewardDetailsBig"),
    ];

    public int BaseLootBoxCoins => Count(Coins[0].Coin);
    public int SupremeLootBoxCoins => Count(Coins[1].Coin);
    public int PremiumLootBoxCoins => Count(Coins[2].Coin);
    public int SmallDetailsLootBoxCoins => Count(Coins[3].Coin);
    public int BigDetailsLootBoxCoins => Count(Coins[4].Coin);

    public bool HasUnclaimedLootBoxRewards() => Coins.Any(coin => Count(coin.Coin) > 0);

    public bool HasUnclaimedLootBox(LootBoxConfig lootBox) => lootBox.CurrencyConfig is { } coin && Count(coin.Id) > 0;

    public bool IsLootBoxCoinCurrency(string rewardId) =>
        Array.Exists(Coins, coin => string.Equals(coin.Coin, rewardId, StringComparison.Ordinal));

    /// <summary>Display rewards only: the coins are already in the wallet, so granting this changes nothing.</summary>
    public IRewardData CreateUnclaimedLootBoxRewardData()
    {
        var builder = RewardDataBuilder.Init();
        foreach (var (coin, reward) in Coins)
            if (configService.Get<RewardConfig>(reward) is { } row)
                builder.AddReward(row, Count(coin));
        return builder.Build(UnclaimedPackId);
    }

    private int Count(string coinId) => quarrin.Countables.FindCountable(coinId)?.Count ?? 0;
}
