using System.Globalization;
using Quarrin.Content.Screens.Tutorial;
using Quarrin.Data.Profile;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Quarrin.Tutorial;
using Tolvek.Core.DataSaver;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Optional.Localization;

namespace Quarrin.Tests.Journeys;

/// <summary>Plays the story's open orders by the pointer alone, as a player who reads each window and answers what pops up.</summary>
internal static class StoryPlayer
{
    /// <summary>
    /// A save as a player's would be where the lessons end: every lesson done, Baltimore's story finished to the order that brought
    /// level 10, and New York entered by its lesson, with the Rare locomotive of its box.
    /// </summary>
    public static void PrepareTheEndOfTheLessons(Driver game)
    {
        // The plain line, whose lessons leave no pass to end in the weeks that the story then takes.
        StoryLine.PlaysThePlainLine(game);
        game.Start();
        game.WaitUntil(() => Manager() is { IsStarted: true }, TimeSpan.FromSeconds(60), "the lessons to start");
        game.Run(Manager()!.CompletePhases(TutorialStage.Baltimore));
        game.Wait("Orders", TimeSpan.FromSeconds(60));
        StoryProgress.FinishOrdersUpTo(game, "harbour_4");
        var wallet = game.Resolve<IWallet>();
        wallet.SetCurrency(PlayerDataProvider.LevelId, 10);
        wallet.SetCurrency(PlayerDataProvider.ExperienceId, 0);
        // What the story's orders and levels would have left by then, the New York box's gems included.
        wallet.SetCurrency("Soft", 5000);
        wallet.SetCurrency("Hard", 285);
        wallet.SetCurrency("Keys", 40);
        var inventory = game.Resolve<IInventory>();
        var configs = game.Resolve<IConfigService>();
        foreach (var id in new[] { "Locomotive_7", "Locomotive_5" })
        {
            var config = configs.Get<LocomotiveConfig>(id)!;
            inventory.Add(
                new Locomotive
                {
                    Id = Guid.NewGuid().ToString("N"),
                    LocomotiveConfig = config,
                    Capacity = config.GetUpgradeConfig("baltimore").StartCapacity,
                }
            );
        }
        inventory.Add(new Region { Id = "new_york" });
        game.Restart();

        game.Wait("Let's go!", TimeSpan.FromSeconds(60));
        game.Click("Let's go!");
        game.Click("It's a deal");
        LessonPages.Press(game, TutorialPointers.WorldMap);
        LessonPages.Press(game, TutorialPointers.Region("new_york"));
        LessonPages.Press(game, TutorialPointers.Shop);
        LessonPages.Press(game, "lootbox_supreme_tutorial");
        LessonPages.Press(game, TutorialPointers.LootBoxBuy);
        LessonPages.Press(game, TutorialPointers.LootBoxCollect);
        game.Wait("New York's first road is waiting to be built.");
        game.Click("Next");
        LessonPages.Finished(game, Quarrin.TutorialSystem.Impl.Phases.NewYorkPhase.PhaseName);
    }

    /// <summary>Plays New York's story to its last order, finished and collected, and Baltimore's when a level is missing.</summary>
    public static void PlayNewYork(Driver game) => PlayUntilFinished(game, "ny_terminal_2");

    /// <summary>Plays Baltimore's story to its last order, finished and collected, and New York's when a level is missing.</summary>
    public static void PlayBaltimore(Driver game) => PlayUntilFinished(game, "monument_2");

    /// <summary>
    /// Plays the open story orders one by one until the given one is finished. The next order comes from the region the player is in
    /// while its level allows, else from the other region.
    /// </summary>
    public static void PlayUntilFinished(Driver game, string lastOrderId) =>
        PlayUntil(
            game,
            lastOrderId.StartsWith("ny_", StringComparison.Ordinal) ? "new_york" : "baltimore",
            () => IsFinished(game, lastOrderId),
            $"\"{lastOrderId}\""
        );

    /// <summary>Plays the open story orders of the region, or of the other one where a level is missing, until the level is reached.</summary>
    public static void PlayUntilLevel(Driver game, string region, int level) =>
        PlayUntil(game, region, () => Level(game) >= level, $"level {level}");

