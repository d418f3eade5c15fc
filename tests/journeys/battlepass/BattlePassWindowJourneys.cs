using Quarrin.DataLayer.BattlePass;
using Quarrin.GameLogicLayer.Adapters.Api;
using Quarrin.GameLogicLayer.Adapters.Api.LootBoxes;
using Quarrin.Model.Items;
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
        Shot(game, $"tasks_{language}");
        game.Click("BattlePassRewardsTab");
        game.Wait(TimeSpan.FromSeconds(1.5));
        Shot(game, $"rewards_{language}");
        Assert.Equal(12, game.Find("Scroll").Find("Levels")!.Children.Count(row => row.ActiveSelf));
        game.Click("BattlePassOfferTab");
        game.Wait(TimeSpan.FromSeconds(1));
        Shot(game, $"offer_{language}");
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
        Shot(game, "notice");
        game.Click("BattlePassNotice");
        game.Wait("BattlePassWindow");
        game.Wait("Open a box of parts");
        game.Wait(TimeSpan.FromSeconds(1));
        Shot(game, "claimable");
        game.Click("bp_task_lootbox_details_tutorial > TaskButton");
        game.Click("bp_task_lootbox_details_tutorial > TaskButton", evenIfDisabled: true);
        game.Wait("BattlePassLevelUpPopup");
        Shot(game, "levelup");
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
        game.Click("BuyPremium");
        game.Wait("TestPurchasePopup");
        Assert.Contains("$4.99", game.Texts("TestPurchasePopup"));
        game.Click("TestPurchasePopup > popup_cancel");
        game.WaitGone("TestPurchasePopup");
        Assert.False(game.Resolve<IInventory>().Get<BattlePassItem>().Single().Premium);

        game.Click("BuyPremium");
        game.Wait("TestPurchasePopup");
        Shot(game, "premium_dialog");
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
        Shot(game, "end");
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

    /// <summary>How often the game has had the server's answer on which pass season runs.</summary>
    private static int SeasonsAsked(Driver game) =>
        game.Logged.Entries.Count(entry => entry.Message.StartsWith("[PASSES] fetching"));
}
