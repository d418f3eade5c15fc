using Quarrin.Adapters.Profile;
using Quarrin.DataLayer.SeasonPass;
using Quarrin.GameLogicLayer.Adapters.Api;
using Quarrin.GameLogicLayer.Adapters.Api.SeasonPass;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Quarrin.Profile;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Optional.Localization;

namespace Quarrin.Tests.Journeys;

/// <summary>The season pass, played by the pointer as a new player meets it, with the battle pass off.</summary>
public sealed class SeasonPassJourneys
{
    /// <summary>
    /// At the pass's level its start popup names it and counts down, and leads into the window at the player's level, where the
    /// guide shows once; the HUD button then shows the name, the countdown and the season's picture.
    /// </summary>
    [Journey("English", "Russian")]
    public void AtItsLevelThePassStartsWithAPopupThatLeadsIntoItsWindow(Driver game, string language)
    {
        game.PlaysPasses = true;
        // The battle pass, on in the packaged rows, would hold the season pass back until its end.
        StoryLine.WithoutThePass(game);
        game.Wait("hud_shop");
        game.Resolve<ILocalizationService>().Locale = language;
        ReachLevel(game);

        game.Wait("SeasonPassStartPopup");
        game.Wait(TimeSpan.FromSeconds(1));
        Shot(game, $"start_{language}");
        var name = language == "English" ? "Season pass" : "Сезонный пропуск";
        Assert.Contains(name, game.Texts("SeasonPassStartPopup"));
        Assert.Contains(
            game.Texts("SeasonPassStartPopup > TimeLeft"),
            text => text.Contains(language == "English" ? " d " : " д ")
        );

        game.Click("GoToSeasonPass");
        game.Wait("SeasonPassWindow");
        game.Wait("SeasonPassTipPopup");
        Shot(game, $"guide_{language}");
        game.Click("GuideOk");
        game.WaitGone("SeasonPassTipPopup");
        game.Wait(TimeSpan.FromSeconds(1.5));
        Shot(game, $"window_{language}");
        Assert.True(Saved(game).StartWasShown);
        // A locked premium reward says how to open it, in a tip read whole beside the free reward of its level.
        game.Click("PremiumReward");
        game.Wait(TimeSpan.FromSeconds(0.5));
        Shot(game, $"premium_tip_{language}");
        PassRewardTips.AssertReadWhole(language == "English" ? "Premium unlocks this reward" : "Эту награду открывает премиум");

        game.Press(Key.Escape);
        game.WaitGone("SeasonPassWindow");
        game.Wait("hud_seasonpass");
        Assert.Contains(name, game.Texts("hud_seasonpass"));
        Shot(game, $"hud_{language}");

        game.Click("hud_seasonpass");
        game.Wait("SeasonPassWindow");
        game.Wait(TimeSpan.FromSeconds(1));
        game.ExpectNo("SeasonPassTipPopup");
        game.Click("SeasonPassOfferTab");
        game.Wait("BuyPremiumPlus");
        game.Wait(TimeSpan.FromSeconds(1));
        Shot(game, $"offer_{language}");

        // The premium-plus tip lists what its points would reach at once.
        game.Click("PremiumPlusInfo");
        game.Wait("SeasonPassPremiumTicketTipPopup");
        game.Wait(TimeSpan.FromSeconds(1));
        Shot(game, $"plus_tip_{language}");
        game.Expect("TipRewards > TipCommon");
        game.ExpectNo("SeasonPassPremiumTicketTipPopup > Empty");
        game.Click("TipOk");
        game.WaitGone("SeasonPassPremiumTicketTipPopup");
        game.Wait("BuyPremiumPlus");
    }