    /// <summary>Plays the open story orders one by one until the condition holds, the region's first while its level allows.</summary>
    public static void PlayUntil(Driver game, string region, Func<bool> reached, string what)
    {
        var postponed = new HashSet<string>();
        var level = Level(game);
        for (var orders = 0; !reached(); orders++)
        {
            Assert.True(orders < 80, $"the story never reached {what}");
            if (Level(game) != level)
                (level, postponed) = (Level(game), []);
            var order = NextOrder(game, region, postponed) ?? NextOrder(game, Other(region), postponed);
            Assert.True(order is not null, $"no story order can be played on the way to {what} at level {level}");
            try
            {
                PlayOrder(game, order);
            }
            catch (LevelTooLow)
            {
                // The other region's story brings the level.
                Log(game, $"{order.Id} waits for a higher level");
                postponed.Add(order.Id);
            }
            ExpectNoNegativeBalance(game);
        }
    }

    /// <summary>
    /// No currency that the profile holds, coins, gems, keys, resources, tickets and fair goods alike, is below zero. The amounts are
    /// read as the profile keeps them, loaded or changed, not through the wallet, which refuses a negative amount only on its own way in.
    /// </summary>
    public static void ExpectNoNegativeBalance(Driver game)
    {
        var held = game.Resolve<IPersistenDataService>().Get<WalletData>().Currencies;
        Assert.NotEmpty(held);
        Assert.Empty(held.Where(currency => currency.Value < 0).Select(currency => $"{currency.Key} {currency.Value}"));
    }

    /// <summary>No story order was finished, and so paid, twice.</summary>
    public static void ExpectEachOrderFinishedOnce(Driver game)
    {
        var orders = game.Resolve<IPersistenDataService>().Get<FinishedOrderData>().Orders;
        Assert.NotEmpty(orders);
        Assert.Empty(orders.GroupBy(order => order).Where(order => order.Count() > 1).Select(order => order.Key));
    }

    /// <summary>
    /// No story order's reward and no level's reward was paid twice, as the game reports what it pays: a collect pressed twice, or a
    /// level's rewards given again after a restart, shows here though the order is recorded finished once.
    /// </summary>
    public static void ExpectEachStoryRewardPaidOnce(Driver game)
    {
        var story = game.Resolve<IConfigService>().Get<ScenarioDeliveryConfig>().Select(order => order.Id).ToHashSet();
        Payments.ExpectEachPaidOnce(
            game,
            payment => payment.Category == "order_job_completion" && story.Contains(payment.Item),
            "story order's reward"
        );
        Payments.ExpectEachPaidOnce(game, payment => payment.Category == "level_up", "level's reward");
    }

    /// <summary>Sends, waits, fetches what is missing and sends again, until the order is finished and its rewards collected.</summary>
    public static void PlayOrder(Driver game, ScenarioDeliveryConfig order)
    {
        Log(game, $"order {order.Id}: {order.TargetResourceCount} {order.Resource.ResourceId}");
        for (var rounds = 0; !IsFinished(game, order.Id); rounds++)
        {
            Assert.True(rounds < 80, $"the order \"{order.Id}\" never ended");
            AnswerWhatPopsUp(game);
            if (!OpenOrder(game, order))
                continue;
            if (game.CanClick("FinishOrder"))
            {
                game.Click("FinishOrder");
                game.Wait("CollectRewards", TimeSpan.FromSeconds(30));
                game.Click("CollectRewards");
                game.Wait(TimeSpan.FromSeconds(2));
                AnswerWhatPopsUp(game);
                continue;
            }
            var (done, wanted) = Pair(game.Texts("OrderProgress").Single());
            var stock = Number(game.Texts("Stock").Single());
            if (stock > 0 && game.CanClick("Go!"))
            {
                SendWhereFree(game, () => Number(game.Texts("Stock").Single()) > 0);
                CloseWindows(game);
                WaitForTrains(game, order.LeadTime);
            }
            else if (stock < wanted - done)
            {
                Fetch(game, order.Resource.ResourceId, wanted - done - stock);
            }
            else
            {
                CloseWindows(game);
                WaitForTrains(game, TimeSpan.Zero);
            }
        }
    }

