/*
 * Drives a smelting plant through the running game's windows and checks the wallet, the output
 * slots and the queue after each step. A journey starts with StartOnTheMap, then gets its plant
 * either from BuildSmeltingPlant, which uses commands, or by building it on the station's lot with
 * the pointer. The journeys share one recipe: 15 ore and 10 coal become a pack of 20 iron in 40
 * seconds. A pack moves from the queue to the making, then to an output slot, and reaches the
 * wallet when it is collected. At the first level there are two queue places and three output
 * slots, and most of the expected counts follow from these numbers.
 */
using System.Globalization;
using Quarrin.Adapters.Production;
using Quarrin.Ads;
using Quarrin.DataLayer.Glimra;
using Quarrin.DataLayer.Station;
using Quarrin.Factories.Controllers;
using Quarrin.Model.Items;
using Quarrin.RewardFeature;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;
using Tolvek.Core.Timers;

namespace Quarrin.Tests.Journeys;

/// <summary>A built smelting plant, opened on the station: a product is requested, finished for gems and collected.</summary>
public sealed class FactoryJourneys
{
    /// <summary>
    /// The whole path by pointer, from the station to iron in the storage. Exact amounts are
    /// checked for ore and iron, while for the gems it is enough that some were spent.
    /// </summary>
    [Journey]
    public void AProductIsRequestedFinishedForGemsAndCollected(Driver game)
    {
        StartOnTheMap(game);
        BuildSmeltingPlant(game);

        game.Click("Station");
        game.Wait("station_sector_2 > Root > smelting_plant_building");
        game.Wait(TimeSpan.FromSeconds(2));
        game.Click("station_sector_2 > Root > smelting_plant_building");
        game.Wait("FactoryWindow");
        game.Picture("factory-idle");

        game.Click("MakeProduct");
        game.Wait("FactorySelectResPopup");
        game.Picture("factory-recipes");
        game.Click("RecipeCard > Make");
        game.WaitGone("FactorySelectResPopup");
        var wallet = game.Resolve<IWallet>();
        // BuildSmeltingPlant gave 100 ore and one recipe takes 15 as soon as it is started, so 85
        // are left while the product is still in the making.
        Assert.Equal(85, (int)wallet.GetCurrencyAmount("IronOre"));
        game.Wait("FinishNow");
        game.Picture("factory-making");

        // Read before the purchase, so that the later comparison covers the price of finishing and
        // nothing that was spent earlier.
        var gems = wallet.GetCurrencyAmount("Hard");
        game.Click("FinishNow");
        game.Wait("HardConfirmationPurchasePopup");
        game.Click("HardConfirmationPurchasePopup > popup_spend");
        game.Wait("OutputSlot > Collect");
        game.Picture("factory-ready");
        Assert.True(wallet.GetCurrencyAmount("Hard") < gems);

        game.Click("OutputSlot > Collect");
        // The iron is paid after the click, so the wallet is polled rather than read once. One
        // pack is 20 iron.
        game.WaitUntil(() => wallet.GetCurrencyAmount("Iron") == 20, null, "the iron in the storage");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Picture("factory-collected");
    }

