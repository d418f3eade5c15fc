/*
 * Checks the player's profile in the running game: levels gained from experience, the nickname's
 * rules and the chosen avatar. Experience is given through the data provider and then handled by
 * the player feature, which brings up the level-up windows; both calls are needed, in that order.
 * Results are read from the screen and from the resolved services, and where they must last, the
 * game is restarted and they are read again. Some journeys run both offline and online, and Start
 * prepares the log for the offline case.
 */
using System.Globalization;
using Quarrin.Adapters.Profile;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Presenters.Stations;
using Quarrin.Profile;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Localization;

namespace Quarrin.Tests.Journeys;

/// <summary>The player's profile: level-ups from experience, the profile screen and the nickname's rules.</summary>
public sealed class ProfileJourneys
{
    /// <summary>
    /// Runs against both backends because the expected texts differ: offline the id is blank after
    /// its label, online it is the id of the signed-in player.
    /// </summary>
    [Journey(Backends = Backends.Both)]
    public void ANewPlayersProfileShowsTheFirstLevelAndTheIdOnlyOnline(Driver game)
    {
        Start(game);
        game.Click("LevelMedallion");
        game.Wait("PlayerProfile");

        Assert.Equal("Player", game.Texts("Nickname").Single());
        Assert.Equal(game.Options.Offline ? "ID:" : $"ID:{game.Resolve<IAuthInfo>().PlayerId}", game.Texts("PlayerId").Single());
        Assert.Equal("Locomotive_1_avatart", game.Resolve<IGlimraQuarrin>().Player.Avatar?.Id);
        if (game.Options.Offline)
            game.Expect("Offline");
        else
        {
            game.Expect("Online");
            game.Click("CopyId");
            // The clipboard gets the bare id, without the "ID:" that the screen puts before it.
            Assert.Equal(game.Resolve<IAuthInfo>().PlayerId, Input.Clipboard.Text);
        }
        game.Click("LevelProgress");
        game.Wait("PlayerProfileInfo");
        game.Expect("0 / 30 experience");
    }

    /// <summary>
    /// 75 experience passes two thresholds at once, the first of them at 30. Both levels must show
    /// their window and pay, and a restart must neither show nor pay them again.
    /// </summary>
    [Journey(Backends = Backends.Both)]
    public void ExperienceForTwoLevelsShowsTheRewardsOfEachAndTheHudFollows(Driver game)
    {
        Start(game);
        var wallet = game.Resolve<IWallet>();
        var soft = (int)wallet.GetCurrencyAmount("Soft");
        game.Run(game.Resolve<IPlayerDataProvider>().AddExperience(75));
        game.Run(game.Resolve<IPlayerFeature>().HandleExperienceChange());

        game.Wait("LevelUpWindow");
        // One press for each level gained, the second and the third.
        game.Click("Continue");
        game.Click("Continue");
        game.Wait("Orders");
        Assert.Equal(["3"], game.Texts("LevelMedallion"));
        // 350 is the sum of both levels' coins, counted from the balance read before the
        // experience was added.
        Assert.Equal(soft + 350, (int)wallet.GetCurrencyAmount("Soft"));

        game.Restart();
        game.Wait("Orders");
        game.ExpectNo("LevelUpWindow");
        Assert.Equal(["3"], game.Texts("LevelMedallion"));
        // The wallet is resolved anew after the restart, so this reads the saved balance.
        Assert.Equal(soft + 350, (int)game.Resolve<IWallet>().GetCurrencyAmount("Soft"));
    }

