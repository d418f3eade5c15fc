using System.Globalization;
using Quarrin.Adapters.Production;
using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Quarrin.Model.Items;
using Quarrin.Presenters.Stations;
using Quarrin.RewardFeature;
using Quarrin.StationReward;
using Quarrin.ViewLayer.PresentersLayer.EntryPoints;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Optional.Localization;

namespace Quarrin.Tests.Journeys;

/// <summary>The station, entered from the HUD: its store, a house bought into a tapped sector, and the way back to the map.</summary>
public sealed class StationJourneys
{
    private static Area WindowArea(Driver game, string window)
    {
        game.Wait(window);
        game.Wait(TimeSpan.FromSeconds(0.5));
        return game.Find(window).Find("Frame")!.Rect().ScreenArea;
    }

    [Journey]
    public void AHouseBoughtIntoATappedSectorIsPaidAndStands(Driver game)
    {
        game.Start();
        PassTheIntro(game);
        game.Run(game.Resolve<ICommandsProcessor>().Execute(new AddCurrencyCommand("Soft", 900)));
        game.Click("Station");
        game.WaitUntil(() => game.Resolve<IStationPresenter>().IsEnabled, null, "the station");
        game.Expect("station_sector_1 > Root > little_house_building");
        Assert.Equal(["10"], game.Texts("StationPeople"));

        game.Click("station_sector_6 > Lot");
        game.Wait("Station store");
        game.Click("Factories > Open");
        // Below its level a factory says what it needs and cannot be bought, though the coins are there.
        game.Expect("Smelting plant > Needs level 4");
        Assert.True(game.Sees("Smelting plant > Build"));
        Assert.False(game.CanClick("Smelting plant > Build"));
        // Nor does one whose coins are short offer to get them: coins would not build it yet.
        game.Expect("Brickworks > Needs level 8");
        Assert.False(game.Sees("Brickworks > Get coins"), "a factory below its level offers to get coins");
        Assert.False(game.CanClick("Brickworks > Build"));
        foreach (var language in new[] { "English", "Russian" })
        {
            game.Resolve<ILocalizationService>().Locale = language;
            game.Wait(TimeSpan.FromSeconds(0.3));
            game.Picture($"store_locked_factory_{language}");
        }
        game.Resolve<ILocalizationService>().Locale = "English";
        // The store's tabs switch between windows of one size, so that the title and the tabs stay where they were.
        var factories = WindowArea(game, "StationFactoriesStoreWindow");
        game.Click("station_store_storage_tab");
        Assert.Equal(factories, WindowArea(game, "StationStorageWindow"));
        game.Click("station_store_houses_tab");
        Assert.Equal(factories, WindowArea(game, "StationBuildingsStoreWindow"));
        // Below its level a house offers no way to more coins, which would not build it yet: only its Build, grey.
        game.Expect("Row houses > Needs level 8");
        Assert.False(game.Sees("Row houses > Get coins"), "a house below its level offers to get coins");
        Assert.True(game.Sees("Row houses > Build"));
        Assert.False(game.CanClick("Row houses > Build"));
        game.Picture("store_locked_house");
        game.Click("Cottage > Build");
        game.WaitGone("Cottage");
        // The new house's people fly into the station's counter and count it up.
        List<int> people = [];
        game.WaitUntil(
            () =>
            {
                if (game.Texts("StationPeople") is [var shown])
                    people.Add(int.Parse(shown, CultureInfo.InvariantCulture));
                return people is [.., 20];
            },
            TimeSpan.FromSeconds(10),
            "the people counter to count up"
        );
        Assert.Contains(people, count => count is > 10 and < 20);

        var inventory = game.Resolve<IInventory>();
        Assert.Equal(800, (int)game.Resolve<IWallet>().GetCurrencyAmount("Soft"));
        Assert.Equal("little_house_building", inventory.GetStationBuildingFromSector("station_sector_6")?.BuildingConfigId);
        Assert.Equal(2, inventory.Get<StationBuilding>().Count);
        game.Wait("station_sector_6 > Root > little_house_building");
        Assert.Equal(20, (int)game.Resolve<IWallet>().GetCurrencyAmount("People"));

        // The camera flies back over the sector first, and the station takes no input meanwhile.
        game.Wait(TimeSpan.FromSeconds(2));
        game.Press(Tolvek.Engine.Ui.Key.Escape);
        game.WaitUntil(() => !game.Resolve<IStationPresenter>().IsEnabled, null, "the map");
        game.Wait("Station");

        // The station's pin on the map enters it too.
        game.Click("StationPin");
        game.WaitUntil(() => game.Resolve<IStationPresenter>().IsEnabled, null, "the station from its pin");
        game.Wait("station_sector_6 > Root > little_house_building");
    }