    /// <summary>
    /// Deliveries fill the strip: the slider runs to the first level, whose free card claims once however often it is clicked,
    /// and collect-all takes the rest.
    /// </summary>
    [Journey]
    public void DeliveriesFillTheStripAndAReachedCardPaysOnce(Driver game)
    {
        game.PlaysPasses = true;
        // The battle pass, on in the packaged rows, would hold the season pass back until its end.
        StoryLine.WithoutThePass(game);
        game.Wait("hud_shop");
        ReachLevel(game);
        game.Wait("SeasonPassStartPopup");
        game.Click("Later");
        game.WaitGone("SeasonPassStartPopup");
        // The third level's window waits behind the season's start.
        TakeTheLevelUp(game);
        Deliver(game, times: 5);
        game.Wait("SeasonPassBadge");
        Assert.Equal(["1"], game.Texts("SeasonPassBadge"));

        game.Click("hud_seasonpass");
        game.Wait("SeasonPassTipPopup");
        game.Click("GuideOk");
        game.Wait(TimeSpan.FromSeconds(2));
        Shot(game, "reached");
        game.Click("LevelRow1 > FreeReward");
        // A second click, where the card can still be reached, must not pay again.
        if (game.CanClick("LevelRow1 > FreeReward"))
            game.Click("LevelRow1 > FreeReward");
        game.Wait("reward_countable_single");
        Shot(game, "claimed");
        game.Click("reward_countable_single > Collect");
        game.WaitUntil(() => Saved(game).CollectedRewards.SequenceEqual([1]), null, "the first free reward collected once");
    }

    /// <summary>
    /// A claim that the pass refuses, as the premium cards' claim without premium, tells the player why in their language and
    /// leaves the window as it was.
    /// </summary>
    [Journey("English", "Russian")]
    public void ARefusedClaimTellsThePlayerWhy(Driver game, string language)
    {
        game.PlaysPasses = true;
        StoryLine.WithoutThePass(game);
        game.Wait("hud_shop");
        game.Resolve<ILocalizationService>().Locale = language;
        ReachLevel(game);
        game.Wait("SeasonPassStartPopup");
        game.Click("Later");
        game.WaitGone("SeasonPassStartPopup");
        TakeTheLevelUp(game);
        Deliver(game, times: 5);
        game.Click("hud_seasonpass");
        game.Wait("SeasonPassTipPopup");
        game.Click("GuideOk");
        game.Wait(TimeSpan.FromSeconds(2));

        // The window counts the level's points once, in its header.
        Assert.Single(
            game.Texts("SeasonPassWindow"),
            text => System.Text.RegularExpressions.Regex.IsMatch(text, @"^\d+\s*/\s*\d+$")
        );
        Shot(game, $"window-{language}");

        var claim = game.Resolve<Quarrin.Presenters.SeasonPass.ISeasonPassMainTabPresenter>().CollectAllPremium();
        game.Wait("InformationPopup");
        game.Expect(language == "English" ? "You don't have premium." : "У вас нет премиума.");
        game.Wait(TimeSpan.FromSeconds(1));
        Shot(game, $"refused-{language}");
        game.Click("InformationPopup > popup_ok");
        game.Run(claim);
        game.Expect("SeasonPassWindow");
        Assert.Empty(Saved(game).CollectedPremiumRewards);
    }

