using Quarrin.Adapters.Orders;
using Quarrin.Adapters.Tutorial;
using Quarrin.Tutorial;
using Quarrin.TutorialSystem.Impl.Phases;

namespace Quarrin.Tests.Journeys;

/// <summary>The first lessons of the story, played by the pointer alone on the pages that they show.</summary>
public sealed class LessonJourneys
{
    [Journey]
    public void TheFirstLessonsLeadFromTheCoalMineThroughMiningToTheIronMine(Driver game)
    {
        StartOnTheMap(game);
        var lesson = Play<BuyMineOnlyPhase>(game);
        foreach (var page in new[] { "Next", "Next", "Next", "Next", "Next", "Next", "Open", "Choose", "Send" })
            game.Click(page);
        NextUntil(game, "Open");
        game.Click("Open");
        game.Click("Complete");
        game.Click("Collect");
        game.Run(lesson);
        Assert.True(game.Resolve<IDeliveryAdapter>().IsOrderFinished("coal_mine_1"));

        lesson = Play<MiningPhase>(game);
        NextUntil(game, "Open");
        game.Click("Open");
        game.Click("Choose");
        game.Click("Send");
        NextUntil(game, "Open");
        game.Click("Open");
        game.Click("Collect");
        game.Click("Next");
        game.Run(lesson);
        Assert.True(game.Resolve<ITutorialAdapter>()[MiningPhase.PhaseName]);

        lesson = Play<SecondResourcePhase>(game);
        NextUntil(game, "Open");
        game.Click("Open");
        game.Click("Send");
        game.Click("Send");
        NextUntil(game, "Tell me more");
        game.Click("Tell me more");
        game.Click("Next");
        game.Click("Complete");
        game.Run(lesson);
        Assert.True(game.Resolve<IDeliveryAdapter>().IsOrderFinished("iron_mine_1"));
        game.Wait("Order done!");
    }

    /// <summary>
    /// Finishing the order saves before the lesson marks its wait done; the next start must not wait for an order that is gone, with
    /// the input locked.
    /// </summary>
    [Journey]
    public void AKillInTheCoalMinesFinishWindowGoesOnWithTheNextLesson(Driver game)
    {
        StartOnTheMap(game);
        var lesson = Play<BuyMineOnlyPhase>(game);
        foreach (var page in new[] { "Next", "Next", "Next", "Next", "Next", "Next", "Open", "Choose", "Send" })
            game.Click(page);
        NextUntil(game, "Open");
        game.Click("Open");
        game.Click("Complete");
        game.Wait("Collect");

        game.Kill();
        StartOnTheMap(game);
        game.Run(Play<BuyMineOnlyPhase>(game));
        Assert.True(game.Resolve<ITutorialAdapter>()[BuyMineOnlyPhase.PhaseName]);

        lesson = Play<MiningPhase>(game);
        NextUntil(game, "Open");
        game.Click("Open");
        Assert.False(lesson.IsCompleted);
    }

    private static void StartOnTheMap(Driver game)
    {
        game.Start();
        game.Wait("Orders", TimeSpan.FromSeconds(60));
    }

    private static Task Play<T>(Driver game)
        where T : TutorialPhase => game.Resolve<T>().Run(CancellationToken.None);

    /// <summary>Answers the pages that only talk, until one asks for something else.</summary>
    private static void NextUntil(Driver game, string target)
    {
        for (var tries = 0; !game.CanClick(target); tries++)
        {
            Assert.True(tries < 400, $"\"{target}\" never came");
            if (game.CanClick("Next"))
                game.Click("Next");
            else
                game.Wait(TimeSpan.FromSeconds(0.5));
        }
    }
}
