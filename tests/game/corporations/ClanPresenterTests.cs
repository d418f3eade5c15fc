/*
 * Tests the presenters between clan windows and the backend: the runner that guards asynchronous
 * actions, the member and confirmation popups, the button tracker, the name checker, the chat
 * window and the logotype picker. Runner wires the shared adapter and the two popup fakes
 * together, so a test sets the connection state on _adapter, runs an action and reads which popup
 * opened and with what reason. Backend answers are held in TaskCompletionSource objects, and
 * _engine.Step lets the continuations run after one is settled. The fakes at the end record calls
 * in order for the assertions.
 */
using Grpc.Core;
using GrpcApi;
using Quarrin.Enums;
using Quarrin.GameLogicLayer.Adapters.Api.Chats;
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Impl.Corporations;
using Quarrin.ViewLayer.PresentersLayer.Corporations;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Quarrin.ViewLayer.ViewModelsLayer.Corporations;
using Tolvek.Core.Commands;
using Tolvek.Server.Internal;
using static Quarrin.Tests.Game.Corporations.ClanRecords;
using Tracker = Quarrin.ViewLayer.PresentersLayer.Corporations.CorporationMemberPopupPresenter.Types.ButtonStateTracker;

namespace Quarrin.Tests.Game.Corporations;

public sealed class ClanPresenterTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly FakeAdapter _adapter = new();
    /// <summary>
    /// One class plays both popups, so the field that counted an opening tells which branch the
    /// runner took.
    /// </summary>
    private readonly Popup _offline = new();
    private readonly Notices _notices = new();
    private readonly Popup _error = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Runners made here share the same adapter and popups, so their counts add up within a test.
    /// </summary>
    private CorporationAsyncActionSecureRunner Runner() => new(_adapter, _offline, _error);

    [Fact]
    public void AnUnsynchronisedRunRefreshesFirstAndNeedsNoPopupWhenTheRefreshSucceeds()
    {
        // Synchronized starts as false, so the runner has to refresh before it may run the action.
        _adapter.RefreshSucceeds = true;
        var ran = 0;
        var result = _engine.Run(Runner().Run(_ => Task.FromResult(ran++), CancellationToken.None));
        Assert.Equal((true, 1, 1, 0), (result, ran, _adapter.Refreshes, _offline.Opened));
    }

    [Fact]
    public void WithoutAConnectionTheActionNeverRunsAndTheOfflinePopupShowsOnce()
    {
        // RefreshSucceeds is left false: the refresh runs but does not restore the connection.
        var ran = 0;
        var result = _engine.Run(Runner().Run(_ => Task.FromResult(ran++), CancellationToken.None));
        Assert.Equal((false, 0, 1), (result, ran, _offline.Opened));
    }

    /// <summary>
    /// The columns are the kind, the openings of the offline popup, the openings of the error popup
    /// and the run's result.
    /// </summary>
    [Theory]
    [InlineData("network", 1, 0, true)]
    [InlineData("lost", 1, 0, true)]
    [InlineData("outdated", 0, 1, true)]
    [InlineData("other", 0, 1, true)]
    public void AFailureIsSortedByItsKind(string kind, int offline, int errors, bool result)
    {
        _adapter.Synchronized = true;
        var attempts = 0;
        // The first attempt fails and later ones succeed. For the two connection kinds the runner
        // tries again once the offline popup closes, so the result is still true; without the
        // second branch they would fail again.
        Func<CancellationToken, Task> action = _ =>
            attempts++ > 0
                ? Task.CompletedTask
                : Task.FromException(
                    kind switch
                    {
                        "network" => new NetworkException("connection-loss", new RpcException(Status.DefaultCancelled)),
                        // A call of the chat's service names no failure: one that timed out is a lost connection all the same.
                        "lost" => new RpcException(new Status(StatusCode.DeadlineExceeded, "")),
                        "outdated" => new ExpiredException(),
                        _ => new InvalidOperationException("broken"),
                    }
                );
        Assert.Equal(result, _engine.Run(Runner().Run(action, CancellationToken.None)));
        Assert.Equal((offline, errors), (_offline.Opened, _error.Opened));
        // The unexpected exception alone is logged. Lost connections and outdated data are
        // ordinary outcomes and leave no error.
        Assert.Equal(kind == "other", _engine.TakeErrors().Length > 0);
    }

    /// <summary>
    /// A failure that names the reason of its refusal, whether a clan failure or any other and also when wrapped, is told in that
    /// reason's words; one that names none in the clan error's.
    /// </summary>
    [Fact]
    public void ARefusalIsToldInTheWordsOfItsReason()
    {
        _adapter.Synchronized = true;
        Exception[] failures =
        [
            new NoAvailableSpaceException().Because("clan_blocked_full"),
            new AggregateException(new InvalidOperationException("busy").Because("exp_refused_locomotive_busy")),
            new ExpiredException(),
            new InvalidOperationException("broken"),
        ];
        // A refusal that has been told counts as a finished run, so each of these returns true.
        foreach (var failure in failures)
            Assert.True(_engine.Run(Runner().Run(_ => Task.FromException(failure), CancellationToken.None)));

        // The second reason sits on the inner exception of an AggregateException and is still
        // found. Null stands for the general clan error.
        Assert.Equal(["clan_blocked_full", "exp_refused_locomotive_busy", null, null], _error.Reasons);
        Assert.Equal(0, _offline.Opened);
        // Two of the four are logged. As in the test of the kinds, ExpiredException is not among
        // them and a bare InvalidOperationException is.
        Assert.Equal(2, _engine.TakeErrors().Length);
    }

    /// <summary>
    /// A payment whose answer was lost: the player is told that it is under way and let go at once, before its answer (the run
    /// is done, with no offline popup and no second try), and is told that answer when it comes: what the payment did, or why it
    /// was refused. What follows the payment (its report) runs once, and only when it was made: also for a window left while the
    /// notice was open. An answer that comes while the notice is open ends the payment there, told by the window itself.
    /// </summary>
    [Theory]
    [InlineData("made after", true, "made", 1)]
    [InlineData("refused after", true, "exp_refused_deal_gone", 0)]
    [InlineData("made under the notice", false, "", 1)]
    [InlineData("refused under the notice", false, "exp_refused_deal_gone", 0)]
    [InlineData("window left", true, "made", 1)]
    public void APaymentUnderWayLetsThePlayerGoAndTellsItsAnswerWhenItComes(string answer, bool letGo, string told, int reports)
    {
        _adapter.Synchronized = true;
        var runner = Runner();
        // Two independent switches: outcome is the payment's real answer, notice is the player
        // closing the popup. The order in which they are settled makes the cases.
        var outcome = new TaskCompletionSource();
        var notice = new TaskCompletionSource();
        _offline.HeldNotice = notice.Task;
        var reported = 0;
        using var window = new CancellationTokenSource();
        // Behaves as a paying caller should: it reports directly if Pay returns, and leaves the
        // report to WhenMade if the payment is still under way.
        async Task Paying(CancellationToken token)
        {
            var lost = new RpcException(new Status(StatusCode.DeadlineExceeded, ""));
            try
            {
                // The payment fails at once with an exception that carries outcome.Task, so Pay
                // has something to wait for while the notice is open.
                await runner.Pay(() => Task.FromException(new PaymentUnderWayException(lost, outcome.Task)), "made", token);
            }
            catch (PaymentUnderWayException underWay)
            {
                // The report is registered before the rethrow, because the method ends here and
                // the answer comes later. The rethrow lets the runner see that the payment is
                // pending.
                underWay.WhenMade(() => reported++);
                throw;
            }
            // Reached when the answer came as a success while the notice was still open. A refusal
            // leaves through the exception instead, so nothing is reported.
            reported++;
        }
        var run = runner.Run(Paying, window.Token);
        _engine.Step();
        // After one step the run stands at the open notice, before an answer or an OK.
        Assert.Equal(["payment under way"], _offline.Reasons);
        void Answer()
        {
            // "window left" is a successful payment as well; it differs in how the notice ends,
            // not in the answer.
            if (answer.StartsWith("made", StringComparison.Ordinal) || answer == "window left")
                outcome.SetResult();
            else
                outcome.SetException(new InvalidOperationException("deal d1 not found").Because("exp_refused_deal_gone"));
        }
        // For the two cases under the notice, the answer has to arrive before the notice is
        // released below.
        if (!letGo)
            Answer();
        // Cancelling the window's token ends the wait on the notice without the notice being
        // closed.
        if (answer == "window left")
            window.Cancel();
        else
            notice.SetResult();

        Assert.True(_engine.Run(run));
        // Let go means no answer yet, so nothing may be reported. For "made after" this is 0 here
        // and 1 after Answer below.
        Assert.Equal(letGo ? 0 : reports, reported);
        if (letGo)
        {
            Answer();
            _engine.Step();
            _engine.Step();
        }

        Assert.Equal(reports, reported);
        // A success under the notice expects no second notice: told is empty there, since the
        // window itself shows the result.
        string[] notices = told == "made" ? ["payment under way", "made"] : ["payment under way"];
        // Reason keys starting with "exp" are expected in the error popup, success words in the
        // offline popup's list above.
        string[] refusals = told.StartsWith("exp", StringComparison.Ordinal) ? [told] : [];
        Assert.Equal<string?>(notices, _offline.Reasons);
        Assert.Equal<string?>(refusals, _error.Reasons);
        _engine.TakeErrors();
    }

    [Fact]
    public void ACancelledActionEndsTheRunWithoutAPopup()
    {
        _adapter.Synchronized = true;
        // Task.FromCanceled accepts only a token that is already cancelled, hence the constructor
        // argument true.
        var run = Runner().Run(_ => Task.FromCanceled(new CancellationToken(true)), CancellationToken.None);
        // The run ends as cancelled and not with a result, so a caller has to be ready for the
        // cancellation.
        Assert.True(_engine.Run(run.WasCancelled()));
        Assert.Equal((0, 0), (_offline.Opened, _error.Opened));
    }

    [Fact]
    public void AWindowRunsOneActionAtATimeAndNoneAfterDisposal()
    {
        _adapter.Synchronized = true;
        var window = new Window(Replying.Create<IGlimraQuarrin>(), Runner());
        // Keeps the first action unfinished, so that the second Start meets a running one.
        var first = new TaskCompletionSource();
        var running = window.Start(_ => first.Task);
        Assert.Throws<ActionRunningException>(() => _engine.Run(window.Start(_ => Task.CompletedTask)));
        first.SetResult();
        Assert.True(_engine.Run(running));
        // The slot is free again once the first action has ended; the earlier rejection did not
        // leave it taken.
        Assert.True(_engine.Run(window.Start(_ => Task.CompletedTask)));
        window.Dispose();
        Assert.Throws<ObjectDisposedException>(() => _engine.Run(window.Start(_ => Task.CompletedTask)));
    }

    [Fact]
    public void ClosingTheMemberPopupUnderAConfirmationAnswersNoAndStepsBackFromEachOwnView()
    {
        var views = new ViewStack();
        var kick = new CorporationMemberKickPopupPresenter(views);
        // The popup and the test share the kick presenter and the view stack, so the test can see
        // the confirmation open above the popup.
        var popup = new CorporationMemberPopupPresenter(
            Replying.Create<IGlimraQuarrin>(),
            Replying.Create<ViewLayer.PresentersLayer.Common.IAsyncAssets>(),
            Replying.Create<IMapProvider>(("SortedByOrderMaps", new List<KeyValuePair<string, Map>>())),
            Replying.Create<IPlayerAvatarProvider>(),
            Replying.Create<Adapters.Profile.IPlayerShortProfileProvider>(),
            Replying.Create<Presenters.Profile.Screen.IProfileProgressAdapter>(),
            views,
            kick,
            new CorporationMemberRoleIncreasePopupPresenter(views),
            new CorporationMemberRoleDecreasePopupPresenter(views)
        );
        popup.SetButtons(CorporationMemberButtons.Kick);
        // Not awaited here: the task stays open until the popup is answered, and the clicks below
        // have to come first.
        var open = popup.Open(CancellationToken.None);
        _engine.Step();
        popup.OnKickClick();
        _engine.Step();
        Assert.Equal(["CorporationMemberPopup", "CorporationMemberKickPopup"], views.Shown);

        // The member left the clan meanwhile: the popup closes, its confirmation first.
        popup.OnCloseClick();
        // Closing counts as answering no to the kick, so the popup returns Empty and not Kick.
        Assert.Equal(CorporationMemberButtons.Empty, _engine.Run(open));
        // Each presenter steps back from its own view, two steps for two views. A missing step
        // would leave a view behind, and one too many would close what lies under the popup.
        Assert.Empty(views.Shown);

        // The confirmation can be opened again after it was closed from outside, and accepting it
        // now yields true.
        var again = kick.Open(CancellationToken.None);
        _engine.Step();
        kick.OnAcceptClick();
        Assert.True(_engine.Run(again));
    }

    /// <summary>
    /// Viewer, target, expected buttons. The leader can kick both lower ranks and gets IncreaseRole
    /// for a participant but DecreaseRole for a moderator. A moderator can kick a participant,
    /// while an equal or higher rank offers nothing.
    /// </summary>
    public static TheoryData<string, string, CorporationMemberButtons> Roles =>
        new()
        {
            {
                ClanMemberRole.LEADER,
                ClanMemberRole.PARTICIPANT,
                CorporationMemberButtons.IncreaseRole | CorporationMemberButtons.Kick
            },
            {
                ClanMemberRole.LEADER,
                ClanMemberRole.MODERATOR,
                CorporationMemberButtons.DecreaseRole | CorporationMemberButtons.Kick
            },
            { ClanMemberRole.MODERATOR, ClanMemberRole.PARTICIPANT, CorporationMemberButtons.Kick },
            { ClanMemberRole.MODERATOR, ClanMemberRole.MODERATOR, CorporationMemberButtons.Empty },
            { ClanMemberRole.PARTICIPANT, ClanMemberRole.PARTICIPANT, CorporationMemberButtons.Empty },
            { ClanMemberRole.MODERATOR, ClanMemberRole.LEADER, CorporationMemberButtons.Empty },
        };

    [Theory]
    [MemberData(nameof(Roles))]
    public void TheMemberPopupOffersWhatTheViewersRoleAllows(string viewer, string target, CorporationMemberButtons buttons)
    {
        var clan = new MyCorporationModel();
        clan.Update(MyClan("c", Member("me", viewer), Member("them", target)));
        // The tracker subscribes to the clan's changes, so it is disposed with the test.
        using var tracker = new Tracker(clan, 2, "me", "them", _ => { });
        Assert.Equal(buttons, tracker.Buttons);
    }

    [Fact]
    public void ATargetExpelledElsewhereFinishesTheTrackerAndARequestAcceptedElsewhereBecomesAMember()
    {
        var clan = new MyCorporationModel();
        var first = MyClan("c", Member("me", ClanMemberRole.LEADER), Member("them"));
        first.Invites = [Invite("r", "asker")];
        clan.Update(first);
        var updates = 0;
        using var member = new Tracker(clan, 0, "me", "them", _ => updates++);
        using var request = new Tracker(clan, 0, "me", "asker", _ => { });
        // With 0 as the second argument the raise is not available, yet IncreaseRole can still be
        // among the buttons, as request.Buttons shows after the update. A view has to consult
        // both.
        Assert.False(member.RoleIncreaseAvailable);
        Assert.Equal(CorporationMemberButtons.AcceptInvite | CorporationMemberButtons.RejectInvite, request.Buttons);

        // One refresh that drops "them" and turns "asker" from an invite into a member, so both
        // trackers react to the same update.
        var later = MyClan("c", Member("me", ClanMemberRole.LEADER), Member("asker"));
        later.Invites = [];
        clan.Update(later);

        Assert.True(member.Finished);
        Assert.Equal(CorporationMemberButtons.Empty, member.Buttons);
        // The request's tracker is not finished when its invite disappears, because the player is
        // now a member; it goes over to the member's buttons.
        Assert.Equal(
            (false, CorporationMemberButtons.IncreaseRole | CorporationMemberButtons.Kick),
            (request.Finished, request.Buttons)
        );
        Assert.Equal(2, updates);
    }

    /// <summary>
    /// Digits and signs do not count as letters, so "A1" has one letter where two are needed. A
    /// space inside and a combining accent are accepted. The trailing line break matters because a
    /// .NET pattern ending in $ also matches just before one.
    /// </summary>
    [Theory]
    [InlineData("A1", NameError.TooFewLetters)]
    [InlineData("A!", NameError.TooFewLetters)]
    [InlineData("Ab #1", NameError.InvalidSymbol)]
    [InlineData("Ab\n", NameError.InvalidSymbol)]
    [InlineData("Ab", null)]
    [InlineData("A b", null)]
    [InlineData("Cafe\u0301", null)]
    public void AClanNameNeedsLettersAndOnlyItsSigns(string name, NameError? error)
    {
        // The minimum is 2 and both filters report nothing, which leaves the letter count and the
        // permitted signs as the rules under test.
        var checker = new CorporationNameChecker(
            Replying.Create<IGlimraQuarrin>(("Corporations", Replying.Create<ICorporations>(("MinNameLength", 2u)))),
            Replying.Create<IProfanityFilter>(("ProcessSentence", false)),
            Replying.Create<ICharFilter>(("HasUnsupportedChar", false))
        );
        var failure = Record.Exception(() =>
        {
            checker.Check(name);
        });
        // Without an exception the cast gives null, which matches the rows of accepted names.
        Assert.Equal(error, (failure as CorporationNameException)?.Error);
    }

    /// <summary>
    /// Units are rounded down: 86399 seconds are one short of a day and give 23 hours, and 172800 /
    /// 86400 gives 2 days. Below 60 seconds the value is 0.
    /// </summary>
    [Theory]
    [InlineData(59, LifetimePeriod.JustNow, 0)]
    [InlineData(60, LifetimePeriod.M, 1)]
    [InlineData(3600, LifetimePeriod.H, 1)]
    [InlineData(86399, LifetimePeriod.H, 23)]
    [InlineData(172800, LifetimePeriod.D, 2)]
    public void AMessagesAgeIsInWholeUnits(long seconds, LifetimePeriod period, long value) =>
        Assert.Equal((period, value), ChatLifeTimeWidget.GetLifetimeStatus(seconds));

    /// <summary>
    /// A send that the backend leaves unanswered holds the window's one action through the chat's closing and opening: a press
    /// meanwhile does nothing. Once the call gives up, the player is told that the connection is lost, and the notice's OK tries
    /// the text again, which goes once.
    /// </summary>
    [Fact]
    public void ASendThatTheBackendLeavesWaitingKeepsItsTextForThePressAfterItGivesUp()
    {
        _adapter.Synchronized = true;
        // Leaves each send unanswered until the test settles its entry in Calls.
        var backend = new Sending();
        var chat = ChatWindow(backend, new ViewStack());
        var sent = 0;
        using var _ = chat.SubscribeToMessageSentEvent(() => sent++);
        chat.Enter();
        chat.SetMessage("Hung");
        chat.OnSendClick();
        _engine.Step();

        chat.Leave();
        chat.Enter();
        // The first send is still waiting, so this press must not reach the backend, even though
        // the window was left and entered again in between.
        chat.OnSendClick();
        _engine.Step();
        Assert.Equal(["Hung"], backend.Texts);
        // The text is cleared by a successful send and not by the press, so it is still in the
        // field.
        Assert.Equal("Hung", chat.Message.Value);

        backend.Calls[0].SetException(new RpcException(new Status(StatusCode.DeadlineExceeded, "")));
        _engine.Step();
        Assert.Empty(_engine.TakeErrors());
        // The timeout opens the offline popup once and not the error popup. The fake popup closes
        // at once, which counts as OK, so the second attempt is already waiting as Calls[1].
        Assert.Equal((1, 0, 0, "Hung"), (_offline.Opened, _error.Opened, sent, chat.Message.Value));

        // What the player writes while the message is on its way stays when it has gone.
        chat.SetMessage("Next");
        backend.Calls[1].SetResult();
        _engine.Step();
        Assert.Equal(["Hung", "Hung"], backend.Texts);
        // The field is cleared only if it still holds the text that was sent. Here "Hung" went out
        // while "Next" was being written, so "Next" stays.
        Assert.Equal((1, "Next"), (sent, chat.Message.Value));

        chat.OnSendClick();
        _engine.Step();
        backend.Calls[2].SetResult();
        _engine.Step();
        Assert.Equal(["Hung", "Hung", "Next"], backend.Texts);
        // This time the field still holds what was sent, so it becomes empty.
        Assert.Equal((2, ""), (sent, chat.Message.Value));
        chat.Dispose();
    }

    [Fact]
    public void ALineTheChatHoldsBackIsKeptAndThePlayerIsToldToWaitNotThatItFailed()
    {
        _adapter.Synchronized = true;
        var backend = new Sending();
        var chat = ChatWindow(backend, new ViewStack());
        chat.Enter();
        chat.SetMessage("Hung");
        chat.OnSendClick();
        _engine.Step();

        // The chat's own limit on sending speed, raised through the send's task like other
        // failures.
        backend.Calls[0].SetException(new MessageSendThrottlingException());
        _engine.Step();

        Assert.Empty(_engine.TakeErrors());
        // Neither the error popup nor a log entry: throttling is told through the information
        // notice, and the text waits in the field for another press.
        Assert.Equal((0, "Hung"), (_error.Opened, chat.Message.Value));
        Assert.Equal([Quarrin.Popups.InformationPopupType.ChatThrottled], _notices.Shown);
        chat.Dispose();
    }

    [Fact]
    public void ASendWithoutTheBackendAsksOnceThenLeavesForTheMapWithTheTextKept()
    {
        var backend = new Sending();
        var views = new ViewStack();
        // The stack starts with the chat's window open, so that leaving for the map can be seen as
        // an empty stack.
        views.Shown.Add("CorporationChatWindow");
        var chat = ChatWindow(backend, views);
        chat.Enter();
        chat.SetMessage("Cut");
        chat.OnSendClick();
        _engine.Step();
        // Synchronized and RefreshSucceeds are both false, so the offline popup shows once and the
        // message does not get as far as the backend.
        Assert.Equal((1, 0), (_offline.Opened, backend.Calls.Count));
        Assert.Empty(views.Shown);

        chat.Leave();
        chat.Enter();
        // The unsent text outlives the window's closing and opening.
        Assert.Equal("Cut", chat.Message.Value);
        _adapter.Synchronized = true;
        chat.OnSendClick();
        _engine.Step();
        Assert.Equal(["Cut"], backend.Texts);
        chat.Dispose();
    }

    /// <summary>
    /// Builds the chat presenter with the real runner and the real profanity and character filters.
    /// Most other collaborators are inert, so the tests observe it through the backend, the view
    /// stack and the notices.
    /// </summary>
    private CorporationChatWindowPresenter ChatWindow(Sending backend, ViewStack views)
    {
        // The window's clock runs on the engine from the first frame on.
        _engine.Step();
        var corporations = Replying.Create<ICorporations>(
            ("MaxChatMessageLength", 200u),
            ("MyCorporation", Inert.Create<IMyCorporationModel>())
        );
        var glimra = Replying.Create<IGlimraQuarrin>(("Corporations", corporations));
        // The character filter knows just the letters of the three texts that these tests type. A
        // test with another text has to add its letters here.
        var letters = "CutHungNext".ToHashSet();
        return new(
            glimra,
            Inert.Create<IPlayerAvatarProvider>(),
            Inert.Create<ICorporationChatNewMessageCountProvider>(),
            Inert.Create<Quarrin.Adapters.Profile.IPlayerShortProfileProvider>(),
            Inert.Create<ICorporationLoaderPresenter>(),
            Inert.Create<ICorporationMemberKickPopupPresenter>(),
            Inert.Create<ICorporationMemberRoleIncreasePopupPresenter>(),
            Inert.Create<ICorporationMemberRoleDecreasePopupPresenter>(),
            Inert.Create<ICorporationMemberPopupPresenter>(),
            new Quarrin.ViewLayer.ViewServices.ProfanityFilter.ProfanityFilter(),
            Inert.Create<IHistoryLoadingUseCase>(),
            backend,
            Inert.Create<IKickUseCase>(),
            Inert.Create<IIncreaseRoleUseCase>(),
            Inert.Create<IDecreaseRoleUseCase>(),
            Runner(),
            Replying.Create<Tolvek.Core.Timers.IGlobalTime>(("Now", new DateTime(2030, 3, 4))),
            Inert.Create<ViewLayer.PresentersLayer.Common.IAsyncAssets>(),
            views,
            new Quarrin.ViewLayer.ViewServices.CharFilter.CharFilter(letters),
            _notices
        );
    }

    /// <summary>The notices that the game showed, by kind.</summary>
    private sealed class Notices : Quarrin.Popups.IInformationPopupPresenter
    {
        public List<Quarrin.Popups.InformationPopupType> Shown { get; } = [];

        public Task Show(Quarrin.Popups.InformationPopupType informationType)
        {
            Shown.Add(informationType);
            return Task.CompletedTask;
        }

        /// <summary>
        /// Records the kind and leaves out the key, as ShowMade does too, so these tests can tell
        /// notices apart by kind alone.
        /// </summary>
        public Task ShowRefusal(string reasonKey) => Show(Quarrin.Popups.InformationPopupType.Refusal);

        public Task ShowMade(string madeKey) => Show(Quarrin.Popups.InformationPopupType.PaymentMade);
    }

    /// <summary>A backend that answers each message when the test says so.</summary>
    private sealed class Sending : IMessageSendingUseCase
    {
        public List<string> Texts { get; } = [];
        public List<TaskCompletionSource> Calls { get; } = [];

        public Task SendMessage(string text)
        {
            Texts.Add(text);
            // Added together with the text, so Calls[i] is the answer to Texts[i]. It stays open
            // until the test settles it.
            Calls.Add(new TaskCompletionSource());
            return Calls[^1].Task;
        }
    }

    private sealed class Window(IGlimraQuarrin glimra, ICorporationAsyncActionSecureRunner runner)
        : CorporationWindowPresenter(glimra, runner)
    {
        /// <summary>
        /// Makes the base class's Run callable from the test, under a fixed action name.
        /// </summary>
        public Task<bool> Start(Func<CancellationToken, Task> action) => Run(action, "Start");
    }

    private sealed class Popup : ICorporationOfflinePopupPresenter, ICorporationErrorPopupPresenter
    {
        public int Opened { get; private set; }

        /// <summary>The reasons told, in order; none for the general clan error.</summary>
        public List<string?> Reasons { get; } = [];

        /// <summary>
        /// The opening without a reason is recorded as null, which keeps Reasons in step with
        /// Opened.
        /// </summary>
        public Task Open(CancellationToken token) => Told(null);

        public Task Open(string reasonKey, CancellationToken token) => Told(reasonKey);

        /// <summary>The notice of a payment under way, held open until the test lets it close.</summary>
        public Task? HeldNotice { get; set; }

        public async Task OpenPaymentUnderWay(CancellationToken token)
        {
            // Counted before the wait, so a test can see the notice as shown while it is still
            // open.
            await Told("payment under way");
            // Without a held notice the popup closes at once. With one, WaitAsync also ends when
            // the token is cancelled, which is how a window that is left gets out of the notice.
            if (HeldNotice is { } held)
                await held.WaitAsync(token);
        }

        public Task OpenPaymentMade(string madeKey, CancellationToken token) => Told(madeKey);

        private Task Told(string? reasonKey)
        {
            Opened++;
            Reasons.Add(reasonKey);
            return Task.CompletedTask;
        }
    }

    /// <summary>
    /// The logotype picker stands for both: entries in the catalogue's order, the caller's code confirmed as it stands, one selection
    /// at a time, and a disposal that cancels the running one without stepping back.
    /// </summary>
    [Fact]
    public void APickerRunsOneSelectionAtATimeAndADisposalCancelsIt()
    {
        var views = new ViewStack();
        // The catalogue's order is the reverse of the order by name, so a picker that sorted the
        // entries itself would fail the first assertion.
        IReadOnlyList<KeyValuePair<string, CorporationLogotype>> catalogue =
        [
            new("ClanLogo_2", new(1, "2", "logo_2", "logo_2_big")),
            new("ClanLogo_1", new(2, "1", "logo_1", "logo_1_big")),
        ];
        var picker = new CorporationLogotypePresenter(
            Inert.Create<Quarrin.ViewLayer.PresentersLayer.Common.IAsyncAssets>(),
            Orders.GeneratedOrderViewModelTests.Answering.Create<ICorporationLogotypeProvider>(
                ("get_SortedByOrderLogotypes", catalogue)
            ),
            views
        );
        Assert.Equal(["ClanLogo_2", "ClanLogo_1"], picker.LogotypeDtoCollection.Select(entry => entry.Id));

        picker.SetLogotype("ClanLogo_1");
        var first = picker.SelectLogotype(CancellationToken.None);
        // The view is open as soon as SelectLogotype returns its task, with no engine step in
        // between.
        Assert.Equal(["CorporationLogotypePopup"], views.Shown);
        // The refusal must not disturb the running selection, which is still answered below.
        Assert.Throws<InvalidOperationException>(() => _engine.Run(picker.SelectLogotype(CancellationToken.None)));
        picker.OnSelectClick();
        // A double click: the second one finds nothing to answer and must neither throw nor step
        // back again.
        picker.OnSelectClick();
        Assert.True(_engine.Run(first));
        Assert.Equal("ClanLogo_1", picker.Logotype.Value);
        Assert.Empty(views.Shown);

        var second = picker.SelectLogotype(CancellationToken.None);
        picker.SetLogotype("ClanLogo_2");
        picker.OnCancelClick();
        // Cancelling yields false but does not restore the earlier choice: Logotype still reads
        // "ClanLogo_2", so a caller that wants the old value has to set it again.
        Assert.False(_engine.Run(second));
        Assert.Equal("ClanLogo_2", picker.Logotype.Value);

        var third = picker.SelectLogotype(CancellationToken.None);
        picker.Dispose();
        // Disposal ends the waiting selection as cancelled and not as false, so a caller can tell
        // it from a click on cancel.
        Assert.ThrowsAny<OperationCanceledException>(() => _engine.Run(third));
        // The popup's view is still on the stack, because a disposed picker does not navigate.
        Assert.Equal(["CorporationLogotypePopup"], views.Shown);
        Assert.Throws<ObjectDisposedException>(() => _engine.Run(picker.SelectLogotype(CancellationToken.None)));
    }

    private sealed class FakeAdapter : ICorporationAdapter
    {
        public bool RefreshSucceeds { get; set; }
        public int Refreshes { get; private set; }
        public bool FeatureEnabled => true;
        public bool Synchronized { get; set; }

        /// <summary>
        /// Empty accessors satisfy the interface without storing handlers; this fake has no way to
        /// raise the event.
        /// </summary>
        public event Action? FeatureStateChangeEvent
        {
            add { }
            remove { }
        }

        public Task WaitForRefreshFinish(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task Resynchronize(CancellationToken cancellationToken)
        {
            Refreshes++;
            // Overwrites the state in both directions: with RefreshSucceeds false, a refresh also
            // ends a connection that was there.
            Synchronized = RefreshSucceeds;
            return Task.CompletedTask;
        }
    }

    /// <summary>The view states in the order they were opened; a step back closes the top one.</summary>
    private sealed class ViewStack : IUiViewSwitchService
    {
        public List<string> Shown { get; } = [];
        /// <summary>
        /// The top of the stack, or "Default" when nothing is open. CurrentState parses this text,
        /// so an id that is not a ViewStates name makes that property throw.
        /// </summary>
        public string CurrentStateId => Shown.Count > 0 ? Shown[^1] : "Default";
        public ViewStates CurrentState => Enum.Parse<ViewStates>(CurrentStateId);
        public bool IsOnDefaultState => Shown.Count == 0;

        public Task SwitchTo(string stateId)
        {
            Shown.Add(stateId);
            return Task.CompletedTask;
        }

        public Task SwitchTo(ViewStates state) => SwitchTo(state.ToString());

        /// <summary>
        /// Going to the default state clears the whole stack, which is what a test sees when a
        /// window leaves for the map.
        /// </summary>
        public Task SwitchToDefault()
        {
            Shown.Clear();
            return Task.CompletedTask;
        }

        public Task SwitchToPrevious()
        {
            // A step back on an empty stack does nothing; RemoveAt would throw for index -1.
            if (Shown.Count > 0)
                Shown.RemoveAt(Shown.Count - 1);
            return Task.CompletedTask;
        }

        public void ClearHistory() { }

        /// <summary>
        /// Completes as soon as the view is recorded and does not wait for it to close, unlike what
        /// the name suggests.
        /// </summary>
        public Task OpenPopupAndWaitClose(ViewStates state) => SwitchTo(state);
    }
}