    /// <summary>From the open order window, the plus of its stock leads to where the resource comes from.</summary>
    private static void Fetch(Driver game, string resource, int amount)
    {
        Log(game, $"fetch {amount} {resource}");
        game.Click("GetMore");
        AtTheSource(game, resource, amount);
    }

    /// <summary>
    /// One step where a resource comes from, as its popup shows: the mine's trains go, the factory makes what its inputs allow, or
    /// the factory that is missing is built.
    /// </summary>
    private static void AtTheSource(Driver game, string resource, int amount)
    {
        Until(
            game,
            () => game.CanClick("popup_go_there") || game.CanClick("popup_build_resource_go") || game.Sees("NotEnoughLevelPopup"),
            TimeSpan.FromSeconds(1)
        );
        if (game.CanClick("popup_go_there"))
        {
            game.Click("popup_go_there");
            // The camera flies to the source, whose window then opens.
            if (Until(game, () => game.Sees("MiningOrderStart") || game.Sees("FactoryWindow"), TimeSpan.FromSeconds(3)))
                game.Wait(TimeSpan.FromSeconds(0.5));
            if (game.Sees("MiningOrderStart"))
                Mine(game, resource);
            else if (game.Sees("FactoryWindow"))
                Produce(game, resource, amount);
            else
                Fail(game, $"\"Go there\" for {resource} led nowhere");
        }
        else if (game.CanClick("popup_build_resource_go"))
        {
            game.Click("popup_build_resource_go");
            game.Wait(TimeSpan.FromSeconds(2));
            BuildFactoryFor(game, resource);
        }
        else if (game.Sees("NotEnoughLevelPopup"))
        {
            game.Click("NotEnoughLevelPopup > Close");
            CloseWindows(game);
            throw new LevelTooLow();
        }
        else
            Fail(game, $"no way to get {resource}");
    }

    /// <summary>
    /// In the factory's window: collects what is ready and queues packs of the resource while its inputs last. An input that runs
    /// short is fetched from where it comes from, which the recipe's input shows when tapped.
    /// </summary>
    private static void Produce(Driver game, string resource, int amount)
    {
        var recipe = game.Resolve<IConfigService>().Get<ResourceConfig>(resource)!;
        var name = Text(game, resource);
        var wallet = game.Resolve<IWallet>();
        for (var rounds = 0; rounds < 40; rounds++)
        {
            CollectOutputs(game);
            if (wallet.GetCurrencyAmount(resource) >= amount)
                break;
            var making = game.Sees("TimeLeft");
            Log(game, $"at the factory for {amount} {resource}: {wallet.GetCurrencyAmount(resource)} held, making {making}");
            if (!game.CanClick("MakeProduct"))
            {
                // The queue is full: the packs under way come first.
                Skip(game, TimeSpan.FromSeconds(recipe.SecondsToCreate));
                continue;
            }
            game.Click("MakeProduct");
            Until(game, () => game.Sees("FactorySelectResPopup"), TimeSpan.FromSeconds(1));
            if (!game.Sees("FactorySelectResPopup"))
            {
                Skip(game, TimeSpan.FromSeconds(recipe.SecondsToCreate));
                continue;
            }
            game.Wait(TimeSpan.FromSeconds(1));
            if (!game.Texts("FactorySelectResPopup").Contains(name))
            {
                // The factory makes it from a higher level on.
                game.Click("FactorySelectResPopup > Close");
                game.Wait(TimeSpan.FromSeconds(1));
                Log(game, $"upgrade the factory for {resource}");
                game.Click("UpgradeFactory");
                game.Wait("FactoryUpgradePopup", TimeSpan.FromSeconds(10));
                if (!game.CanClick("FactoryUpgradePopup > Upgrade"))
                    Fail(game, $"the factory cannot be upgraded for {resource}");
                game.Click("FactoryUpgradePopup > Upgrade");
                game.Wait(TimeSpan.FromSeconds(3));
                AnswerWhatPopsUp(game);
                continue;
            }
            if (game.CanClick($"FactorySelectResPopup > {name} > Make"))
            {
                Log(game, $"make {recipe.PackCapacity} {resource}");
                game.Click($"FactorySelectResPopup > {name} > Make");
                game.Wait(TimeSpan.FromSeconds(1));
                continue;
            }
            var shortOf = Enumerable
                .Range(0, recipe.ConsumptionResources.Count)
                .FirstOrDefault(input =>
                    wallet.GetCurrencyAmount(recipe.ConsumptionResources[input]) < recipe.ConsumptionPerPack[input]
                );
            if (wallet.GetCurrencyAmount(recipe.ConsumptionResources[shortOf]) >= recipe.ConsumptionPerPack[shortOf])
                Fail(game, $"{resource} cannot be made");
            var input = recipe.ConsumptionResources[shortOf];
            if (making)
            {
                CloseWindows(game);
                Skip(game, TimeSpan.FromSeconds(recipe.SecondsToCreate));
                return;
            }
            var packs = Math.Max(
                1,
                (int)Math.Ceiling((amount - (double)wallet.GetCurrencyAmount(resource)) / recipe.PackCapacity)
            );
            Log(game, $"short of {input} for {resource}");
            game.Click($"FactorySelectResPopup > {name} > Input #{shortOf + 1}");
            AtTheSource(game, input, packs * recipe.ConsumptionPerPack[shortOf]);
            return;
        }
        CloseWindows(game);
    }