    [Journey]
    public void AnOrderOpenedFromTheListLeavesTheStationAndTheHudSaysSo(Driver game)
    {
        game.Start();
        PassTheIntro(game);
        game.Run(game.Resolve<ICommandsProcessor>().Execute(new AddCurrencyCommand("Soft", 900)));
        game.Click("Station");
        game.WaitUntil(() => game.Resolve<IStationPresenter>().IsEnabled, null, "the station");
        game.Click("station_sector_6 > Lot");
        game.Click("Houses > Open");
        game.Click("Cottage > Build");
        game.WaitGone("Cottage");
        game.Wait(TimeSpan.FromSeconds(2));

        game.Click("Orders");
        game.Click("Wake the coal mine > Send");
        game.Wait("Go!");
        game.WaitUntil(() => !game.Resolve<IStationPresenter>().IsEnabled, null, "the map");
        // The HUD offers the way into the station again, not a way back to the map already shown.
        game.Expect("StationButton > hud_station");
        Assert.False(game.Sees("StationButton > hud_map"), "The HUD still offers the map while the map shows.");
    }

    [Journey]
    public void AHouseIsMovedStoredAndPlacedAgainAndStandsThereAfterARestart(Driver game)
    {
        game.Start();
        PassTheIntro(game);
        game.Click("Station");
        game.WaitUntil(() => game.Resolve<IStationPresenter>().IsEnabled, null, "the station");
        game.Wait(TimeSpan.FromSeconds(2));
        var inventory = game.Resolve<IInventory>();
        var wallet = game.Resolve<IWallet>();
        var people = (int)wallet.GetCurrencyAmount("People");

        // A press on the ground between the sectors leaves the edit mode.
        game.Hold("station_sector_1 > Root > little_house_building", TimeSpan.FromSeconds(2));
        game.Wait("Move");
        game.Click("CloseBuildingMode");
        game.WaitGone("Move");

        game.Wait(TimeSpan.FromSeconds(2));
        game.Hold("station_sector_1 > Root > little_house_building", TimeSpan.FromSeconds(2));
        game.Click("Move");
        game.Click("station_sector_6 > Lot");
        game.Wait("station_sector_6 > Root > little_house_building");
        game.Click("station_move_confirm");
        game.WaitUntil(
            () => inventory.GetStationBuildingFromSector("station_sector_6") is not null,
            null,
            "the house in its new sector"
        );
        Assert.Null(inventory.GetStationBuildingFromSector("station_sector_1"));
        Assert.Equal(people, (int)wallet.GetCurrencyAmount("People"));

        game.Wait(TimeSpan.FromSeconds(2));
        game.Hold("station_sector_6 > Root > little_house_building", TimeSpan.FromSeconds(2));
        game.Click("Store");
        game.WaitUntil(() => inventory.GetStationBuildingFromSector("station_sector_6") is null, null, "the house stored");
        game.WaitGone("station_sector_6 > Root > little_house_building");
        Assert.Equal(people - 10, (int)wallet.GetCurrencyAmount("People"));

        game.Click("station_sector_3 > Lot");
        game.Click("Storage > Open");
        game.Wait("Cottage");
        game.Click("Cottage > Place");
        game.Wait("station_sector_3 > Root > little_house_building");
        Assert.Equal(people, (int)wallet.GetCurrencyAmount("People"));

        game.Restart(away: TimeSpan.FromMinutes(1));
        game.Wait("Station", TimeSpan.FromSeconds(60));
        inventory = game.Resolve<IInventory>();
        Assert.Equal("little_house_building", inventory.GetStationBuildingFromSector("station_sector_3")?.BuildingConfigId);
        Assert.Single(inventory.Get<StationBuilding>());
        Assert.Equal(people, (int)game.Resolve<IWallet>().GetCurrencyAmount("People"));
    }