    /// <summary>
    /// One plant is taken through a full queue, a price whose product ends under it, a cancel and
    /// two upgrades. The steps build on each other: the ore counts run on from 100, and the slot
    /// count relies on exactly one product having ended.
    /// </summary>
    [Journey]
    public void AConfirmationEndsWithItsProductionAQueuedProductIsCancelledAndTheTopLevelOffersNoUpgrade(Driver game)
    {
        StartOnTheMap(game);
        BuildSmeltingPlant(game);
        game.Run(
            game.Resolve<Quarrin.ViewLayer.PresentersLayer.FactoryPresenter.IFactoryPresenter>().OpenFactory("SmeltingPlant")
        );
        game.Wait("FactoryWindow");
        // Three rounds are what the first level holds: one product goes into the making and two
        // into the queue.
        for (var i = 0; i < 3; i++)
        {
            game.Click("MakeProduct");
            game.Wait("FactorySelectResPopup");
            game.Click("RecipeCard > Make");
            game.WaitGone("FactorySelectResPopup");
        }
        var wallet = game.Resolve<IWallet>();
        // Waiting products have paid too: 100 - 3 × 15 = 55.
        Assert.Equal(55, (int)wallet.GetCurrencyAmount("IronOre"));
        // One in the making and two waiting fill the first level's queue: the button says so rather than doing nothing.
        game.Wait("The queue is full");
        Assert.False(game.CanClick("MakeProduct"), "Make can be pressed with a full queue.");

        // The next product makes the same resource: the confirmation of the first must not pay for it.
        // The first product ends by another way while its price, which has time left, is still shown.
        game.Wait("FinishNow");
        game.Click("FinishNow");
        game.Wait("HardConfirmationPurchasePopup");
        // Forty seconds is the recipe's full time, so the first product ends however much of it
        // has already passed.
        game.Run(game.Resolve<IBoostProcessMiniController>().BoostProcess("SmeltingPlant", 40, "test"));
        // Taken after the boost and before the popup closes, so the equality below is about the
        // confirmation alone.
        var gems = wallet.GetCurrencyAmount("Hard");
        game.WaitGone("HardConfirmationPurchasePopup");
        Assert.Equal(gems, wallet.GetCurrencyAmount("Hard"));
        // One pack in the output shows that the confirmation did not finish the second product,
        // which has moved into the making by now. The third is left in the queue for the cancel
        // below.
        Assert.Single(game.Resolve<IInventory>().Require<Factory>("SmeltingPlant").ProductionSlots);
        game.Picture("factory-queue");

        game.Click("QueueSlot > Cancel");
        game.Wait("FactoryConfirmationPopup");
        game.Picture("factory-cancel");
        game.Click("CancelProduct");
        game.WaitGone("FactoryConfirmationPopup");
        // The cancelled product gives back its 15 ore: 55 + 15 = 70.
        game.WaitUntil(() => wallet.GetCurrencyAmount("IronOre") == 70, null, "the ore back in the storage");

        // Below the player level that the next level asks for, the popup says so and offers no purchase, though the coins are there.
        game.Run(game.Resolve<ICommandsProcessor>().Execute(new AddCurrencyCommand("Soft", 5000)));
        game.Click("UpgradeFactory");
        game.Wait("FactoryUpgradePopup > Needs level 6");
        Assert.False(game.CanClick("FactoryUpgradePopup > Upgrade"));
        Assert.False(game.CanClick("FactoryUpgradePopup > UpgradeShort"));
        game.Press(Tolvek.Engine.Ui.Key.Escape);
        game.WaitGone("FactoryUpgradePopup");

        // The level is raised above the 6 that the popup asked for. The 5000 coins added earlier
        // pay for the upgrades in the loop.
        wallet.SetCurrency("Level", 11);
        // Starts at 2 because the plant is built at level 1; each round expects the popup for
        // going from level - 1 to level. In the first round the texts are Level 1, Level 2, Queue
        // 2 to 3 and Ready 3 to 4, after the popup's first text, which is skipped.
        for (var level = 2; level <= 3; level++)
        {
            game.Click("UpgradeFactory");
            game.Wait("FactoryUpgradePopup");
            game.Picture("factory-upgrade");
            // The popup says what the level brings: the second adds steel, the third copper, each one more place.
            Assert.Equal(
                [
                    $"Level {level - 1}",
                    $"Level {level}",
                    "Queue",
                    $"{level}",
                    $"{level + 1}",
                    "Ready",
                    $"{level + 1}",
                    $"{level + 2}",
                ],
                game.Texts("FactoryUpgradePopup").Skip(1).Take(8)
            );
            game.Expect("FactoryUpgradePopup > NewProducts");
            game.ExpectNo("FactoryUpgradePopup > Needs level*");
            game.Click("FactoryUpgradePopup > Upgrade");
            game.WaitGone("FactoryUpgradePopup");
            var expected = $"SmeltingPlant_{level}";
            // The popup closing is not taken as proof of the upgrade. The next round expects texts
            // that begin at the new level, so the factory's config must have changed to
            // SmeltingPlant_2 before it starts.
            game.WaitUntil(
                () => game.Resolve<IInventory>().Require<Factory>("SmeltingPlant").ConfigId == expected,
                null,
                expected
            );
        }
        // After level 3 the upgrade button goes away and a label stands in its place.
        game.WaitGone("UpgradeFactory");
        game.Expect("Top level");
        game.Picture("factory-top");
    }

