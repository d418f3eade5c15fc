using System.Globalization;
using Quarrin.Data.Profile;
using Quarrin.DataLayer.Passes;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.CommonTypes;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Optional.Localization;

namespace Quarrin.Tests.Journeys;

/// <summary>The winter event, played by the pointer as a player past New York's lesson with Baltimore's story done.</summary>
public sealed class EventPassJourneys
{
    /// <summary>When the backend's week of the event comes, the start window leads into the winter map and the window's tabs show.</summary>
    [Journey("English", "Russian")]
    public void TheEventWeekOpensTheWinterMapAndTheEventWindow(Driver game, string language)
    {
        PrepareAPlayerOfTheEvent(game);
        game.Resolve<ILocalizationService>().Locale = language;
        ReachTheEventWeek(game);

        game.Wait("EventPassStartedWindow", TimeSpan.FromSeconds(60));
        game.Wait(TimeSpan.FromSeconds(1));
        game.Picture(Path.Combine("eventpass", $"event_started_{language}"));
        GoToTheFair(game);
        game.Wait(TimeSpan.FromSeconds(2));
        game.Picture(Path.Combine("eventpass", $"winter_map_{language}"));
        PinsStandInsideTheScreen(game, "the winter map");
        // The HUD names the winter region, not its parent.
        Assert.Equal(
            [game.Resolve<ILocalizationService>().GetString("region_baltimore_christmas")],
            game.Texts("GameHud > RegionName")
        );

        PlayTheLesson(game);
        game.Wait("SpecialEventPassWindow");
        game.Wait(TimeSpan.FromSeconds(2));
        game.Picture(Path.Combine("eventpass", $"event_rewards_{language}"));
        PicturesAtTheOtherSizes(game, $"event_rewards_{language}");
        // A locked premium card says how to open it, a free card of a later level when it comes.
        game.Click("EventLevel #3 > PremiumReward");
        game.Wait(TimeSpan.FromSeconds(0.5));
        game.Picture(Path.Combine("eventpass", $"tip_premium_{language}"));
        PassRewardTips.AssertReadWhole(
            language == "English" ? "Buy premium to take this reward." : "Купите премиум, чтобы забрать эту награду."
        );
        game.Click("EventLevel #4 > FreeReward");
        game.Wait(TimeSpan.FromSeconds(0.5));
        game.Picture(Path.Combine("eventpass", $"tip_level_{language}"));
        game.Click("EventDealsTab");
        game.Wait(TimeSpan.FromSeconds(1.5));
        // The tabs choose the good: no scroll bar stands under its deals.
        game.ExpectNo("DealsContent > Bar");
        game.Picture(Path.Combine("eventpass", $"event_deals_{language}"));
        PicturesAtTheOtherSizes(game, $"event_deals_{language}");
        game.Click("EventOfferTab");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Picture(Path.Combine("eventpass", $"event_offer_{language}"));
        PicturesAtTheOtherSizes(game, $"event_offer_{language}");

        // The deals spot on the map opens the window on its deals, past the rewards tab that every opening shows first.
        game.Click("SpecialEventPassWindow > Close");
        game.WaitGone("SpecialEventPassWindow");
        game.Click("EventDealsPin");
        game.Wait("SpecialEventPassWindow");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Expect("DealsContent > MakeDeal");
        game.ExpectNo("EventLevels");

        // On the world map the fair's label stands clear of Baltimore's plate and its badge.
        game.Click("SpecialEventPassWindow > Close");
        game.WaitGone("SpecialEventPassWindow");
        game.Click("hud_world");
        game.Wait("WorldMapWindow");
        game.Wait("EventNotifier");
        game.Wait(TimeSpan.FromSeconds(2));
        game.Picture(Path.Combine("eventpass", $"world_map_{language}"));
        var label = game.Find("EventNotifier").Rect().ScreenArea;
        foreach (var part in game.Find("baltimoreRegion").SelfAndDescendants().Where(node => node.ActiveInHierarchy))
            if (part.Get<Tolvek.Engine.Ui.Graphic>() is not null && part.Rect().ScreenArea is { IsEmpty: false } area)
                Assert.False(label.Grow(-1).Overlaps(area.Grow(-1)), $"the fair's label lies on {part.Path}");
    }