    /// <summary>Opens the factory that makes the resource by its building on the station, and makes it there.</summary>
    private static void ProduceOnTheStation(Driver game, string resource, int amount)
    {
        var configs = game.Resolve<IConfigService>();
        var factory = configs.Get<ResourceConfig>(resource)!.FactoryId;
        var building = configs.Get<StationBuildingConfig>().First(building => building.AccessTo == factory);
        Log(game, $"make {amount} {resource} on the station");
        CloseWindows(game);
        if (!game.CanClick("Station") && !game.CanClick(building.Id) && game.CanClick("Map"))
        {
            Log(game, "the HUD offers the map on the map");
            game.Click("Map");
            game.Wait(TimeSpan.FromSeconds(3));
        }
        if (game.CanClick("Station"))
        {
            game.Click("Station");
            game.Wait(TimeSpan.FromSeconds(3));
        }
        game.WaitUntil(() => game.CanClick(building.Id), TimeSpan.FromSeconds(30), $"the {building.Id} on the station");
        game.Click(building.Id);
        game.Wait("FactoryWindow", TimeSpan.FromSeconds(10));
        Produce(game, resource, amount);
    }

    /// <summary>Lets the factory work, with the machine asleep, and collects what it made.</summary>
    private static void Skip(Driver game, TimeSpan time)
    {
        if (game.Sees("FactorySelectResPopup"))
            game.Click("FactorySelectResPopup > Close");
        game.Skip(time);
        game.Wait(TimeSpan.FromSeconds(1));
        AnswerWhatPopsUp(game);
    }

    private static void CollectOutputs(Driver game)
    {
        for (var i = 0; i < 8 && game.CanClick("OutputSlot > Collect"); i++)
        {
            game.Click("OutputSlot > Collect");
            game.Wait(TimeSpan.FromSeconds(1.5));
            AnswerWhatPopsUp(game);
        }
    }

    /// <summary>
    /// In the station store's factories: builds the factory that makes the resource, and first the houses for the people it needs,
    /// the largest that the player can build.
    /// </summary>
    private static void BuildFactoryFor(Driver game, string resource)
    {
        var configs = game.Resolve<IConfigService>();
        var factory = configs.Get<ResourceConfig>(resource)!.FactoryId;
        var building = configs.Get<StationBuildingConfig>().First(building => building.AccessTo == factory);
        var name = Text(game, building.LocalizationName);
        game.Wait("StationFactoriesStoreWindow", TimeSpan.FromSeconds(10));
        if (game.CanClick($"{name} > station_store_build"))
        {
            Log(game, $"build {building.Id}");
            game.Click($"{name} > station_store_build");
            game.Wait(TimeSpan.FromSeconds(3));
            return;
        }
        if (!game.CanClick($"{name} > plus"))
        {
            // Its materials come from the factories already on the station; gems buy nothing here.
            var missing = building
                .PriceResourceConfig.Where(price => game.Resolve<IWallet>().GetCurrencyAmount(price.Key.Id) < price.Value)
                .Select(price => (Resource: price.Key.Id, Amount: price.Value))
                .FirstOrDefault();
            if (missing.Resource is null)
                Fail(game, $"the {name} cannot be built");
            ProduceOnTheStation(game, missing.Resource!, missing.Amount);
            return;
        }
        game.Click($"{name} > plus");
        game.Wait(TimeSpan.FromSeconds(2));
        if (game.CanClick("station_store_houses_tab") && !game.Sees("StationBuildingsStoreWindow"))
            game.Click("station_store_houses_tab");
        game.Wait("StationBuildingsStoreWindow", TimeSpan.FromSeconds(10));
        var house = configs
            .Get<StationBuildingConfig>()
            .Where(house => house.BuildingType == BuildingType.House)
            .OrderByDescending(house => house.Order)
            .Select(house => Text(game, house.LocalizationName))
            .FirstOrDefault(house => game.CanClick($"{house} > station_store_build"));
        if (house is null)
            Fail(game, $"no house can be built for the {name}");
        Log(game, $"build {house}");
        game.Click($"{house} > station_store_build");
        game.Wait(TimeSpan.FromSeconds(3));
    }

