using Quarrin.Adapters.Tutorial;
using Quarrin.Content.Screens.Tutorial;
using Quarrin.Tutorial.Pointers;
using Quarrin.TutorialSystem.Impl.Phases;
using Tolvek.Core.Optional.Localization;

namespace Quarrin.Tests.Journeys;

/// <summary>
/// The first lessons, played by their pages in each language that the game ships, with every page looked at in each size that the
/// game runs at: its words whole and on the screen, its hand and bubble clear of the words of the control that it points at.
/// </summary>
public sealed class LessonSizeJourneys
{
    private static readonly (int Width, int Height)[] Sizes = [(960, 540), (1920, 1080), (1280, 720)];

    [Journey("English", "Russian", TimeLimitSeconds = 600)]
    public void EveryPageOfTheFirstLessonsStandsWholeAtEverySize(Driver game, string language)
    {
        var faults = new List<string>();
        var page = 0;
        LessonPages.AtEachPage = (driver, follower) => Look(driver, follower, $"{page++:00}_{language}", faults);
        Tolvek.Engine.Device.Language = language;
        StoryLine.PlaysThePlainLine(game);
        game.Start();
        game.Wait("TutorialMain", TimeSpan.FromSeconds(60));
        Assert.Equal(language, game.Resolve<ILocalizationService>().Locale);

        LessonPages.Press(game, "coal_mine_1");
        LessonPages.Press(game, TutorialPointers.LocomotiveCard);
        LessonPages.Press(game, TutorialPointers.LocomotiveSend);
        LessonPages.Press(game, "coal_mine_1");
        LessonPages.Press(game, TutorialPointers.OrderFinish);
        LessonPages.Press(game, TutorialPointers.OrderCollectRewards);
        game.Click("MiningPointAvailable > Ok");
        LessonPages.Finished(game, BuyMineOnlyPhase.PhaseName);

        LessonPages.Press(game, "Coal_resource");
        LessonPages.Press(game, TutorialPointers.LocomotiveCard);
        LessonPages.Press(game, TutorialPointers.LocomotiveSend);
        LessonPages.Press(game, TutorialPointers.TrainsPanel);
        LessonPages.Press(game, TutorialPointers.TrainCollect);
        LessonPages.TalkedThrough(game, MiningPhase.PhaseName);

        LessonPages.Press(game, "iron_mine_1");
        LessonPages.Press(game, TutorialPointers.LocomotiveSend);
        var more = game.Resolve<ILocalizationService>().GetString("lesson_tell_more");
        LessonPages.NextUntil(game, more);
        Look(game, null, $"{page++:00}_{language}", faults);
        game.Click(more);
        LessonPages.Press(game, TutorialPointers.OrderFinish);
        game.Wait("DeliveryFinishWindow", TimeSpan.FromSeconds(60));
        game.Wait(TimeSpan.FromSeconds(1));
        Look(game, null, $"{page++:00}_{language}", faults);
        game.Click("CollectRewards");

        // The first locomotive's lesson: the shop, the box, its locomotive collected.
        LessonPages.Press(game, TutorialPointers.Shop);
        LessonPages.Press(game, "lootbox_base_1");
        LessonPages.Press(game, TutorialPointers.LootBoxBuy);
        LessonPages.Press(game, TutorialPointers.LootBoxCollect);
        game.Click(LessonPages.Next(game));
        var tutorial = game.Resolve<ITutorialAdapter>();
        game.WaitUntil(() => tutorial["first_locomotive_tutorial_wait_and_collect"], TimeSpan.FromSeconds(30), "the collection");

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// The depot's lesson, each page looked at in each language and size: the guide speaks of the locomotives' cards beside them,
    /// never over them, and points at the upgrade.
    /// </summary>
    [Journey(TimeLimitSeconds = 600)]
    public void EveryPageOfTheDepotsLessonStandsWholeAtEverySize(Driver game)
    {
        var faults = new List<string>();
        StoryLine.PlayToTheDepotLesson(game);
        var page = 0;
        var localization = game.Resolve<ILocalizationService>();
        void LookInEachLanguage(Driver driver, TutorialHandFollower? follower)
        {
            var name = $"depot_{page++:00}";
            foreach (var language in new[] { "English", "Russian" })
            {
                localization.Locale = language;
                Look(driver, follower, $"{name}_{language}", faults);
            }
            localization.Locale = "English";
            driver.Wait(TimeSpan.FromSeconds(0.3));
        }
        LessonPages.AtEachPage = LookInEachLanguage;
        LessonPages.Press(game, TutorialPointers.Depot);
        LessonPages.NextUntil(game, "Pick the locomotive you want to upgrade.");
        LookInEachLanguage(game, null);
        game.Click("Old Faithful");
        LessonPages.Press(game, TutorialPointers.LocomotiveUpgrade);
        LessonPages.Finished(game, LocomotiveUpgradeOnlyPhase.PhaseName);

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// New York's lesson, each page looked at in each language and size: the hand on New York's picture on the world map keeps off
    /// the plate of its progress and resources under it.
    /// </summary>
    [Journey(TimeLimitSeconds = 600)]
    public void EveryPageOfTheNewYorkLessonStandsWholeAtEverySize(Driver game)
    {
        var faults = new List<string>();
        NewYorkLessonJourneys.PlayToTheLesson(game);
        var page = 0;
        var localization = game.Resolve<ILocalizationService>();
        LessonPages.AtEachPage = (driver, follower) =>
        {
            var name = $"new_york_{page++:00}";
            foreach (var language in new[] { "English", "Russian" })
            {
                localization.Locale = language;
                Look(driver, follower, $"{name}_{language}", faults);
            }
            localization.Locale = "English";
            driver.Wait(TimeSpan.FromSeconds(0.3));
        };
        LessonPages.PlayTheNewYorkLesson(game);

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// The station's and the factory's lessons, in each language, each page looked at in each size: every tip beside the station
    /// store's, the factories' and the smelting plant's windows, and beside its recipes, stands within them or wholly beside them,
    /// on what it names and off the rest of the window.
    /// </summary>
    [Journey("English", "Russian", TimeLimitSeconds = 900)]
    public void EveryPageOfTheFactoryLessonsStandsWholeAtEverySize(Driver game, string language)
    {
        var faults = new List<string>();
        var page = 0;
        LessonPages.TipsStayInPopups = true;
        Tolvek.Engine.Device.Language = language;
        StationLessonJourneys.PlayToTheFactoryLessons(game);
        LessonPages.AtEachPage = (driver, follower) => Look(driver, follower, $"factory_{page++:00}_{language}", faults);
        LessonPages.PlayTheFactoryLessonsToTheOrders(game);
        game.Wait(game.Resolve<ILocalizationService>().GetString("lesson_production_12"), TimeSpan.FromSeconds(30));

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// The building lesson, in each language, each page looked at in each size: the tips on the station store's Open buttons and on
    /// the count of people at the factories' foot leave the store's cards and what the player has in sight.
    /// </summary>
    [Journey("English", "Russian", TimeLimitSeconds = 900)]
    public void EveryPageOfTheBuildingLessonStandsWholeAtEverySize(Driver game, string language)
    {
        var faults = new List<string>();
        var page = 0;
        Tolvek.Engine.Device.Language = language;
        StationLessonJourneys.PlayToTheBuildingLesson(game);
        LessonPages.AtEachPage = (driver, follower) => Look(driver, follower, $"building_{page++:00}_{language}", faults);
        LessonPages.PlayTheBuildingLesson(game);

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>Takes the page at each size, and notes what is cut or hidden there.</summary>
    private static void Look(Driver game, TutorialHandFollower? follower, string name, List<string> faults)
    {
        foreach (var (width, height) in Sizes)
        {
            game.Resize(width, height);
            game.Wait(TimeSpan.FromSeconds(0.5));
            var at = $"page {name} at {width}x{height}";
            game.Picture(Path.Combine("lessons", $"{name}_{width}x{height}"));
            try
            {
                // A page that only talks is held to what every page is.
                if (follower is not null)
                    LessonPages.CheckThePage(game, follower);
                else
                    LessonPages.CheckTheScreen(game);
            }
            catch (Xunit.Sdk.XunitException fault)
            {
                faults.Add($"{at}: {fault.Message}");
            }
            faults.AddRange(LessonPages.BubbleFaults(game, at));
        }
    }
}
