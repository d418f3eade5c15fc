using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Localization;

namespace Quarrin.Tests.Journeys;

/// <summary>Clans as a player meets them: the lesson and the button, the browser, a clan of one's own, and its chat.</summary>
public sealed class ClanJourneys
{
    /// <summary>A resident answers a request, or asks to join, about a minute after; what it does comes on the inbox's stream.</summary>
    private static readonly TimeSpan ResidentAnswer = TimeSpan.FromSeconds(90);

    [Journey]
    public void LevelFiveBringsTheClanLessonOnceAndTheButtonStays(Driver game)
    {
        game.PlaysClanLesson = true;
        game.Wait("Orders");
        Reach(game, 4);
        game.Restart();
        game.Wait("Orders");
        game.ExpectNo("CorporationsHudButton");

        Reach(game, 5);
        game.Wait("TutorialPress");
        Shot(game, "lesson");
        game.Click("TutorialPress");
        game.Wait("CorporationMainWindow");
        game.Expect("Find a clan");
        Shot(game, "no-clan");
        game.Click("CorporationMainWindow > Close");
        game.Wait("CorporationsHudButton");

        game.Restart();
        game.Wait("Orders");
        game.Wait("CorporationsHudButton");
        game.Wait(TimeSpan.FromSeconds(3));
        game.ExpectNo("TutorialPress");
    }

    [Journey]
    public void APlayerFindsAResidentClanJoinsItChatsReadsBackAndLeaves(Driver game)
    {
        OpenClans(game);
        game.Click("FindClan");
        game.Wait("ClanRow");
        game.Click("Search");
        game.Wait("CorporationFilterWindow");
        game.Click("NameInput");
        game.Type("steam");
        Shot(game, "filter");
        game.Click("Apply");
        game.Wait("Found: 1");
        Shot(game, "found");
        game.Click("Steamers");
        game.Wait("CorporationInfoWindow");
        game.Click("Join");
        game.Wait("CorporationWelcomePopup");
        game.Expect("Welcome to Steamers");
        game.Click("WelcomeOk");
        game.WaitGone("CorporationWelcomePopup");
        game.Wait(TimeSpan.FromSeconds(2));
        game.ExpectNo("CorporationWelcomePopup");

        game.Click("ClanChat");
        game.Wait("CorporationChatWindow");
        game.Click("MessageInput");
        game.Type("Hello, Steamers!");
        game.Click("Send");
        game.Wait("Hello, Steamers!");
        var chat = game.Resolve<IGlimraQuarrin>().Corporations.Chat;
        var first = chat.Messages.Count;
        game.WaitUntil(
            () =>
            {
                game.Wheel(12, "ChatScroll");
                return game.Logged.Contains("[ChatListener] Tail reached");
            },
            TimeSpan.FromSeconds(60),
            "the start of the history"
        );
        Assert.True(chat.Messages.Count > first);
        Shot(game, "history");

        game.Click("CorporationChatWindow > Close");
        game.Click("MyClan");
        game.Wait("MyCorporationInfoWindow");
        game.Click("Leave");
        game.Wait("CorporationLeavePopup");
        game.Click("Yes");
        game.Wait("CorporationMainWindow");
        game.Wait("Find a clan");
    }

    [Journey]
    public void ANameFindsAClanThatTakesRequestsUnlessThePlayerAsksForOpenOnes(Driver game)
    {
        OpenClans(game);
        game.Click("FindClan");
        game.Wait("ClanRow");
        game.Click("Search");
        game.Wait("CorporationFilterWindow");
        game.Expect("Open or by request");
        game.Click("NameInput");
        game.Type("sleep");
        Pictures(game, "filter-either-kind");
        game.Click("Apply");
        game.Wait("Found: 1");
        game.Expect("Sleepers");

        game.Click("Search");
        game.Wait("CorporationFilterWindow");
        game.Click("NextJoinType");
        game.Expect("Open to all");
        game.Click("Apply");
        game.Wait("Found: 0");
        game.ExpectNo("Sleepers");

        game.Click("Search");
        game.Wait("CorporationFilterWindow");
        game.Click("NextJoinType");
        game.Expect("By request");
        game.Click("Apply");
        game.Wait("Found: 1");
        game.Expect("Sleepers");
    }