    [Journey]
    public void AFactoryBoughtFromItsTabShowsItsPackOverItAndATapCollectsIt(Driver game)
    {
        game.Start();
        PassTheIntro(game);
        var commands = game.Resolve<ICommandsProcessor>();
        game.Run(commands.Execute(new AddCurrencyCommand("Soft", 900)));
        game.Run(commands.Execute(new AddCurrencyCommand("Level", 3)));
        game.Click("Station");
        game.WaitUntil(() => game.Resolve<IStationPresenter>().IsEnabled, null, "the station");

        game.Click("station_sector_2 > Lot");
        game.Click("Factories > Open");
        game.Click("Smelting plant > Build");
        game.WaitGone("Smelting plant");
        var inventory = game.Resolve<IInventory>();
        Assert.Equal("smelting_plant_building", inventory.GetStationBuildingFromSector("station_sector_2")?.BuildingConfigId);
        game.Wait("station_sector_2 > Root > smelting_plant_building");

        // A pack finished while nobody looked waits over the factory until a tap takes it into the storage.
        var wallet = game.Resolve<IWallet>();
        var iron = (int)wallet.GetCurrencyAmount("Iron");
        game.Run(commands.Execute(new FinishedPack("SmeltingPlant", "Iron")));
        game.Click("Pack");
        game.WaitUntil(() => (int)wallet.GetCurrencyAmount("Iron") > iron, null, "the pack in the storage");
        game.WaitGone("Pack");
        Assert.Empty(inventory.Get<Factory>("SmeltingPlant")!.ProductionSlots);
    }

    [Journey]
    public void AGiftAppearsOnTheStationAndATapPaysItOnce(Driver game)
    {
        game.Start();
        PassTheIntro(game);
        game.Click("Station");
        game.WaitUntil(() => game.Resolve<IStationPresenter>().IsEnabled, null, "the station");
        var wallet = game.Resolve<IWallet>();
        var before = Total(wallet);

        // The free gift comes first; a gift that asks for an ad comes later, and only while an ad can be watched.
        game.Skip(TimeSpan.FromSeconds(60));
        var coins = (int)wallet.GetCurrencyAmount("Soft");
        game.Click("RewardPin");
        game.WaitUntil(() => Total(wallet) > before, null, "the gift in the wallet");
        game.WaitGone("RewardPin");

        // Coins that fly into the HUD count its counter up from the amount before them.
        var gained = (int)wallet.GetCurrencyAmount("Soft") - coins;
        Assert.True(gained > 0, "The gift brought no coins.");
        List<int> shown = [];
        game.WaitUntil(
            () =>
            {
                shown.Add(int.Parse(game.Texts("Currencies")[1], CultureInfo.InvariantCulture));
                return shown[^1] == coins + gained;
            },
            TimeSpan.FromSeconds(10),
            "the counter to reach the gift"
        );
        Assert.Contains(shown, value => value > coins && value < coins + gained);
        Assert.True(shown.SequenceEqual(shown.Order()), string.Join(" ", shown));
    }

    [Journey]
    public void AGiftThatAsksForAnAdPaysOnlyWhenTheAdIsWatchedToItsEnd(Driver game)
    {
        game.Start();
        PassTheIntro(game);
        game.Click("Station");
        game.WaitUntil(() => game.Resolve<IStationPresenter>().IsEnabled, null, "the station");
        var wallet = game.Resolve<IWallet>();

        // The free gift comes first and is taken out of the way; the gift that asks for an ad follows.
        game.Skip(TimeSpan.FromSeconds(60));
        var before = Total(wallet);
        game.Click("RewardPin");
        game.WaitUntil(() => Total(wallet) > before, null, "the free gift in the wallet");
        game.WaitGone("RewardPin");
        game.Skip(TimeSpan.FromSeconds(80));
        game.Wait("RewardPin");
        game.Picture("station-ad-gift");

        var (gems, keys) = AdGifts(wallet);
        game.Click("RewardPin");
        game.Wait("TestAdScreen");
        game.Click("CloseAd");
        game.WaitGone("TestAdScreen");
        game.Wait(TimeSpan.FromSeconds(3));
        Assert.Equal((gems, keys), AdGifts(wallet));

        game.Click("RewardPin");
        game.Wait("TestAdScreen");
        game.WaitGone("TestAdScreen", TimeSpan.FromSeconds(60));
        game.WaitUntil(
            () => AdGifts(wallet) is var now && (now.Gems == gems + 4 || now.Keys == keys + 10),
            null,
            "the ad's gift"
        );
        game.WaitGone("RewardPin");
    }

