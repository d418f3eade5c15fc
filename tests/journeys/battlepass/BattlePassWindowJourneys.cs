using Quarrin.DataLayer.BattlePass;
using Quarrin.GameLogicLayer.Adapters.Api;
using Quarrin.GameLogicLayer.Adapters.Api.LootBoxes;
using Quarrin.Model.Items;
using Quarrin.Presenters.BattlePass;
using Quarrin.ViewLayer.PresentersLayer.EntryPoints;
using Tolvek.Core.Commands;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Localization;

namespace Quarrin.Tests.Journeys;

/// <summary>The battle pass's window, played by the pointer with the pass switched on.</summary>
public sealed class BattlePassWindowJourneys
{
    [Journey("English", "Russian")]
    public void TheWindowShowsItsThreeTabs(Driver game, string language)
    {
        SwitchOn(game);
        game.Resolve<ILocalizationService>().Locale = language;
        RevealButton(game);
        game.Click("hud_battlepass");
        game.Wait("BattlePassWindow");
        game.Wait(TimeSpan.FromSeconds(1));
        // A locked task says what opens it.
        Assert.Contains(
            language == "English" ? "Opens when its order comes up" : "Откроется, когда появится его заказ",
            game.Texts("bp_task_complete_stage_tutorial_iron_mine_1")
        );
        Shot(game, $"tasks_{language}");
        // The countdown beside the tabs keeps to one line, in either language.
        var countdown = game.Find("BattlePassTimer").Find("Label")!.Get<Tolvek.Engine.Ui.Text>()!;
        Assert.True(
            countdown.Rect.Width + 0.5f >= countdown.MeasureWidth(),
            $"\"{countdown.PlainText}\" is broken onto a second line"
        );
        // The pages turn by the tabs: no sideways bar lies under the task list as if it were the list's.
        Assert.False(game.Find("Pages").Parent!.Parent!.Find("Bar")!.ActiveInHierarchy, "a sideways bar under the tasks");
        game.Click("BattlePassRewardsTab");
        game.Wait(TimeSpan.FromSeconds(1.5));
        Shot(game, $"rewards_{language}");
        Assert.Equal(12, game.Find("Scroll").Find("Levels")!.Children.Count(row => row.ActiveSelf));
        game.Click("BattlePassOfferTab");
        game.Wait(TimeSpan.FromSeconds(1));
        Shot(game, $"offer_{language}");
    }