    /// <summary>
    /// At a mine that the map shows by its pin, as a player who finds it there: every free train goes, and their loads are collected
    /// once they are home, until the stock holds the amount.
    /// </summary>
    public static void MineAtThePin(Driver game, string mineId, string resource, int amount)
    {
        var wallet = game.Resolve<IWallet>();
        for (var rounds = 0; wallet.GetCurrencyAmount(resource) < amount; rounds++)
        {
            Assert.True(rounds < 20, $"the mine \"{mineId}\" never brought {amount} {resource}");
            AnswerWhatPopsUp(game);
            game.WaitUntil(() => game.CanClick(mineId), TimeSpan.FromSeconds(30), $"the mine \"{mineId}\" on the map");
            game.Click(mineId);
            game.Wait("OrderStartWindow");
            game.Wait(TimeSpan.FromSeconds(0.5));
            // A load that came home waits on its card in the mine's window.
            for (var i = 0; i < 6 && game.CanClick("CollectTrain"); i++)
            {
                game.Click("CollectTrain");
                game.Wait(TimeSpan.FromSeconds(1.5));
            }
            if (game.CanClick("Go!"))
            {
                SendWhereFree(game, () => true);
                CloseWindows(game);
                game.Skip(game.Resolve<IConfigService>().Require<MiningConfig>(mineId).LeadTime);
                game.Wait(TimeSpan.FromSeconds(2));
            }
            else
                CloseWindows(game);
            wallet = game.Resolve<IWallet>();
        }
    }

    /// <summary>In a mine's window: every free train goes, and their loads are collected on the trains panel once they are home.</summary>
    private static void Mine(Driver game, string resource)
    {
        game.Wait("Go!", TimeSpan.FromSeconds(30));
        if (game.Texts("OrderStartWindow").Contains("Storage is full"))
        {
            ExpandTheStorage(game);
            return;
        }
        SendWhereFree(game, () => true);
        CloseWindows(game);
        var region = game.Resolve<IInventory>().Single<ActiveRegion>().RegionId;
        var mine = game.Resolve<IConfigService>()
            .Get<MiningConfig>()
            .First(mine => mine.Resource.ResourceId == resource && mine.Region.Id == region);
        WaitForTrains(game, mine.LeadTime);
    }

    /// <summary>Collects the loads of the trains that are home: on the trains panel, or on the order cards of the orders list.</summary>
    private static void CollectFromTheTrainsPanel(Driver game)
    {
        if (!game.CanClick("trains_title"))
        {
            game.Click("Orders");
            game.Wait(TimeSpan.FromSeconds(1));
            for (var i = 0; i < 12 && game.CanClick("OrderCard > Collect"); i++)
            {
                game.Click("OrderCard > Collect");
                game.Wait(TimeSpan.FromSeconds(1.5));
                AnswerWhatPopsUp(game);
            }
            CloseWindows(game);
            return;
        }
        for (var i = 0; i < 12; i++)
        {
            if (game.CanClick("trains_title"))
            {
                game.Click("trains_title");
                game.Wait(TimeSpan.FromSeconds(1));
            }
            if (!game.CanClick("TrainCard > Collect"))
            {
                // A load that the storage has no room for waits on its train.
                if (game.CanClick("TrainCard > StorageFull"))
                    ExpandTheStorage(game);
                break;
            }
            game.Click("TrainCard > Collect");
            game.Wait(TimeSpan.FromSeconds(1.5));
            AnswerWhatPopsUp(game);
        }
        if (game.CanClick("TrainCards > Close"))
            game.Click("TrainCards > Close");
        CloseWindows(game);
    }