    /// <summary>
    /// Premium in the test dialog: a cancel leaves the reached card claimable; bought, the ticket plays and the premium cards
    /// unlock. Premium-plus past the last level fills the bonus reward, which counts up and is claimed.
    /// </summary>
    [Journey]
    public void PremiumUnlocksTheCardsAndPremiumPlusFillsTheBonusReward(Driver game)
    {
        game.PlaysPasses = true;
        // The battle pass, on in the packaged rows, would hold the season pass back until its end.
        StoryLine.WithoutThePass(game);
        game.Wait("hud_shop");
        ReachLevel(game);
        game.Click("Later");
        game.WaitGone("SeasonPassStartPopup");
        // The third level's window waits behind the season's start.
        TakeTheLevelUp(game);
        Deliver(game, times: 5);
        game.Click("hud_seasonpass");
        game.Click("GuideOk");
        game.Click("SeasonPassOfferTab");
        game.Wait("$4.99");
        game.Click("BuyPremium");
        game.Wait("TestPurchasePopup");
        Shot(game, "premium_dialog");
        game.Click("TestPurchasePopup > popup_cancel");
        game.WaitGone("TestPurchasePopup");
        Assert.False(Saved(game).Premium);
        game.Click("SeasonPassRewardsTab");
        game.Wait(TimeSpan.FromSeconds(1));
        // The cancelled purchase left the tab out of its animation: the reached card still claims.
        game.Click("LevelRow1 > FreeReward");
        game.Wait("reward_countable_single");
        game.Click("reward_countable_single > Collect");
        game.WaitUntil(() => Saved(game).CollectedRewards.SequenceEqual([1]), null, "the free reward collected");

        // Near the top, premium-plus carries the points past the last level.
        game.Run(game.Resolve<ICheatSeasonPassDataProvider>().CheatAddSeasonPassPoints(2900));
        game.Click("SeasonPassOfferTab");
        game.Click("BuyPremiumPlus");
        game.Wait("$9.99");
        game.Click("TestPurchasePopup > popup_buy");
        game.WaitUntil(() => Saved(game).Premium, null, "premium");
        game.Click("reward_notification > Collect");
        game.Wait("MainContent");
        game.Wait(TimeSpan.FromSeconds(1));
        Shot(game, "ticket");
        game.Wait(TimeSpan.FromSeconds(9));
        Shot(game, "premium_unlocked");
        game.Click("LevelRow1 > PremiumReward");
        game.Wait("reward_countable_single");
        game.Click("reward_countable_single > Collect");
        game.WaitUntil(() => Saved(game).CollectedPremiumRewards.SequenceEqual([1]), null, "the premium reward collected");
        game.Wait("ClaimInfinity");
        game.Wait(TimeSpan.FromSeconds(8));
        Shot(game, "infinity_counted");
        var waiting = Saved(game).InfinityRewardsAmount;
        Assert.True(waiting > 0, "no bonus reward earned");
        game.Click("ClaimInfinity");
        game.Wait("reward_countable_single");
        game.WaitUntil(() => Saved(game).InfinityRewardsAmount == waiting - 1, null, "one bonus reward claimed");
    }

    /// <summary>
    /// Skipping through the season turns its month and picture when the tab is shown again; at the end the end popup names the
    /// pass and pays what is owed once, and the HUD button waits for the next season.
    /// </summary>
    [Journey("English", "Russian")]
    public void SkippingThroughTheSeasonTurnsItsMonthsAndItsEndPaysOnce(Driver game, string language)
    {
        game.PlaysPasses = true;
        // The battle pass, on in the packaged rows, would hold the season pass back until its end.
        StoryLine.WithoutThePass(game);
        game.Wait("hud_shop");
        game.Resolve<ILocalizationService>().Locale = language;
        ReachLevel(game);
        game.Click("GoToSeasonPass");
        game.Click("GuideOk");
        Deliver(game, times: 5);
        var before = game.Texts("SeasonPanel > Month").Single();
        game.Press(Key.Escape);
        game.WaitGone("SeasonPassWindow");

        var left = Saved(game).StartTime;
        game.Skip(TimeSpan.FromDays(3));
        game.Wait(TimeSpan.FromSeconds(2));
        game.Click("hud_seasonpass");
        game.Wait("SeasonPassWindow");
        game.Wait(TimeSpan.FromSeconds(3));
        Shot(game, "turned_" + language);
        Assert.NotEqual(before, game.Texts("SeasonPanel > Month").Single());
        game.Press(Key.Escape);
        game.WaitGone("SeasonPassWindow");

        game.Skip(TimeSpan.FromDays(5));
        game.Wait("SeasonPassEndPopup");
        Shot(game, "end_" + language);
        Assert.Contains(language == "English" ? "Season pass" : "Сезонный пропуск", game.Texts("SeasonPassEndPopup"));
        var soft = game.Resolve<IWallet>().GetCurrencyAmount("Soft");
        game.Click("CollectEnd");
        game.Wait("reward_countable_single");
        game.Click("reward_countable_single > Collect");
        game.WaitUntil(() => Saved(game).IsEnded, null, "the pass ended");
        game.WaitUntil(() => game.Resolve<IWallet>().GetCurrencyAmount("Soft") == soft + 200, null, "the owed reward paid once");
        game.WaitGone("hud_seasonpass");
        game.Restart();
        game.Wait("hud_shop");
        game.ExpectNo("SeasonPassEndPopup");
        Assert.Equal(soft + 200, game.Resolve<IWallet>().GetCurrencyAmount("Soft"));
        Assert.NotEqual(default, left);
    }

