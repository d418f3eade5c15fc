using Quarrin.Content.Screens.Tutorial;
using Quarrin.Data.Profile;
using Quarrin.Model.Items;
using Quarrin.Tutorial;
using Quarrin.TutorialSystem.Impl.Phases;
using Quarrin.TutorialSystem.Impl.Steps;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Model;

namespace Quarrin.Tests.Journeys;

/// <summary>The last lesson, from New York's opening to its first order, for a player who is past Baltimore's lessons.</summary>
public sealed class NewYorkLessonJourneys
{
    [Journey]
    public void NewYorkOpensWithAHintTheWorldMapTakesThePlayerThereAndTheBoxGivesARareLocomotive(Driver game)
    {
        game.PlaysTutorial = true;
        game.Start();
        game.WaitUntil(() => Manager(game) is { IsStarted: true }, TimeSpan.FromSeconds(60), "the lessons to start");
        game.Run(Manager(game)!.CompletePhases(TutorialStage.Baltimore));
        game.Wait("Orders", TimeSpan.FromSeconds(60));
        game.Resolve<IWallet>().SetCurrency(PlayerDataProvider.LevelId, 10);
        // The gems that the story's orders would have paid by then, for the box of New York.
        game.Resolve<IWallet>().SetCurrency("Hard", 150);
        game.Resolve<IInventory>().Add(new Region { Id = "new_york" });
        game.Restart();

        // Left alone, the first page gives way to a hint that points at the answer.
        game.Wait("Let's go!", TimeSpan.FromSeconds(60));
        game.Wait(TimeSpan.FromSeconds(5.5));
        game.Wait("Press here to answer!");
        game.Click("Let's go!");
        game.Click("It's a deal");
        LessonPages.Press(game, TutorialPointers.WorldMap);
        LessonPages.Press(game, TutorialPointers.Region("new_york"));

        LessonPages.Press(game, TutorialPointers.Shop);
        LessonPages.Press(game, "lootbox_supreme_tutorial");
        LessonPages.Press(game, TutorialPointers.LootBoxBuy);
        LessonPages.Press(game, TutorialPointers.LootBoxCollect);
        // The guide shows the first order of New York.
        game.Wait("New York's first road is waiting to be built.");
        game.Click("Next");
        LessonPages.Finished(game, NewYorkPhase.PhaseName);
        Assert.True(game.Resolve<LootBoxStep>().HasAnyLocomotiveOfTypeAndRegion("Rare", "new_york"));

        game.Restart();
        game.Wait("Orders", TimeSpan.FromSeconds(60));
        game.Wait(TimeSpan.FromSeconds(3));
        Assert.False(game.Sees(TutorialWindows.PressButton) || game.Sees(TutorialWindows.MainButton));
        foreach (var button in new[] { "Orders", "Depot", "Storage", "Shop", "World", "Settings" })
            Assert.True(game.CanClick(button), $"\"{button}\" is not there after the lessons");
    }

    private static TutorialManager? Manager(Driver game) =>
        Scenes.Loaded.Select(scene => scene.Container.TryResolve<TutorialManager>()).OfType<TutorialManager>().FirstOrDefault();
}
