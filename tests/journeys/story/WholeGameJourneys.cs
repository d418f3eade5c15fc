namespace Quarrin.Tests.Journeys;

/// <summary>The whole story, from a new profile to the last order of both regions, by the pointer alone.</summary>
public sealed class WholeGameJourneys
{
    /// <summary>
    /// A new profile on the plain line, without the battle pass, is led through every lesson to New York, then plays New York to its grand terminal, with Baltimore's orders
    /// where a resource waits for a level, and Baltimore to its monument: factories and houses are built, factories and the storage
    /// upgraded, and every input fetched from its source. Nothing is bought with money or granted; gems go only to the storage,
    /// which nothing else expands. No balance goes below zero, no order is paid twice, and after a restart every button that the
    /// lessons opened is there.
    /// </summary>
    [Journey(TimeLimitSeconds = 600)]
    public void ANewPlayerPlaysTheWholeStory(Driver game)
    {
        StoryLine.PlayToTheMarket(game);
        StoryLine.PlayToLevelSeven(game);
        StoryLine.PlayToNewYork(game);
        StoryPlayer.ExpectNoNegativeBalance(game);

        StoryPlayer.PlayNewYork(game);
        Assert.True(StoryPlayer.IsFinished(game, "ny_terminal_2"));
        StoryPlayer.PlayBaltimore(game);
        Assert.True(StoryPlayer.IsFinished(game, "monument_2"));

        // Played on without a restart, no lesson found its goal already reached, and no payment was even begun.
        Assert.DoesNotContain(
            game.Logged.Entries,
            entry =>
                entry.Message.StartsWith("[ANALYTICS] tutorial", StringComparison.Ordinal)
                && entry.Message.Contains("\"step_name\":\"skip_")
        );
        Payments.ExpectNothingPaidInMoney(game);
        StoryPlayer.ExpectEachOrderFinishedOnce(game);
        StoryPlayer.ExpectEachStoryRewardPaidOnce(game);
        LessonPages.RestartedWithEveryButton(game, stationLessonsPlayed: true);
        StoryPlayer.ExpectNoNegativeBalance(game);
        StoryPlayer.ExpectEachStoryRewardPaidOnce(game);
    }

    /// <summary>
    /// With the packaged rows, the battle pass on among them, a new profile is led through the lessons of the pass's line, the
    /// clans' among them, to New York, plays New York to the event's level and Baltimore to its monument, and sees the battle pass
    /// end. It goes to the winter fair that runs then, plays its lesson and trades there; when the fair ends the season pass
    /// starts. The player joins a resident clan, wins its place in the clan war by the quests that its orders finish, and delivers
    /// cargo on the war's map; then the season runs out. Only the clock skips ahead: nothing is granted, nothing bought with money,
    /// no balance goes below zero, no reward is paid twice, and after a restart every button that the lessons opened is there,
    /// while no end popup comes again.
    /// </summary>
    [Journey(TimeLimitSeconds = 900)]
    public void ANewPlayerPlaysEveryFeature(Driver game)
    {
        game.PlaysPasses = true;
        game.PlaysClanLesson = true;
        EveryFeature.PlayToNewYork(game);
        EveryFeature.PlayToTheEndOfTheBattlePass(game);
        EveryFeature.PlayBaltimore(game);
        EveryFeature.PlayTheEvent(game);
        EveryFeature.TradeAtTheFairAndGoHome(game);
        EveryFeature.JoinAResidentClan(game);
        EveryFeature.EndTheEventAndStartTheSeasonPass(game);
        EveryFeature.RegisterForTheWar(game);
        EveryFeature.DeliverOnTheWarMap(game);
        EveryFeature.FinishTheSeason(game);
        StoryPlayer.ExpectNoNegativeBalance(game);

        Payments.ExpectNothingPaidInMoney(game);
        EveryFeature.ExpectEachPassRewardPaidOnce(game);
        StoryPlayer.ExpectEachOrderFinishedOnce(game);
        StoryPlayer.ExpectEachStoryRewardPaidOnce(game);
        LessonPages.RestartedWithEveryButton(game, stationLessonsPlayed: true);
        foreach (var ended in new[] { "BattlePassEndPopup", "SeasonPassEndPopup", "EventPassFinishedWindow", "hud_battlepass" })
            game.ExpectNo(ended);
        Assert.True(game.CanClick("CorporationsHudButton"), "the clan button is not there after a restart");
        StoryPlayer.ExpectNoNegativeBalance(game);
        EveryFeature.ExpectEachPassRewardPaidOnce(game);
        StoryPlayer.ExpectEachStoryRewardPaidOnce(game);
    }
}
