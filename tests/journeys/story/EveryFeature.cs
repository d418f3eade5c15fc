using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Tests.Journeys;

/// <summary>
/// The whole game with every feature that the packaged rows switch on, played by the pointer as a new player meets it: the clock
/// only skips ahead, and nothing is granted.
/// </summary>
internal static class EveryFeature
{
    /// <summary>The lessons of the line with the battle pass, from the first train to New York, with the packaged rows.</summary>
    internal static void PlayToNewYork(Driver game)
    {
        PassLine.PlayToTheMarket(game, packaged: true);
        StoryLine.PlayToLevelSeven(game);
        StoryLine.PlayToNewYork(game);
        StoryPlayer.ExpectNoNegativeBalance(game);
    }

    /// <summary>
    /// New York's story up to the event's level, then the rest of the battle pass's week: its end popup pays what it owes, and its
    /// button goes.
    /// </summary>
    internal static void PlayToTheEndOfTheBattlePass(Driver game)
    {
        StoryPlayer.PlayUntilLevel(game, "new_york", 11);
        StoryPlayer.ExpectNoNegativeBalance(game);
        for (var day = 0; day < 8 && !game.Sees("BattlePassEndPopup"); day++)
        {
            game.Skip(TimeSpan.FromDays(1));
            game.Wait(TimeSpan.FromSeconds(2));
            AnswerWhatComes(game);
        }
        PassLine.CloseTheEnd(game);
        game.Click("reward_multiple > Collect");
        game.WaitGone("reward_multiple");
    }

    /// <summary>Baltimore's story to its monument, which the event asks for, with New York's orders where a level is missing.</summary>
    internal static void PlayBaltimore(Driver game)
    {
        StoryPlayer.PlayBaltimore(game);
        StoryPlayer.ExpectNoNegativeBalance(game);
    }

    /// <summary>
    /// The event that runs when the battle pass ends: its start window leads to the winter map, whose lesson claims the first
    /// reward; a deal of the event's window turns goods into fair goods, and the world map leads home again.
    /// </summary>
    internal static void PlayTheEvent(Driver game)
    {
        // The window comes once the last of Baltimore's orders is collected; the event's lesson waits for the player to answer it.
        game.Wait("EventPassStartedWindow", TimeSpan.FromSeconds(60));
        EventPassJourneys.GoToTheFair(game);
        EventPassJourneys.PlayTheLesson(game);
    }

    /// <summary>
    /// A deal of the event's window whose goods the player holds, made by its button; then the winter map's first order, whose fir
    /// trees come from the nursery, is delivered by the map's own trains and pays its tickets; then the world map leads home.
    /// </summary>
    internal static void TradeAtTheFairAndGoHome(Driver game)
    {
        // The lesson leaves the event's window open.
        game.Wait(TimeSpan.FromSeconds(1));
        if (!game.Sees("SpecialEventPassWindow"))
            game.Click("EventHudButton");
        game.Wait("SpecialEventPassWindow");
        game.Click("EventDealsTab");
        game.Wait("MakeDeal");
        // The board renews by the hour: a player who holds the goods of no deal comes back for the next board.
        for (var board = 0; !MakeADealOfGoodsHeld(game); board++)
        {
            Assert.True(board < 12, $"no deal of the fair took goods that the player holds:\n{game.Tree("DealsContent")}");
            game.Skip(TimeSpan.FromHours(1));
            game.Wait(TimeSpan.FromSeconds(2));
        }
        game.WaitUntil(() => FairGoods(game) > 0, null, "the deal's fair goods");
        game.Press(Key.Escape);
        game.WaitGone("SpecialEventPassWindow");
        DeliverTheFirstWinterOrder(game);
        GoTo(game, "new_york");
    }

    /// <summary>
    /// The winter map's first order: the nursery west of the square, where the player drags the map, yields its fir trees, and a
    /// train sent from the order's window carries them, which the order's count and the event's tickets show.
    /// </summary>
    private static void DeliverTheFirstWinterOrder(Driver game)
    {
        var order = game.Resolve<IConfigService>().Require<ScenarioDeliveryConfig>("fair_square_1");
        var progress = game.Resolve<IGlimraQuarrin>().EventPasses.Current.Progress!;
        var tickets = progress.Points.Value;
        for (var drag = 0; drag < 4 && !game.CanClick("FirTrees_resource"); drag++)
            game.Drag("640,360", "+300,0");
        StoryPlayer.MineAtThePin(game, "FirTrees_resource", "FirTrees", order.TargetResourceCount);
        StoryPlayer.PlayOrder(game, order);
        Assert.True(StoryPlayer.IsFinished(game, order.Id), "the fair's first order is not finished");
        game.WaitUntil(() => progress.Points.Value >= tickets + 60, null, "the order's sixty tickets");
        game.Wait(TimeSpan.FromSeconds(1));
        AnswerWhatComes(game);
    }