    /// <summary>
    /// Two players on one server that runs by itself see the same season with the same countdown. With the server stopped the
    /// buy buttons wait; started again, the game finds its season again.
    /// </summary>
    [Journey(TimeLimitSeconds = 400)]
    public void TwoPlayersOnOneServerShareTheSeasonAndBuyingWaitsForIt(Driver game)
    {
        game.PlaysPasses = true;
        // The battle pass, on in the packaged rows, would hold the season pass back until its end.
        StoryLine.WithoutThePass(game);
        // The shared server answers the same rows as the built-in one would.
        using var server = new ServerLossJourneys.StoppableServer(
            Path.Combine(game.Options.DataFolder, "shared-server"),
            Path.Combine(game.Options.DataFolder, "server", "overrides")
        );
        var first = game.Options.DataFolder;
        game.Options = game.Options with { Server = server.Start() };
        game.Wait("hud_shop");
        ReachLevel(game);
        game.Click("Later");
        game.WaitGone("SeasonPassStartPopup");
        // The third level's window waits behind the season's start.
        TakeTheLevelUp(game);
        game.Wait("hud_seasonpass");
        var season = Saved(game).Id;
        var countdown = game.Texts("hud_seasonpass > Timer").Single();
        game.Quit();

        game.Options = game.Options with { DataFolder = Directory.CreateDirectory(Path.Combine(first, "player-b")).FullName };
        game.Start();
        game.Wait("hud_shop");
        ReachLevel(game);
        game.Click("Later");
        game.WaitGone("SeasonPassStartPopup");
        // The third level's window waits behind the season's start.
        TakeTheLevelUp(game);
        game.Wait("hud_seasonpass");
        Assert.Equal(season, Saved(game).Id);
        Assert.Equal(countdown, game.Texts("hud_seasonpass > Timer").Single());

        game.Logged.Allow("connection-loss");
        game.Logged.Allow("Connection lost");
        game.Logged.Allow("RpcException");
        server.Stop();
        game.Blur();
        game.Focus();
        game.Wait("NoInternetPopup");
        game.Click("Play offline");
        game.WaitGone("NoInternetPopup");
        game.Click("hud_seasonpass");
        game.Click("GuideOk");
        game.Click("SeasonPassOfferTab");
        game.Wait("Waiting for the connection");
        Shot(game, "offline_offer");
        game.Press(Key.Escape);
        game.WaitGone("SeasonPassWindow");

        server.Start();
        // The connection's own waits run on the real clock.
        game.WaitInRealTime(() => game.Resolve<IOnlineModeAdapter>().IsInOnlineMode.Value, TimeSpan.FromMinutes(2), "the server");
        game.Click("hud_seasonpass");
        game.Click("SeasonPassOfferTab");
        game.Wait("$4.99");
        game.Expect("BuyPremium");
        Assert.Equal(season, Saved(game).Id);
    }

    /// <summary>
    /// With the battle pass on, no season pass shows until the battle pass's end popup has closed; the next season then starts
    /// with its popup.
    /// </summary>
    [Journey]
    public void WithTheBattlePassOnTheSeasonPassWaitsForItsEnd(Driver game)
    {
        game.PlaysPasses = true;
        BattlePassWindowJourneys.SwitchOn(game);
        ReachLevel(game);
        BattlePassWindowJourneys.RevealButton(game);
        game.Wait(TimeSpan.FromSeconds(3));
        game.ExpectNo("SeasonPassStartPopup");
        game.ExpectNo("hud_seasonpass");
        Assert.Empty(game.Resolve<IInventory>().Get<SeasonPassInventoryItem>());

        game.Run(game.Resolve<IBattlePassAdapter>().StartBattlePassCompletionTimer());
        game.Restart(away: TimeSpan.FromDays(8));
        BattlePassWindowJourneys.RevealButton(game);
        game.Wait("BattlePassEndPopup");
        game.ExpectNo("SeasonPassStartPopup");
        game.Click("CollectEnd");
        game.WaitGone("BattlePassEndPopup");
        // The battle pass ended between two season passes: the next one starts at its time, with its popup, while the player plays.
        game.Skip(TimeSpan.FromDays(7));
        game.Wait("SeasonPassStartPopup");
        game.Expect("hud_seasonpass");
        Shot(game, "after_battle_pass");
        game.Click("GoToSeasonPass");
        game.Wait("SeasonPassWindow");
    }