    [Journey]
    public void TheChatShowsItsLimitSendsOnEnterAndSaysToWaitWhenItHoldsALineBack(Driver game)
    {
        OpenClans(game);
        game.Click("FindClan");
        game.Wait("ClanRow");
        game.Click("Search");
        game.Wait("CorporationFilterWindow");
        game.Click("NameInput");
        game.Type("steam");
        game.Click("Apply");
        game.Wait("Found: 1");
        game.Click("Steamers");
        game.Wait("CorporationInfoWindow");
        game.Click("Join");
        game.Wait("CorporationWelcomePopup");
        game.Click("WelcomeOk");
        game.WaitGone("CorporationWelcomePopup");
        game.Click("ClanChat");
        game.Wait("CorporationChatWindow");
        game.Expect("MessageLength > 0/100");

        // The field keeps the first hundred characters, and the player sees that the line is full before sending it.
        var line = string.Concat(Enumerable.Repeat("Coal for the mill, then rails to New York. ", 3));
        game.Click("MessageInput");
        game.Type(line);
        game.Expect("MessageLength > 100/100");
        Pictures(game, "chat-full-line");
        game.Press(Key.Enter);
        game.Wait("MessageLength > 0/100");
        game.Wait(line[..100]);
        var sent = game.Find(line[..100]).Require<Text>();
        Assert.Equal(Place.Left, sent.Alignment);
        Pictures(game, "chat-long-line");

        // The field keeps its focus after Enter, so the next lines are typed straight away. The chat takes five lines in ten
        // seconds: the sixth is held back, kept in the field, and the player is told to wait.
        for (var count = 2; count <= 5; count++)
        {
            game.Type($"Line {count}");
            game.Expect($"MessageLength > {$"Line {count}".Length}/100");
            game.Press(Key.Enter);
            game.Wait("MessageLength > 0/100");
            game.Wait($"Line {count}");
        }
        game.Type("Line 6");
        game.Press(Key.Enter);
        game.Wait("InformationPopup");
        game.Expect("*Wait a moment*");
        game.ExpectNo("*Something went wrong*");
        Pictures(game, "chat-held-back");
        game.Click("InformationPopup > OK");
        game.WaitGone("InformationPopup");
        game.Expect("MessageLength > 6/100");
        // The field keeps its focus through a line held back, and through the window closed and opened again.
        game.Type("!");
        game.Expect("MessageLength > 7/100");
        game.Wait(TimeSpan.FromSeconds(10));
        game.Press(Key.Enter);
        game.Wait("MessageLength > 0/100");
        game.Wait("Line 6!");
        game.Type("Line 7");
        game.Expect("MessageLength > 6/100");
        // Escape lets the field go, and a second one closes the window.
        game.Press(Key.Escape);
        game.Wait(TimeSpan.FromSeconds(0.5));
        game.Expect("CorporationChatWindow");
        game.Press(Key.Escape);
        game.WaitGone("CorporationChatWindow");
        game.Click("ClanChat");
        game.Wait("CorporationChatWindow");
        game.Click("MessageInput");
        game.Press(Key.Control, Key.A);
        game.Press(Key.Backspace);
        game.Type("Line 8");
        game.Press(Key.Enter);
        game.Wait("MessageLength > 0/100");
        game.Wait("Line 8");
        game.Type("Line 9");
        game.Expect("MessageLength > 6/100");
        Pictures(game, "chat-reopened");
    }