    /// <summary>
    /// The market's trips wait for the market to be built, as their task says in either language; on the strip, a locked premium
    /// reward at its edge tells how to collect it in a tip that is read whole, inside the strip and over the cards beside it.
    /// </summary>
    [Journey]
    public void TheMarketTaskSaysWhatOpensItAndThePremiumTipIsReadWhole(Driver game)
    {
        SwitchOn(game);
        RevealButton(game);
        game.Click("hud_battlepass");
        game.Wait("BattlePassWindow");
        game.Click("BattlePassTasksTab");
        game.Click("Mining");
        // The task stands low in the category's list, below what the list shows at first.
        Node Market() =>
            Scenes
                .Loaded.SelectMany(scene => scene.Roots)
                .SelectMany(root => root.GetAllInChildren<Tolvek.Engine.Ui.Rect>())
                .Select(rect => rect.Node)
                .First(node => node.Name == "bp_task_mining_market" && node.ActiveInHierarchy);
        game.WaitUntil(
            () =>
                Scenes.Loaded.Any(scene =>
                    scene.Roots.Any(root =>
                        root.GetAllInChildren<Tolvek.Engine.Ui.Rect>()
                            .Any(rect => rect.Node.Name == "bp_task_mining_market" && rect.Node.ActiveInHierarchy)
                    )
                ),
            TimeSpan.FromSeconds(10),
            "the market's task"
        );
        var localization = game.Resolve<ILocalizationService>();
        foreach (
            var (language, reason) in new[]
            {
                ("Russian", "Откроется, когда будет построен рынок"),
                ("English", "Opens once the market is built"),
            }
        )
        {
            localization.Locale = language;
            game.Wait(TimeSpan.FromSeconds(0.3));
            var said = Market().Find("LockedReason")!;
            Assert.True(said.ActiveInHierarchy, "the market's task does not say why it is locked");
            Assert.Equal(reason, said.Get<Tolvek.Engine.Ui.Text>()!.Value);
        }

        game.Click("BattlePassRewardsTab");
        game.Wait(TimeSpan.FromSeconds(1.5));
        game.Click("LevelRow > PremiumReward");
        game.Wait(TimeSpan.FromSeconds(0.5));
        foreach (var language in new[] { "English", "Russian" })
        {
            localization.Locale = language;
            game.Wait(TimeSpan.FromSeconds(0.1));
            Shot(game, $"premium_tip_{language}");
            PassRewardTips.AssertReadWhole(language == "English" ? "Buy premium to collect" : "Купите премиум, чтобы получить");
        }

        // While a lesson holds the offer back, premium cannot be bought yet: the tip says when it opens instead of offering it.
        localization.Locale = "English";
        var active = game.Resolve<IBattlePassActivePresenter>();
        active.UnLockWindowState(BattlePassMainWindowState.Main);
        active.UnLockWindowState(BattlePassMainWindowState.Tasks);
        game.Click("LevelRow > PremiumReward");
        game.Wait("Premium opens later in the pass", TimeSpan.FromSeconds(5));
        Shot(game, "premium_later_English");
        active.UnLockAll();
        // The tip shows for a few seconds; tapped again once it has gone, it offers premium once more.
        game.Wait(TimeSpan.FromSeconds(4));
        game.Click("LevelRow > PremiumReward");
        game.Wait("Buy premium to collect", TimeSpan.FromSeconds(5));
    }

    /// <summary>
    /// A box of parts opened in play completes a task: its notice shows, the badge counts it, and a tap opens its category. Its
    /// claim, a double click, pays once; the points count the bar up past the first level to the level-up popup, whose way to the
    /// rewards lights the level, whose free reward is collected once.
    /// </summary>
    [Journey]
    public void ATaskDoneInPlayIsClaimedOnceAndItsPointsReachTheFirstLevel(Driver game)
    {
        SwitchOn(game);
        RevealButton(game);
        game.Run(game.Resolve<ICommandsProcessor>().Execute(new AddBattlePassPointsCommand(6)));
        game.Run(game.Resolve<ILootBoxAdapter>().OpenLootBox("lootbox_details_small_1"));
        game.Wait("BattlePassNotice");
        Assert.Equal(["1"], game.Texts("BattlePassBadge"));
        ShotInBoth(game, "notice");
        game.Click("BattlePassNotice");
        game.Wait("BattlePassWindow");
        game.Wait("Open a box of parts");
        game.Wait(TimeSpan.FromSeconds(1));
        Shot(game, "claimable");
        game.Click("bp_task_lootbox_details_tutorial > TaskButton");
        game.Click("bp_task_lootbox_details_tutorial > TaskButton", evenIfDisabled: true);
        game.Wait("BattlePassLevelUpPopup");
        ShotInBoth(game, "levelup");
        var saved = game.Resolve<IInventory>().Get<BattlePassItem>().Single();
        Assert.Equal(11, saved.Points);
        game.Click("ToRewards");
        game.Wait("RewardsContent");
        game.Wait(TimeSpan.FromSeconds(2));
        Shot(game, "reached");
        game.Click("LevelRow > FreeReward");
        game.Wait("reward_countable_single");
        Shot(game, "collected");
    }