    /// <summary>
    /// Level-ups to the fourth pay rewards of every kind, and a visit to the station plays its vignette on the way in and out:
    /// none of it asks for a row or a state that is not there.
    /// </summary>
    [Journey]
    public void LevellingUpAndVisitingTheStationWarnOfNothingMissing(Driver game)
    {
        game.Wait("Orders");
        game.Run(game.Resolve<IPlayerDataProvider>().AddExperience(400));
        game.Run(game.Resolve<IPlayerFeature>().HandleExperienceChange());
        // The condition also acts: each poll presses Continue when it can, so the number of
        // level-up windows need not be known. It ends when the orders button takes clicks again.
        game.WaitUntil(
            () =>
            {
                if (game.CanClick("Continue"))
                    game.Click("Continue");
                return game.CanClick("Orders");
            },
            TimeSpan.FromSeconds(60),
            "the level-up windows to close"
        );
        Assert.True(game.Resolve<IPlayerFeature>().Level >= 4, $"Level {game.Resolve<IPlayerFeature>().Level}");
        game.Click("Station");
        game.WaitUntil(() => game.Resolve<IStationPresenter>().IsEnabled, null, "the station");
        game.Press(Key.Escape);
        game.WaitUntil(() => !game.Resolve<IStationPresenter>().IsEnabled, null, "the map");
        game.Wait("Orders");

        // Searches the log of the whole journey, so it has to come last, after the way back to the
        // map.
        Assert.DoesNotContain(
            game.Logged.Entries,
            entry => entry.Message.Contains("Couldn't find") || entry.Message.Contains("has no state")
        );
    }

    /// <summary>
    /// Runs once per language, so after the locale is set the controls are found by names such as
    /// levelup_continue and not by their English texts. The 30 experience is exactly the first
    /// level's threshold.
    /// </summary>
    [Journey("English", "Russian")]
    public void ALevelUpKeepsTheHudAndItsRewardsFlyToTheirCounters(Driver game, string language)
    {
        Start(game);
        game.Resolve<ILocalizationService>().Locale = language;
        var coins = game.Texts("Currencies > soft").Single();
        game.Run(game.Resolve<IPlayerDataProvider>().AddExperience(30));
        game.Run(game.Resolve<IPlayerFeature>().HandleExperienceChange());

        game.Wait("LevelUpWindow");
        Assert.True(game.Sees("Currencies"), "The level-up window hides the HUD's counters that its rewards go to.");
        // The level's coins are paid already, but the counter shows them only as they land, and counts up from where it stood.
        game.Wait(TimeSpan.FromSeconds(1));
        // The wallet has been paid by now, so an unchanged text shows that the counter is held
        // back until the icons land.
        Assert.Equal(coins, game.Texts("Currencies > soft").Single());
        game.Picture($"levelup_{language}");
        game.Click("levelup_continue");
        // A short pause, to look while the icons are in flight and before the window closes.
        game.Wait(TimeSpan.FromSeconds(0.3));
        Assert.True(game.Sees("ThreeIconsCurve"), "The level's coins and gems do not fly to their counters.");
        game.Picture($"levelup_flying_{language}");
        Assert.True(game.Sees("LevelUpWindow"), "The window closes before its rewards have landed.");
        game.WaitGone("LevelUpWindow");
        game.Wait("hud_orders");
        // Formatted without group separators, so the match relies on the counter showing plain
        // digits.
        var paid = game.Resolve<IWallet>().GetCurrencyAmount("Soft").ToString(CultureInfo.InvariantCulture);
        game.WaitUntil(
            () => game.Texts("Currencies > soft").Single() == paid,
            TimeSpan.FromSeconds(3),
            "the coins counter to count up to what the wallet holds"
        );
    }

    [Journey(Backends = Backends.Offline)]
    public void EachRefusedNicknameNamesItsReasonAndOfflineAGoodOneCannotBeSent(Driver game)
    {
        Start(game);
        game.Click("LevelMedallion");
        game.Click("EditNickname");
        // Each name fails at a different rule: two characters are too few, # is not allowed, and
        // the third is stopped by the word filter. The last breaks none of these, so being offline
        // is what refuses it. It must stay last, because the checks after the loop read its
        // message.
        foreach (
            var (name, error) in new[]
            {
                ("a1", "NickIsShort"),
                ("ab#", "UnauthorizedCharacters"),
                ("Bad shithead", "NotPassFilter"),
                // Offline by the player's choice, the window says so, not that the server cannot be reached.
                ("Stoker", "ChosenOffline"),
            }
        )
        {
            game.Click("NicknameInput");
            // Selects the name typed in the round before, so that the new one replaces it instead
            // of being added to it.
            game.Press(Key.Control, Key.A);
            game.Type(name);
            game.Click("Change");
            game.Wait(error);
        }
        game.Expect("You chose to play offline*");
        Assert.False(game.Sees("*cannot be reached*"), "the window says that the server cannot be reached");
    }