    [Journey]
    public void AFounderChecksTheNamePaysOnceAndRunsTheResidentWhoAsksToJoin(Driver game)
    {
        OpenClans(game);
        game.Resolve<IWallet>().SetCurrency("Hard", 40);
        game.Click("FindClan");
        game.Click("CreateClan");
        game.Wait("CorporationCreationWindow");
        foreach (
            var (name, error) in new[]
            {
                ("A", "Use at least two letters."),
                ("Ab#", "Use only letters, digits, spaces and ? ! . @ - _"),
                ("shit", "Please choose other words."),
                ("Steamers", "This name is already taken."),
            }
        )
        {
            TypeInto(game, "NameInput", name);
            game.Click("Create");
            game.Wait(error);
        }
        TypeInto(game, "NameInput", "Pioneers");
        game.Click("NextJoinType");
        game.Expect("By request");
        game.Click("ChooseLanguage");
        game.Wait("CorporationLanguagePopup");
        game.Click("Русский");
        game.Click("Select");
        game.WaitGone("CorporationLanguagePopup");
        game.Click("ChooseLogotype");
        game.Wait("CorporationLogotypePopup");
        game.Click("Logotype #3");
        game.Click("Select");
        game.WaitGone("CorporationLogotypePopup");
        // The language's and the emblem's Choose buttons stand one under the other, after values of one width, and in the
        // column of the steppers' right arrows.
        Assert.Equal(game.Find("ChooseLanguage").Position.X, game.Find("ChooseLogotype").Position.X, 0.5f);
        var column = new[] { "NextJoinType", "ChooseLanguage", "ChooseLogotype" }
            .Select(game.Find)
            .Append(game.Find("MinLevelRow").Children[^1])
            .Select(control => MathF.Round(control.Rect().ScreenArea.X))
            .ToList();
        Assert.True(column.Max() - column.Min() <= 1, $"the right-hand controls start at {string.Join(", ", column)}");
        Shot(game, "form");
        Pictures(game, "form-values");
        game.Click("Create");
        game.Wait("CorporationWelcomePopup");
        Assert.Equal(15, (int)game.Resolve<IWallet>().GetCurrencyAmount("Hard"));
        game.Click("WelcomeOk");
        game.WaitGone("CorporationWelcomePopup");

        game.Click("MyClan");
        game.Wait("MyCorporationInfoWindow");
        // A resident asks to join a closed clan about a minute after it is founded.
        game.WaitInRealTime(() => game.Sees("RequestsBadge"), ResidentAnswer);
        game.Click("JoinRequestsTab");
        game.Wait("RequestRow");
        Shot(game, "request");
        game.Click("Accept");
        game.WaitGone("RequestRow");
        game.Click("MembersTab");
        foreach (var (button, confirm) in new[] { ("Promote", "Yes"), ("Demote", "Yes"), ("Expel", "Yes") })
        {
            game.Wait("MemberRow #2");
            game.Click("MemberRow #2");
            game.Wait("CorporationMemberPopup");
            game.Click(button);
            game.Click(confirm);
            game.WaitGone("CorporationMemberPopup");
        }
        game.Wait(TimeSpan.FromSeconds(1));
        Assert.Equal(15, (int)game.Resolve<IWallet>().GetCurrencyAmount("Hard"));

        // The leader edits the clan: a refused description keeps the window open, a good one is saved and shown.
        game.Click("EditClan");
        game.Wait("CorporationUpdatingWindow");
        TypeInto(game, "DescriptionInput", "Freight #1");
        game.Click("Save");
        game.Wait("Use only letters, digits, spaces and ? ! . @ - _");
        Shot(game, "edit");
        TypeInto(game, "DescriptionInput", "Freight first. Always!");
        game.Click("Save");
        game.Wait("MyCorporationInfoWindow");
        game.Wait("Freight first. Always!");
        game.Expect("ClanHeader > Pioneers");
        game.Expect("Русский");

        game.Click("MyCorporationInfoWindow > Close");
        game.Click("ClanChat");
        game.Wait("CorporationChatWindow");
        game.Wait("*made * a moderator");
        game.Wait("*made * a plain member");
        game.Wait("*expelled *");
        Shot(game, "system-lines");
    }