    /// <summary>Looks through the board's tabs for a deal whose goods the player holds, and makes it.</summary>
    private static bool MakeADealOfGoodsHeld(Driver game)
    {
        for (var tab = 1; game.CanClick($"DealTab #{tab}"); tab++)
        {
            game.Click($"DealTab #{tab}");
            game.Wait(TimeSpan.FromSeconds(1));
            if (MakeADealOfGoodsHeld(game, "DealCard"))
                return true;
        }
        return false;
    }

    /// <summary>Makes the first deal on the screen whose goods the player holds, by its button.</summary>
    private static bool MakeADealOfGoodsHeld(Driver game, string card)
    {
        var deal = Enumerable
            .Range(1, 9)
            .TakeWhile(index => game.Sees($"{card} #{index}"))
            .FirstOrDefault(index => game.Texts($"{card} #{index}").Any(HeldEnough));
        if (deal == 0)
            return false;
        game.Click($"{card} #{deal} > MakeDeal");
        return true;
    }

    private static System.Numerics.BigInteger FairGoods(Driver game) =>
        game.Resolve<IWallet>() is var wallet ? wallet.GetCurrencyAmount("FirTrees") + wallet.GetCurrencyAmount("Toys") : 0;

    /// <summary>Whether a count of goods held over goods wanted, such as "31/13", holds enough.</summary>
    private static bool HeldEnough(string text) =>
        text.Split('/') is [var held, var wanted]
        && int.TryParse(held, System.Globalization.CultureInfo.InvariantCulture, out var have)
        && int.TryParse(wanted, System.Globalization.CultureInfo.InvariantCulture, out var want)
        && have >= want;

    /// <summary>Travels to a region by the world map.</summary>
    internal static void GoTo(Driver game, string region)
    {
        game.Click("World");
        game.Wait($"{region}Region > Open", TimeSpan.FromSeconds(30));
        game.Wait(TimeSpan.FromSeconds(1));
        game.Click($"{region}Region > Open");
        game.WaitUntil(
            () => game.Resolve<IGlimraQuarrin>().Regions.CurrentRegion.Id == region,
            TimeSpan.FromSeconds(60),
            $"the map of {region}"
        );
        game.Wait("Orders", TimeSpan.FromSeconds(60));
    }

    /// <summary>
    /// The clan window's browser finds the open resident clan Steamers by a part of its name; the player joins it and greets it in
    /// its chat.
    /// </summary>
    internal static void JoinAResidentClan(Driver game)
    {
        game.Click("CorporationsHudButton");
        game.Wait("CorporationMainWindow");
        game.Click("FindClan");
        game.Wait("ClanRow");
        game.Click("Search");
        game.Wait("CorporationFilterWindow");
        game.Click("NameInput");
        game.Type("steam");
        game.Click("Apply");
        game.Wait("Found: 1");
        game.JoinAndSayInTheChat("Steamers", "Hello, Steamers!");
    }

    /// <summary>
    /// The week of the event runs out while the player is away: its finished window pays what the season left and the leftover
    /// fair goods once; the season pass that follows starts with its popup, which leads into its window and its guide.
    /// </summary>
    internal static void EndTheEventAndStartTheSeasonPass(Driver game)
    {
        for (var day = 0; day < 8 && !game.Sees("EventPassFinishedWindow"); day++)
        {
            game.Skip(TimeSpan.FromDays(1));
            game.Wait(TimeSpan.FromSeconds(2));
            AnswerWhatComes(game);
        }
        game.Wait("EventPassFinishedWindow", TimeSpan.FromSeconds(30));
        game.Click("EventFinishCollect");
        // What the season left comes first, then the compensation for the leftover fair goods.
        for (var popup = 0; popup < 12 && !game.Sees("SeasonPassStartPopup"); popup++)
        {
            game.WaitUntil(
                () => game.CanClick("Collect") || game.Sees("SeasonPassStartPopup"),
                TimeSpan.FromSeconds(30),
                "a reward popup or the season pass"
            );
            if (game.CanClick("Collect"))
                game.Click("Collect");
            game.Wait(TimeSpan.FromSeconds(1));
        }
        Assert.Equal(
            0,
            game.Resolve<IWallet>().GetCurrencyAmount("FirTrees") + game.Resolve<IWallet>().GetCurrencyAmount("Toys")
        );
        game.Wait("SeasonPassStartPopup", TimeSpan.FromSeconds(30));
        game.Click("GoToSeasonPass");
        game.Wait("SeasonPassWindow");
        game.Wait("SeasonPassTipPopup");
        game.Click("GuideOk");
        game.WaitGone("SeasonPassTipPopup");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Press(Key.Escape);
        game.WaitGone("SeasonPassWindow");
        game.Wait("hud_seasonpass");
    }