    /// <summary>
    /// A season that the schedule ends before its time, while its start popup is up and the backend's answers that it runs
    /// still come (each one announces the unseen start again), ends with its end popup, and no start popup of a season whose
    /// time is over follows it.
    /// </summary>
    [Journey("English", "Russian")]
    public void ASeasonThatTheScheduleEndsEarlyEndsWithItsEndPopupAlone(Driver game, string language)
    {
        game.PlaysPasses = true;
        StoryLine.WithoutThePass(game);
        game.Wait("hud_shop");
        game.Resolve<ILocalizationService>().Locale = language;
        ReachLevel(game);
        game.Wait("SeasonPassStartPopup");
        Deliver(game, times: 3);
        var data = game.Resolve<SeasonPassDataProvider>();
        var season = Saved(game).Id;
        game.Run(data.HandleCurrent(new(season, 3600)));
        game.Run(data.HandleNoSeason());
        game.Click("SeasonPassStartPopup > Later");
        TakeTheLevelUp(game);

        game.Wait("SeasonPassEndPopup");
        game.Wait(TimeSpan.FromSeconds(1));
        Shot(game, "ended_early_" + language);
        game.Click("CollectEnd");
        game.WaitUntil(() => Saved(game).IsEnded, null, "the pass ended");
        for (var look = 0; look < 10; look++)
        {
            Assert.False(game.Sees("SeasonPassStartPopup"), "the start of a season that is over shows");
            game.Wait(TimeSpan.FromSeconds(0.5));
        }
    }

    /// <summary>The pass that the player is in, or the one that ended last.</summary>
    private static SeasonPassInventoryItem Saved(Driver game) =>
        game.Resolve<IInventory>().Get<SeasonPassInventoryItem>() is var passes
        && passes.FirstOrDefault(pass => !pass.IsEnded) is { } open
            ? open
            : passes[^1];

    internal static void ReachLevel(Driver game)
    {
        // A level at a time, so that each level-up is over before the next announcement: the second brings the season.
        foreach (var experience in new[] { 30, 45 })
        {
            game.Run(game.Resolve<IPlayerDataProvider>().AddExperience(experience));
            game.Run(game.Resolve<IPlayerFeature>().HandleExperienceChange());
            game.Wait("LevelUpWindow");
            TakeTheLevelUp(game);
        }
    }

    /// <summary>Presses Continue as each page allows (its rewards land first), and the third level's new driver.</summary>
    private static void TakeTheLevelUp(Driver game)
    {
        for (var i = 0; i < 60; i++)
        {
            if (game.CanClick("levelup_continue"))
                game.Click("levelup_continue");
            else if (game.CanClick("NewDriversAvailable > Ok"))
                game.Click("NewDriversAvailable > Ok");
            else if (!game.Sees("LevelUpWindow") && !game.Sees("NewDriversAvailable"))
            {
                game.Wait(TimeSpan.FromSeconds(2));
                if (!game.Sees("LevelUpWindow") && !game.Sees("NewDriversAvailable"))
                    break;
            }
            game.Wait(TimeSpan.FromSeconds(1));
        }
    }

    /// <summary>What a finished story order does for the pass: it carries ten points.</summary>
    internal static void Deliver(Driver game, int times)
    {
        var delivery = game.Resolve<IConfigService>().Get<ScenarioDeliveryConfig>("coal_mine_1")!;
        for (var i = 0; i < times; i++)
            game.Run(game.Resolve<SeasonPassDataProvider>().AddSeasonPassPoints(delivery));
    }

    internal static void Shot(Driver game, string name) => game.Picture(Path.Combine("seasonpass", name));
}
