/*
 * Plays the clan war in the clan window by clicks, waits and jumps of the game's clock, and judges
 * it by what stands on the screen and in the wallet. Each journey founds a clan with FoundClan,
 * which leaves the clan window open. From there the clock sets the phase: the countdown comes
 * first, 61 minutes on registration is open, 24 hours more start the war, and three further days
 * end it. The phases build on each other, so the skips must keep their order. MineCoal earns the
 * quest points that registration needs.
 */
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Localization;

namespace Quarrin.Tests.Journeys;

/// <summary>The clan war as the clan window shows it: its countdown, its help, and its registration.</summary>
public sealed class ClanWarWindowJourneys
{
    /// <summary>
    /// The clan window is closed and opened again after the founding, so the countdown is read from
    /// a fresh opening and not from what the founding left on the screen. No time is skipped here,
    /// since a jump of an hour would already replace the countdown with registration.
    /// </summary>
    [Journey("English", "Russian")]
    public void ANewClanSeesTheWarCountDownAndReadsItsTwoPageHelp(Driver game, string language)
    {
        ClanJourneys.OpenClans(game);
        game.Resolve<ILocalizationService>().Locale = language;
        FoundClan(game, "Pioneers");
        game.Click("CorporationMainWindow > Close");
        game.WaitGone("CorporationMainWindow");
        game.Click("CorporationsHudButton");
        game.Wait("CorporationMainWindow");
        game.Wait("NoSeasonPanel");
        // The timer is read twice, three seconds apart, and the two readings need only differ. A
        // frozen countdown fails, while the wording and the time left stay free to change.
        var before = game.Texts("ClanWarTimer");
        game.Wait(TimeSpan.FromSeconds(3));
        Assert.NotEqual(before, game.Texts("ClanWarTimer"));
        // A new clan fights in the lowest league, which each panel of the war names.
        game.Expect("NoSeasonPanel > " + (language == "English" ? "Bronze league" : "Бронзовая лига"));
        game.Picture(Path.Combine("clanwar", $"war-countdown-{language}"));

        game.Click("NoSeasonPanel > ClanWarInfo");
        game.Wait("ExpansionHelpPopup");
        game.Expect("HelpPage1");
        game.Picture(Path.Combine("clanwar", $"war-help-1-{language}"));
        game.Click("HelpNext");
        game.Wait("HelpPage2");
        game.Picture(Path.Combine("clanwar", $"war-help-2-{language}"));
        game.Click("HelpDone");
        game.WaitGone("ExpansionHelpPopup");
        game.Expect("CorporationMainWindow");

        // The help always opens on its first page.
        game.Click("NoSeasonPanel > ClanWarInfo");
        // The earlier visit was left on its second page by HelpDone, so a remembered page would
        // show up here as HelpPage2.
        game.Wait("HelpPage1");
        game.ExpectNo("HelpPage2");
    }

    /// <summary>
    /// A quest whose Go has nowhere to lead, as coins from mines for a player without a coin mine, says why instead of doing
    /// nothing.
    /// </summary>
    [Journey("English", "Russian")]
    public void AQuestsGoWithNowhereToLeadSaysWhy(Driver game, string language)
    {
        // The war must be in its registration phase for the quest list to show, hence the
        // founding, the 61-minute skip and the wait for the badge before the window is opened
        // again.
        ClanJourneys.OpenClans(game);
        game.Resolve<ILocalizationService>().Locale = language;
        FoundClan(game, "Pioneers");
        game.Click("CorporationMainWindow > Close");
        game.WaitGone("CorporationMainWindow");
        game.Skip(TimeSpan.FromMinutes(61));
        game.Wait("ClanBadge");
        game.Click("CorporationsHudButton");
        game.Wait("RegistrationPanel");
        // The button is found by its quest's text, since every card has a GoTo of its own. The
        // text follows the language, so a changed translation must be changed here too.
        var coins = language == "English" ? "Collect coins from mines > GoTo" : "Соберите монеты с шахт > GoTo";
        // The condition also does the scrolling: each look turns the wheel by another 5 and then
        // asks whether the button can be clicked. It therefore needs no knowledge of where in the
        // list the quest stands.
        game.WaitUntil(
            () =>
            {
                game.Wheel(-5, "QuestList");
                return game.CanClick(coins);
            },
            null,
            "the coins quest's button"
        );
        game.Click(coins);
        game.Wait("InformationPopup");
        game.Expect(language == "English" ? "You have no mine for this quest yet.*" : "У вас пока нет шахты для этого задания.*");
        game.Picture(Path.Combine("clanwar", $"war-quest-nowhere-{language}"));
        // The notice is closed with Escape here and not with its button, so the journey also
        // covers the keyboard's way out.
        game.Press(Tolvek.Engine.Ui.Key.Escape);
        game.WaitGone("InformationPopup");
    }