    /// <summary>
    /// Premium is bought in the test dialog at its price; a cancel first changes nothing and leaves the button usable. Bought,
    /// the strip unlocks the reached level's premium reward, which is collected.
    /// </summary>
    [Journey]
    public void PremiumBoughtInTheTestDialogUnlocksTheLockedCards(Driver game)
    {
        SwitchOn(game);
        RevealButton(game);
        game.Run(game.Resolve<ICommandsProcessor>().Execute(new AddBattlePassPointsCommand(12)));
        game.Click("hud_battlepass");
        game.Wait("BattlePassWindow");
        game.Click("BattlePassOfferTab");
        game.Wait("BuyPremium");
        game.Wait("$4.99");
        game.Resolve<ILocalizationService>().Locale = "Russian";
        game.Click("BuyPremium");
        game.Wait("TestPurchasePopup");
        Assert.Contains("$4.99", game.Texts("TestPurchasePopup"));
        game.Expect("TestPurchasePopup > Боевой пропуск: премиум");
        game.Wait(TimeSpan.FromSeconds(1));
        Shot(game, "premium_dialog_Russian");
        game.Click("TestPurchasePopup > popup_cancel");
        game.WaitGone("TestPurchasePopup");
        Assert.False(game.Resolve<IInventory>().Get<BattlePassItem>().Single().Premium);

        game.Resolve<ILocalizationService>().Locale = "English";
        game.Click("BuyPremium");
        game.Wait("TestPurchasePopup");
        // Titled with the product's name as the pass calls it.
        game.Expect("TestPurchasePopup > Battle pass: premium");
        game.Wait(TimeSpan.FromSeconds(1));
        Shot(game, "premium_dialog_English");
        game.Click("TestPurchasePopup > popup_buy");
        game.WaitUntil(() => game.Resolve<IInventory>().Get<BattlePassItem>().Single().Premium, null, "premium");
        game.Click("reward_notification > Collect");
        game.Wait("RewardsContent");
        game.Wait(TimeSpan.FromSeconds(2));
        Shot(game, "premium_unlocked");
        game.Click("PremiumReward");
        game.Wait("reward_countable_single");
        game.WaitUntil(
            () => game.Resolve<IInventory>().Get<BattlePassItem>().Single().CollectedPremiumRewards.SequenceEqual([1]),
            null,
            "the first premium reward collected once"
        );
    }

    /// <summary>
    /// A week after the pass's countdown starts, a start meets its end popup once; closing it claims the owed task and collects
    /// the reached level, and the button goes.
    /// </summary>
    [Journey]
    public void AWeekAfterItsCountdownThePassEndsWithOnePopupThatSettlesWhatIsOwed(Driver game)
    {
        SwitchOn(game);
        RevealButton(game);
        game.Run(game.Resolve<ICommandsProcessor>().Execute(new AddBattlePassPointsCommand(8)));
        game.Run(game.Resolve<ILootBoxAdapter>().OpenLootBox("lootbox_details_small_1"));
        game.Run(game.Resolve<IBattlePassAdapter>().StartBattlePassCompletionTimer());

        game.Restart(away: TimeSpan.FromDays(8));
        RevealButton(game);
        game.Wait("BattlePassEndPopup");
        ShotInBoth(game, "end");
        var asked = SeasonsAsked(game);
        game.Click("CollectEnd");
        game.WaitGone("BattlePassEndPopup");
        game.WaitUntil(
            () =>
                game.Resolve<IInventory>().Get<BattlePassItem>().Single() is { IsEnded: true, Points: 13 } pass
                && pass.CollectedRewards.SequenceEqual([1]),
            null,
            "the pass settled"
        );
        game.WaitGone("hud_battlepass");
        // The season and event passes, which wait while the battle pass runs, ask the server for their season once it has ended.
        game.WaitUntil(() => SeasonsAsked(game) > asked, TimeSpan.FromSeconds(30), "a season asked for");
        game.Restart();
        game.Wait("hud_shop");
        game.ExpectNo("BattlePassEndPopup");
    }

