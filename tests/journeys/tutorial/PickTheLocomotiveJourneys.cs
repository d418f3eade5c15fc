using Quarrin.Adapters.Tutorial;
using Quarrin.Content.Screens.Tutorial;
using Quarrin.Model.Items;
using Quarrin.Presenters.Orders;
using Quarrin.Tutorial;
using Quarrin.Tutorial.Pointers;
using Quarrin.TutorialSystem.Impl.Phases;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Localization;

namespace Quarrin.Tests.Journeys;

/// <summary>
/// The first lessons' pages that ask for the locomotive to be chosen, on both lines: until it is, its Go! looks unavailable, and a
/// click on it is answered by the guide, who says why and points at the locomotive again.
/// </summary>
public sealed class PickTheLocomotiveJourneys
{
    [Journey("plain", "pass")]
    public void GoWaitsForItsLocomotiveInTheCoalMinesOrderAndAtTheCoalPoint(Driver game, string line)
    {
        if (line == "plain")
            StoryLine.PlaysThePlainLine(game);
        else
            PassLine.PlaysThePassLine(game);
        game.Start();
        game.Wait("Next", TimeSpan.FromSeconds(60));
        LessonPages.Press(game, "coal_mine_1");
        // Both lines save the train's start under the same milestone.
        GoWaitsForThePick(game, $"{line}_coal_mine", BuyMineOnlyPhase.BuyMineTutorialRunTrain);
        LessonPages.Press(game, TutorialPointers.LocomotiveSend);
        LessonPages.Press(game, "coal_mine_1");
        LessonPages.Press(game, TutorialPointers.OrderFinish);
        LessonPages.Press(game, TutorialPointers.OrderCollectRewards);
        game.Click("To the map");
        LessonPages.Finished(game, line == "plain" ? BuyMineOnlyPhase.PhaseName : BuyMinePhase.PhaseName);

        // The mining lesson, which both lines share, asks for its locomotive alike.
        LessonPages.Press(game, "Coal_resource");
        GoWaitsForThePick(game, $"{line}_coal_point", MiningPhase.MiningTutorialRunTrain);
        LessonPages.Press(game, TutorialPointers.LocomotiveSend);
        LessonPages.Press(game, TutorialPointers.TrainsPanel);
    }

    /// <summary>
    /// The pass line's first iron train, picked by the guide's answer rather than by its picture: on her pages before the pick, the
    /// question and, after "Tell me more", her longer telling, Go! waits grey alike, and a click on it has her say to answer first;
    /// once her answer has picked the train, Go! is bright under her confirmation.
    /// </summary>
    [Journey("answered", "told more")]
    public void GoWaitsForTheIronMinesFirstTrainUntilTheGuidePicksIt(Driver game, string way)
    {
        PassLine.PlayTheFirstTwoLessons(game);
        game.Wait("BattlePassNewTask", TimeSpan.FromSeconds(30));
        game.Click("Next");
        LessonPages.Press(game, TutorialPointers.BattlePassHudButton);
        game.Wait("BattlePassWindow", TimeSpan.FromSeconds(10));
        game.Wait(TutorialWindows.MainButton, TimeSpan.FromSeconds(10));
        game.Click(TutorialWindows.MainButton);
        game.WaitGone("BattlePassWindow", TimeSpan.FromSeconds(10));
        LessonPages.Press(game, "iron_mine_1");
        game.Wait(TutorialWindows.MainButton);
        var why = "lesson_bp_go_waits";
        GreyGoAnswers(game, "iron_mine", Constants.BattlePassPhase.BattlePassTutorialRunTrain, why);
        if (way == "told more")
        {
            game.Click(TutorialWindows.AlternativeButton);
            game.Wait("Choose the locomotive, then press Go! The train carries the load along the rails.");
            GreyGoAnswers(game, "iron_mine_told", Constants.BattlePassPhase.BattlePassTutorialRunTrain, why);
            game.Click(LessonPages.Next(game));
        }
        else
            game.Click(TutorialWindows.MainButton);
        // The guide's answer picks the train: the grey Go! goes at once, and the real one shows bright under her confirmation.
        game.Wait("Picked", TimeSpan.FromSeconds(2));
        game.Wait("Send the train", TimeSpan.FromSeconds(2));
        Assert.False(game.Sees(GoWaits.Name), "the grey Go! stays once the guide has picked the train");
        game.Wait(TimeSpan.FromSeconds(0.5));
        var go = game.Find("SendTrain").Rect().ScreenArea;
        Assert.False(LooksGrey(game, go), $"Go! at {go} looks unavailable once the train is picked");
        game.Click("Send the train");
        game.WaitUntil(
            () => game.Resolve<ITutorialAdapter>()[Constants.BattlePassPhase.BattlePassTutorialRunTrain],
            TimeSpan.FromSeconds(10),
            "the train to leave"
        );
    }

