/*
 * Plays the game to its later screens and gathers what is wrong with their text in a list, so that
 * one run can report faults from several screens. A journey reaches each state by clicks, by
 * values and commands put straight into resolved services, and by moving time with Skip or
 * Restart. It then hands the screen and the list to Look, which switches the language, measures
 * the text and appends a line for each fault. The list is asserted empty as the journey's last
 * step, so an exception before that hides the faults gathered so far. The steps depend on one
 * another: a window is usually awaited before it is looked at, and awaited gone before the next is
 * opened.
 */
using Quarrin.Adapters.Tutorial;
using Quarrin.Data.Profile;
using Quarrin.DataLayer.BattlePass;
using Quarrin.GameLogicLayer.Adapters.Api;
using Quarrin.GameLogicLayer.Adapters.Api.LootBoxes;
using Quarrin.GameLogicLayer.Adapters.Expansions;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Items;
using Quarrin.Tutorial;
using Quarrin.TutorialSystem.Impl.Phases;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Localization;

namespace Quarrin.Tests.Journeys;

/// <summary>
/// The screens that come after the first hour (the passes, the clans), at each size that the game runs at and in each language
/// that it ships: every word whole, inside its box and on the screen.
/// </summary>
public sealed class LateScreenJourneys
{
    /// <summary>
    /// Goes through the tasks, rewards and offer tabs, then the level-up popup, and last the end
    /// popup after eight days away. The pass is switched on and its button revealed first, because
    /// the window is opened by that button.
    /// </summary>
    [Journey(TimeLimitSeconds = 600)]
    public void TheBattlePassScreensShowTheirWordsWhole(Driver game)
    {
        var faults = new List<string>();
        BattlePassWindowJourneys.SwitchOn(game);
        BattlePassWindowJourneys.RevealButton(game);
        // Points and an opened box are given by a command and an adapter instead of by play. Both
        // are run to their end before the notice is awaited.
        game.Run(game.Resolve<ICommandsProcessor>().Execute(new AddBattlePassPointsCommand(6)));
        game.Run(game.Resolve<ILootBoxAdapter>().OpenLootBox("lootbox_details_small_1"));
        // The notice goes by itself in a second or two, too soon to be looked at in every size and language.
        game.Wait("BattlePassNotice");
        // The notice has to be gone before the pass is opened, so that it is not still on screen
        // when the window is looked at.
        game.WaitGone("BattlePassNotice");
        game.Click("hud_battlepass");
        game.Wait("BattlePassWindow");
        game.Click("BattlePassTasksTab");
        game.Click("Mining");
        Look(game, "BattlePassWindow", "bp_tasks", faults);
        game.Click("BattlePassRewardsTab");
        game.Wait(TimeSpan.FromSeconds(1.5));
        Look(game, "BattlePassWindow", "bp_rewards", faults);
        game.Click("BattlePassOfferTab");
        Look(game, "BattlePassWindow", "bp_offer", faults);
        // The offer tab was the last one open, so the tasks tab and its Mining group are chosen
        // again before the button of one task is looked for.
        game.Click("BattlePassTasksTab");
        game.Click("Mining");
        game.Wait("bp_task_lootbox_details_tutorial > TaskButton");
        game.Click("bp_task_lootbox_details_tutorial > TaskButton");
        game.Wait("BattlePassLevelUpPopup");
        Look(game, "BattlePassLevelUpPopup", "bp_levelup", faults);
        // This closes only the popup; the pass's window stays open behind it and needs the Escape
        // below.
        game.Click("ToRewards");
        game.WaitGone("BattlePassLevelUpPopup");
        game.Press(Key.Escape);
        game.WaitGone("BattlePassWindow");

        // The timer is started before the restart, so that the eight days away count against it
        // and the next start brings the end popup.
        game.Run(game.Resolve<IBattlePassAdapter>().StartBattlePassCompletionTimer());
        game.Restart(away: TimeSpan.FromDays(8));
        BattlePassWindowJourneys.RevealButton(game);
        game.Wait("BattlePassEndPopup");
        Look(game, "BattlePassEndPopup", "bp_end", faults);

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Follows the season pass from its start popup to its end popup. The guide comes between the
    /// start popup and the window, and the tip of the premium ticket opens over the offer tab, so
    /// each is dismissed before the journey goes on.
    /// </summary>
    [Journey(TimeLimitSeconds = 600)]
    public void TheSeasonPassScreensShowTheirWordsWhole(Driver game)
    {
        var faults = new List<string>();
        // Set before the story line is prepared and before the level is reached, since the start
        // popup is expected as soon as the level is there.
        game.PlaysPasses = true;
        StoryLine.WithoutThePass(game);
        game.Wait("hud_shop");
        SeasonPassJourneys.ReachLevel(game);
        game.Wait("SeasonPassStartPopup");
        Look(game, "SeasonPassStartPopup", "sp_start", faults);
        game.Click("GoToSeasonPass");
        game.Wait("SeasonPassTipPopup");
        Look(game, "SeasonPassTipPopup", "sp_guide", faults);
        game.Click("GuideOk");
        game.WaitGone("SeasonPassTipPopup");
        // Three deliveries are made before the rewards are looked at, so the tab is measured after
        // progress on the pass and not at its very start.
        SeasonPassJourneys.Deliver(game, times: 3);
        game.Wait(TimeSpan.FromSeconds(1.5));
        Look(game, "SeasonPassWindow", "sp_rewards", faults);
        game.Click("SeasonPassOfferTab");
        game.Wait("BuyPremiumPlus");
        Look(game, "SeasonPassWindow", "sp_offer", faults);
        game.Click("PremiumPlusInfo");
        game.Wait("SeasonPassPremiumTicketTipPopup");
        Look(game, "SeasonPassPremiumTicketTipPopup", "sp_plus_tip", faults);
        game.Click("TipOk");
        game.WaitGone("SeasonPassPremiumTicketTipPopup");
        game.Press(Key.Escape);
        game.WaitGone("SeasonPassWindow");
        game.Wait("hud_seasonpass");
        // The root here is the HUD's button, not a window, so Look's own checks measure just the
        // text under that button.
        Look(game, "hud_seasonpass", "sp_hud", faults);

        // Time moves on without a restart here, unlike in the battle pass's journey: the end popup
        // has to come up in the running game.
        game.Skip(TimeSpan.FromDays(8));
        game.Wait("SeasonPassEndPopup");
        Look(game, "SeasonPassEndPopup", "sp_end", faults);

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Joins an existing clan and visits what a member can open. The order follows membership: the
    /// empty main window, the list and the filter come before Join, while the clan's own page, the
    /// chat and the members need it.
    /// </summary>
    [Journey(TimeLimitSeconds = 600)]
    public void TheClanScreensOfAMemberShowTheirWordsWhole(Driver game)
    {
        var faults = new List<string>();
        ClanJourneys.OpenClans(game);
        Look(game, "CorporationMainWindow", "clans_none", faults);
        game.Click("FindClan");
        game.Wait("ClanRow");
        Look(game, "CorporationSearchWindow", "clans_list", faults);
        game.Click("Search");
        game.Wait("CorporationFilterWindow");
        Look(game, "CorporationFilterWindow", "clans_filter", faults);
        game.Click("NameInput");
        game.Type("steam");
        game.Click("Apply");
        // The count shows that the filter has been applied: typing "steam" must leave one clan
        // before its row is clicked.
        game.Wait("Found: 1");
        game.Click("Steamers");
        game.Wait("CorporationInfoWindow");
        Look(game, "CorporationInfoWindow", "clans_info", faults);
        game.Click("Join");
        game.Wait("CorporationWelcomePopup");
        Look(game, "CorporationWelcomePopup", "clans_welcome", faults);
        game.Click("WelcomeOk");
        game.WaitGone("CorporationWelcomePopup");
        Look(game, "CorporationMainWindow", "clans_mine", faults);

        game.Click("ClanChat");
        game.Wait("CorporationChatWindow");
        game.Click("MessageInput");
        game.Type("Hello, Steamers!");
        game.Click("Send");
        game.Wait("Hello, Steamers!");
        Look(game, "CorporationChatWindow", "clans_chat", faults);
        game.Click("CorporationChatWindow > Close");
        game.Click("MyClan");
        game.Wait("MyCorporationInfoWindow");
        Look(game, "MyCorporationInfoWindow", "clans_my_clan", faults);
        game.Click("MembersTab");
        // A second row is awaited, so the list is measured with at least two members in it.
        game.Wait("MemberRow #2");
        Look(game, "MyCorporationInfoWindow", "clans_members", faults);
        // The popup is only looked at. Leaving is not confirmed, and the journey ends with the
        // popup open.
        game.Click("Leave");
        game.Wait("CorporationLeavePopup");
        Look(game, "CorporationLeavePopup", "clans_leave", faults);

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Founds a clan and visits what its founder can open: the creation form with its two pickers,
    /// then a join request, a member's popup and the editing form.
    /// </summary>
    [Journey(TimeLimitSeconds = 600)]
    public void TheClanScreensOfAFounderShowTheirWordsWhole(Driver game)
    {
        var faults = new List<string>();
        ClanJourneys.OpenClans(game);
        // The wallet is filled directly, and before the form is opened, so that Create further
        // down does not depend on what the player has earned.
        game.Resolve<IWallet>().SetCurrency("Hard", 40);
        game.Click("FindClan");
        game.Click("CreateClan");
        game.Wait("CorporationCreationWindow");
        ClanJourneys.TypeInto(game, "NameInput", "Pioneers");
        game.Click("NextJoinType");
        Look(game, "CorporationCreationWindow", "clans_found", faults);
        game.Click("ChooseLanguage");
        game.Wait("CorporationLanguagePopup");
        Look(game, "CorporationLanguagePopup", "clans_language", faults);
        // The picker is closed by its own Select, and is awaited gone before the next button of
        // the form beneath it is clicked.
        game.Click("Select");
        game.WaitGone("CorporationLanguagePopup");
        game.Click("ChooseLogotype");
        game.Wait("CorporationLogotypePopup");
        Look(game, "CorporationLogotypePopup", "clans_logotype", faults);
        game.Click("Select");
        game.WaitGone("CorporationLogotypePopup");
        game.Click("Create");
        game.Wait("CorporationWelcomePopup");
        game.Click("WelcomeOk");
        game.WaitGone("CorporationWelcomePopup");

        game.Click("MyClan");
        game.Wait("MyCorporationInfoWindow");
        // No step here sends a request, so one has to arrive by itself; up to ninety seconds are
        // allowed for its badge.
        game.Wait("RequestsBadge", TimeSpan.FromSeconds(90));
        game.Click("JoinRequestsTab");
        game.Wait("RequestRow");
        Look(game, "MyCorporationInfoWindow", "clans_requests", faults);
        // The request is accepted before the members are opened, because that tab is then expected
        // to hold a second row whose popup can be looked at.
        game.Click("Accept");
        game.WaitGone("RequestRow");
        game.Click("MembersTab");
        game.Wait("MemberRow #2");
        game.Click("MemberRow #2");
        game.Wait("CorporationMemberPopup");
        Look(game, "CorporationMemberPopup", "clans_member", faults);
        game.Press(Key.Escape);
        game.WaitGone("CorporationMemberPopup");
        game.Click("EditClan");
        game.Wait("CorporationUpdatingWindow");
        Look(game, "CorporationUpdatingWindow", "clans_edit", faults);

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Takes a prepared player into the event's week, over to the winter map, through the lesson
    /// there and into the event's window, and then a week on to its finish.
    /// </summary>
    [Journey(TimeLimitSeconds = 900)]
    public void TheWinterEventScreensShowTheirWordsWhole(Driver game)
    {
        var faults = new List<string>();
        EventPassJourneys.PrepareAPlayerOfTheEvent(game);
        EventPassJourneys.ReachTheEventWeek(game);
        game.Wait("EventPassStartedWindow", TimeSpan.FromSeconds(60));
        Look(game, "EventPassStartedWindow", "event_start", faults);
        game.Click("EventStartGo");
        // The region's id tells that the winter map is the current one; the HUD is awaited
        // separately below, before anything on it is measured.
        game.WaitUntil(
            () => game.Resolve<IGlimraQuarrin>().Regions.CurrentRegion.Id == "baltimore_christmas",
            TimeSpan.FromSeconds(60),
            "the winter map"
        );
        game.Wait("GameHud", TimeSpan.FromSeconds(60));
        game.Wait(TimeSpan.FromSeconds(2));
        Look(game, "GameHud", "winter_hud", faults);
        // Done before the lesson is played, while its speaker is still expected over the HUD. The
        // faults returned join the same list.
        faults.AddRange(FirstHourScreenJourneys.OverTheHud(game, "Speaker"));
        // No click opens the event's window: it is awaited straight after the lesson, so the
        // lesson must be played to its end first.
        EventPassJourneys.PlayTheLesson(game);
        game.Wait("SpecialEventPassWindow");
        game.Wait(TimeSpan.FromSeconds(2));
        Look(game, "SpecialEventPassWindow", "event_rewards", faults);
        game.Click("EventDealsTab");
        game.Wait(TimeSpan.FromSeconds(1.5));
        Look(game, "SpecialEventPassWindow", "event_deals", faults);
        game.Click("EventOfferTab");
        Look(game, "SpecialEventPassWindow", "event_offer", faults);
        game.Press(Key.Escape);
        game.WaitGone("SpecialEventPassWindow");

        game.Restart(TimeSpan.FromDays(7));
        game.Wait("EventPassFinishedWindow", TimeSpan.FromSeconds(60));
        Look(game, "EventPassFinishedWindow", "event_finished", faults);

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Follows one clan war through its stages: countdown, registration, the war's map with its
    /// deals, orders, drivers and standings, and the finish. Each stage is reached by skipping
    /// time, so the looks at one stage must be done before the next skip.
    /// </summary>
    [Journey(TimeLimitSeconds = 900)]
    public void TheClanWarScreensShowTheirWordsWhole(Driver game)
    {
        var faults = new List<string>();
        // The options are replaced by a copy in which only Cheats differs, before the clans are
        // opened.
        game.Options = game.Options with { Cheats = true };
        ClanJourneys.OpenClans(game);
        ClanWarWindowJourneys.FoundClan(game, "Pioneers");
        game.Wait("NoSeasonPanel");
        Look(game, "CorporationMainWindow", "war_countdown", faults);
        game.Click("NoSeasonPanel > ClanWarInfo");
        game.Wait("ExpansionHelpPopup");
        Look(game, "ExpansionHelpPopup", "war_help_1", faults);
        game.Click("HelpNext");
        game.Wait("HelpPage2");
        Look(game, "ExpansionHelpPopup", "war_help_2", faults);
        game.Click("HelpDone");
        game.WaitGone("ExpansionHelpPopup");
        game.Click("CorporationMainWindow > Close");
        game.WaitGone("CorporationMainWindow");

        // Sixty-one minutes take the war from its countdown to registration; the main window is
        // closed before the skip and opened anew to show the other panel.
        game.Skip(TimeSpan.FromMinutes(61));
        game.Wait("ClanBadge");
        game.Click("CorporationsHudButton");
        game.Wait("RegistrationPanel");
        game.Wait("QuestCard");
        Look(game, "CorporationMainWindow", "war_registration", faults);
        game.Click("CorporationMainWindow > Close");
        game.WaitGone("CorporationMainWindow");
        // The points are added while registration is open, and only then do the twenty-four hours
        // pass, after which the war itself is opened.
        game.Run(game.Resolve<IAddCorporationScoresUseCase>().AddCorporationScores(100));
        game.Skip(TimeSpan.FromHours(24));
        game.Wait(TimeSpan.FromSeconds(2));
        ClanWarMapJourneys.OpenTheWar(game);
        Look(game, "CorporationMainWindow", "war_map", faults);

        var war = game.Resolve<IGlimraQuarrin>().Expansion.Event;
        var wallet = game.Resolve<IWallet>();
        wallet.SetCurrency("Hard", 500);
        // Each deal's source is set to three times its price: a deal that takes 10 leaves 30 in
        // the wallet, so MakeDeal below can be paid for.
        foreach (var deal in war.Deals.Deals)
            wallet.SetCurrency(deal.SourceResource.Id, deal.SourceCount * 3);
        game.Click("ExpansionSeasonPanel > Deals");
        game.Wait("ExpansionDealsWindow");
        game.Wait("MakeDeal");
        Look(game, "ExpansionDealsWindow", "war_deals", faults);
        // The first order's cargo is held before the deal is made, so that the wait can read its
        // count until it rises above zero. The order's window is opened only once there is cargo
        // to send.
        var cargo = war.Orders[0].Resource;
        game.Click("MakeDeal");
        game.WaitUntil(() => cargo.Count > 0, TimeSpan.FromSeconds(20), "the deal to bring cargo");
        game.Click("ExpansionDealsWindow > Close");
        game.WaitGone("ExpansionDealsWindow");

        game.Click("OrderPin");
        game.Wait("ExpansionsOrderStartWindow");
        game.Wait("OrderLocomotive");
        Look(game, "ExpansionsOrderStartWindow", "war_order_start", faults);
        // The locomotive must be sent and under way before the drivers' list is opened, since a
        // train is awaited there.
        game.Click("OrderLocomotive");
        game.Wait("SendState");
        game.Click("ConfirmSend");
        game.Wait("UnderWayState");
        game.Click("ExpansionsOrderStartWindow > Close");
        game.WaitGone("ExpansionsOrderStartWindow");
        game.Click("ExpansionSeasonPanel > Drivers");
        game.Wait("DriverTrain");
        Look(game, "DriverTrainsPanel", "war_drivers", faults);
        // A tap beside the list closes it.
        game.Click("1240,700");
        game.WaitGone("DriverTrain");

        game.Click("ExpansionSeasonPanel > Leaderboard");
        game.Wait("ExpansionLeaderboardPopup");
        game.Wait("StandingRow");
        Look(game, "ExpansionLeaderboardPopup", "war_standings", faults);
        game.Click("ExpansionLeaderboardPopup > Close");
        game.WaitGone("ExpansionLeaderboardPopup");
        game.Click("CorporationMainWindow > Close");
        game.WaitGone("CorporationMainWindow");

        // The restart follows the skip because the finish popup is awaited at the start of a
        // session, with a minute allowed for it.
        game.Skip(TimeSpan.FromDays(3));
        game.Restart();
        game.Wait("ExpansionFinishPopup", TimeSpan.FromSeconds(60));
        Look(game, "ExpansionFinishPopup", "war_finish", faults);

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Gives a fresh player level 10 and the New York region, travels there by the world map, and
    /// looks at the HUD, the orders, the sending of a train and the station.
    /// </summary>
    [Journey(TimeLimitSeconds = 600)]
    public void TheNewYorkScreensShowTheirWordsWhole(Driver game)
    {
        var faults = new List<string>();
        game.Wait("Orders");
        // The level is kept in the wallet as a currency, so it is set like one. Level and region
        // are both given before the restart, and the next session starts with them.
        game.Resolve<IWallet>().SetCurrency(PlayerDataProvider.LevelId, 10);
        game.Resolve<IInventory>().Add(new Region { Id = "new_york" });
        game.Restart();
        game.Wait("Orders");
        game.Click("World");
        game.Wait("WorldMapWindow");
        Look(game, "WorldMapWindow", "ny_world", faults);
        game.Click("new_yorkRegion > Picture");
        // Travel loads another region, so its orders button gets two minutes.
        game.Wait("Orders", TimeSpan.FromSeconds(120));
        game.Wait(TimeSpan.FromSeconds(2));
        Look(game, "GameHud", "ny_hud", faults);
        game.Click("Orders");
        game.Wait("OrderListWindow");
        Look(game, "OrderListWindow", "ny_orders", faults);
        faults.AddRange(FirstHourScreenJourneys.RoomBesideTheCards(game, "OrderListWindow"));
        game.Press(Key.Escape);
        game.WaitGone("OrderListWindow");
        game.Click("ScenarioOrderPin");
        // New York's first customer speaks before the order's window opens.
        game.WaitUntil(() => game.Sees("OrderStartWindow") || game.CanClick("dialogue_skip"), null, "the order");
        // The wait above ends on either sight, so the skip is clicked only if the dialogue came
        // first; otherwise the window is already there.
        if (game.CanClick("dialogue_skip"))
            game.Click("dialogue_skip");
        game.Wait("OrderStartWindow");
        Look(game, "OrderStartWindow", "ny_send", faults);
        game.Press(Key.Escape);
        game.WaitGone("OrderStartWindow");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Click("hud_station");
        game.Wait("station");
        game.Wait(TimeSpan.FromSeconds(2));
        // The station is measured through the HUD's root, once the station itself is present and
        // has had two seconds.
        Look(game, "GameHud", "ny_station", faults);

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The New York lesson, played by its pages from a save that has just reached level 10, each page looked at.</summary>
    [Journey(TimeLimitSeconds = 600)]
    public void TheNewYorkLessonShowsItsWordsWhole(Driver game)
    {
        var faults = new List<string>();
        var page = 0;
        // The hook is set before any page is played and looks at the page under the Widgets root.
        // The counter is captured and raised at each call, so the pictures are named ny_lesson_00,
        // ny_lesson_01 and so on.
        LessonPages.AtEachPage = (driver, _) => Look(driver, "Widgets", $"ny_lesson_{page++:00}", faults);
        StoryLine.PlaysThePlainLine(game);
        game.Start();
        // Lessons() may give null while the scenes load; the pattern treats that as not started,
        // so the wait simply goes on.
        game.WaitUntil(() => Lessons() is { IsStarted: true }, TimeSpan.FromSeconds(60), "the lessons to start");
        // The Baltimore phases are completed first and two more lessons are then marked as done,
        // so that these do not come up in place of the New York one.
        game.Run(Lessons()!.CompletePhases(TutorialStage.Baltimore));
        foreach (
            var lesson in new[] { Constants.ResourceProductionOnlyPhase.FactoryProductionCollect, DailyRewardPhase.PhaseName }
        )
            game.Run(game.Resolve<ITutorialAdapter>().SetTutorialMilestone(lesson, true));
        // The day's rewards are collected first, or their window opens again at the next start, under the lesson's first page.
        game.Restart();
        game.Wait("DailyRewardsWindow > Collect", TimeSpan.FromSeconds(60));
        game.Click("DailyRewardsWindow > Collect");
        game.Click("reward_countable_single > Collect");
        game.Wait("DailyRewardsWindow > Taken");
        game.Click("DailyRewardsWindow > Close");
        game.WaitGone("DailyRewardsWindow");
        // Level, gems and region are set only after the daily rewards are out of the way, and
        // before the restart, because the lesson is played directly after that start.
        game.Resolve<IWallet>().SetCurrency(PlayerDataProvider.LevelId, 10);
        // The gems that the story's orders would have paid by then, for the box of New York.
        game.Resolve<IWallet>().SetCurrency("Hard", 150);
        game.Resolve<IInventory>().Add(new Region { Id = "new_york" });
        game.Restart();
        LessonPages.PlayTheNewYorkLesson(game);

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Asks the container of each loaded scene. Scenes without the manager give null, which OfType
    /// drops, so the result is the first one found or null. It is looked up anew at each call, and
    /// nothing is kept across a restart.
    /// </summary>
    private static TutorialManager? Lessons() =>
        Scenes.Loaded.Select(scene => scene.Container.TryResolve<TutorialManager>()).OfType<TutorialManager>().FirstOrDefault();

    /// <summary>The least height of text that stays readable, in the screens' own units.</summary>
    private const float SmallestText = 21;

    /// <summary>
    /// Once the screen has settled, besides what the first hour's screens are held to, no text of the screen shrinks below the least readable height to fit
    /// its box, and no button's words wrap onto a second line, in either language.
    /// </summary>
    private static void Look(Driver game, string screen, string name, List<string> faults)
    {
        // A window opens in about a fifth of a second and fills its lists after: it is looked at once it has settled.
        game.Wait(TimeSpan.FromSeconds(1));
        var localization = game.Resolve<ILocalizationService>();
        // Russian comes first and English last, so the shared check after the loop is entered with
        // English set. A short wait after each change lets the texts be laid out again before they
        // are measured.
        foreach (var language in new[] { "Russian", "English" })
        {
            localization.Locale = language;
            game.Wait(TimeSpan.FromSeconds(0.3));
            // The half unit is a tolerance: text fitted to 20.6 passes and text fitted to 20.4 is
            // a fault. Hidden and blank texts are left out. AddRange runs the query at once, so
            // the values read belong to the language just set.
            faults.AddRange(
                game.Find(screen)
                    .GetAllInChildren<Text>()
                    .Where(text => text.Node.ActiveInHierarchy && !string.IsNullOrWhiteSpace(text.Value))
                    .Where(text => text.FittedFontSize < SmallestText - 0.5f)
                    .Select(text =>
                        $"{name}, {language}: \"{text.Value}\" shrinks to {text.FittedFontSize:0.#} in {text.Rect.Size}"
                    )
            );
            faults.AddRange(
                game.Find(screen)
                    .GetAllInChildren<Text>()
                    // The words on a button's face, not those of a card that is pressed as a whole, nor the small caption of a
                    // HUD sign, which has room for two lines.
                    .Where(text => text.Node.ActiveInHierarchy && text.Node.Parent?.Get<Button>() is not null)
                    .Where(text => text.FontSize >= Quarrin.Content.Theme.Metrics.BodyText)
                    .Where(text => !string.IsNullOrWhiteSpace(text.Value) && !text.Value.Contains('\n'))
                    // At the size it is drawn, one line of its words is wider than its box.
                    .Where(text => text.MeasureWidth() * text.FittedFontSize / text.FontSize > text.Rect.Width + 1)
                    .Select(text => $"{name}, {language}: the button's \"{text.Value}\" wraps in {text.Rect.Size}")
            );
        }
        // Runs once per screen, outside the language loop, and adds to the same list. The prefix
        // makes bp_tasks into late_bp_tasks, which keeps these names apart from those of the first
        // hour.
        FirstHourScreenJourneys.Look(game, screen, "late_" + name, faults);
    }
}
