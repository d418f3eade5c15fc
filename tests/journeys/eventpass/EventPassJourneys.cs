using Quarrin.Data.Profile;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;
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
        game.Picture(Path.Combine("eventpass", $"event_started_{language}.png"));
        game.Click("EventStartGo");
        game.WaitUntil(
            () => game.Resolve<IGlimraQuarrin>().Regions.CurrentRegion.Id == "baltimore_christmas",
            TimeSpan.FromSeconds(60),
            "the winter map"
        );
        game.Wait("GameHud", TimeSpan.FromSeconds(60));
        game.Wait(TimeSpan.FromSeconds(3));
        game.Picture(Path.Combine("eventpass", $"winter_map_{language}.png"));

        game.Click("EventHudButton");
        game.Wait("SpecialEventPassWindow");
        game.Wait(TimeSpan.FromSeconds(2));
        game.Picture(Path.Combine("eventpass", $"event_rewards_{language}.png"));
        game.Click("EventDealsTab");
        game.Wait(TimeSpan.FromSeconds(1.5));
        game.Picture(Path.Combine("eventpass", $"event_deals_{language}.png"));
        game.Click("EventOfferTab");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Picture(Path.Combine("eventpass", $"event_offer_{language}.png"));
    }

    /// <summary>Every lesson done, Baltimore's story finished, and the level that the event asks for.</summary>
    internal static void PrepareAPlayerOfTheEvent(Driver game)
    {
        game.Start();
        game.Wait("Orders", TimeSpan.FromSeconds(60));
        StoryProgress.FinishOrdersUpTo(game, "monument_2");
        var wallet = game.Resolve<IWallet>();
        wallet.SetCurrency(PlayerDataProvider.LevelId, 12);
        wallet.SetCurrency(PlayerDataProvider.ExperienceId, 0);
        wallet.SetCurrency("Soft", 5000);
        wallet.SetCurrency("Hard", 300);
        game.Resolve<IInventory>().Add(new Region { Id = "new_york" });
        game.Restart();
        game.Wait("Orders", TimeSpan.FromSeconds(60));
    }

    /// <summary>The backend's default schedule runs three weeks of season pass, then a week of the event.</summary>
    internal static void ReachTheEventWeek(Driver game)
    {
        var passes = game.Resolve<IGlimraQuarrin>().EventPasses;
        for (var week = 0; week < 4 && passes.CurrentState.Value != PassState.InProcess; week++)
        {
            game.Restart(TimeSpan.FromDays(7));
            game.Wait("GameHud", TimeSpan.FromSeconds(60));
            passes = game.Resolve<IGlimraQuarrin>().EventPasses;
        }
        Assert.Equal(PassState.InProcess, passes.CurrentState.Value);
    }
}