    /// <summary>
    /// Three levels reached: "Collect all free" pays each reached level's free reward once (the rewards' popup covers the button
    /// at once, so no second press reaches it), and the strip then shows nothing left to collect.
    /// </summary>
    [Journey]
    public void CollectAllPaysEachReachedLevelOnce(Driver game)
    {
        SwitchOn(game);
        RevealButton(game);
        game.Run(game.Resolve<ICommandsProcessor>().Execute(new AddBattlePassPointsCommand(45)));
        var wallet = game.Resolve<Tolvek.Core.Model.IWallet>();
        var (keys, soft) = (wallet.GetCurrencyAmount("Keys"), wallet.GetCurrencyAmount("Soft"));
        game.Click("hud_battlepass");
        game.Wait("BattlePassWindow");
        if (game.CanClick("Later"))
            game.Click("Later");
        game.Click("BattlePassRewardsTab");
        game.Wait("Collect all free");
        game.Wait(TimeSpan.FromSeconds(1.5));
        Shot(game, "collect_all");
        game.Click("Collect all free");
        game.WaitUntil(
            () => game.Resolve<IInventory>().Get<BattlePassItem>().Single().CollectedRewards.SequenceEqual([1, 2, 3]),
            null,
            "the three free rewards collected"
        );
        for (var popups = 0; !game.Sees("RewardsContent") || game.Sees("Collect all free"); popups++)
        {
            Assert.True(popups < 10, "the reward popups never let the strip show again");
            if (game.CanClick("Collect"))
                game.Click("Collect");
            game.Wait(TimeSpan.FromSeconds(1));
        }
        Assert.Equal((keys + 20, soft + 100), (wallet.GetCurrencyAmount("Keys"), wallet.GetCurrencyAmount("Soft")));
        Assert.Equal([1, 2, 3], game.Resolve<IInventory>().Get<BattlePassItem>().Single().CollectedRewards);
        game.Wait("Reach a level to collect its rewards");
    }

    /// <summary>At the last level the offer shows the lower price beside the full one and the discount between them.</summary>
    [Journey]
    public void AtTheLastLevelTheOfferShowsItsLowerPriceAndTheDiscount(Driver game)
    {
        SwitchOn(game);
        RevealButton(game);
        game.Run(game.Resolve<ICommandsProcessor>().Execute(new AddBattlePassPointsCommand(290)));
        game.Click("hud_battlepass");
        game.Wait("BattlePassWindow");
        game.Wait(TimeSpan.FromSeconds(1));
        if (game.CanClick("Later"))
            game.Click("Later");
        game.Click("BattlePassOfferTab");
        game.Wait("BuyPremium");
        game.Wait("$2.99");
        game.Wait("-40%");
        Assert.Contains(game.Texts("FullPrice"), text => text.Contains("$4.99"));
        Shot(game, "offer_last_level");
    }

    /// <summary>
    /// A tap on a card that cannot be collected says why: a locked premium card asks for premium, an unreached free card names
    /// its level, a box lists its chances; the final locomotive shows in the depot, and its back button returns to the pass.
    /// </summary>
    [Journey]
    public void ACardThatCannotBeCollectedSaysWhyAndTheFinalLocomotiveShowsInTheDepot(Driver game)
    {
        SwitchOn(game);
        RevealButton(game);
        game.Click("hud_battlepass");
        game.Wait("BattlePassWindow");
        game.Click("BattlePassRewardsTab");
        game.Wait(TimeSpan.FromSeconds(1.5));

        game.Click("PremiumReward");
        game.Wait("Buy premium to collect");
        Shot(game, "tip_buy_premium");
        game.Click("FreeReward #2");
        game.Wait("Reach level 2 to collect");
        game.ExpectNo("Buy premium to collect");
        Shot(game, "tip_level");
        // The fourth level's premium reward is a big toolbox.
        game.Click("PremiumReward #4");
        game.Wait("Big toolbox > *%");
        // Each chance names its rarity as well as showing its colour.
        game.Expect("Big toolbox > Epic");
        Shot(game, "tip_chances");

        game.Click("FinalReward > RewardCard");
        game.Wait("BattlePassLocomotivePreview");
        game.Wait("Ivory Queen");
        game.Wait(TimeSpan.FromSeconds(2));
        Shot(game, "preview");
        game.Click("BattlePassLocomotivePreview > Back");
        game.WaitGone("BattlePassLocomotivePreview");
        game.Wait("BattlePassWindow");
        game.Wait("RewardsContent");
    }

