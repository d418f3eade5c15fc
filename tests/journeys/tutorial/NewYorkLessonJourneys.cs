using Quarrin.Adapters.Tutorial;
using Quarrin.Data.Profile;
using Quarrin.Model.Items;
using Quarrin.Tutorial;
using Quarrin.TutorialSystem.Impl.Phases;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Localization;

namespace Quarrin.Tests.Journeys;

/// <summary>The last lesson, from New York's opening to its first order, for a player who is past Baltimore's lessons.</summary>
public sealed class NewYorkLessonJourneys
{
    [Journey]
    public void NewYorkOpensWithAHintTheWorldMapTakesThePlayerThereAndTheBoxGivesARareLocomotive(Driver game)
    {
        PlayToTheLesson(game);

        LessonPages.PlayTheNewYorkLesson(game);
        LessonPages.RestartedWithEveryButton(game);
    }

    /// <summary>
    /// In the new shop the guide points at New York's chest from a page of its own, whose tip leaves the Gems' heading and cards
    /// under the chests in sight.
    /// </summary>
    [Journey]
    public void InTheNewShopNewYorksChestIsPointedAtToo(Driver game)
    {
        PlayToTheLesson(game);
        // The features that the server hands out are read as the game starts.
        StoreJourneys.OpensTheNewShop(game);
        game.Restart();
        var pointed = false;
        var words = game.Resolve<ILocalizationService>().GetString("lesson_new_york_12");
        LessonPages.AtEachPage = (driver, _) => pointed |= driver.Sees(words) && StoreJourneys.InTheNewShop(driver);

        LessonPages.PlayTheNewYorkLesson(game);
        Assert.True(pointed, $"\"{words}\" never came");
    }

    /// <summary>A player past Baltimore's lessons at the level that opens New York, with the gems for its box.</summary>
    internal static void PlayToTheLesson(Driver game)
    {
        StoryLine.PlaysThePlainLine(game);
        game.Start();
        game.WaitUntil(() => Manager() is { IsStarted: true }, TimeSpan.FromSeconds(60), "the lessons to start");
        game.Run(Manager()!.CompletePhases(TutorialStage.Baltimore));
        game.Wait("Orders", TimeSpan.FromSeconds(60));
        game.Resolve<IWallet>().SetCurrency(PlayerDataProvider.LevelId, 10);
        // The gems that the story's orders would have paid by then, for the box of New York.
        game.Resolve<IWallet>().SetCurrency("Hard", 150);
        game.Resolve<IInventory>().Add(new Region { Id = "new_york" });
        game.Restart();
    }

    /// <summary>
    /// A start on a new day opens the day's rewards over the HUD: the lesson waits until that window is closed, and does not lay
    /// its page over the window's Close nor point at the World button under it.
    /// </summary>
    [Journey]
    public void TheLessonWaitsForTheDailyRewardsWindowToClose(Driver game)
    {
        StoryLine.PlaysThePlainLine(game);
        game.Start();
        game.WaitUntil(() => Manager() is { IsStarted: true }, TimeSpan.FromSeconds(60), "the lessons to start");
        game.Run(Manager()!.CompletePhases(TutorialStage.Baltimore));
        foreach (
            var lesson in new[] { Constants.ResourceProductionOnlyPhase.FactoryProductionCollect, DailyRewardPhase.PhaseName }
        )
            game.Run(game.Resolve<ITutorialAdapter>().SetTutorialMilestone(lesson, true));
        game.Wait("Orders", TimeSpan.FromSeconds(60));
        game.Resolve<IWallet>().SetCurrency(PlayerDataProvider.LevelId, 10);
        game.Resolve<IWallet>().SetCurrency("Hard", 150);
        game.Resolve<IInventory>().Add(new Region { Id = "new_york" });
        game.Restart();

        game.Wait("DailyRewardsWindow > Collect", TimeSpan.FromSeconds(60));
        for (var look = 0; look < 16; look++)
        {
            Assert.False(game.Sees("Let's go!"), "the lesson's page came over the day's rewards");
            game.Wait(TimeSpan.FromSeconds(0.5));
        }
        game.Click("DailyRewardsWindow > Collect");
        game.Click("reward_countable_single > Collect");
        game.Wait("DailyRewardsWindow > Taken");
        game.Click("DailyRewardsWindow > Close");
        game.WaitGone("DailyRewardsWindow");
        LessonPages.PlayTheNewYorkLesson(game);
    }

    private static TutorialManager? Manager() =>
        Scenes.Loaded.Select(scene => scene.Container.TryResolve<TutorialManager>()).OfType<TutorialManager>().FirstOrDefault();
}
