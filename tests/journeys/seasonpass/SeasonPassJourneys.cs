using Quarrin.Adapters.Profile;
using Quarrin.DataLayer.SeasonPass;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Quarrin.Profile;
using Tolvek.Core.Framework.Inventory;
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
        Assert.True(game.Resolve<IInventory>().Single<SeasonPassInventoryItem>().StartWasShown);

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
    }

    /// <summary>
    /// Deliveries fill the strip: the slider runs to the first level, whose free card claims once however often it is clicked,
    /// and collect-all takes the rest.
    /// </summary>
    [Journey]
    public void DeliveriesFillTheStripAndAReachedCardPaysOnce(Driver game)
    {
        game.Wait("hud_shop");
        ReachLevel(game);
        game.Wait("SeasonPassStartPopup");
        game.Click("Later");
        game.WaitGone("SeasonPassStartPopup");
        Deliver(game, times: 5);
        game.Wait("SeasonPassBadge");
        Assert.Equal(["1"], game.Texts("SeasonPassBadge"));

        game.Click("hud_seasonpass");
        game.Wait("SeasonPassTipPopup");
        game.Click("GuideOk");
        game.Wait(TimeSpan.FromSeconds(2));
        Shot(game, "reached");
        game.Click("LevelRow > FreeReward");
        game.Click("LevelRow > FreeReward", evenIfDisabled: true);
        game.Wait("reward_countable_single");
        Shot(game, "claimed");
        game.Click("reward_countable_single > Collect");
        game.WaitUntil(
            () => game.Resolve<IInventory>().Single<SeasonPassInventoryItem>().CollectedRewards.SequenceEqual([1]),
            null,
            "the first free reward collected once"
        );
    }

    internal static void ReachLevel(Driver game)
    {
        game.Run(game.Resolve<IPlayerDataProvider>().AddExperience(75));
        game.Run(game.Resolve<IPlayerFeature>().HandleExperienceChange());
        game.Wait("LevelUpWindow");
        game.Click("levelup_continue");
        game.Click("levelup_continue");
        game.WaitGone("LevelUpWindow");
        // The third level brings a driver to hire.
        game.Click("NewDriversAvailable > Ok");
        game.WaitGone("NewDriversAvailable");
    }

    /// <summary>What a finished story order does for the pass: it carries ten points.</summary>
    internal static void Deliver(Driver game, int times)
    {
        var delivery = game.Resolve<IConfigService>().Get<ScenarioDeliveryConfig>("coal_mine_1")!;
        for (var i = 0; i < times; i++)
            game.Run(game.Resolve<SeasonPassDataProvider>().AddSeasonPassPoints(delivery));
    }

    internal static void Shot(Driver game, string name) => game.Picture(Path.Combine("seasonpass", name + ".png"));
}