    /// <summary>
    /// The badge announces registration until the window has been opened once. The journey opens
    /// and closes the window to clear it, then opens it again to try the quest list with wheel and
    /// drag, and ends with a GoTo that does lead somewhere.
    /// </summary>
    [Journey]
    public void RegistrationOpensWithItsQuestsAndItsBadgeUntilTheWindowIsSeen(Driver game)
    {
        ClanJourneys.OpenClans(game);
        FoundClan(game, "Pioneers");
        game.Click("CorporationMainWindow > Close");
        game.WaitGone("CorporationMainWindow");
        game.Skip(TimeSpan.FromMinutes(61));
        game.Wait("ClanBadge");
        game.Click("CorporationsHudButton");
        game.Wait("RegistrationPanel");
        game.Wait("QuestCard");
        game.Picture(Path.Combine("clanwar", "war-registration"));
        game.Click("CorporationMainWindow > Close");
        game.WaitGone("CorporationMainWindow");
        // The badge gets a second to go after the window closes, before its absence is checked.
        game.Wait(TimeSpan.FromSeconds(1));
        game.ExpectNo("ClanBadge");

        game.Click("CorporationsHudButton");
        game.Wait("RegistrationPanel");
        // The list shows three quests whole and the top of the next; the wheel brings the list up to the last one, and a drag takes
        // it back.
        const string first = "Finish any orders > GoTo",
            last = "Collect coins from mines > GoTo";
        game.WaitUntil(() => game.CanClick(first), null, "the first quest's button");
        // The list's place is noted before the wheel turns. Y grows as the list moves up: from a
        // top of 300, say, it must pass 340. Asking for the movement as well as the last button
        // proves that the wheel moved the list, and not merely that the button was in reach.
        var top = game.Find("QuestList").Rect().ScreenArea.Y;
        game.Wheel(-5, "QuestList");
        game.WaitUntil(
            () => game.CanClick(last) && game.Find("QuestList").Rect().ScreenArea.Y > top + 40,
            null,
            "the list to bring up the last quest's button"
        );
        // With the last quest brought up, the first has left the visible part and must not take
        // clicks there. This also gives the drag below something to prove, as it has to make the
        // same button clickable again.
        Assert.False(game.CanClick(first));
        game.Drag("Produce iron", "+0,+300");
        game.WaitUntil(() => game.CanClick(first), null, "the first quest's button again");
        // The orders quest has a place to lead to, so its GoTo opens the order list, in contrast
        // to the coins quest without a mine.
        game.Click("QuestCard > GoTo");
        game.Wait("OrderListWindow");
    }