    /// <summary>
    /// Covers the two shortages around a product: too few inputs before it starts and too little
    /// room when it is collected. The pack has to stay in its output slot until the storage has
    /// grown.
    /// </summary>
    [Journey]
    public void MissingInputsAreBoughtForGemsAndAPackThatDoesNotFitWaitsForTheStorageToGrow(Driver game)
    {
        StartOnTheMap(game);
        BuildSmeltingPlant(game);
        var wallet = game.Resolve<IWallet>();
        // The recipe needs 15 ore and 10 coal, so 10 of each are lacking. Setting the amounts
        // after the plant is built overrides the 100 of each that came with it.
        wallet.SetCurrency("IronOre", 5);
        wallet.SetCurrency("Coal", 0);
        game.Run(
            game.Resolve<Quarrin.ViewLayer.PresentersLayer.FactoryPresenter.IFactoryPresenter>().OpenFactory("SmeltingPlant")
        );
        game.Click("MakeProduct");
        game.Click("RecipeCard > BuyInputs");
        game.Wait("PurchaseResourcePopup");
        game.Picture("factory-buy-inputs");
        var gems = wallet.GetCurrencyAmount("Hard");
        game.Click("PurchaseResourcePopup > popup_buy");
        var plant = game.Resolve<IInventory>().Require<Factory>("SmeltingPlant");
        game.WaitUntil(() => plant.ProcessId == "Iron", null, "the bought product in the making");
        Assert.True(wallet.GetCurrencyAmount("Hard") < gems);
        // Both at zero means that just the shortfall was bought: 5 + 10 ore and 0 + 10 coal went
        // straight into the product.
        Assert.Equal((0, 0), ((int)wallet.GetCurrencyAmount("IronOre"), (int)wallet.GetCurrencyAmount("Coal")));

        // One second more than the recipe's 40, so the pack is ready.
        game.Skip(TimeSpan.FromSeconds(41));
        // A new player's storage holds 400, so 390 coal leaves 10 places at most and a pack of 20
        // cannot go in.
        wallet.SetCurrency("Coal", 390);
        game.Click("OutputSlot > StorageFull");
        game.Wait("StorageIsFullPopup");
        // The refused collect must leave the pack where it was, or the player would lose it.
        Assert.Single(plant.ProductionSlots);
        game.Click("StorageIsFullPopup > popup_expand");
        game.WaitUntil(() => wallet.GetCurrencyAmount("Iron") == 20, null, "the pack in the grown storage");
        Assert.Empty(plant.ProductionSlots);
    }

    /// <summary>
    /// Ten minutes away are far more than the 3 × 40 seconds that the queue needs, so three packs
    /// wait at the return and fill the output. The second half finishes a product by an ad and then
    /// meets the pause that the ad starts.
    /// </summary>
    [Journey]
    public void AQueueLeftWhileTheGameIsClosedWaitsAsPacksAndAnAdFinishesTheNext(Driver game)
    {
        StartOnTheMap(game);
        BuildSmeltingPlant(game);
        OpenPlant(game);
        for (var i = 0; i < 3; i++)
        {
            game.Click("MakeProduct");
            game.Click("RecipeCard > Make");
            game.WaitGone("FactorySelectResPopup");
        }

        game.Restart(away: TimeSpan.FromMinutes(10));
        game.Wait("Station", TimeSpan.FromSeconds(60));
        var plant = game.Resolve<IInventory>().Require<Factory>("SmeltingPlant");
        Assert.Equal(3, plant.ProductionSlots.Count);
        OpenPlant(game);
        game.Wait("OutputSlot > Collect");
        game.Picture("factory-after-restart");
        game.Click("OutputSlot > Collect");
        // The collect also makes room: with three output slots taken, the product that the ad
        // finishes would have nowhere to go.
        game.WaitUntil(() => plant.ProductionSlots.Count == 2, null, "a pack collected");

        game.Click("MakeProduct");
        game.Click("RecipeCard > Make");
        game.WaitGone("FactorySelectResPopup");
        var ads = game.Resolve<IAdsService>();
        // The ad loads on its own time, and the boost button is pressed once there is one to show.
        game.WaitUntil(() => ads.IsRewardedLoaded, TimeSpan.FromSeconds(20), "a test ad to be loaded");
        game.Click("BoostByAd");
        game.Wait("TestAdScreen");
        game.WaitGone("TestAdScreen", TimeSpan.FromSeconds(60));
        game.WaitUntil(() => plant.ProductionSlots.Count == 3, null, "the product finished by the ad");
        // This timer is the pause between ads, which the end of the journey expects to see in the
        // window.
        Assert.True(game.Resolve<ITimerService>().HasTimer("FactoryAdsLock"));

        // The next product shows the ad's pause in place of the button that the factory would refuse.
        game.Wait(TimeSpan.FromSeconds(1.5));
        // The ad's product filled the third slot again, so a pack is collected before the next
        // product is started.
        game.Click("OutputSlot > Collect");
        game.WaitUntil(() => plant.ProductionSlots.Count == 2, null, "room in the output");
        game.Click("MakeProduct");
        game.Click("RecipeCard > Make");
        game.Wait("AdPause");
        game.ExpectNo("BoostByAd");
        game.Picture("factory-ad-pause");
    }

