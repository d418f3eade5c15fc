/*
 * Runs a smelting plant through its windows and checks each step against the wallet and the
 * factory's own slots. Each journey first calls StartOnTheMap and then BuildSmeltingPlant, which
 * stocks 100 ore and 100 coal and places the building, so the amounts expected later count from
 * there. One product takes 15 ore when it is requested and yields a pack of 20 iron, which waits
 * in an output slot until it is collected. The first journey reaches the plant through the
 * station, and the others open it through its presenter.
 */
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
    /// Follows one product from request to storage, and is the journey that clicks the building
    /// itself, so it also covers the way from the map through the station to the factory window.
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
        game.Shot("factory-idle.png");

        game.Click("MakeProduct");
        game.Wait("FactorySelectResPopup");
        game.Shot("factory-recipes.png");
        game.Click("RecipeCard > Make");
        game.WaitGone("FactorySelectResPopup");
        var wallet = game.Resolve<IWallet>();
        // The ore is paid at the request, not at the collecting: 100 - 15 = 85 while the product
        // is still in the making.
        Assert.Equal(85, (int)wallet.GetCurrencyAmount("IronOre"));
        game.Wait("FinishNow");
        game.Shot("factory-making.png");

        var gems = wallet.GetCurrencyAmount("Hard");
        game.Click("FinishNow");
        game.Wait("HardConfirmationPurchasePopup");
        game.Click("HardConfirmationPurchasePopup > popup_spend");
        game.Wait("OutputSlot > Collect");
        game.Shot("factory-ready.png");
        // Only a drop in gems is asked for, so the journey does not depend on the exact price of
        // finishing.
        Assert.True(wallet.GetCurrencyAmount("Hard") < gems);

        game.Click("OutputSlot > Collect");
        game.WaitUntil(() => wallet.GetCurrencyAmount("Iron") == 20, null, "the iron in the storage");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Shot("factory-collected.png");
    }

    [Journey]
    public void AConfirmationEndsWithItsProductionAQueuedProductIsCancelledAndTheTopLevelOffersNoUpgrade(Driver game)
    {
        StartOnTheMap(game);
        BuildSmeltingPlant(game);
        game.Run(
            game.Resolve<Quarrin.ViewLayer.PresentersLayer.FactoryPresenter.IFactoryPresenter>().OpenFactory("SmeltingPlant")
        );
        game.Wait("FactoryWindow");
        // Three requests in a row put one product in the making and leave two in the queue. Queued
        // products pay at once too, so the ore stands at 100 - 3 × 15 = 55.
        for (var i = 0; i < 3; i++)
        {
            game.Click("MakeProduct");
            game.Wait("FactorySelectResPopup");
            game.Click("RecipeCard > Make");
            game.WaitGone("FactorySelectResPopup");
        }
        var wallet = game.Resolve<IWallet>();
        Assert.Equal(55, (int)wallet.GetCurrencyAmount("IronOre"));

        // The next product makes the same resource: the confirmation of the first must not pay for it.
        // The first product ends by another way while its price, which has time left, is still shown.
        game.Wait("FinishNow");
        game.Click("FinishNow");
        game.Wait("HardConfirmationPurchasePopup");
        game.Run(game.Resolve<IBoostProcessMiniController>().BoostProcess("SmeltingPlant", 40, "test"));
        // The gems are read after the boost and before the popup goes. The popup has to close
        // without a click, and an unchanged balance shows that nobody paid for the product that
        // had already ended.
        var gems = wallet.GetCurrencyAmount("Hard");
        game.WaitGone("HardConfirmationPurchasePopup");
        Assert.Equal(gems, wallet.GetCurrencyAmount("Hard"));
        // Exactly one pack lies in the output, the boosted one: the second product is still in the
        // making and has not been finished along with it.
        Assert.Single(game.Resolve<IInventory>().Require<Factory>("SmeltingPlant").ProductionSlots);
        game.Shot("factory-queue.png");

        game.Click("QueueSlot > Cancel");
        game.Wait("FactoryConfirmationPopup");
        game.Shot("factory-cancel.png");
        game.Click("CancelProduct");
        game.WaitGone("FactoryConfirmationPopup");
        // Cancelling the queued product gives back all its ore, 55 + 15 = 70. The finished product
        // and the running one keep their 30.
        game.WaitUntil(() => wallet.GetCurrencyAmount("IronOre") == 70, null, "the ore back in the storage");

        wallet.SetCurrency("Level", 11);
        game.Run(game.Resolve<ICommandsProcessor>().Execute(new AddCurrencyCommand("Soft", 5000)));
        // Each upgrade is waited for by the factory's ConfigId, which goes to SmeltingPlant_2 and
        // then SmeltingPlant_3, while the inventory still finds the factory under SmeltingPlant.
        // The level and the coins set above are there so that both upgrades can go through.
        for (var level = 2; level <= 3; level++)
        {
            game.Click("UpgradeFactory");
            game.Wait("FactoryUpgradePopup");
            game.Shot("factory-upgrade.png");
            game.Click("FactoryUpgradePopup > Upgrade");
            game.WaitGone("FactoryUpgradePopup");
            var expected = $"SmeltingPlant_{level}";
            game.WaitUntil(
                () => game.Resolve<IInventory>().Require<Factory>("SmeltingPlant").ConfigId == expected,
                null,
                expected
            );
        }
        game.WaitGone("UpgradeFactory");
        game.Expect("Top level");
        game.Shot("factory-top.png");
    }

    [Journey]
    public void MissingInputsAreBoughtForGemsAndAPackThatDoesNotFitWaitsForTheStorageToGrow(Driver game)
    {
        StartOnTheMap(game);
        BuildSmeltingPlant(game);
        var wallet = game.Resolve<IWallet>();
        // With 5 ore and no coal the recipe lacks 10 ore and all its coal, so the card offers
        // BuyInputs in place of Make.
        wallet.SetCurrency("IronOre", 5);
        wallet.SetCurrency("Coal", 0);
        game.Run(
            game.Resolve<Quarrin.ViewLayer.PresentersLayer.FactoryPresenter.IFactoryPresenter>().OpenFactory("SmeltingPlant")
        );
        game.Click("MakeProduct");
        game.Click("RecipeCard > BuyInputs");
        game.Wait("PurchaseResourcePopup");
        game.Shot("factory-buy-inputs.png");
        var gems = wallet.GetCurrencyAmount("Hard");
        game.Click("PurchaseResourcePopup > popup_buy");
        var plant = game.Resolve<IInventory>().Require<Factory>("SmeltingPlant");
        game.WaitUntil(() => plant.ProcessId == "Iron", null, "the bought product in the making");
        Assert.True(wallet.GetCurrencyAmount("Hard") < gems);
        // Both stocks end at zero: the 5 ore already held went into the product and the purchase
        // added only what was missing.
        Assert.Equal((0, 0), ((int)wallet.GetCurrencyAmount("IronOre"), (int)wallet.GetCurrencyAmount("Coal")));

        game.Skip(TimeSpan.FromSeconds(41));
        // The finished pack holds 20 iron, and 390 coal leaves less room than that in the storage.
        // The coal is set after the product is done, so that only the collecting meets the full
        // storage.
        wallet.SetCurrency("Coal", 390);
        game.Click("OutputSlot > StorageFull");
        game.Wait("StorageIsFullPopup");
        Assert.Single(plant.ProductionSlots);
        game.Click("StorageIsFullPopup > popup_expand");
        // Expanding the storage also brings the waiting pack in, without a second click on the
        // slot, which is then empty.
        game.WaitUntil(() => wallet.GetCurrencyAmount("Iron") == 20, null, "the pack in the grown storage");
        Assert.Empty(plant.ProductionSlots);
    }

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

        // Ten minutes away are enough for all three products, which finish one after another and
        // must come back as three separate packs.
        game.Restart(away: TimeSpan.FromMinutes(10));
        game.Wait("Station", TimeSpan.FromSeconds(60));
        // The factory is looked up after the restart, since an object held from before would
        // belong to the closed game.
        var plant = game.Resolve<IInventory>().Require<Factory>("SmeltingPlant");
        Assert.Equal(3, plant.ProductionSlots.Count);
        OpenPlant(game);
        game.Wait("OutputSlot > Collect");
        game.Shot("factory-after-restart.png");
        game.Click("OutputSlot > Collect");
        game.WaitUntil(() => plant.ProductionSlots.Count == 2, null, "a pack collected");

        game.Click("MakeProduct");
        game.Click("RecipeCard > Make");
        game.WaitGone("FactorySelectResPopup");
        var ads = game.Resolve<IAdsService>();
        // The ad's button is used only once a rewarded ad is loaded, which may take a while after
        // the start.
        game.WaitUntil(() => ads.IsRewardedLoaded, TimeSpan.FromSeconds(20), "a test ad to be loaded");
        game.Click("BoostByAd");
        game.Wait("TestAdScreen");
        game.WaitGone("TestAdScreen", TimeSpan.FromSeconds(60));
        // One pack was collected above, so two were left, and the product that the ad finishes
        // makes three again.
        game.WaitUntil(() => plant.ProductionSlots.Count == 3, null, "the product finished by the ad");
        Assert.True(game.Resolve<ITimerService>().HasTimer("FactoryAdsLock"));

        // The next product shows the ad's pause in place of the button that the factory would refuse.
        game.Wait(TimeSpan.FromSeconds(1.5));
        // A pack is collected to make room in the output before the next product is requested.
        // That product is then in the making while the ad's lock still runs, which is when the
        // pause has to show.
        game.Click("OutputSlot > Collect");
        game.WaitUntil(() => plant.ProductionSlots.Count == 2, null, "room in the output");
        game.Click("MakeProduct");
        game.Click("RecipeCard > Make");
        game.Wait("AdPause");
        game.ExpectNo("BoostByAd");
        game.Shot("factory-ad-pause.png");
    }

    /// <summary>
    /// Opens the factory window through its presenter, without the way through the station, and
    /// returns once the window is there.
    /// </summary>
    private static void OpenPlant(Driver game)
    {
        game.Run(
            game.Resolve<Quarrin.ViewLayer.PresentersLayer.FactoryPresenter.IFactoryPresenter>().OpenFactory("SmeltingPlant")
        );
        game.Wait("FactoryWindow");
    }

    /// <summary>A new player's start ends on the map once the intro has been read.</summary>
    private static void StartOnTheMap(Driver game)
    {
        game.Start();
        game.Wait("Station", TimeSpan.FromSeconds(60));
        // The HUD comes once Baltimore's opening cut-scene is over; until then no window can open.
        game.Wait("Orders");
    }

    /// <summary>
    /// Gives the player a plant without earning or paying for it. It needs a started game, as it
    /// works on the services of the running one. The goods are added on top of what the player has,
    /// and the later ore counts rely on 100 being the result.
    /// </summary>
    private static void BuildSmeltingPlant(Driver game)
    {
        var wallet = game.Resolve<IWallet>();
        wallet.SetCurrency("Level", 4);
        // The level is written straight into the wallet, so the storage is told of it by hand,
        // before the 200 goods have to fit in.
        game.Resolve<Storage>().OnPlayerLevelChanged();
        var commands = game.Resolve<ICommandsProcessor>();
        game.Run(commands.Execute(new AddCurrencyCommand("IronOre", 100)));
        game.Run(commands.Execute(new AddCurrencyCommand("Coal", 100)));
        game.Run(commands.Execute(new AddCurrencyCommand("Hard", 50)));
        game.Run(commands.Execute(new CreateBuildingCommand("station_sector_2", "smelting_plant_building")));
        Assert.Contains(game.Resolve<IInventory>().Get<StationBuilding>(), building => building.SectorId == "station_sector_2");
    }
}