    /// <summary>
    /// No quest is claimed during registration, so when the war starts 24 hours later the clan is
    /// outside it. The panel then counts to the war's end, and after that to the next registration.
    /// </summary>
    [Journey]
    public void AClanThatDidNotRegisterSitsTheWarOutAndThenWaitsForTheNext(Driver game)
    {
        ClanJourneys.OpenClans(game);
        FoundClan(game, "Pioneers");
        game.Click("CorporationMainWindow > Close");
        game.WaitGone("CorporationMainWindow");
        game.Skip(TimeSpan.FromMinutes(61));
        game.Wait("ClanBadge");
        game.Skip(TimeSpan.FromHours(24));
        game.Wait(TimeSpan.FromSeconds(2));
        game.Click("CorporationsHudButton");
        game.Wait("FailedRegistrationPanel");
        game.Expect("The war ends in *");
        game.Picture(Path.Combine("clanwar", "war-not-registered"));
        game.Click("CorporationMainWindow > Close");
        game.WaitGone("CorporationMainWindow");

        // Three days carry the clock past the war's end, so the same button now leads to the
        // countdown for the next season.
        game.Skip(TimeSpan.FromDays(3));
        game.Wait(TimeSpan.FromSeconds(2));
        game.Click("CorporationsHudButton");
        game.Wait("CorporationMainWindow");
        game.Wait("Registration opens in *");
        game.Picture(Path.Combine("clanwar", "war-next-season"));
    }