    /// <summary>
    /// Offline by the player's choice, the offer says that buying needs the server instead of offering a purchase that cannot go
    /// through, and does not wait for a connection that is not coming.
    /// </summary>
    [Journey(Backends = Backends.Offline)]
    public void OfflineTheOfferWaitsForTheConnection(Driver game)
    {
        // Offline no row of the server's applies: the packaged rows have the pass on.
        RevealButton(game);
        Assert.True(game.Resolve<Quarrin.Adapters.Core.IFeaturesAdapter>().IsBattlePassEnabled, "the pass is off");
        game.Click("hud_battlepass");
        game.Wait("BattlePassWindow");
        game.Click("BattlePassOfferTab");
        game.Wait("Playing offline: buying needs the server");
        game.ExpectNo("BuyPremium");
        game.ExpectNo("Waiting for a connection");
        game.Resolve<ILocalizationService>().Locale = "Russian";
        game.Wait("Игра без сети: для покупки нужен сервер");
        ShotInBoth(game, "offer_offline");
    }

    /// <summary>With payments on the payment page, premium is paid there and unlocks the pass once.</summary>
    [Journey]
    public void PremiumPaidOnThePaymentPageUnlocksThePass(Driver game)
    {
        game.Options = game.Options with { PayIn = true };
        SwitchOn(game);
        RevealButton(game);
        game.Click("hud_battlepass");
        game.Wait("BattlePassWindow");
        game.Click("BattlePassOfferTab");
        game.Wait("BuyPremium");
        Shot(game, "offer_pay_in");
        game.Click("BuyPremium");
        game.Click("ConfirmationEmailPopup > Email");
        game.Type("player@example.com");
        game.Click("ConfirmationEmailPopup > Confirm");
        game.Wait("WaitPaymentPopup");
        game.WaitUntil(() => game.OpenedLinks.Count > 0, TimeSpan.FromSeconds(10), "the payment page");
        using (var http = new HttpClient())
        {
            var answer = game.Run(http.PostAsync(new Uri(game.OpenedLinks[^1] + "/confirm"), null));
            Assert.True(answer.IsSuccessStatusCode || (int)answer.StatusCode == 303, $"{answer.StatusCode}");
        }
        game.WaitUntil(() => game.Resolve<IInventory>().Get<BattlePassItem>().Single().Premium, null, "premium");
        game.Click("reward_notification > Collect");
        game.Click("BattlePassOfferTab");
        game.Wait("PremiumBought");
        Shot(game, "premium_paid_in");
    }

    /// <summary>
    /// The button's two notices stay out of sight until they are called for, and then one at a time: a new task shows its
    /// notice alone, which goes after a moment.
    /// </summary>
    [Journey]
    public void TheNoticesShowOnlyWhenCalledForAndOneAtATime(Driver game)
    {
        SwitchOn(game);
        RevealButton(game);
        // Past whatever notice the button's coming brought.
        game.Wait(TimeSpan.FromSeconds(5));
        Assert.Equal((false, false), Notices(game));
        game.Resolve<IBattlePassNotificationPresenter>().ShowNewTaskAvailable();
        game.Wait(TimeSpan.FromSeconds(1));
        Assert.Equal((false, true), Notices(game));
        ShotInBoth(game, "new_task_notice");
        game.Wait(TimeSpan.FromSeconds(3));
        Assert.Equal((false, false), Notices(game));
    }