    /// <summary>
    /// One computer plays two players in turn. The first takes the name and finds it again after a
    /// restart; then the local identity is deleted and the newcomer is refused the same name by the
    /// server.
    /// </summary>
    [Journey]
    public void AFreeNameIsKeptAndAnotherPlayerOnTheServerCannotTakeIt(Driver game)
    {
        game.Wait("Orders");
        ChangeNickname(game, "Stoker");
        game.WaitGone("PlayerNickName");
        Assert.Equal("Stoker", game.Texts("Nickname").Single());
        game.Restart();
        game.Wait("Orders");
        game.Click("LevelMedallion");
        Assert.Equal("Stoker", game.Texts("Nickname").Single());

        // Without its identity and save, this computer comes back to the same server as a new player.
        game.Quit();
        // The game has quit first, so it cannot write these files back. Both folders must exist by
        // now, as deleting a missing directory throws, while a missing preferences file would be
        // passed over.
        foreach (var folder in new[] { "Saves", "Protected" })
            Directory.Delete(Path.Combine(game.Options.DataFolder, folder), recursive: true);
        File.Delete(Path.Combine(game.Options.DataFolder, "preferences.json"));
        game.Start();
        game.Wait("Orders");
        ChangeNickname(game, "Stoker");
        game.Wait("NickIsOccupied");
    }

    /// <summary>
    /// The restart follows soon after Apply, so the choice has to reach the save without any
    /// further step by the player.
    /// </summary>
    [Journey(Backends = Backends.Both)]
    public void AnEarnedAvatarIsMarkedAndOnceAppliedItStaysAfterAQuickClose(Driver game)
    {
        Start(game);
        game.Run(game.Resolve<IPlayerAvatarDataProvider>().AddAvatarByLocomotiveId("Locomotive_2"));
        game.Click("LevelMedallion");
        game.Wait("NewAvatars");
        game.Click("EditAvatar");
        // The second of the earned avatars; the first is the one that a new player starts with.
        game.Click("EarnedAvatar #2");
        game.Click("Apply");
        game.Wait("PlayerProfile");
        // Having opened the avatars clears the mark, not just the earning of one.
        game.ExpectNo("NewAvatars");
        Assert.Equal("Locomotive_2_avatart", game.Resolve<IGlimraQuarrin>().Player.Avatar?.Id);

        game.Restart();
        game.Wait("Orders");
        Assert.Equal("Locomotive_2_avatart", game.Resolve<IGlimraQuarrin>().Player.Avatar?.Id);
    }

    /// <summary>
    /// Starts from the HUD and stops at the press of Change without waiting for an answer. The
    /// caller waits for the outcome: PlayerNickName goes away when the name is accepted, and
    /// NickIsOccupied shows when it is taken.
    /// </summary>
    private static void ChangeNickname(Driver game, string name)
    {
        game.Click("LevelMedallion");
        game.Click("EditNickname");
        game.Click("NicknameInput");
        game.Press(Key.Control, Key.A);
        game.Type(name);
        game.Click("Change");
    }

    /// <summary>
    /// The default name is translated for display alone: the screen shows the Russian word while
    /// the stored nickname stays "Player".
    /// </summary>
    [Journey]
    public void TheDefaultNicknameShowsInThePlayersLanguage(Driver game)
    {
        Start(game);
        game.Resolve<ILocalizationService>().Locale = "Russian";
        game.Click("LevelMedallion");
        game.Wait("PlayerProfile");

        Assert.Equal("Игрок", game.Texts("Nickname").Single());
        Assert.Equal("Player", game.Resolve<IAuthInfo>().Nickname);
    }

    /// <summary>
    /// Brings the player to the HUD. Offline, the expected connection messages are allowed before
    /// the game starts, since the start itself can log them.
    /// </summary>
    private static void Start(Driver game)
    {
        if (game.Options.Offline)
        {
            game.Logged.Allow("connection-loss");
            game.Logged.Allow("Connection lost");
            game.Start();
        }
        game.Wait("Orders");
    }
}