    /// <summary>
    /// The journey that also builds the plant by pointer, so it gives the player the level, coins
    /// and inputs itself instead of calling BuildSmeltingPlant. Production runs in real time here,
    /// without skipping.
    /// </summary>
    [Journey]
    public void ABuiltFactoryMakesTwoPacksCollectedInItsWindowAndFromItsIconAndACancelReturnsTheInputs(Driver game)
    {
        StartOnTheMap(game);
        var wallet = game.Resolve<IWallet>();
        // The level is written straight into the wallet, so the storage is told of the change by a
        // call of its own. BuildSmeltingPlant does the same.
        wallet.SetCurrency("Level", 4);
        game.Resolve<Storage>().OnPlayerLevelChanged();
        var commands = game.Resolve<ICommandsProcessor>();
        game.Run(commands.Execute(new AddCurrencyCommand("Soft", 900)));
        game.Run(commands.Execute(new AddCurrencyCommand("IronOre", 100)));
        game.Run(commands.Execute(new AddCurrencyCommand("Coal", 100)));

        game.Click("Station");
        game.Wait(TimeSpan.FromSeconds(2));
        game.Click("station_sector_2 > Lot");
        game.Click("Factories > Open");
        game.Click("Smelting plant > Build");
        game.WaitGone("Smelting plant");
        game.Wait("station_sector_2 > Root > smelting_plant_building");
        game.Wait(TimeSpan.FromSeconds(2));
        game.Click("station_sector_2 > Root > smelting_plant_building");
        game.Wait("FactoryWindow");

        // One recipe starts and a second waits in the queue; each takes its inputs at once.
        var (ore, coal) = Inputs(wallet);
        for (var made = 1; made <= 2; made++)
        {
            game.Click("MakeProduct");
            game.Click("RecipeCard > Make");
            game.WaitGone("FactorySelectResPopup");
            // The second product waits but has paid as well: 15 ore and 10 coal are gone after the
            // first round, 30 and 20 after the second.
            Assert.Equal((ore - 15 * made, coal - 10 * made), Inputs(wallet));
        }
        game.Wait("QueueSlot");
        var left = game.Texts("TimeLeft");
        game.Wait(TimeSpan.FromSeconds(3));
        // A changed text after three seconds shows that the countdown runs in the open window.
        Assert.NotEqual(left, game.Texts("TimeLeft"));

        game.Wait("OutputSlot > Collect", TimeSpan.FromSeconds(45));
        game.Click("OutputSlot > Collect");
        game.WaitUntil(() => wallet.GetCurrencyAmount("Iron") == 20, null, "the first pack in the storage");

        // The second pack is taken from over the building, with the window closed.
        game.Press(Key.Escape);
        game.WaitGone("FactoryWindow");
        game.Wait("Pack", TimeSpan.FromSeconds(45));
        // Read before the tap, because the counter is expected to end at this total plus the 20 of
        // the pack.
        var stored = game.Resolve<IStorageAdapter>().TotalCount;
        game.Click("Pack");
        game.WaitUntil(() => wallet.GetCurrencyAmount("Iron") == 40, null, "the second pack in the storage");
        // It flies into the storage button, whose count shows and counts the pack in, as a station gift's does.
        List<int> counts = [];
        // The condition does more than test: each poll in which the count is visible adds it to
        // the list. The wait ends once the latest sample is the old total plus 20, and the samples
        // are then judged below.
        game.WaitUntil(
            () =>
            {
                // The text reads as stored / capacity, so the part before the slash is parsed:
                // "120 / 400" gives 120. Group separators are accepted in the current culture's
                // form.
                if (game.Sees("StorageCount") && game.Texts("StorageCount") is [var text])
                    counts.Add(int.Parse(text.Split('/')[0].Trim(), NumberStyles.AllowThousands, CultureInfo.CurrentCulture));
                return counts is [.., var last] && last == stored + 20;
            },
            TimeSpan.FromSeconds(5),
            "the storage's count to count the pack in"
        );
        // At least one sample below the final total shows that the counter was seen before the
        // pack was counted in.
        Assert.Contains(counts, count => count < stored + 20);
        // Sorting must leave the samples as they are, so the counter may pause on a value but not
        // drop back.
        Assert.True(counts.SequenceEqual(counts.Order()), string.Join(" ", counts));
        game.WaitGone("Pack");

        // A queued recipe that is cancelled gives its inputs back.
        game.Click("station_sector_2 > Root > smelting_plant_building");
        game.Wait("FactoryWindow");
        for (var i = 0; i < 2; i++)
        {
            game.Click("MakeProduct");
            game.Click("RecipeCard > Make");
            game.WaitGone("FactorySelectResPopup");
        }
        // Four products have been started since the baseline: 4 × 15 = 60 ore and 4 × 10 = 40
        // coal. The cancel below brings this back to three, 45 and 30.
        Assert.Equal((ore - 60, coal - 40), Inputs(wallet));
        game.Click("QueueSlot > Cancel");
        game.Click("CancelProduct");
        game.WaitGone("FactoryConfirmationPopup");
        game.WaitUntil(() => Inputs(wallet) == (ore - 45, coal - 30), null, "the inputs back in the storage");
    }