    /// <summary>
    /// On the page that points at the locomotive, its Go! is grey; a click on it leaves the lesson where it was and brings the guide's
    /// reason. Once the locomotive is chosen, the next page's Go! is bright again.
    /// </summary>
    private static void GoWaitsForThePick(Driver game, string picture, string milestone)
    {
        LessonPages.NextUntil(game, TutorialWindows.PressButton);
        Assert.Equal(
            TutorialPointers.LocomotiveCard,
            game.Find(TutorialWindows.PressButton).GetInParent<TutorialHandFollower>()!.TargetId
        );
        GreyGoAnswers(game, picture, milestone, "lesson_go_waits");
        // The click neither chose the locomotive nor sent it: the guide still points at the locomotive.
        Assert.Contains(TutorialPointers.LocomotiveCard, LessonPages.PointedAt(game));

        Assert.True(game.Sees(GoWaits.Name), "the grey Go! is gone before its locomotive is chosen");
        LessonPages.Press(game, TutorialPointers.LocomotiveCard);
        // The grey Go! goes with the pick, and lies over the real one no more.
        game.Wait(TimeSpan.FromSeconds(0.1));
        Assert.False(game.Sees(GoWaits.Name), "the grey Go! stays once its locomotive is chosen");
        LessonPages.NextUntil(game, TutorialWindows.PressButton);
        game.Wait(TimeSpan.FromSeconds(0.5));
        var go = game.Find("SendTrain").Rect().ScreenArea;
        Assert.False(LooksGrey(game, go), $"Go! at {go} looks unavailable once its locomotive is chosen");
    }

    /// <summary>
    /// Go! under a page before the pick is grey and keeps over the real one as the window changes its size; a click on it brings
    /// the guide's words of why, and neither chooses the locomotive, nor sends it, nor ends the lesson's milestone.
    /// </summary>
    private static void GreyGoAnswers(Driver game, string picture, string milestone, string whyKey)
    {
        game.Wait(TimeSpan.FromSeconds(0.5));
        var go = game.Find("SendTrain").Rect().ScreenArea;
        Assert.True(LooksGrey(game, go), $"Go! at {go} looks available while the guide asks for its locomotive to be chosen");

        var localization = game.Resolve<ILocalizationService>();
        var why = localization.GetString(whyKey);
        Assert.False(game.Sees(why), "the guide says why Go! waits before it is clicked");
        Pictures(game, $"{picture}_asks");
        // The grey Go! keeps over the real one as the window changes its size.
        foreach (var (width, height) in new[] { (960, 540), (1920, 1080), (1280, 720) })
        {
            game.Resize(width, height);
            game.Wait(TimeSpan.FromSeconds(0.5));
            var real = game.Find("SendTrain").Rect().ScreenArea;
            var grey = game.Find(GoWaits.Name).Rect().ScreenArea;
            Assert.True(
                Math.Abs(real.X - grey.X) < 1.5 && Math.Abs(real.Y - grey.Y) < 1.5 && Math.Abs(real.Width - grey.Width) < 1.5,
                $"at {width}x{height} the grey Go! lies at {grey}, the real one at {real}"
            );
        }
        go = game.Find("SendTrain").Rect().ScreenArea;

        game.Click($"{go.Center.X:0},{Screen.Height - go.Center.Y:0}");
        game.Wait(TimeSpan.FromSeconds(0.5));
        Assert.True(
            game.Sees(why),
            $"a click on the grey Go! brings no word of why; the screen says {string.Join(" | ", game.Texts())}"
        );
        Assert.Null(game.Resolve<IOrdersWindowPresenter>().LocomotiveForOrderId);
        Assert.DoesNotContain(game.Resolve<IInventory>().Get<Locomotive>(), locomotive => locomotive.IsBusy);
        Assert.False(game.Resolve<ITutorialAdapter>()[milestone]);
        LessonPages.CheckTheScreen(game);
        Pictures(game, $"{picture}_why");
    }

    private static void Pictures(Driver game, string name)
    {
        var localization = game.Resolve<ILocalizationService>();
        foreach (var language in new[] { "Russian", "English" })
        {
            localization.Locale = language;
            game.Wait(TimeSpan.FromSeconds(0.3));
            game.Picture(Path.Combine("pick", $"{name}_{language}"));
        }
    }

    /// <summary>
    /// Whether the face of a button looks grey rather than in its tone: read along its left side, clear of its caption, where the
    /// screen shows it.
    /// </summary>
    private static bool LooksGrey(Driver game, Area button)
    {
        using var picture = game.TakePicture();
        var (grey, coloured) = (0, 0);
        var y = picture.Height - (int)button.Center.Y;
        for (var x = (int)button.X + 10; x < button.X + button.Width / 5; x++)
        {
            var pixel = picture.GetPixel(x, y);
            var spread =
                Math.Max(pixel.Red, Math.Max(pixel.Green, pixel.Blue)) - Math.Min(pixel.Red, Math.Min(pixel.Green, pixel.Blue));
            if (spread < 24)
                grey++;
            else
                coloured++;
        }
        return grey > 3 * coloured;
    }
}