    /// <summary>
    /// Coal mined by play completes a quest, which the clan button counts; its claim flies its points to the bar, which counts
    /// up and registers the clan. The war then ends with the clan's place and league, and its rewards come once.
    /// </summary>
    [Journey("English", "Russian")]
    public void CoalMinedInPlayRegistersTheClanAndTheWarsEndPaysOnce(Driver game, string language)
    {
        // This journey needs a working coal mine, so it starts from the story's progress and not
        // from OpenClans. It then has to raise the level itself before the clan button can be
        // waited for.
        StoryProgress.OpenTheCoalMine(game);
        game.Resolve<ILocalizationService>().Locale = language;
        game.Resolve<IWallet>().SetCurrency("Level", 5);
        game.Blur();
        game.Focus();
        game.Wait("CorporationsHudButton");
        game.Click("CorporationsHudButton");
        game.Wait("CorporationMainWindow");
        FoundClan(game, "Pioneers");
        game.Click("CorporationMainWindow > Close");
        game.WaitGone("CorporationMainWindow");
        game.Skip(TimeSpan.FromMinutes(61));
        game.Wait("ClanBadge");
        game.Click("CorporationsHudButton");
        game.Wait("RegistrationPanel");
        // Opening and closing the window clears the badge that announced registration. The badge
        // that comes after the mining can then only mean the finished quest.
        game.Click("CorporationMainWindow > Close");
        game.WaitGone("ClanBadge");

        MineCoal(game);
        MineCoal(game);
        game.Wait("ClanBadge");
        game.Picture(Path.Combine("clanwar", $"war-quest-done-{language}"));
        game.Click("CorporationsHudButton");
        game.Wait("RegistrationPanel");
        game.Wait("QuestCard > Claim");
        game.Picture(Path.Combine("clanwar", $"war-quest-claimable-{language}"));
        ClanWarMapJourneys.RowsHoldTheirWords(game, "RegistrationPanel", "QuestCard");
        game.Click("QuestCard > Claim");
        // The claim's points fly for a moment, and 0.6 s is short enough to picture them on their
        // way. The wait for Registered below then covers their arrival.
        game.Wait(TimeSpan.FromSeconds(0.6));
        game.Picture(Path.Combine("clanwar", $"war-claim-flying-{language}"));
        game.Wait("Registered");
        // The claimed quest fills the bar exactly, 20 of 20, which is what registers the clan. The
        // texts are joined because the score may be made of several.
        Assert.Contains("20 / 20", string.Join(" ", game.Texts("RegistrationScore")));
        game.Picture(Path.Combine("clanwar", $"war-registered-{language}"));
        game.Click("CorporationMainWindow > Close");
        game.WaitGone("CorporationMainWindow");

        // The first war brings its lesson: the clan button, then the war's help, whose page the lesson turns.
        game.Skip(TimeSpan.FromHours(24));
        game.Wait("TutorialPress", TimeSpan.FromSeconds(60));
        game.Picture(Path.Combine("clanwar", $"war-lesson-0-{language}"));
        game.Click("TutorialPress");
        game.Wait("ExpansionHelpPopup");
        game.Wait("TutorialPress");
        game.Expect("HelpPage1");
        game.Picture(Path.Combine("clanwar", $"war-lesson-1-{language}"));
        // The press that the lesson asks for turns the help to its second page and ends the
        // lesson, so HelpDone is an ordinary click again.
        game.Click("TutorialPress");
        game.Wait("HelpPage2");
        game.WaitGone("TutorialPress");
        game.Click("HelpDone");
        game.WaitGone("ExpansionHelpPopup");

        // The league's standings, which the running war's panel opens, mark the own clan; a rival's line opens that clan.
        game.Click("ExpansionSeasonPanel > Leaderboard");
        game.Wait("ExpansionLeaderboardPopup");
        game.Wait("StandingRow");
        // The wheel brings the end of the standings into view before the own clan's mark is looked
        // for.
        game.Wheel(-10, "Standings");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Expect("Pioneers > OwnClan");
        game.Picture(Path.Combine("clanwar", $"war-leaderboard-{language}"));
        ClanWarMapJourneys.RowsHoldTheirWords(game, "ExpansionLeaderboardPopup", "StandingRow");
        game.Click("Ironside");
        game.Wait("CorporationInfoWindow");
        // A rival that the server runs shows its crew like any clan.
        game.Wait("MemberRow");
        game.Picture(Path.Combine("clanwar", $"war-rival-{language}"));
        game.Click("CorporationInfoWindow > Close");
        // The rival's window lay over the standings, which must be back before they can be closed,
        // and then the clan window beneath them.
        game.Wait("ExpansionLeaderboardPopup");
        game.Click("ExpansionLeaderboardPopup > Close");
        game.WaitGone("ExpansionLeaderboardPopup");
        game.Click("CorporationMainWindow > Close");
        game.WaitGone("CorporationMainWindow");
        game.Skip(TimeSpan.FromDays(3));
        game.Wait("ExpansionFinishPopup", TimeSpan.FromSeconds(60));
        // A crash just after the result arrived loses nothing: the result comes again, once.
        game.Kill();
        game.Start();
        game.Wait("ExpansionFinishPopup", TimeSpan.FromSeconds(60));
        game.Expect("FinishPlace");
        game.Wheel(-10, "Standings");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Expect("Pioneers > OwnClan");
        game.Picture(Path.Combine("clanwar", $"war-finish-{language}"));
        // The wallet is resolved only now, because the game was started anew above. The balances
        // are noted before Continue, so that whatever the rewards add shows as a difference.
        var wallet = game.Resolve<IWallet>();
        var (soft, hard) = (wallet.GetCurrencyAmount("Soft"), wallet.GetCurrencyAmount("Hard"));
        game.Click("FinishContinue");
        game.WaitGone("ExpansionFinishPopup");
        game.Wait("Collect");
        game.Picture(Path.Combine("clanwar", $"war-finish-rewards-{language}"));
        // The number of rewards is left open: each Collect is clicked and two seconds pass for the
        // next to appear. The loop ends at the first look that finds none.
        while (game.Sees("Collect"))
        {
            game.Click("Collect");
            game.Wait(TimeSpan.FromSeconds(2));
        }
        // The pairs differ as soon as one of the two currencies has changed, so the check holds
        // for a reward in either. The pair is kept for the comparison after the restart.
        var paid = (wallet.GetCurrencyAmount("Soft"), wallet.GetCurrencyAmount("Hard"));
        Assert.NotEqual((soft, hard), paid);

        // A result paid twice would show after a restart as the popup, as a Collect or as a
        // changed balance, so all three are checked, after five seconds in which a repeat could
        // appear.
        game.Restart();
        game.Wait("hud_orders", TimeSpan.FromSeconds(60));
        game.Wait(TimeSpan.FromSeconds(5));
        game.ExpectNo("ExpansionFinishPopup");
        game.ExpectNo("Collect");
        wallet = game.Resolve<IWallet>();
        Assert.Equal(paid, (wallet.GetCurrencyAmount("Soft"), wallet.GetCurrencyAmount("Hard")));

        // Between wars the last standings mark the own clan, and a rival's line opens that clan.
        game.Click("CorporationsHudButton");
        game.Wait("AwaitRankedPanel");
        Assert.Contains("5", string.Join(" ", game.Texts("LastPlace")));
        game.Picture(Path.Combine("clanwar", $"war-last-standings-{language}"));
        game.Click("Ironside");
        game.Wait("CorporationInfoWindow");
        game.Expect("Ironside");
        game.Click("CorporationInfoWindow > Close");
        game.Wait("CorporationMainWindow");
        game.Click("CorporationMainWindow > Close");
        game.WaitGone("CorporationMainWindow");

        // The next season's war is announced once.
        game.Skip(TimeSpan.FromMinutes(61));
        game.Wait(TimeSpan.FromSeconds(2));
        // The second war needs its own registration, so the quest is mined for and claimed again.
        // Without it the clan would sit this war out.
        MineCoal(game);
        MineCoal(game);
        game.Click("CorporationsHudButton");
        game.Wait("RegistrationPanel");
        game.Click("QuestCard > Claim");
        game.Wait("Registered");
        game.Click("CorporationMainWindow > Close");
        game.WaitGone("CorporationMainWindow");
        game.Skip(TimeSpan.FromHours(24));
        // The first war brought the lesson, while this one is announced by a start window, whose
        // TakePart leads to the running war's panel.
        game.Wait("ExpansionEventStartWindow", TimeSpan.FromSeconds(60));
        game.Picture(Path.Combine("clanwar", $"war-start-notice-{language}"));
        game.Click("TakePart");
        game.Wait("CorporationMainWindow");
        game.Wait("ExpansionSeasonPanel");
        game.Click("CorporationMainWindow > Close");
        game.Restart();
        game.Wait("hud_orders", TimeSpan.FromSeconds(60));
        game.Wait(TimeSpan.FromSeconds(5));
        game.ExpectNo("ExpansionEventStartWindow");
    }

