using Quarrin.Data.Profile;
using Quarrin.Model.Items;
using Quarrin.Tutorial;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;

namespace Quarrin.Tests.Journeys;

/// <summary>The last lesson, from New York's opening to its first order, for a player who is past Baltimore's lessons.</summary>
public sealed class NewYorkLessonJourneys
{
    [Journey]
    public void NewYorkOpensWithAHintTheWorldMapTakesThePlayerThereAndTheBoxGivesARareLocomotive(Driver game)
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

        LessonPages.PlayTheNewYorkLesson(game);
        LessonPages.RestartedWithEveryButton(game);
    }

    private static TutorialManager? Manager() =>
        Scenes.Loaded.Select(scene => scene.Container.TryResolve<TutorialManager>()).OfType<TutorialManager>().FirstOrDefault();
}