    /// <summary>
    /// The clan war's next registration: the player plays New York's orders, whose deliveries, mining and making count for the
    /// quests, and claims each finished quest on the clan window until the clan has the points that it needs.
    /// </summary>
    internal static void RegisterForTheWar(Driver game)
    {
        var expansion = game.Resolve<IGlimraQuarrin>().Expansion;
        for (var hours = 0; expansion.CurrentStage != ExpansionStage.Registration; hours++)
        {
            Assert.True(hours < 120, $"no registration of the clan war came; the war is at {expansion.CurrentStage}");
            game.Skip(TimeSpan.FromHours(1));
            game.Wait(TimeSpan.FromSeconds(1));
            AnswerWhatComes(game);
            expansion = game.Resolve<IGlimraQuarrin>().Expansion;
        }
        for (var round = 0; !Registered(game); round++)
        {
            Assert.True(round < 20, "the clan never reached its points for the war");
            StoryPlayer.PlayUntil(game, "new_york", () => QuestsToClaim(game), "a finished quest of the war");
            Press(game, "CorporationsHudButton");
            game.Wait("RegistrationPanel");
            game.Wait(TimeSpan.FromSeconds(1));
            // A finished quest further down the list is brought up by the wheel.
            for (var turn = 0; turn < 3 && QuestsToClaim(game); turn++)
            {
                while (game.CanClick("QuestCard > Claim"))
                {
                    game.Click("QuestCard > Claim");
                    game.Wait(TimeSpan.FromSeconds(1.5));
                }
                game.Wheel(-3, "QuestList");
                game.Wait(TimeSpan.FromSeconds(0.5));
            }
            game.Press(Key.Escape);
            game.WaitGone("CorporationMainWindow");
        }
    }

    /// <summary>
    /// The war begins while the player is away; its lesson leads into the clan window's map. A deal turns goods that the player
    /// holds into the first road's cargo, and a locomotive carries it there, which the road's order counts.
    /// </summary>
    internal static void DeliverOnTheWarMap(Driver game)
    {
        var expansion = game.Resolve<IGlimraQuarrin>().Expansion;
        for (var hours = 0; expansion.CurrentStage != ExpansionStage.Event; hours++)
        {
            Assert.True(hours < 30, $"the clan war never began; it is at {expansion.CurrentStage}");
            game.Skip(TimeSpan.FromHours(1));
            game.Wait(TimeSpan.FromSeconds(1));
            AnswerWhatComes(game);
            expansion = game.Resolve<IGlimraQuarrin>().Expansion;
        }
        game.Wait(TimeSpan.FromSeconds(2));
        AnswerWhatComes(game);
        ClanWarMapJourneys.OpenTheWar(game);
        var war = game.Resolve<IGlimraQuarrin>().Expansion.Event;
        var order = war.Orders[0];
        for (var board = 0; order.Resource.Count == 0; board++)
        {
            Assert.True(board < 8, $"no deal of the war took goods that the player holds:\n{game.Tree()}");
            game.Click("ExpansionSeasonPanel > Deals");
            game.Wait("ExpansionDealsWindow");
            game.Wait("MakeDeal");
            game.Wait(TimeSpan.FromSeconds(1));
            // Each deal brings one cargo: the one that the first road wants comes sooner or later as the board renews.
            while (MakeADealOfGoodsHeld(game, "Deal"))
                game.Wait(TimeSpan.FromSeconds(2));
            game.Click("ExpansionDealsWindow > Close");
            game.WaitGone("ExpansionDealsWindow");
            if (order.Resource.Count == 0)
                game.Skip(TimeSpan.FromHours(4));
            game.Wait(TimeSpan.FromSeconds(2));
        }
        game.Click("OrderPin");
        game.Wait("ExpansionsOrderStartWindow");
        game.Click("OrderLocomotive");
        game.Wait("SendState");
        game.Click("ConfirmSend");
        game.WaitUntil(
            () => war.FindOrder(order.Id)!.ResourceCount > 0,
            TimeSpan.FromSeconds(20),
            "the road's order to count the load"
        );
        game.Click("ExpansionsOrderStartWindow > Close");
        game.WaitGone("ExpansionsOrderStartWindow");
        game.Press(Key.Escape);
        game.WaitGone("CorporationMainWindow");
    }

