/*
 * Checks how unclaimed rewards are saved, listed and claimed, using the adapter of a GameFixture.
 * Queue or a command puts rewards into the saved inventory item, Rewards lists and claims them,
 * and the results are read back from the wallet through Held and from the save through SavedIds.
 * Comparing the listed rewards with the saved ones shows which were paid, kept or hidden.
 */
using Quarrin.DataLayer.Rewards.Commands;
using Quarrin.GameLogicLayer.Adapters.Api.Rewards;
using Quarrin.GameLogicLayer.Adapters.Api.Rewards.Models;
using Quarrin.GameLogicLayer.Features.Rewards;
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Tests.Game.Rewards;

public sealed class UnclaimedRewardTests : IDisposable
{
    private readonly GameFixture _game = new();

    private IUnclaimedRewardsAdapter Rewards => _game.Get<IUnclaimedRewardsAdapter>();
    private IEnumerable<string> SavedIds =>
        _game.Inventory.Single<UnclaimedRewardItems>().UnclaimedItems.Select(item => item.RewardId);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AutomaticClaimingPaysEverythingButLootBoxesAndIgnoresTheStorageLimit()
    {
        // Balances are taken before anything is queued, so the test does not depend on what a new
        // game starts with.
        var (soft, coal) = (Held("Soft"), Held("Coal"));
        Queue("Soft", 50);
        Queue("lootbox_base_1");
        Queue("Coal", 100_000);
        Queue("BattlePassPremiumReward");
        // After the restart the list has to come from saved data.
        _game.Restart();
        Assert.Equal("icons/res_coal", Rewards.GetUnclaimedRewards().OfType<IResourceUnclaimedRewardModel>().Single().RewardIcon);

        _game.Engine.Run(Rewards.ClaimAllAutoCollectRewards());

        Assert.Equal((soft + 50, coal + 100_000), (Held("Soft"), Held("Coal")));
        Assert.Equal(["lootbox_base_1"], SavedIds);
    }

    [Fact]
    public void ASecondClaimFailsAndGrantsNothing()
    {
        var hard = Held("Hard");
        Queue("Hard", 5);
        // Copied into an array, so the second claim passes the very same models although the save
        // no longer holds them.
        IUnclaimedRewardModel[] shown = [.. Rewards.GetUnclaimedRewards()];

        _game.Engine.Run(Rewards.Claim(shown));
        var failure = Assert.Throws<InvalidOperationException>(() => _game.Engine.Run(Rewards.Claim(shown)));

        Assert.Equal($"There is no unclaimed item with id: {shown[0].Id}", failure.Message);
        Assert.Equal(hard + 5, Held("Hard"));
        _game.Engine.Errors.Clear();
    }

    [Fact]
    public void ARewardWithoutAUsableRowIsLeftOutButStaysSaved()
    {
        Queue("gone", 1);
        Queue("baltimore", 1);
        Queue("Soft", 1);

        // Neither of the first two ids can be shown as a reward. Each logs one error and is
        // skipped, while the save keeps all three in order.
        Assert.Equal(["Soft"], Rewards.GetUnclaimedRewards().Select(reward => reward.RewardId));
        Assert.Equal(2, _game.Engine.TakeErrors().Length);
        Assert.Equal(["gone", "baltimore", "Soft"], SavedIds);
    }

    [Fact]
    public void AClanEventCompensationTakesTheCargoItBuysBackNoMoreThanHeldAndPaysForIt()
    {
        // Coal goes from 10 to 7 because 3 are taken. Only 2 crates are held of the 5 asked for,
        // so the balance stops at 0 instead of going to -3.
        _game.Wallet.SetCurrency("Coal", 10);
        _game.Wallet.SetCurrency("ExpansionCrates", 2);
        var hard = Held("Hard");
        _game.Execute(
            new AddUnclaimedRewardCommand(
                new ExpansionCompensationUnclaimedRewardItem
                {
                    Id = "compensation",
                    ItemsToAdd = [new() { Id = "Hard", Amount = 7 }],
                    ItemsToRemove = [new() { Id = "Coal", Amount = 3 }, new() { Id = "ExpansionCrates", Amount = 5 }],
                }
            )
        );

        _game.Engine.Run(Rewards.Claim(Rewards.GetUnclaimedRewards()));

        Assert.Equal((hard + 7, 7, 0), (Held("Hard"), Held("Coal"), Held("ExpansionCrates")));
    }

    private BigInteger Held(string id) => _game.Wallet.GetCurrencyAmount(id);

    /// <summary>
    /// Every reward is queued with CanAutoCollect true, so the loot box that automatic claiming
    /// leaves behind is held back for what it is, not for this flag.
    /// </summary>
    private void Queue(string rewardId, int? amount = null) =>
        _game.Engine.Run(
            _game
                .Get<ICheatUnclaimedRewardsProvider>()
                .AddUnclaimedReward(new(rewardId, amount, null, "Soft", CanAutoCollect: true), "test", "test")
        );
}