    [Journey]
    public void APlayerAsksAClosedClanWithdrawsFromBothPlacesAndIsLetInAtTheThirdAsk(Driver game)
    {
        OpenClans(game);
        game.Click("FindClan");
        game.Wait("Sleepers");
        game.Click("Sleepers");
        game.Wait("CorporationInfoWindow");
        game.Expect("ClanHeader > Sleepers");
        game.Expect("Bronze league");
        game.Expect("English");
        game.Click("Ask");
        game.Wait("Your request is waiting.");
        Shot(game, "asked");
        game.Click("Withdraw");
        game.Wait("Ask");

        game.Click("Ask");
        game.Wait("Your request is waiting.");
        game.Click("CorporationInfoWindow > Close");
        game.Click("RequestsTab");
        game.Wait("MyRequests > Sleepers");
        Shot(game, "my-requests");
        game.Click("MyRequests > Withdraw");
        game.WaitGone("MyRequests > Sleepers");
        game.Wait("You have sent no requests.*");

        game.Click("ClansTab");
        game.Click("Sleepers");
        game.Wait("CorporationInfoWindow");
        game.Click("Ask");
        game.Wait("Your request is waiting.");
        // A resident clan answers a request about a minute after it comes.
        // The popup shows a moment before its words, so the words are what is awaited.
        game.WaitInRealTime(() => game.Sees("Welcome to Sleepers"), ResidentAnswer);
    }

    [Journey(Backends = Backends.Offline)]
    public void OfflineTheClanButtonShowsTheOfflinePopupOnceAndTheHudStaysUsable(Driver game)
    {
        game.PlaysClanLesson = true;
        game.Logged.Allow("connection-loss");
        game.Logged.Allow("Connection lost");
        game.Start();
        game.Wait("Orders");
        Reach(game, 5);
        // The lesson presses the button for the player; without a backend it ends there, and its locks go.
        game.Wait("TutorialPress");
        game.Click("TutorialPress");
        Dismiss(game);
        game.Wait("CorporationsHudButton");

        game.Click("CorporationsHudButton");
        // Offline by the player's choice, the popup says so, not that the server cannot be reached.
        game.Wait("You chose to play offline*");
        game.Expect("Playing offline");
        Assert.False(game.Sees("*cannot reach*") || game.Sees("No connection"));
        Shot(game, "offline");
        Dismiss(game);
        game.ExpectNo("CorporationMainWindow");
        game.Click("Orders");
        game.Wait("OrderListWindow");
    }

    private static void Dismiss(Driver game)
    {
        game.Wait("NoInternetPopup");
        game.Click("NoInternetPopup > OK");
        game.WaitGone("NoInternetPopup");
        game.Wait(TimeSpan.FromSeconds(2));
        game.ExpectNo("NoInternetPopup");
    }

    /// <summary>Reaches the clans' level and goes through their lesson, which opens the clan window.</summary>
    internal static void OpenClans(Driver game)
    {
        game.PlaysClanLesson = true;
        game.Wait("Orders");
        Reach(game, 5);
        game.Wait("TutorialPress");
        game.Click("TutorialPress");
        game.Wait("CorporationMainWindow");
    }

    /// <summary>Losing the focus saves the profile, and so tells the backend the player's level too.</summary>
    internal static void Reach(Driver game, int level)
    {
        game.Resolve<IWallet>().SetCurrency("Level", level);
        game.Blur();
        game.Focus();
        game.Wait(TimeSpan.FromSeconds(1));
    }

    internal static void TypeInto(Driver game, string input, string text)
    {
        game.Click(input);
        game.Press(Key.Control, Key.A);
        game.Press(Key.Backspace);
        game.Type(text);
    }

    internal static void Shot(Driver game, string name) => game.Picture(Path.Combine("clans", name));

    /// <summary>The screen's picture in each language that the game ships.</summary>
    internal static void Pictures(Driver game, string name)
    {
        var localization = game.Resolve<ILocalizationService>();
        foreach (var language in new[] { "English", "Russian" })
        {
            localization.Locale = language;
            game.Wait(TimeSpan.FromSeconds(0.4));
            Shot(game, $"{name}_{language}");
        }
        localization.Locale = "English";
        game.Wait(TimeSpan.FromSeconds(0.4));
    }
}