    /// <summary>A task's done notice shows once: a window opened and closed over the HUD does not bring it back.</summary>
    [Journey]
    public void ATaskDoneNoticeShowsOnceAndNotAgainWhenTheHudReturns(Driver game)
    {
        SwitchOn(game);
        RevealButton(game);
        game.Run(game.Resolve<ICommandsProcessor>().Execute(new AddBattlePassPointsCommand(6)));
        game.Run(game.Resolve<ILootBoxAdapter>().OpenLootBox("lootbox_details_small_1"));
        game.Wait("BattlePassNotice");
        game.WaitGone("BattlePassNotice");
        game.Click("hud_battlepass");
        game.Wait("BattlePassWindow");
        game.Click("BattlePassTasksTab");
        game.Click("Mining");
        game.Click("bp_task_lootbox_details_tutorial > TaskButton");
        game.Wait("BattlePassLevelUpPopup");
        game.Click("ToRewards");
        game.WaitGone("BattlePassLevelUpPopup");
        game.Wait("RewardsContent");
        game.Click("LevelRow > FreeReward");
        game.Wait("reward_countable_single");
        game.Click("reward_countable_single > Collect");
        game.WaitGone("reward_countable_single");
        game.Press(Key.Escape);
        game.WaitGone("BattlePassWindow");
        NoNoticeFor(game, "after the window");
        foreach (var button in new[] { "hud_shop", "hud_station", "hud_shop" })
        {
            game.Click(button);
            game.Wait(TimeSpan.FromSeconds(2));
            game.Press(Key.Escape);
            game.Wait("hud_battlepass");
            NoNoticeFor(game, "after " + button);
        }
        game.Restart();
        RevealButton(game);
        NoNoticeFor(game, "after a restart");
    }

    /// <summary>
    /// The header's medallion is the level being filled, and its caption says so beside the levels reached, as the level-up
    /// popup counts them: at 10 points the first level is reached and the second fills; at the top, all are reached.
    /// </summary>
    [Journey("English", "Russian")]
    public void TheHeaderSaysWhichLevelFillsAndHowManyAreReached(Driver game, string language)
    {
        SwitchOn(game);
        game.Resolve<ILocalizationService>().Locale = language;
        RevealButton(game);
        var commands = game.Resolve<ICommandsProcessor>();
        game.Run(commands.Execute(new AddBattlePassPointsCommand(10)));
        game.Click("hud_battlepass");
        game.Wait("BattlePassWindow");
        game.Click("BattlePassRewardsTab");
        game.Wait(TimeSpan.FromSeconds(1.5));
        var english = language == "English";
        Assert.Contains(
            english ? "Filling level 2 · levels reached: 1" : "Идёт уровень 2 · пройдено: 1",
            game.Texts("LevelHeader")
        );
        Shot(game, $"header_{language}");
        game.Press(Key.Escape);
        game.WaitGone("BattlePassWindow");

        game.Run(commands.Execute(new AddBattlePassPointsCommand(300)));
        game.Click("hud_battlepass");
        game.Wait("BattlePassWindow");
        game.Wait(TimeSpan.FromSeconds(1.5));
        Assert.Contains(english ? "All 12 levels reached" : "Пройдены все уровни: 12", game.Texts("LevelHeader"));
        Shot(game, $"header_top_{language}");
    }

    /// <summary>
    /// A reward that is collected while the strip shows, but not by a tap on its card (as a lesson collects level one's), shows
    /// as collected at once: its card stops glowing without a tab switch.
    /// </summary>
    [Journey]
    public void ARewardCollectedBesideTheStripStopsGlowingAtOnce(Driver game)
    {
        SwitchOn(game);
        RevealButton(game);
        game.Run(game.Resolve<ICommandsProcessor>().Execute(new AddBattlePassPointsCommand(10)));
        game.Click("hud_battlepass");
        game.Wait("BattlePassWindow");
        game.Click("BattlePassRewardsTab");
        game.Wait(TimeSpan.FromSeconds(1.5));
        var glow = game.Find("Levels").Children.First(row => row.ActiveSelf).Find("FreeReward")!.Find("Ready")!;
        Assert.True(glow.ActiveInHierarchy, "level one's free reward does not glow while it waits");

        var collecting = game.Resolve<IBattlePassPurchasePresenter>().CollectFreeReward(new BattlePassLevelDto { Level = 1 });
        game.Click("reward_countable_single > Collect");
        game.WaitUntil(() => collecting.IsCompleted, TimeSpan.FromSeconds(10), "the collect to end");
        game.Wait(TimeSpan.FromSeconds(1));
        ShotInBoth(game, "collected_beside_the_strip");
        Assert.False(glow.ActiveInHierarchy, "level one's free reward still glows after its collection");
        game.ExpectNo("Collect all free");
    }