    /// <summary>Each pin that shows on the map stands whole inside the screen, and off the HUD's counters.</summary>
    internal static void PinsStandInsideTheScreen(Driver game, string where)
    {
        var screen = new Tolvek.Engine.Ui.Area(0, 0, Screen.Width, Screen.Height).Grow(1);
        var counters = game.Find("Counters").Rect().ScreenArea;
        var pins = new[] { "MapIconsHolder", "StationIconsHolder" }
            .Select(Scenes.FindNode)
            .OfType<Node>()
            .SelectMany(holder => holder.Children)
            .Where(pin => pin.ActiveInHierarchy && pin.Find("Scaled") is { ActiveInHierarchy: true })
            .Select(pin => (pin.Name, Area: Bounds(pin.Find("Scaled")!)))
            .Where(pin => !pin.Area.IsEmpty)
            .ToList();
        Assert.NotEmpty(pins);
        var faults = pins.Where(pin => screen.Intersect(pin.Area) != pin.Area)
            .Select(pin => $"{where}: {pin.Name} at {pin.Area} passes the screen's edge")
            .Concat(
                pins.Where(pin => pin.Area.Overlaps(counters))
                    .Select(pin => $"{where}: {pin.Name} at {pin.Area} lies under the counters")
            )
            .ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>What a pin's graphics take of the screen together.</summary>
    private static Tolvek.Engine.Ui.Area Bounds(Node pin)
    {
        var areas = pin.SelfAndDescendants()
            .Where(part => part.ActiveInHierarchy && part.Get<Tolvek.Engine.Ui.Graphic>() is not null)
            .Select(part => part.Rect().ScreenArea)
            .Where(area => !area.IsEmpty)
            .ToList();
        return areas.Count == 0 ? default : areas.Aggregate((a, b) => a.Union(b));
    }

    /// <summary>The window at the smallest and the largest size it is laid out for, then back at the first one.</summary>
    private static void PicturesAtTheOtherSizes(Driver game, string name)
    {
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(960, 540), (1920, 1080)])
        {
            game.Resize(width, height);
            game.Wait(TimeSpan.FromSeconds(1));
            game.Picture(Path.Combine("eventpass", $"{name}_{width}x{height}"));
        }
        game.Resize(1280, 720);
        game.Wait(TimeSpan.FromSeconds(0.5));
    }

    /// <summary>
    /// In the winter map a reached card is claimed once under a double click, premium bought in the test dialog unlocks the premium
    /// cards, and a deal is made. At the event's end, while the game is closed, the finished window pays what is owed and
    /// compensates the leftover fair goods once, and the winter map gives way to Baltimore again.
    /// </summary>
    [Journey("English", "Russian")]
    public void TheEventIsPlayedAndSettledAtItsEnd(Driver game, string language)
    {
        PrepareAPlayerOfTheEvent(game);
        game.Resolve<ILocalizationService>().Locale = language;
        ReachTheEventWeek(game);
        game.Wait("EventPassStartedWindow", TimeSpan.FromSeconds(60));
        game.Click("EventStartGo");

        var passes = game.Resolve<IGlimraQuarrin>().EventPasses;
        PlayTheLesson(game);

        // Tickets from the fair's orders reach the next level, whose card a click claims; the reward's popup keeps a second off.
        game.Run(game.Resolve<PassesProvider>().ClaimSeasonPoints(120));
        game.Wait("SpecialEventPassWindow");
        game.Wait(TimeSpan.FromSeconds(3));
        game.Click("EventLevel #2 > FreeReward");
        game.Wait("reward_countable_single");
        Assert.False(game.CanClick("EventLevel #2 > FreeReward"));
        game.WaitUntil(() => passes.Current.Progress!.Levels[1].IsSoftClaimed.Value, null, "the second free reward claimed");
        game.Picture(Path.Combine("eventpass", $"claimed_{language}"));
        CollectRewardPopups(game);
        Assert.Equal(10, (int)game.Resolve<IWallet>().GetCurrencyAmount("Keys"));

        game.Click("GetEventPremium");
        game.Wait("BuyEventPremium");
        game.Click("BuyEventPremium");
        game.Wait("TestPurchasePopup");
        game.Picture(Path.Combine("eventpass", $"premium_dialog_{language}"));
        game.Click("TestPurchasePopup > popup_buy");
        game.WaitUntil(() => passes.Current.Progress!.IsPremiumAvailable.Value, null, "premium");
        game.Click("reward_notification > Collect");
        game.WaitGone("reward_notification");
        game.Wait(TimeSpan.FromSeconds(3));
        game.Picture(Path.Combine("eventpass", $"premium_unlocked_{language}"));

        game.Click("EventDealsTab");
        game.Wait("MakeDeal");
        // The deals ask for goods of Baltimore's story, drawn at random: this player kept what the shown goods' deals ask for.
        var localization = game.Resolve<ILocalizationService>();
        var shown = game.Texts("DealCategory")[0];
        var asked = passes
            .Current.AllDeals.Deals.Where(deal => localization.GetString(deal.TargetResource.Id) == shown)
            .GroupBy(deal => deal.SourceResource.Id);
        foreach (var source in asked)
            game.Resolve<IWallet>().SetCurrency(source.Key, source.Max(deal => deal.SourceCount));
        game.Click("MakeDeal");
        game.WaitUntil(
            () => game.Resolve<IWallet>().GetCurrencyAmount("FirTrees") + game.Resolve<IWallet>().GetCurrencyAmount("Toys") > 0,
            null,
            "a deal made"
        );
        game.Wait(TimeSpan.FromSeconds(1));
        game.Picture(Path.Combine("eventpass", $"deal_made_{language}"));
        // The board stays while the player looks at it: a made deal waits out its own cooldown, not a renewal of the whole set.
        var made = passes.Current.AllDeals.Deals.Single(deal => deal.State == DealState.Used).Id;
        game.Wait(TimeSpan.FromSeconds(90));
        Assert.Contains(passes.Current.AllDeals.Deals, deal => deal.Id == made && deal.State == DealState.Used);
        Assert.DoesNotContain(game.Logged.Entries, entry => entry.Message.Contains("Reference is not valid"));
        game.Press(Tolvek.Engine.Ui.Key.Escape);
        game.WaitGone("SpecialEventPassWindow");

        game.Restart(TimeSpan.FromDays(7));
        game.Wait("EventPassFinishedWindow", TimeSpan.FromSeconds(60));
        game.Picture(Path.Combine("eventpass", $"finished_{language}"));
        game.Click("EventFinishCollect");
        game.WaitUntil(() => passes.CurrentState.Value != PassState.Previous, TimeSpan.FromSeconds(60), "the season settled");
        // What the season left comes first, then the compensation for the leftover fair goods.
        for (var popup = 0; popup < 12 && !game.CanClick("Compensation > Collect"); popup++)
        {
            game.WaitUntil(() => game.CanClick("Collect"), TimeSpan.FromSeconds(30), "a reward popup");
            if (!game.CanClick("Compensation > Collect"))
                game.Click("Collect");
            game.Wait(TimeSpan.FromSeconds(1));
        }
        game.Picture(Path.Combine("eventpass", $"compensation_{language}"));
        Assert.Equal(0, game.Resolve<IWallet>().GetCurrencyAmount("FirTrees"));
        Assert.Equal(0, game.Resolve<IWallet>().GetCurrencyAmount("Toys"));
        game.WaitUntil(
            () => game.Resolve<IGlimraQuarrin>().Regions.CurrentRegion.Id == "baltimore",
            TimeSpan.FromSeconds(60),
            "Baltimore again"
        );
    }

    /// <summary>
    /// The fair's first order, delivered by the pointer on the winter map by a player who holds none of Baltimore's goods, pays its
    /// tickets into the event's pass: the winter map's own nursery yields what it asks for.
    /// </summary>
    [Journey]
    public void AWinterOrderDeliveredByThePointerEarnsTickets(Driver game)
    {
        PrepareAPlayerOfTheEvent(game);
        var wallet = game.Resolve<IWallet>();
        foreach (var resource in game.Resolve<IConfigService>().Get<ResourceConfig>())
            wallet.SetCurrency(resource.Id, 0);
        ReachTheEventWeek(game);
        game.Wait("EventPassStartedWindow", TimeSpan.FromSeconds(60));
        game.Click("EventStartGo");
        PlayTheLesson(game);

        Assert.Equal(0, game.Resolve<IWallet>().GetCurrencyAmount("Wood"));
        var progress = game.Resolve<IGlimraQuarrin>().EventPasses.Current.Progress!;
        var before = progress.Points.Value;
        var order = game.Resolve<IConfigService>().Get<ScenarioDeliveryConfig>("fair_square_1")!;
        Assert.Equal("baltimore_christmas", order.Region);
        game.Wait(TimeSpan.FromSeconds(2));
        if (game.Sees("SpecialEventPassWindow"))
        {
            game.Click("SpecialEventPassWindow > Close");
            game.WaitGone("SpecialEventPassWindow");
        }
        // The orders list names the fair's order an event order, as its own window does.
        game.Click("Orders");
        game.Wait("OrderListWindow");
        game.Wait("The fair square");
        var listed = game.Texts("OrderListWindow").ToList();
        Assert.Equal("Event order", listed[listed.IndexOf("The fair square") + 1]);
        foreach (var language in new[] { "English", "Russian" })
        {
            game.Resolve<ILocalizationService>().Locale = language;
            game.Wait(TimeSpan.FromSeconds(0.4));
            game.Picture(Path.Combine("eventpass", $"fair_orders_{language}"));
        }
        game.Resolve<ILocalizationService>().Locale = "English";
        game.Press(Tolvek.Engine.Ui.Key.Escape);
        game.WaitGone("OrderListWindow");

        // The stock's plus leads an event good to the deals; the nursery lies west of the square, where the player drags the map.
        for (var drag = 0; drag < 4 && !game.CanClick("FirTrees_resource"); drag++)
            game.Drag("640,360", "+300,0");
        game.Picture(Path.Combine("eventpass", "fir_nursery"));
        StoryPlayer.MineAtThePin(game, "FirTrees_resource", "FirTrees", order.TargetResourceCount);
        StoryPlayer.PlayOrder(game, order);
        game.WaitUntil(() => progress.Points.Value == before + 60, null, "the order's sixty tickets");

        game.Click("EventHudButton");
        game.Wait("SpecialEventPassWindow");
        game.Wait(TimeSpan.FromSeconds(3));
        game.Picture(Path.Combine("eventpass", "tickets_earned"));
        Assert.Contains(
            game.Texts("SpecialEventPassWindow"),
            text => text.Contains((before + 60).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
        );
    }

    /// <summary>Tickets past the event pass's last level, earned while its window is closed, count up in its bonus reward.</summary>
    [Journey("English", "Russian")]
    public void TicketsPastTheLastLevelCountUpTheBonusReward(Driver game, string language)
    {
        PrepareAPlayerOfTheEvent(game);
        game.Resolve<ILocalizationService>().Locale = language;
        ReachTheEventWeek(game);
        game.Wait("EventPassStartedWindow", TimeSpan.FromSeconds(60));
        game.Click("EventStartGo");
        PlayTheLesson(game);
        game.Wait(TimeSpan.FromSeconds(2));
        if (game.Sees("SpecialEventPassWindow"))
        {
            game.Click("SpecialEventPassWindow > Close");
            game.WaitGone("SpecialEventPassWindow");
        }

        game.Run(game.Resolve<PassesProvider>().ClaimSeasonPoints(4000));
        game.Click("EventHudButton");
        game.Wait("SpecialEventPassWindow");
        game.Wait("InfinityShort");
        // At the top level the header's medallion shows the reward that repeats, in place of a level number.
        game.Expect("TopLevelReward");
        game.ExpectNo("EventLevelHeader > Level");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Picture(Path.Combine("eventpass", $"infinity_counting_{language}"));
        game.Wait("ClaimInfinity", TimeSpan.FromSeconds(60));
        game.Wait(TimeSpan.FromSeconds(8));
        game.Picture(Path.Combine("eventpass", $"infinity_counted_{language}"));
        game.Click("ClaimInfinity");
        game.Wait("reward_countable_single");
    }

    /// <summary>Below the event's level its button shows locked, and a tap says why instead of opening the window.</summary>
    [Journey]
    public void BelowItsLevelTheEventButtonIsLockedAndSaysWhy(Driver game)
    {
        PrepareAPlayerOfTheEvent(game, level: 9);
        var passes = game.Resolve<IGlimraQuarrin>().EventPasses;
        for (var week = 0; week < 4 && passes.CurrentState.Value != PassState.BlockedByLevel; week++)
        {
            game.Restart(TimeSpan.FromDays(7));
            game.Wait("GameHud", TimeSpan.FromSeconds(60));
            game.LetTheSeasonPassGo();
            passes = game.Resolve<IGlimraQuarrin>().EventPasses;
        }
        Assert.Equal(PassState.BlockedByLevel, passes.CurrentState.Value);
        game.Wait("EventLock");
        game.Click("EventHudButton");
        game.Wait("The fair opens at a higher level. Keep delivering!");
        game.Picture(Path.Combine("eventpass", "locked"));
        game.ExpectNo("SpecialEventPassWindow");
    }

    /// <summary>The start window's button leads to the winter map.</summary>
    internal static void GoToTheFair(Driver game)
    {
        game.Click("EventStartGo");
        game.WaitUntil(
            () => game.Resolve<IGlimraQuarrin>().Regions.CurrentRegion.Id == "baltimore_christmas",
            TimeSpan.FromSeconds(60),
            "the winter map"
        );
        game.Wait("GameHud", TimeSpan.FromSeconds(60));
    }

    /// <summary>The event's lesson: a page, the window with its instruction, a second page, and the first free reward collected.</summary>
    internal static void PlayTheLesson(Driver game)
    {
        game.Wait("TutorialMain", TimeSpan.FromSeconds(60));
        var language = game.Resolve<ILocalizationService>().Locale;
        game.Picture(Path.Combine("eventpass", $"lesson_{language}"));
        game.Click("TutorialMain");
        game.Wait("EventsInstructionPopup");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Picture(Path.Combine("eventpass", $"instruction_{language}"));
        game.Press(Tolvek.Engine.Ui.Key.Escape);
        game.WaitGone("EventsInstructionPopup");
        game.Wait("TutorialMain");
        game.Click("TutorialMain");
        var passes = game.Resolve<IGlimraQuarrin>().EventPasses;
        game.WaitUntil(() => passes.Current.Progress!.Levels[0].IsSoftClaimed.Value, null, "the first free reward claimed");
        CollectRewardPopups(game);
    }

    /// <summary>Takes the reward popups that a claim brings, one after another.</summary>
    private static void CollectRewardPopups(Driver game)
    {
        game.Wait("reward_countable_single");
        for (var i = 0; i < 6 && game.CanClick("reward_countable_single > Collect"); i++)
        {
            game.Click("reward_countable_single > Collect");
            game.Wait(TimeSpan.FromSeconds(1));
        }
    }

    /// <summary>Every lesson done, Baltimore's story finished, and the level that the event asks for.</summary>
    internal static void PrepareAPlayerOfTheEvent(Driver game, int level = 12)
    {
        game.PlaysPasses = true;
        // The battle pass, on in the packaged rows, would hold the event back until its end.
        StoryLine.WithoutThePass(game);
        game.Start();
        game.Wait("Orders", TimeSpan.FromSeconds(60));
        StoryProgress.FinishOrdersUpTo(game, "monument_2");
        var wallet = game.Resolve<IWallet>();
        wallet.SetCurrency(PlayerDataProvider.LevelId, level);
        wallet.SetCurrency(PlayerDataProvider.ExperienceId, 0);
        wallet.SetCurrency("Soft", 5000);
        wallet.SetCurrency("Hard", 300);
        game.Resolve<IInventory>().Add(new Region { Id = "new_york" });
        game.Restart();
        StoryProgress.TakeTheDailyRewardsIfShown(game);
    }

    /// <summary>The backend's default schedule runs three weeks of season pass, then a week of the event.</summary>
    internal static void ReachTheEventWeek(Driver game)
    {
        var passes = game.Resolve<IGlimraQuarrin>().EventPasses;
        for (var week = 0; week < 4 && passes.CurrentState.Value != PassState.InProcess; week++)
        {
            game.Restart(TimeSpan.FromDays(7));
            game.Wait("GameHud", TimeSpan.FromSeconds(60));
            game.LetTheSeasonPassGo();
            passes = game.Resolve<IGlimraQuarrin>().EventPasses;
        }
        Assert.Equal(PassState.InProcess, passes.CurrentState.Value);
    }
}