    /// <summary>
    /// Both inputs as one tuple, so that a single comparison covers the pair.
    /// </summary>
    private static (int Ore, int Coal) Inputs(IWallet wallet) =>
        ((int)wallet.GetCurrencyAmount("IronOre"), (int)wallet.GetCurrencyAmount("Coal"));

    /// <summary>
    /// A long absence must not make more packs than the output can hold. The journey first takes
    /// one slot, then leaves with three products queued, and afterwards follows the one that had no
    /// room.
    /// </summary>
    [Journey]
    public void PacksMadeWhileTheGameIsClosedFillOnlyTheFreeOutputSlotsAndTheRestFollowsEachCollect(Driver game)
    {
        StartOnTheMap(game);
        BuildSmeltingPlant(game);
        OpenPlant(game);
        QueueIron(game, 1);
        game.Skip(TimeSpan.FromSeconds(41));
        var plant = game.Resolve<IInventory>().Require<Factory>("SmeltingPlant");
        game.WaitUntil(() => plant.ProductionSlots.Count == 1, null, "a pack in the output");

        // Of three output slots one is taken, so of three queued packs two fit and one waits for room, even a year later.
        QueueIron(game, 3);
        game.Restart(away: TimeSpan.FromDays(365));
        // The battle pass, begun as the lessons passed, has long ended. Its task for the plant, which stands on the station, is
        // done at this start, and the end claims it: the level that its points reach pays its reward.
        PassLine.CloseTheEnd(game);
        game.WaitUntil(
            () => game.CanClick("Orders") || game.CanClick("reward_countable_single > Collect"),
            TimeSpan.FromSeconds(90),
            "the HUD or the end's reward"
        );
        // The number of reward windows is not fixed, so they are collected while one can be
        // clicked. Four rounds is the limit, which keeps a window that does not close from looping
        // for ever.
        for (var i = 0; i < 4 && game.CanClick("reward_countable_single > Collect"); i++)
        {
            game.Click("reward_countable_single > Collect");
            game.Wait(TimeSpan.FromSeconds(1));
        }
        game.WaitUntil(() => game.CanClick("Orders"), TimeSpan.FromSeconds(90), "the HUD");
        // Looked up again, so that the counts come from the game that was started after the
        // absence.
        plant = game.Resolve<IInventory>().Require<Factory>("SmeltingPlant");
        // One pack was there and two of the three fitted, which gives three in the output and one
        // still to be made.
        Assert.Equal((3, 1), (plant.ProductionSlots.Count, Waiting(plant)));
        OpenPlant(game);
        game.Picture("factory-output-full");

        // A collect makes room, and the waiting pack starts over with its full time.
        var iron = game.Resolve<IWallet>().GetCurrencyAmount("Iron");
        game.Click("OutputSlot > Collect");
        game.WaitUntil(() => plant.ProductionSlots.Count == 2, null, "a pack collected");
        Assert.Equal(iron + 20, game.Resolve<IWallet>().GetCurrencyAmount("Iron"));
        // The timer goes by the product's id, and its presence shows that the waiting pack is in
        // the making again.
        Assert.True(game.Resolve<ITimerService>().HasTimer("Iron"));
        game.Wait("40 s");
        game.Skip(TimeSpan.FromSeconds(41));
        game.WaitUntil(() => Waiting(plant) == 0, null, "the waiting pack to be made");
        // Two packs were left after the collect and the waiting one joins them.
        Assert.Equal(3, plant.ProductionSlots.Count);
    }