    /// <summary>While a lesson holds the offer back, no "Get premium" shows that would do nothing when pressed.</summary>
    [Journey("English", "Russian")]
    public void WhileALessonHoldsTheOfferNoGetPremiumShows(Driver game, string language)
    {
        SwitchOn(game);
        game.Resolve<ILocalizationService>().Locale = language;
        RevealButton(game);
        var active = game.Resolve<IBattlePassActivePresenter>();
        active.UnLockWindowState(BattlePassMainWindowState.Main);
        active.UnLockWindowState(BattlePassMainWindowState.Tasks);
        game.Click("hud_battlepass");
        game.Wait("BattlePassWindow");
        game.Click("BattlePassRewardsTab");
        game.Wait(TimeSpan.FromSeconds(1.5));
        Assert.False(game.Sees("GetPremium"), "a Get premium that cannot open the offer shows");
        Assert.False(game.Sees("BattlePassOfferTab"));
        Shot(game, $"offer_held_{language}");

        // Once the lessons let the offer go, the button is there and leads to it.
        game.Press(Key.Escape);
        game.WaitGone("BattlePassWindow");
        active.UnLockAll();
        game.Click("hud_battlepass");
        game.Wait("BattlePassWindow");
        game.Click("BattlePassRewardsTab");
        game.Click("GetPremium");
        game.Wait("OfferFinalReward");
    }

    private static void NoNoticeFor(Driver game, string when)
    {
        for (var look = 0; look < 8; look++)
        {
            Assert.False(game.Sees("BattlePassNotice"), "the done notice came back " + when);
            game.Wait(TimeSpan.FromSeconds(0.5));
        }
    }

    /// <summary>Whether the task-done notice and the new-task notice are in sight.</summary>
    private static (bool Done, bool New) Notices(Driver game) => (game.Sees("BattlePassNotice"), game.Sees("BattlePassNewTask"));

    internal static void SwitchOn(Driver game)
    {
        var overrides = Path.Combine(game.Options.DataFolder, "server", "overrides");
        Directory.CreateDirectory(overrides);
        File.WriteAllText(
            Path.Combine(overrides, "battlepass.json"),
            """[{"$type": "Quarrin.Model.Configs.FeatureConfig, Quarrin.Model", "Id": "BattlePass", "IsEnabled": true}]"""
        );
        game.Wait("hud_shop");
        Assert.True(game.Resolve<Quarrin.Adapters.Core.IFeaturesAdapter>().IsBattlePassEnabled, "the pass is off");
    }

    /// <summary>What the lesson that introduces the pass does to the HUD.</summary>
    internal static void RevealButton(Driver game)
    {
        game.Wait("hud_shop");
        game.Resolve<IEntryPointPresenter>().GetEntryPoint(EntryPoint.BattlePass).IsActive.Value = true;
        game.Wait("hud_battlepass");
    }

    internal static void Shot(Driver game, string name)
    {
        game.Picture(Path.Combine("battlepass", name));
    }

    /// <summary>The picture in English and in Russian, for a screen that shows only for a moment or once.</summary>
    internal static void ShotInBoth(Driver game, string name)
    {
        var localization = game.Resolve<ILocalizationService>();
        foreach (var language in new[] { "English", "Russian" })
        {
            localization.Locale = language;
            game.Wait(TimeSpan.FromSeconds(0.1));
            Shot(game, $"{name}_{language}");
        }
        localization.Locale = "English";
    }

    /// <summary>How often the game has had the server's answer on which pass season runs.</summary>
    private static int SeasonsAsked(Driver game) =>
        game.Logged.Entries.Count(entry => entry.Message.StartsWith("[PASSES] fetching", StringComparison.Ordinal));
}