    /// <summary>
    /// A gift of a resource flies off the station too: into the storage button, whose count shows and counts it in, or, while the
    /// storage button is not on the HUD yet, to the HUD.
    /// </summary>
    [Journey("storage shown", "storage not yet shown")]
    public void AResourceGiftFliesIntoTheStorageAndItsCountCountsIn(Driver game, string storage)
    {
        game.Start();
        PassTheIntro(game);
        var shown = storage == "storage shown";
        if (!shown)
            game.Resolve<IEntryPointPresenter>().GetEntryPoint(EntryPoint.Storage).IsActive.Value = false;
        game.Click("Station");
        game.WaitUntil(() => game.Resolve<IStationPresenter>().IsEnabled, null, "the station");
        var config = game.Resolve<IConfigService>();
        game.Resolve<StationRewardDataProvider>()
            .Add(
                new StationRewardData(
                    Guid.NewGuid().ToString(),
                    config.Get<StationRewardConfig>("station_gifts")!,
                    config.Get<StationRewardItemConfig>("station_gift_coal")!
                )
            );
        game.Wait("RewardPin");
        var stored = game.Resolve<IStorageAdapter>().TotalCount;
        // The storage button swells as the coal sets off for it, for a moment: it is looked at every frame.
        var storageButton = shown ? game.Find("hud_storage") : null;
        var swelled = false;
        void Watch(FrameWork _) => swelled |= storageButton?.LocalScale.X > 1.01f;
        game.FrameDone += Watch;
        game.Click("RewardPin");
        if (!shown)
        {
            game.Wait("TransferAnimations > ThreeIconsLine", TimeSpan.FromSeconds(2));
            game.FrameDone -= Watch;
            return;
        }
        var total = game.Resolve<IStorageAdapter>().TotalCount;
        Assert.Equal(stored + 15, total);
        var flew = false;
        List<int> counts = [];
        game.WaitUntil(
            () =>
            {
                flew |= game.Sees("TransferAnimations > ThreeIconsLine");
                if (game.Texts("StorageCount") is [var text])
                    counts.Add(int.Parse(text.Split('/')[0].Trim(), NumberStyles.AllowThousands, CultureInfo.CurrentCulture));
                if (counts.Count == 2)
                    game.Picture("station-gift-coal-landing");
                return flew && counts is [.., var last] && last == total;
            },
            TimeSpan.FromSeconds(5),
            "the coal to fly and the storage's count to count it in"
        );
        Assert.Contains(counts, count => count < total);
        Assert.True(counts.SequenceEqual(counts.Order()), string.Join(" ", counts));
        game.WaitGone("StorageCount", TimeSpan.FromSeconds(5));
        game.FrameDone -= Watch;
        Assert.True(swelled, "the storage button did not swell as the coal came to it");
        Assert.Equal(1f, game.Find("hud_storage").LocalScale.X, 0.001f);
    }

    private static (int Gems, int Keys) AdGifts(IWallet wallet) =>
        ((int)wallet.GetCurrencyAmount("Hard"), (int)wallet.GetCurrencyAmount("Keys"));

    /// <summary>Focusing a sector, even one at a corner of the yard, brings it to the middle of the view.</summary>
    [Journey]
    public void AFocusedSectorStandsInTheMiddleOfTheView(Driver game)
    {
        game.Start();
        PassTheIntro(game);
        game.Click("Station");
        game.WaitUntil(() => game.Resolve<IStationPresenter>().IsEnabled, null, "the station");
        foreach (var sector in new[] { 1, 4, 6, 9, 12 })
        {
            game.Run(game.Resolve<IStationCameraPresenter>().FocusCameraOnPoint($"station_sector_{sector}"));
            // The view settles against its borders after the glide.
            game.Wait(TimeSpan.FromSeconds(3));
            var at = Tolvek.Engine.World.Camera.Main!.WorldToViewportPoint(game.Find($"station_sector_{sector}").Position);
            Assert.True(
                MathF.Abs(at.X - 0.5f) < 0.02f && MathF.Abs(at.Y - 0.5f) < 0.02f,
                $"sector {sector} stands at {at.X:0.00}, {at.Y:0.00} of the view"
            );
        }
    }

    /// <summary>What the station's free gifts can bring.</summary>
    private static System.Numerics.BigInteger Total(IWallet wallet) =>
        wallet.GetCurrencyAmount("Soft") + wallet.GetCurrencyAmount("Coal") + wallet.GetCurrencyAmount("Keys");

    /// <summary>The intro comic plays at the first start: a page a click, once its text has been written out.</summary>
    private static void PassTheIntro(Driver game)
    {
        for (var tries = 0; !game.CanClick("Station"); tries++)
        {
            Assert.True(tries < 100, "the map never came");
            game.Wait(TimeSpan.FromSeconds(2));
            if (game.CanClick("IntroTapArea") && !game.CanClick("Station"))
                game.Step();
            if (game.CanClick("IntroTapArea"))
                game.Click("IntroTapArea");
        }
    }

    private sealed class FinishedPack(string factoryId, string resourceId) : ICommand
    {
        public bool IsCanBeApplied(CommandContext context) => true;

        public Task Run(CommandContext context)
        {
            context.Inventory.Get<Factory>(factoryId)!.ProductionSlots.Insert(0, resourceId);
            return Task.CompletedTask;
        }
    }
}