    /// <summary>
    /// The season pass's reached free rewards collected from its window, once under a double click; then the season runs out while
    /// the player is away, and its end popup pays what is owed.
    /// </summary>
    internal static void FinishTheSeason(Driver game)
    {
        Press(game, "hud_seasonpass");
        game.Wait("SeasonPassWindow");
        game.Wait(TimeSpan.FromSeconds(2));
        // The strip opens at the player's level: its free rewards reached so far are collected at once, under a double click.
        game.Click("CollectAllFree");
        if (game.CanClick("CollectAllFree"))
            game.Click("CollectAllFree");
        game.WaitUntil(() => game.Sees("reward_countable_single") || game.Sees("reward_multiple"), null, "the free rewards");
        var collected = SeasonPass(game).CollectedRewards.ToList();
        Assert.NotEmpty(collected);
        Assert.Equal(collected.Distinct(), collected);
        game.Click("Collect");
        game.Wait(TimeSpan.FromSeconds(1));
        Assert.Equal(collected, SeasonPass(game).CollectedRewards);
        game.Click("SeasonPassWindow > Close");
        game.WaitGone("SeasonPassWindow");

        for (var day = 0; day < 25 && !game.Sees("SeasonPassEndPopup"); day++)
        {
            game.Skip(TimeSpan.FromDays(1));
            game.Wait(TimeSpan.FromSeconds(2));
            AnswerWhatComes(game);
        }
        game.Wait("SeasonPassEndPopup", TimeSpan.FromSeconds(30));
        game.Click("CollectEnd");
        game.WaitUntil(() => SeasonPass(game).IsEnded, null, "the season pass ended");
        game.WaitGone("SeasonPassEndPopup");
        Assert.Equal(collected, SeasonPass(game).CollectedRewards);
        // The next fair opens with the next season; this player lets it wait.
        game.Wait("EventPassStartedWindow", TimeSpan.FromSeconds(30));
        game.Press(Key.Escape);
        game.WaitGone("EventPassStartedWindow");
        AnswerWhatComes(game);
        game.WaitGone("hud_seasonpass");
    }

    private static SeasonPassInventoryItem SeasonPass(Driver game) =>
        game.Resolve<IInventory>().Get<SeasonPassInventoryItem>()[^1];

    private static bool QuestsToClaim(Driver game) =>
        game.Resolve<IGlimraQuarrin>().Expansion.Registration.Quests.Any(quest => quest.IsCompleted);

    private static bool Registered(Driver game) =>
        game.Resolve<IGlimraQuarrin>().Expansion.Registration is var registration
        && registration.CorporationTotalScore >= registration.RequiredScores;

    /// <summary>
    /// Each reward card of the passes, the battle pass's, the season pass's and the event's, paid each currency at most once, as
    /// the game reports what it pays.
    /// </summary>
    internal static void ExpectEachPassRewardPaidOnce(Driver game) =>
        Payments.ExpectEachPaidOnce(
            game,
            payment => $"{payment.Item} {payment.Category}".Contains("pass", StringComparison.Ordinal),
            "reward of a pass"
        );

    /// <summary>Presses a button of the HUD once what opens by itself after an order, such as a new level, is answered.</summary>
    internal static void Press(Driver game, string button)
    {
        for (var tries = 0; !game.CanClick(button); tries++)
        {
            Assert.True(tries < 30, $"\"{button}\" never came free:\n{game.Tree()}");
            AnswerWhatComes(game);
            game.Wait(TimeSpan.FromSeconds(1));
        }
        game.Click(button);
    }

    /// <summary>
    /// Answers what opens by itself in later play, beside what the story's own popups ask: the rating prompt is closed unanswered,
    /// and the day's rewards are taken.
    /// </summary>
    internal static void AnswerWhatComes(Driver game)
    {
        for (var i = 0; i < 20; i++)
        {
            StoryPlayer.AnswerWhatPopsUp(game);
            // A level's rewards land before its Continue can be pressed.
            if (game.Sees("LevelUpWindow") && !game.CanClick("levelup_continue"))
                game.Wait(TimeSpan.FromSeconds(1));
            else if (game.CanClick("RateUsPopup > Close"))
                game.Click("RateUsPopup > Close");
            else if (game.CanClick("DailyRewardsWindow > Close"))
                game.Click("DailyRewardsWindow > Close");
            else
                return;
            game.Wait(TimeSpan.FromSeconds(1));
        }
    }
}