    /// <summary>Presses "Go!" on every locomotive card that can go, while there is something for it to take.</summary>
    private static void SendWhereFree(Driver game, Func<bool> worthIt)
    {
        for (var i = 0; i < 12 && game.CanClick("Go!") && worthIt(); i++)
        {
            game.Click("Go!");
            game.Wait(TimeSpan.FromSeconds(1));
        }
    }

    /// <summary>
    /// Leaves the machine asleep while the region's trains are out, and collects each load on the trains panel once its train is home.
    /// </summary>
    private static void WaitForTrains(Driver game, TimeSpan trip)
    {
        game.Skip(trip);
        var locomotives = game.Resolve<IInventory>();
        // An event's region runs on its parent's locomotives.
        var active = locomotives.Single<ActiveRegion>().RegionId;
        var home = game.Resolve<IConfigService>().Get<RegionConfig>(active) is EventRegionConfig eventRegion
            ? eventRegion.ParentRegion.Id
            : active;
        bool Out() => locomotives.Get<Locomotive>().Any(locomotive => locomotive.IsBusy && locomotive.RegionConfig.Id == home);
        for (var tries = 0; Out(); tries++)
        {
            if (tries == 400)
            {
                if (game.CanClick("trains_title"))
                    game.Click("trains_title");
                Fail(game, "the trains never came home");
            }
            game.Skip(TimeSpan.FromSeconds(15));
            game.Wait(TimeSpan.FromSeconds(1));
            AnswerWhatPopsUp(game);
            CollectFromTheTrainsPanel(game);
        }
        AnswerWhatPopsUp(game);
    }

    /// <summary>Opens the order's window from the orders list, or collects the order there once it is done.</summary>
    private static bool OpenOrder(Driver game, ScenarioDeliveryConfig order)
    {
        CloseWindows(game);
        game.Click("Orders");
        game.Wait("OrderListWindow", TimeSpan.FromSeconds(10));
        game.Wait(TimeSpan.FromSeconds(0.5));
        var name = Text(game, order.GroupId);
        if (game.CanClick($"CompletedOrders > {name} > Collect"))
        {
            Log(game, $"collect {order.Id}");
            game.Click($"CompletedOrders > {name} > Collect");
            game.Wait(TimeSpan.FromSeconds(2));
            AnswerWhatPopsUp(game);
            return false;
        }
        // An event's story orders have a list of their own.
        game.Click(
            game.CanClick($"EventOrders > {name} > Send") ? $"EventOrders > {name} > Send" : $"StoryOrders > {name} > Send"
        );
        for (var i = 0; i < 20 && !game.Sees("OrderProgress"); i++)
        {
            if (game.CanClick("DialogueContinueArea"))
                game.Click("DialogueContinueArea");
            game.Wait(TimeSpan.FromSeconds(0.5));
        }
        game.Wait("OrderProgress", TimeSpan.FromSeconds(60));
        game.Wait(TimeSpan.FromSeconds(1));
        return true;
    }

    /// <summary>Expands the storage from its window, for gems, since nothing else expands it.</summary>
    private static void ExpandTheStorage(Driver game)
    {
        CloseWindows(game);
        game.Click("Storage");
        game.Wait("UpgradeStorage", TimeSpan.FromSeconds(10));
        Log(game, $"expand the storage: {string.Join(' ', game.Texts("Capacity"))}");
        game.Click("UpgradeStorage");
        game.Wait("StorageUpgradePopup", TimeSpan.FromSeconds(10));
        if (!game.CanClick("StorageUpgradePopup > Upgrade"))
            Fail(game, "the storage cannot be expanded");
        game.Click("StorageUpgradePopup > Upgrade");
        game.Wait(TimeSpan.FromSeconds(2));
        CloseWindows(game);
    }