    /// <summary>
    /// Finishing the first product puts the second into the making with a price of its own. Each
    /// costs one gem, so a double charge, or a second pack finished for nothing, would break the
    /// running balance.
    /// </summary>
    [Journey]
    public void TwoPacksFinishedOneAfterTheOtherEachCostTheirPrice(Driver game)
    {
        StartOnTheMap(game);
        BuildSmeltingPlant(game);
        OpenPlant(game);
        QueueIron(game, 2);
        var wallet = game.Resolve<IWallet>();
        var plant = game.Resolve<IInventory>().Require<Factory>("SmeltingPlant");
        var gems = wallet.GetCurrencyAmount("Hard");
        for (var pack = 1; pack <= 2; pack++)
        {
            game.Wait("FinishNow");
            game.Click("FinishNow");
            game.Wait("HardConfirmationPurchasePopup");
            game.Click("HardConfirmationPurchasePopup > popup_spend");
            game.WaitGone("HardConfirmationPurchasePopup");
            // The pack count is awaited before the gems are read, so the balance belongs to a
            // completed purchase.
            game.WaitUntil(() => plant.ProductionSlots.Count == pack, null, "the pack finished");
            Assert.Equal(gems - pack, wallet.GetCurrencyAmount("Hard"));
        }
    }

    /// <summary>
    /// Packs still to be made: the queue plus the one in the making, if there is one. Three fresh
    /// products give 2 + 1 = 3, and zero means that the plant is idle.
    /// </summary>
    private static int Waiting(Factory plant) => plant.QueueSlots.Count + (plant.ProcessId is null ? 0 : 1);

    /// <summary>
    /// Needs the factory window open, a free queue place for each pack and 15 ore and 10 coal
    /// apiece. Waiting for the popup to go keeps the next round from clicking while it still covers
    /// the window.
    /// </summary>
    private static void QueueIron(Driver game, int packs)
    {
        for (var i = 0; i < packs; i++)
        {
            game.Click("MakeProduct");
            game.Click("RecipeCard > Make");
            game.WaitGone("FactorySelectResPopup");
        }
    }

    /// <summary>
    /// Opens the window through its presenter from wherever the player is, without the walk through
    /// the station. The plant must have been built.
    /// </summary>
    private static void OpenPlant(Driver game)
    {
        game.Run(
            game.Resolve<Quarrin.ViewLayer.PresentersLayer.FactoryPresenter.IFactoryPresenter>().OpenFactory("SmeltingPlant")
        );
        game.Wait("FactoryWindow");
    }

    /// <summary>A new player's start ends on the map once the intro has been read and Baltimore's opening has played.</summary>
    internal static void StartOnTheMap(Driver game)
    {
        game.Start();
        // Both conditions are needed: the orders button has to take clicks, and the opening's
        // Faster button has to be gone.
        game.WaitUntil(() => game.CanClick("Orders") && !game.Sees("Faster"), TimeSpan.FromSeconds(90), "the HUD");
    }

    /// <summary>
    /// Builds by command, without coins or the pointer, and needs a started game. The 100 ore are
    /// enough for six products (90), and the 50 gems pay for purchases in the journeys.
    /// </summary>
    internal static void BuildSmeltingPlant(Driver game)
    {
        var wallet = game.Resolve<IWallet>();
        wallet.SetCurrency("Level", 4);
        game.Resolve<Storage>().OnPlayerLevelChanged();
        var commands = game.Resolve<ICommandsProcessor>();
        game.Run(commands.Execute(new AddCurrencyCommand("IronOre", 100)));
        game.Run(commands.Execute(new AddCurrencyCommand("Coal", 100)));
        game.Run(commands.Execute(new AddCurrencyCommand("Hard", 50)));
        game.Run(commands.Execute(new CreateBuildingCommand("station_sector_2", "smelting_plant_building")));
        // Stops here if the building was not made, rather than later at a window that does not
        // open.
        Assert.Contains(game.Resolve<IInventory>().Get<StationBuilding>(), building => building.SectorId == "station_sector_2");
    }
}
