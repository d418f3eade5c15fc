using Quarrin.Adapters.Profile;
using Quarrin.Ads;
using Quarrin.Data.Rewards.LootBoxes;
using Quarrin.GameLogicLayer.Adapters.Api.LootBoxes;
using Quarrin.GameLogicLayer.Adapters.GameTasks;
using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Quarrin.Model.NewToPlayer;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Tests.Game.Rewards;

public sealed class LootBoxTests
{
    private const string PaidBox = "lootbox_base_1";
    private const string AdBox = "lootbox_details_small_1";

    [Fact]
    public void ALargeSampleOfEveryBoxMatchesTheChancesThatItShows()
    {
        const int rolls = 100_000;
        using var game = new GameFixture();
        var random = new Random(7);
        var boxes = game.Config.Get<LootBoxConfig>();
        Assert.NotEmpty(boxes);

        foreach (var box in boxes)
        {
            var shown = game.Get<ILootBoxAdapter>().GetLootBoxModel(box.Id);
            var drops = Enumerable.Range(0, rolls).CountBy(_ => OpenLootBoxCommand.Roll(box, random).Id).ToDictionary();
            foreach (var item in shown.Items)
            {
                var percent = shown.Chances.Where(chance => chance.Type == item.TypeId).Sum(chance => chance.Value);
                var share = item.CanDrop
                    ? percent / 100.0 / shown.Items.Count(rival => rival.CanDrop && rival.TypeId == item.TypeId)
                    : 0;
                var tolerance = 4.5 * Math.Sqrt(rolls * share * (1 - share));
                Assert.InRange(drops.GetValueOrDefault(item.Id), rolls * share - tolerance, rolls * share + tolerance);
            }
        }
    }

    [Theory]
    [InlineData(new[] { 50f, 25, 25 }, 0.4999, "0")]
    [InlineData(new[] { 50f, 25, 25 }, 0.5, "1")]
    [InlineData(new[] { 0f, 10, 0 }, 0, "1")]
    [InlineData(new[] { 0.1f, 0.2f, 0 }, 0.999999999999, "1")]
    public void ADrawOnABoundaryOrPastTheEndFindsALineWithWeight(float[] weights, double draw, string line) =>
        Assert.Equal(
            line,
            OpenLootBoxCommand.RollRarity(
                [.. weights.Select((weight, index) => new ChanceData($"{index}", weight, default))],
                draw
            )
        );

    [Fact]
    public void APaidBoxTakesItsPriceGrantsANewLocomotiveAndSaves()
    {
        var (save, tasks) = (Inert.Create<ISaveProfileUseCase>(), Inert.Create<IGameTaskAction>());
        using var game = new GameFixture(bind: container =>
        {
            container.Replace(save);
            container.Replace(tasks);
        });
        var boxes = game.Get<ILootBoxAdapter>();
        var price = boxes.GetLootBoxModel(PaidBox).PaymentValue;
        var owned = game.Inventory.Get<Locomotive>().ToArray();
        game.Edit(context => context.Wallet.SetCurrency("Keys", 2 * price - 1));

        Assert.True(game.Engine.Run(boxes.TryPurchaseLootBox(PaidBox)));
        Assert.False(game.Engine.Run(boxes.TryPurchaseLootBox(PaidBox)));
        game.Engine.Run(boxes.OpenLootBox(PaidBox));

        var won = Assert.Single(game.Inventory.Get<Locomotive>().Except(owned));
        Assert.Equal(price - 1, game.Wallet.GetCurrencyAmount("Keys"));
        Assert.Equal((boxes.GetLastGrantedLootBoxItem().RewardId, won.BaseCapacity), (won.LocomotiveConfigId, won.Capacity));
        Assert.Contains(won.Id, game.Inventory.Single<NewItemsToPlayer>().Items);
        Assert.Equal(["OpenLootBoxLocomotive", "HandleGrantNewLocomotive"], Inert.CallsTo(tasks).Select(call => call.Name));
        Assert.Single(Inert.CallsTo(save));
    }

    [Fact]
    public void AnAdBoxIsFreeOnceThenCostsAnAdAndThenWaitsForItsRefresh()
    {
        var ads = new ScriptedAds();
        using var game = new GameFixture(bind: container => container.Replace<IAdsService>(ads));
        var boxes = game.Get<ILootBoxAdapter>();
        bool Buy() => game.Engine.Run(boxes.TryPurchaseLootBox(AdBox));

        Assert.True(Buy());
        Assert.Empty(ads.Played);

        ads.IsWatched = false;
        Assert.False(Buy());
        ads.IsWatched = true;
        Assert.True(Buy());
        Assert.False(Buy());

        var box = boxes.GetLootBoxModel(AdBox);
        Assert.Equal(2, ads.Played.Count);
        Assert.True(box.AdsTimerSecondsLeft > 0);
        Assert.Equal(box.RefreshTimerSecondsLeft, box.AdsTimerSecondsLeft);
    }
}