    /// <summary>Answers the windows that open by themselves: new levels, mines, drivers, daily rewards and the like.</summary>
    public static void AnswerWhatPopsUp(Driver game)
    {
        for (var i = 0; i < 40; i++)
        {
            var answer = new[]
            {
                "levelup_continue",
                "CollectRewards",
                "To the map",
                "NewDriversAvailable > Ok",
                "MiningPointAvailable > Ok",
                "DailyRewardsWindow > Collect",
                "reward_countable_single > Collect",
                "Continue",
                "DialogueContinueArea",
            }.FirstOrDefault(game.CanClick);
            if (answer is null && game.CanClick("StorageIsFullPopup > Expand"))
                answer = "StorageIsFullPopup > Expand";
            if (answer is null)
                return;
            Log(game, $"answer {answer}");
            game.Click(answer);
            game.Wait(TimeSpan.FromSeconds(1));
        }
    }

    /// <summary>Closes windows by their close buttons, or Escape, until the HUD's orders button can be pressed.</summary>
    private static void CloseWindows(Driver game)
    {
        for (var i = 0; i < 10 && !game.CanClick("Orders"); i++)
        {
            AnswerWhatPopsUp(game);
            if (game.CanClick("Close"))
                game.Click("Close");
            else
                game.Press(Tolvek.Engine.Ui.Key.Escape);
            Until(game, () => game.CanClick("Orders"), TimeSpan.FromSeconds(1));
        }
        Assert.True(game.CanClick("Orders"), "the HUD never came back");
    }

    /// <summary>Plays until the condition holds, but no longer than that, and tells whether it came to hold.</summary>
    private static bool Until(Driver game, Func<bool> condition, TimeSpan atMost)
    {
        for (var waited = TimeSpan.Zero; waited < atMost; waited += Glance)
        {
            if (condition())
                return true;
            game.Wait(Glance);
        }
        return condition();
    }

    private static readonly TimeSpan Glance = TimeSpan.FromSeconds(0.1);

    /// <summary>The region's open story order, unless its level or that of what it wants is not reached yet.</summary>
    private static ScenarioDeliveryConfig? NextOrder(Driver game, string region, HashSet<string> postponed) =>
        game.Resolve<IConfigService>()
            .Get<ScenarioDeliveryConfig>()
            .FirstOrDefault(order => order.Region.Id == region && !IsFinished(game, order.Id))
            is { } next
        && next.RequiredLevel <= Level(game)
        && !postponed.Contains(next.Id)
            ? next
            : null;

    internal static int Level(Driver game) => (int)game.Resolve<IWallet>().GetCurrencyAmount(PlayerDataProvider.LevelId);

    /// <summary>What the player is told when a resource opens only at a later level.</summary>
    private sealed class LevelTooLow : Exception;

    /// <summary>Whether the order is finished and its rewards collected, so that no finish window waits for them.</summary>
    public static bool IsFinished(Driver game, string orderId) =>
        game.Resolve<IPersistenDataService>().Get<FinishedOrderData>().Orders.Contains(orderId)
        && !game.Sees("DeliveryFinishWindow");

    private static string Text(Driver game, string key) => game.Resolve<ILocalizationService>().GetString(key);

    private static string Other(string region) => region == "new_york" ? "baltimore" : "new_york";

    private static (int Done, int Wanted) Pair(string text) =>
        text.Split('/', StringSplitOptions.TrimEntries) is [var done, var wanted]
            ? (int.Parse(done, CultureInfo.InvariantCulture), int.Parse(wanted, CultureInfo.InvariantCulture))
            : throw new FormatException(text);

    private static int Number(string text) => int.Parse(new string([.. text.Where(char.IsDigit)]), CultureInfo.InvariantCulture);

    private static void Fail(Driver game, string what) => throw new InvalidOperationException($"{what}.\n{game.Tree()}");

    private static void Log(Driver game, string line) => Console.Error.WriteLine($"[{game.Time.GetUtcNow():dd HH:mm:ss}] {line}");

    private static TutorialManager? Manager() =>
        Scenes.Loaded.Select(scene => scene.Container.TryResolve<TutorialManager>()).OfType<TutorialManager>().FirstOrDefault();
}
