/*
 * Checks the clan data layer: config rows turning into clan rules, menu answers moving into the
 * node, and refusals turning into typed exceptions with a reason key. Provider builds a real
 * CorporationDataProvider over test doubles and returns it with the node it writes to, so a test
 * drives the first and asserts on the second. Answer fixes what a named clan-service call returns
 * and has to come before the provider call that uses it. Asynchronous work runs through the
 * TestEngine, which also collects logged errors until TakeErrors fetches them.
 */
using Quarrin.Adapters.Profile;
using Quarrin.Data.Core;
using Quarrin.DataLayer.Corporations;
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Api.Inbox;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.CommonTypes;
using Quarrin.Model.Configs;
using Tolvek.Core.Commands;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Timers;
using Tolvek.Server;
using Tolvek.Server.Internal;
using ZodiDovovodez.Core.Configs;
using static Quarrin.Tests.Game.Corporations.ClanRecords;
using Keys = Quarrin.Model.Constants.MetaConfigs;
using MenuTypes = Tolvek.Server.Internal.ClanMenuResponse.Types;
using Node = Quarrin.DataLayer.Glimra.Corporations;

namespace Quarrin.Tests.Game.Corporations;

public sealed class ClanDataTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    private sealed class Clock : IGlobalTime
    {
        /// <summary>
        /// A fixed instant, so nothing computed from the time can differ between runs.
        /// </summary>
        public DateTime Now => new(2030, 1, 1);
    }

    [Fact]
    public void TheClanRulesAreReadAllOrNone()
    {
        var full = Node(Rules());
        Assert.True(full.FeatureEnabled);
        // The row holds "30;10;20", so this also shows that the counts are sorted. The default
        // minimum and maximum below are then the two ends, 10 and 30.
        Assert.Equal([10u, 20u, 30u], full.MemberCountCollection);
        Assert.Equal((10, 30), (full.DefaultMinMemberCount, full.DefaultMaxMemberCount));
        // Two separate rows, the currency and the amount, are joined into this one pair.
        Assert.Equal(("Soft", 40), full.CreationCost);
        // lang_de has the lower DisplayOrder, 0 against 1, so the default language is not simply
        // the first in display order.
        Assert.Equal("lang_en", full.DefaultLanguage);

        // One row out of the set is enough to switch the feature off, although the row that
        // enables it is still there with "true".
        var missing = Node(Rules().Where(row => row.Id != Keys.Corporations_ChatMessageLimit).ToArray());
        Assert.Contains(_engine.TakeErrors(), error => error.Contains("Corporations.ChatMessageLimit"));
        Assert.False(missing.FeatureEnabled);
        // The remaining rows still say 12 for the name length and Soft 40 for the cost, yet 8 and
        // Hard 25 come back: an incomplete set is dropped as a whole in favour of defaults. The
        // level is 5 either way, so the other two values carry the proof.
        Assert.Equal((5u, 8u, ("Hard", 25)), (missing.MinPlayerLevel, missing.MaxNameLength, missing.CreationCost));
        Assert.Equal([1u], missing.MemberCountCollection);
    }

    [Fact]
    public void AMenuAnswerInAClanEmptiesTheBrowserAndTheStateReachesTheClanEvent()
    {
        var (provider, node, clans) = Provider();
        // The list call fills the selected clans; the NotInClan menu answer below fills the
        // featured ones and the player's invites, and leaves the selection standing.
        Answer(clans, "ClanList", new ClanListResponse { Clans = [Clan("s")] });
        _engine.Run(provider.CorporationList("", "en", 1, 30, JoinType.Open, 1));
        Answer(
            clans,
            "ClanMenu",
            new ClanMenuResponse
            {
                Status = MenuTypes.Status.NotInClan,
                NotInClan = new() { Clans = [Clan("f")], MyInvites = [MyInvite("i", "f")] },
            }
        );
        _engine.Run(provider.CorporationMenu());
        // Each list has to hold an entry here, or the zeros after the second menu would prove
        // nothing.
        Assert.Equal(
            (1, 1, 1),
            (
                node.CorporationMenu.FeaturedCorporations.Count,
                node.CorporationMenu.SelectedCorporations.Count,
                node.CorporationMenu.MyInvites.Count
            )
        );

        var states = 0;
        // The thrower subscribes before the counter, and that order matters: handlers of a
        // multicast delegate run in the order of subscription.
        provider.ReceiveEvent += _ => throw new InvalidOperationException("clan event");
        provider.ReceiveEvent += _ => states++;
        Answer(
            clans,
            "ClanMenu",
            new ClanMenuResponse
            {
                Status = MenuTypes.Status.InClan,
                InClan = new() { MyClan = MyClan("mine", Member("me", ClanMemberRole.LEADER)) },
            }
        );
        _engine.Run(provider.CorporationMenu());

        // The node already has the clan although a handler of the provider's event threw, and the
        // run itself did not fail.
        Assert.Equal("mine", node.MyCorporation!.Id);
        Assert.Equal(
            (0, 0, 0),
            (
                node.CorporationMenu.FeaturedCorporations.Count,
                node.CorporationMenu.SelectedCorporations.Count,
                node.CorporationMenu.MyInvites.Count
            )
        );
        // Zero because a multicast delegate stops at the first handler that throws. The exception
        // shows up as the single logged error below.
        Assert.Equal(0, states);
        Assert.Single(_engine.TakeErrors());
    }

    /// <summary>
    /// Server code, expected exception type, expected reason key. The last row is a code that none
    /// of the four mappings covers: it surfaces as KeyNotFoundException and carries no reason.
    /// </summary>
    public static TheoryData<int, Type, string?> JoinRefusals =>
        new()
        {
            { Tolvek.Server.Internal.ClanJoinError.NO_AVAILABLE_SPACE, typeof(NoAvailableSpaceException), "clan_blocked_full" },
            {
                Tolvek.Server.Internal.ClanJoinError.ALREADY_IN_CLAN,
                typeof(AlreadyInCorporationException),
                "clan_refused_in_clan"
            },
            { Tolvek.Server.Internal.ClanJoinError.CLAN_NOT_FOUND, typeof(CorporationNotFoundException), "clan_refused_gone" },
            {
                Tolvek.Server.Internal.ClanJoinError.CLAN_KICK_DELAY,
                typeof(CorporationKickDelayException),
                "clan_blocked_cooldown"
            },
            { 7, typeof(KeyNotFoundException), null },
        };

    /// <summary>Each refusal that the backend gives a reason for names the words that tell the player why.</summary>
    [Theory]
    [MemberData(nameof(JoinRefusals))]
    public void ARefusedJoinBecomesItsFailureWithItsReasonAndWritesNothing(int code, Type failure, string? reason)
    {
        var (provider, node, clans) = Provider();
        Answer(
            clans,
            "JoinClan",
            new JoinClanResponse
            {
                Status = JoinClanResponse.Types.Status.JoinError,
                Failure = new() { Error = code },
            }
        );

        // ThrowsAny accepts derived types because the type differs by row; IsType below then
        // demands the exact one.
        var thrown = Assert.ThrowsAny<Exception>(() => _engine.Run(provider.JoinCorporation("c")));

        Assert.IsType(failure, thrown);
        Assert.Equal(reason, Refusal.ReasonOf(thrown));
        // Being full, already in a clan and not found count as outdated data; the kick delay and
        // the unmapped code do not. For CLAN_KICK_DELAY the first comparison is false, so the
        // exception must not derive from OutdatedDataException.
        Assert.Equal(failure != typeof(CorporationKickDelayException) && code != 7, thrown is OutdatedDataException);
        Assert.Null(node.MyCorporation);
    }

    /// <summary>
    /// Exact type and reason key are both checked, since two refusals that shared a type or a key
    /// by mistake would tell the player the wrong thing.
    /// </summary>
    [Theory]
    [InlineData(Tolvek.Server.Internal.InviteError.ALREADY_EXISTS, typeof(AlreadyExistsException), "clan_refused_asked")]
    [InlineData(Tolvek.Server.Internal.InviteError.EXPIRED, typeof(ExpiredException), "clan_refused_request_gone")]
    [InlineData(
        Tolvek.Server.Internal.InviteError.CLAN_INVITE_LIMIT,
        typeof(CorporationInviteLimitException),
        "clan_refused_clan_requests"
    )]
    [InlineData(
        Tolvek.Server.Internal.InviteError.PLAYER_INVITE_LIMIT,
        typeof(PlayerInviteLimitException),
        "clan_refused_player_requests"
    )]
    public void ARefusedRequestBecomesItsFailureWithItsReason(int code, Type failure, string reason)
    {
        var (provider, _, clans) = Provider();
        // The answer is found by the name of the service's call, so the string has to repeat the
        // spelling CreatePlayerInvaite exactly.
        Answer(
            clans,
            "CreatePlayerInvaite",
            new CreatePlayerInvaiteResponse
            {
                Status = CreatePlayerInvaiteResponse.Types.Status.InviteError,
                Failure = new() { Error = code },
            }
        );

        var thrown = Assert.ThrowsAny<Exception>(() => _engine.Run(provider.CreatePlayerInvite("c")));

        Assert.IsType(failure, thrown);
        Assert.Equal(reason, Refusal.ReasonOf(thrown));
    }

    [Fact]
    public void ACreationWithoutTheMoneyStopsBeforeTheFormsChecksAndSendsNothing()
    {
        // One short of the price of 25, the nearest amount that must still be refused.
        var (provider, _, clans) = Provider(out var commands, hard: 24);
        var checks = 0;

        var failure = Assert.Throws<NotEnoughMoneyException>(() =>
            _engine.Run(
                provider.CreateCorporation(
                    "n",
                    "logo",
                    "en",
                    "",
                    JoinType.Open,
                    1,
                    ("Hard", 25),
                    () =>
                    {
                        // Counts runs of the form's own checks. It stays 0, which shows that the
                        // money is compared before the callback is invoked.
                        checks++;
                        return Task.CompletedTask;
                    }
                )
            )
        );

        Assert.Equal(("not enough money to create a corporation", 0), (failure.Message, checks));
        // Neither the clan service nor the command processor saw a call, so the refusal leaves
        // nothing to undo on the server or in the save.
        Assert.Empty(Inert.CallsTo(clans));
        Assert.Empty(Inert.CallsTo(commands));
    }

    [Fact]
    public void AnExpulsionIsShownOnceClearsTheClanAndReloadsTheMenu()
    {
        var (provider, node, clans) = Provider();
        // The player starts inside a clan, so that the expulsion has something to clear.
        Answer(
            clans,
            "ClanMenu",
            new ClanMenuResponse
            {
                Status = MenuTypes.Status.InClan,
                InClan = new() { MyClan = MyClan("mine", Member("me")) },
            }
        );
        _engine.Run(provider.CorporationMenu());
        var listener = new Listener();
        var kicked = new PlayerKickedNotificationProvider(listener);
        var accepted = new PlayerInviteAcceptedNotificationProvider(
            listener,
            Inert.Create<GameLogicLayer.Adapters.Hierarchical.IGlimraQuarrin>(),
            Inert.Create<ICorporationsAnalytics>()
        );
        using var handler = new InboxMessagesHandler(
            listener,
            provider,
            Inert.Create<Adapters.Expansion.IExpansionDataProvider>(),
            accepted,
            kicked
        );
        // The answer changes before the message is pushed, because the reload that the message
        // causes reads it.
        Answer(
            clans,
            "ClanMenu",
            new ClanMenuResponse
            {
                Status = MenuTypes.Status.NotInClan,
                NotInClan = new() { Clans = [], MyInvites = [] },
            }
        );
        var menuCalls = () => Inert.CallsTo(clans).Count(call => call.Name == "ClanMenu");
        // Taken after the setup's own menu call, so the difference below counts reloads alone.
        var before = menuCalls();

        listener.Push(new PlayerKickedInboxMessage { Id = 7 });
        // The clan is gone as soon as Push returns, before the engine steps; it does not wait for
        // the reloaded menu.
        Assert.Null(node.MyCorporation);
        // The same id delivered twice must be handled once: one more menu call and, further down,
        // one acknowledgement.
        listener.Push(new PlayerKickedInboxMessage { Id = 7 });
        _engine.Step();

        Assert.Equal(before + 1, menuCalls());
        Assert.True(kicked.HasNotification.Value);
        kicked.MarkAsRead();
        // A second reading of the same notification must not acknowledge message 7 again.
        kicked.MarkAsRead();
        Assert.Equal([7L], listener.Acknowledged);
    }

    /// <summary>
    /// An inbox under the test's control: Push raises MessageEvent synchronously, and Acknowledge
    /// records ids so that repeated ones would be seen.
    /// </summary>
    private sealed class Listener : IInboxMessageListener
    {
        public List<long> Acknowledged { get; } = [];
        public Status Status { get; set; } = Status.Online;

        public event Action? OnlineStatusChangedEvent;
        public event Action<InboxMessage>? MessageEvent;

        public void Push(InboxMessage message) => MessageEvent?.Invoke(message);

        public void SetStatus(Status status)
        {
            // The status is stored before the event goes out, so a handler that reads Status sees
            // the new value.
            Status = status;
            OnlineStatusChangedEvent?.Invoke();
        }

        public void Acknowledge(long id) => Acknowledged.Add(id);

        public void LaunchListening() { }

        public void FinishListening() { }

        public Task WaitForInitialization(CancellationToken cancellationToken) => Task.CompletedTask;
    }

    /// <summary>
    /// The answer is an already completed task and holds until the same call is set again, which is
    /// how a test moves from one menu state to the next.
    /// </summary>
    private static void Answer<T>(IClanService clans, string call, T answer) =>
        Replying.Set(clans, call, Task.FromResult(answer));

    private (CorporationDataProvider, Node, IClanService) Provider() => Provider(out _);

    /// <summary>
    /// The parameter hard is the count the purse reports; 25 is just enough for the price used in
    /// the creation test. The commands come out so that a test can assert what was sent.
    /// </summary>
    private (CorporationDataProvider, Node, IClanService) Provider(out ICommandsProcessor commands, int hard = 25)
    {
        var clans = Replying.Create<IClanService>();
        // The provider reaches the clan service through this object, so its calls land on the same
        // instance that the test configures and inspects.
        var services = Replying.Create<IServerInternalServices>(("ClanService", clans));
        commands = Replying.Create<ICommandsProcessor>(("Execute", Task.CompletedTask));
        var purse = Replying.Create<IPurse>(("FindCurrency", Replying.Create<IPurseCurrencyModel>(("Count", hard))));
        var node = Node(Rules());
        return (
            new CorporationDataProvider(
                node,
                services,
                commands,
                new Clock(),
                new PlayerShortProfileProvider(new Clock()),
                purse,
                Inert.Create<Tolvek.Core.Framework.Inventory.IInventory>(),
                Inert.Create<Quarrin.Adapters.Profile.ISaveProfileUseCase>()
            ),
            node,
            clans
        );
    }

    private Node Node(BaseConfigData[] rows)
    {
        var config = new ConfigService(new RawConfig(rows));
        // Loading runs to its end before the node and its three catalogue providers receive the
        // config.
        _engine.Run(config.Initialize());
        return new Node(
            new CorporationLanguageProvider(config),
            new CorporationLogotypeProvider(config),
            new PlayerAvatarProvider(config),
            config,
            new Clock()
        );
    }

    /// <summary>
    /// A complete rule set. Where a test must tell rows from defaults the values differ, as with 12
    /// against 8 for the name length. Removing a row makes Node report the feature as disabled, so
    /// a rule that the config requires needs a row here too.
    /// </summary>
    private static BaseConfigData[] Rules() =>
        [
            Row(Keys.Corporations_FeatureEnabled, "true"),
            Row(Keys.Corporations_MinPlayerLevel, "5"),
            Row(Keys.Corporations_CreationCost, "40"),
            Row(Keys.Corporations_CreationCurrency, "Soft"),
            Row(Keys.Corporations_MinNameLength, "2"),
            Row(Keys.Corporations_MaxNameLength, "12"),
            Row(Keys.Corporations_MaxDescriptionLength, "100"),
            Row(Keys.Corporations_MaxChatMessageLength, "100"),
            Row(Keys.Corporations_ChatMessageLimit, "0"),
            Row(Keys.Corporations_ModeratorLimit, "2"),
            Row(Keys.Corporations_MinPlayerLevelCollection, "5;10"),
            Row(Keys.Corporations_MemberCountCollection, "30;10;20"),
            new CorporationLanguageConfig
            {
                Id = "lang_de",
                DisplayOrder = 0,
                Code = "de",
                IconPath = "",
                LocaleId = "German",
                LocalizationName = "",
            },
            new CorporationLanguageConfig
            {
                Id = "lang_en",
                DisplayOrder = 1,
                Code = "en",
                IconPath = "",
                LocaleId = "English",
                LocalizationName = "",
            },
        ];

    private static MetaConfig Row(string key, string value) => new() { Id = key, Value = value };
}