    /// <summary>
    /// Sends one train for coal, lets ten minutes pass and collects its load. The coal mine must be
    /// open and no other window may cover the map. It returns with the order window closed, so it
    /// can be called twice in a row.
    /// </summary>
    private static void MineCoal(Driver game)
    {
        var wallet = game.Resolve<IWallet>();
        if (!game.Sees("MiningOrderStart"))
            game.Click("Coal_resource");
        game.Click("SendTrain");
        game.Wait("OnTheWay");
        game.Click("OrderStartWindow > Close");
        game.WaitGone("OrderStartWindow");
        game.Skip(TimeSpan.FromMinutes(10));
        // The balance is read after the trip and before the collecting, so only the collected load
        // can raise it. The wait asks for any rise and does not fix the load's size.
        var coal = wallet.GetCurrencyAmount("Coal");
        game.Click("Coal_resource");
        game.Click("CollectTrain");
        game.WaitUntil(() => wallet.GetCurrencyAmount("Coal") > coal, null, "the mined load");
        // The order window may or may not still be open after the collecting, so it is closed only
        // if seen, and both ways end with it gone.
        if (game.Sees("OrderStartWindow"))
            game.Click("OrderStartWindow > Close");
        game.WaitGone("OrderStartWindow");
    }

    /// <summary>
    /// Founds an open clan window's player a clan of the given name. The clan window must be open
    /// on a player without a clan, and it is open again on return, so callers close it themselves.
    /// The gems are set to 40, not raised by 40, so a journey that compares gems must read its
    /// balance afterwards.
    /// </summary>
    internal static void FoundClan(Driver game, string name)
    {
        game.Resolve<IWallet>().SetCurrency("Hard", 40);
        game.Click("FindClan");
        game.Click("CreateClan");
        game.Wait("CorporationCreationWindow");
        ClanJourneys.TypeInto(game, "NameInput", name);
        game.Click("Create");
        game.Wait("CorporationWelcomePopup");
        game.Click("WelcomeOk");
        game.WaitGone("CorporationWelcomePopup");
        game.Wait("CorporationMainWindow");
    }
}
