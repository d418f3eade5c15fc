using Quarrin.Adapters.Tutorial;
using Quarrin.Content.Screens.Tutorial;
using Quarrin.Data.Profile;
using Quarrin.Tutorial;
using Quarrin.TutorialSystem.Impl.Phases;
using Tolvek.Core.Model;

namespace Quarrin.Tests.Journeys;

/// <summary>
/// The depot's and the station's lessons, each at the level it waits for, for a player who is past the lessons before them: every
/// page that asks for a press points at its control.
/// </summary>
public sealed class StationLessonJourneys
{
    private static readonly string[] EarlierLessons =
    [
        BuyMineOnlyPhase.PhaseName,
        MiningPhase.PhaseName,
        SecondResourcePhase.PhaseName,
        BuyFirstLocomotiveOnlyPhase.PhaseName,
        NotEnoughResourcePhase.PhaseName,
        BuySecondLocomotiveOnlyPhase.PhaseName,
    ];

    [Journey]
    public void TheDepotAndTheStationLessonsPointAtEachControlToPress(Driver game)
    {
        StoryLine.PlaysThePlainLine(game);
        game.Start();
        game.Wait("Next", TimeSpan.FromSeconds(60));
        foreach (var lesson in EarlierLessons)
            game.Run(game.Resolve<ITutorialAdapter>().SetTutorialMilestone(lesson, true));
        Level(game, 3);
        // The spare parts and coins that the earlier lessons and orders would have given.
        game.Resolve<IWallet>().SetCurrency("NormalDetails", 5);
        game.Resolve<IWallet>().SetCurrency("Soft", 2000);
        game.Resolve<IWallet>().SetCurrency("IronOre", 30);
        game.Restart();

        LessonPages.Press(game, TutorialPointers.Depot);
        var capacity = Capacity(game);
        LessonPages.NextUntil(game, "Got it");
        game.Click("OwnedLocomotive");
        LessonPages.Press(game, TutorialPointers.LocomotiveUpgrade);
        LessonPages.Finished(game, LocomotiveUpgradeOnlyPhase.PhaseName);
        Assert.True(Capacity(game) > capacity, "the upgrade did not raise the locomotive's capacity");
        for (var presses = 0; presses < 5 && !game.CanClick("Depot"); presses++)
        {
            game.Press(Key.Escape);
            game.Wait(TimeSpan.FromSeconds(0.5));
        }
        game.Wait("Depot");

        Level(game, 4);
        LessonPages.PlayTheFactoryLessonsToTheOrders(game);
        // Without the story's earlier orders the list does not hold the order that the iron is for, so the journey ends here.
        game.Wait("This order wants your iron. Let's take it there.");
    }

    [Journey]
    public void TheBuildingLessonPointsFromTheStationToTheHouseAndTheMill(Driver game)
    {
        PlayToTheBuildingLesson(game);
        LessonPages.PlayTheBuildingLesson(game);
    }

    /// <summary>Starts a player at level 7 who is past every lesson before the building lesson, on the map as it begins.</summary>
    public static void PlayToTheBuildingLesson(Driver game)
    {
        StoryLine.PlaysThePlainLine(game);
        game.Start();
        game.Wait("TutorialMain", TimeSpan.FromSeconds(60));
        string[] passed =
        [
            .. EarlierLessons,
            LocomotiveUpgradeOnlyPhase.PhaseName,
            FactoryOnStationOnlyPhase.PhaseName,
            ResourceProductionOnlyPhase.PhaseName,
        ];
        foreach (var lesson in passed)
            game.Run(game.Resolve<ITutorialAdapter>().SetTutorialMilestone(lesson, true));
        Level(game, 7);
        game.Resolve<IWallet>().SetCurrency("Soft", 5000);
        game.Restart();
    }

    /// <summary>Once production has been taught, the daily rewards open by themselves on the map, and again on a later day.</summary>
    [Journey]
    public void AfterTheProductionLessonTheDailyRewardsOpenByThemselvesAndAgainOnALaterDay(Driver game)
    {
        StoryLine.PlaysThePlainLine(game);
        game.Start();
        game.Wait("Next", TimeSpan.FromSeconds(60));
        string[] passed =
        [
            .. EarlierLessons,
            LocomotiveUpgradeOnlyPhase.PhaseName,
            FactoryOnStationOnlyPhase.PhaseName,
            Constants.ResourceProductionOnlyPhase.FactoryProductionCollect,
            ResourceProductionOnlyPhase.PhaseName,
        ];
        foreach (var lesson in passed)
            game.Run(game.Resolve<ITutorialAdapter>().SetTutorialMilestone(lesson, true));
        Level(game, 4);
        game.Restart();

        game.Wait("DailyRewardsWindow", TimeSpan.FromSeconds(60));
        game.Click("DailyRewardsWindow > Collect");
        game.Click("reward_countable_single > Collect");
        game.Click("DailyRewardsWindow > Close");
        game.WaitGone("DailyRewardsWindow");

        game.Restart(away: TimeSpan.FromDays(1));
        game.Wait("DailyRewardsWindow", TimeSpan.FromSeconds(60));
        game.Wait("DailyRewardsWindow > Collect");
    }

    /// <summary>Starts a player at level 4 who is past every lesson before the station's, on the map as the factory lesson begins.</summary>
    public static void PlayToTheFactoryLessons(Driver game)
    {
        StoryLine.PlaysThePlainLine(game);
        game.Start();
        game.Wait("TutorialMain", TimeSpan.FromSeconds(60));
        foreach (var lesson in (string[])[.. EarlierLessons, LocomotiveUpgradeOnlyPhase.PhaseName])
            game.Run(game.Resolve<ITutorialAdapter>().SetTutorialMilestone(lesson, true));
        Level(game, 4);
        game.Resolve<IWallet>().SetCurrency("NormalDetails", 5);
        game.Resolve<IWallet>().SetCurrency("Soft", 2000);
        game.Resolve<IWallet>().SetCurrency("IronOre", 30);
        game.Restart();
    }

    private static int Capacity(Driver game) =>
        game.Resolve<Quarrin.Adapters.Trains.ILocomotiveDataAdapter>().GetLocomotiveItemModels().Sum(model => model.Capacity);

    private static void Level(Driver game, int level) => game.Resolve<IWallet>().SetCurrency(PlayerDataProvider.LevelId, level);
}
