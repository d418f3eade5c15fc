/*
 * Plays one simulated player against the game's gRPC services, over a channel that it alone uses.
 * SignUpAsync has to come first, because it stores the credentials that later calls send.
 * FoundAsync may then give the player a clan; otherwise PlayAsync looks for one, since the chat
 * needs a clan's chat id. PlayAsync keeps two streams open with readers in the background, while a
 * single loop makes the timed calls one after another until the run is cancelled. Calls are
 * measured through the shared Timings, which also count failures, so the code here can drop an
 * error once it has passed through them.
 */
using System.Globalization;
using Grpc.Net.Client;
using Orvane.ZodiDovovodez.Meta.Protocol.Chat;

namespace Quarrin.LoadRun;

/// <summary>How often a simulated player does each thing while it plays.</summary>
public sealed record Pace(TimeSpan Save, TimeSpan Chat, TimeSpan ClanMenu, TimeSpan Browse, TimeSpan War);

/// <summary>
/// One player of the run on a connection of its own, as a game is: it signs up, loads the configuration, saves, holds its
/// inbox and its clan's chat open, and then plays on at the run's pace until the run ends.
/// </summary>
public sealed class SimulatedPlayer(int number, Uri address, string save, Pace pace, Timings timings) : IDisposable
{
    /// <summary>
    /// The deadline for a single call, counted from the moment its options are built. The two long
    /// streams get none, as it would cut them off in the middle of the run.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    // How far a player scrolls the list of clans before founding one of its own.
    private const int MostPages = 10;

    /// <summary>
    /// A handler for each player gives each its own connection; a shared one would let players
    /// travel together over a few. The channel owns the handler's client, so disposing the channel
    /// closes the connection too.
    /// </summary>
    private readonly GrpcChannel _channel = GrpcChannel.ForAddress(
        address,
        new()
        {
            HttpHandler = new SocketsHttpHandler { UseProxy = false },
            DisposeHttpClient = true,
        }
    );
    /// <summary>
    /// Seeded with the player's number, so the same number draws the same sequence in every run,
    /// though the server's answers and the timing may still differ.
    /// </summary>
    private readonly Random _random = new(number);
    /// <summary>
    /// Empty until sign-up, so CreateProfile goes out without credentials.
    /// </summary>
    private Metadata _as = [];
    /// <summary>
    /// Empty means that the player has no clan yet; PlayAsync decides by it whether to search for
    /// one.
    /// </summary>
    private string _chatId = "";
    /// <summary>
    /// Makes each chat message of this player differ. Only the pace loop raises it, one call at a
    /// time, so it needs no lock.
    /// </summary>
    private int _written;

    public int Number => number;

    /// <summary>The game's own first minute: sign-up, configuration and the first save.</summary>
    public async Task SignUpAsync(CancellationToken stop)
    {
        // The device id is a new GUID on every call, so a repeated run signs up new profiles
        // instead of meeting those of an earlier one.
        var profile = await timings.TimeAsync(
            "CreateProfile",
            async () =>
                await new IdleProfileCreateService.IdleProfileCreateServiceClient(_channel).CreateProfileAsync(
                    new()
                    {
                        Identities =
                        {
                            new DtoIdentity
                            {
                                PlatformName = DtoIdentity.Types.Platform.Device,
                                Uid = Guid.NewGuid().ToString("N"),
                            },
                        },
                    },
                    Options(stop)
                )
        );
        // Must be set before the calls below, because Options reads it each time it builds a call.
        _as = new() { { "rpc-secret-id", profile.SecretKey }, { "rpc-player-id", profile.Profile.Id } };
        await timings.TimeAsync(
            "GetBinConfig",
            async () => await new ConfigService.ConfigServiceClient(_channel).GetBinConfigAsync(new(), Options(stop))
        );
        await SaveAsync(stop);
    }

    /// <summary>Founds an open clan for others to join; its bar is filled with the cheat, so that it takes part in the event.</summary>
    public async Task<string> FoundAsync(string name, bool register, CancellationToken stop)
    {
        var clan = await timings.TimeAsync(
            "CreateClan",
            async () =>
                await Clans.CreateClanAsync(
                    new()
                    {
                        Name = name,
                        Lang = "ClanLanguage_en",
                        Desc = "",
                        JoinType = ClanJoinType.Open,
                        MinLevel = 1,
                        ClientAttrs =
                        {
                            new DtoKeyValue { Key = "icon", Value = "ClanLogo_1" },
                        },
                    },
                    Options(stop)
                )
        );
        // Kept before the cheat call, so that even if that call fails, the player has its clan's
        // chat and PlayAsync does not search for another.
        _chatId = clan.Clan.ChatId;
        if (register)
            await timings.TimeAsync(
                "CompleteExpRegistration",
                async () => await Cheats.CompleteExpRegistrationAsync(new(), Options(stop))
            );
        return clan.Clan.Id;
    }

    /// <summary>
    /// Clients hold no connection of their own, so making one at each use is cheap; they all share
    /// the player's channel.
    /// </summary>
    public IdleCheatService.IdleCheatServiceClient Cheats => new(_channel);

    /// <summary>
    /// Lets a caller make calls as this player. Sign-up replaces the object, so read it only
    /// afterwards.
    /// </summary>
    public Metadata As => _as;

    /// <summary>Plays until the run stops: joins a clan it finds, opens its streams, then keeps the pace.</summary>
    public async Task PlayAsync(CancellationToken stop)
    {
        try
        {
            // Leaving the method by any path disposes the call, which ends the stream on the
            // server too.
            using var inbox = new InboxService.InboxServiceClient(_channel).Listen(_as, cancellationToken: stop);
            await timings.TimeAsync(
                "Listen (inbox opened)",
                async () =>
                {
                    // The time runs until the response headers arrive, not until a message does,
                    // as an inbox may stay silent for long.
                    await inbox.RequestStream.WriteAsync(new() { Subscribe = new() { Topics = { "CLAN" } } }, stop);
                    return await inbox.ResponseHeadersAsync;
                }
            );
            // Not awaited here: it reads beside the pace loop and records its own failures.
            var inboxReading = ReadAsync("Listen (inbox stream)", inbox.ResponseStream, stop);

            // A founder already has its chat id and skips the search. Either way the id is set
            // before the chat is opened.
            if (_chatId == "")
                await FindClanAsync(stop);
            using var chat = Chats.Connect(_as, cancellationToken: stop);
            await timings.TimeAsync(
                "Connect (chat opened)",
                async () =>
                {
                    // Unlike the inbox, opening the chat is timed up to its first message. That
                    // message is consumed here, so the stream's count starts with the second.
                    await chat.RequestStream.WriteAsync(new() { ChatId = _chatId }, stop);
                    return await chat.ResponseStream.MoveNext(stop);
                }
            );
            var chatReading = ReadAsync("Connect (chat stream)", chat.ResponseStream, stop);

            await KeepPaceAsync(stop);
            // Reached only when the loop ends by its own check. A cancelled delay or call throws
            // past this line to the catch below.
            await Task.WhenAll(inboxReading, chatReading);
        }
        catch (Exception failure) when (failure is OperationCanceledException || stop.IsCancellationRequested) { }
        catch (RpcException)
        {
            // Counted where it happened; this player stops playing.
        }
    }

    public void Dispose() => _channel.Dispose();

    private IdleClanService.IdleClanServiceClient Clans => new(_channel);

    private ChatService.ChatServiceClient Chats => new(_channel);

    /// <summary>
    /// The deadline is a fixed point in time, so options must be built anew for each call and not
    /// kept.
    /// </summary>
    private CallOptions Options(CancellationToken stop) => new(_as, DateTime.UtcNow + Patience, stop);

    private async Task KeepPaceAsync(CancellationToken stop)
    {
        // One base time for all the phases. With a cycle of 60 seconds and a draw of 0.25, the
        // first turn comes 15 seconds from now.
        var now = DateTime.UtcNow;
        // Each player starts at its own moment in each cycle, so that the players of one step do not act together.
        DateTime Phase(TimeSpan every) => now + every * _random.NextDouble();
        (DateTime Next, TimeSpan Every, Func<CancellationToken, Task> Act)[] schedule =
        [
            (Phase(pace.Save), pace.Save, SaveAsync),
            (Phase(pace.Chat), pace.Chat, WriteAsync),
            (Phase(pace.ClanMenu), pace.ClanMenu, MenuAsync),
            (Phase(pace.Browse), pace.Browse, BrowseAsync),
            (Phase(pace.War), pace.War, WarAsync),
        ];
        while (!stop.IsCancellationRequested)
        {
            // The entry found is a copy of the tuple, so its index is kept to write the next time
            // back into the array.
            var (index, due) = schedule.Index().MinBy(item => item.Item.Next);
            var wait = due.Next - DateTime.UtcNow;
            // An overdue action has a wait of zero or less and runs at once.
            if (wait > TimeSpan.Zero)
                await Task.Delay(wait, stop);
            try
            {
                // Actions run one at a time, so a slow call delays the others as well. A refused
                // or failed call costs only this turn, since Timings has counted it; a cancelled
                // one leaves the loop.
                await due.Act(stop);
            }
            catch (RpcException refusal) when (refusal.StatusCode is not StatusCode.Cancelled) { }
            // Counted from the end of the action, so missed turns are not made up. With a cycle of
            // 10 seconds, an action that starts at 0 and takes 4 comes again at 14.
            schedule[index].Next = DateTime.UtcNow + due.Every;
        }
    }

    private async Task ReadAsync<T>(string kind, IAsyncStreamReader<T> stream, CancellationToken stop)
    {
        try
        {
            while (await stream.MoveNext(stop))
                timings.Receive(kind);
            // The stream ended without an error. Unless the run is stopping, that counts as a
            // failure, because these streams should last as long as the player.
            if (!stop.IsCancellationRequested)
                timings.Fail(kind, new InvalidOperationException("The server ended the stream."));
        }
        catch (Exception failure) when (failure is OperationCanceledException || stop.IsCancellationRequested) { }
        catch (RpcException failure)
        {
            timings.Fail(kind, failure);
        }
    }

    /// <summary>Three locomotives of the save, each with room for the largest deal's cargo: the server sends only what the save holds.</summary>
    private static readonly string[] SavedLocomotives =
    [
        "first_locomotive",
        "bc9fea0b-c85e-4c8d-b24b-c3026089de1b",
        "84d5e130-cb1f-427a-8c1f-66018efb64a7",
    ];

    /// <summary>
    /// Sends the same save each time, whatever the player has done since.
    /// </summary>
    private async Task SaveAsync(CancellationToken stop) =>
        await timings.TimeAsync(
            "SetJsonSettings",
            async () =>
                await new IdleProfileService.IdleProfileServiceClient(_channel).SetJsonSettingsAsync(
                    new()
                    {
                        Persistent = save,
                        ProfileVersion = 38,
                        // The level of the save's wallet: the server takes no other.
                        Level = 12,
                    },
                    Options(stop)
                )
        );

    private async Task<DtoListClans.Types.Response> ListAsync(long? after, CancellationToken stop)
    {
        var request = new DtoListClans.Types.Request
        {
            Filter = new() { JoinType = ClanJoinType.Open },
            Pagination = new() { Limit = 50 },
        };
        // Without a last id the request asks for the first page.
        if (after is { } last)
            request.Pagination.LastId = last;
        return await timings.TimeAsync("ListClans", async () => await Clans.ListClansAsync(request, Options(stop)));
    }

    /// <summary>
    /// Reads only the first page and drops it; the call matters for its load and its timing.
    /// </summary>
    private async Task BrowseAsync(CancellationToken stop) => await ListAsync(null, stop);

    /// <summary>
    /// Pages through the open clans to one with room and joins it, as a player scrolls the list; founds a clan of its own when
    /// none has room.
    /// </summary>
    private async Task FindClanAsync(CancellationToken stop)
    {
        long? after = null;
        // At most 10 pages of 50 clans, so 500 clans are looked at before the player founds its
        // own.
        for (var page = 0; page < MostPages; page++)
        {
            var list = await ListAsync(after, stop);
            // The random order spreads players who see the same page over its clans, instead of
            // sending them all to the first.
            foreach (
                var clan in list.Clans.Where(clan => clan.CurrentMembersCount < clan.MaxMembersCount).OrderBy(_ => _random.Next())
            )
            {
                // The list may be out of date by now, for example when others have filled the
                // clan. Such a refusal moves on to the next clan; any other error ends the search
                // and the player's part in the run.
                try
                {
                    var joined = await timings.TimeAsync(
                        "JoinClan",
                        async () => await Clans.JoinClanAsync(new() { ClanId = clan.Id }, Options(stop))
                    );
                    _chatId = joined.Clan.ChatId;
                    return;
                }
                catch (RpcException refusal) when (refusal.StatusCode is StatusCode.FailedPrecondition) { }
            }
            // The empty page has to be ruled out before its last clan is read. An id that is not a
            // number cannot serve as the cursor, so it ends the paging too.
            if (
                !list.HasMoreData
                || list.Clans.Count == 0
                || !long.TryParse(list.Clans[^1].Id, CultureInfo.InvariantCulture, out var last)
            )
                break;
            after = last;
        }
        // The player's number sets the name apart from those of other players: player 17 founds
        // Own17.
        await FoundAsync("Own" + number.ToString(CultureInfo.InvariantCulture), register: false, stop);
    }

    public async Task MenuAsync(CancellationToken stop) =>
        await timings.TimeAsync("IdleClanMenu", async () => await Clans.IdleClanMenuAsync(new(), Options(stop)));

    /// <summary>
    /// The third message of player 7 reads "Train 7 on its way, 3".
    /// </summary>
    private async Task WriteAsync(CancellationToken stop) =>
        await timings.TimeAsync(
            "Write (chat)",
            async () =>
                await Chats.WriteAsync(
                    new() { ChatId = _chatId, Message = $"Train {number} on its way, {++_written}" },
                    Options(stop)
                )
        );

    /// <summary>
    /// The clan event as a player plays it: ends a delivery on the way at a price, makes a deal for cargo that an order asks
    /// for, and sends it with a free locomotive.
    /// </summary>
    private async Task WarAsync(CancellationToken stop)
    {
        // The whole turn works from this one answer. An error in any later call drops the rest of
        // the turn, and the next turn reads the state afresh.
        var state = (
            await timings.TimeAsync("GetClanSeasonState", async () => await Clans.GetClanSeasonStateAsync(new(), Options(stop)))
        ).State;
        if (state.Event is not { } war || war.Orders.Count == 0)
            return;
        // Each delivery stays paired with its order, because the call that speeds it up needs the
        // ids of both.
        var underWay = war.Orders.SelectMany(order => order.Deliveries.Select(delivery => (order, delivery))).ToList();
        if (underWay.Count > 0)
        {
            var (order, delivery) = underWay[_random.Next(underWay.Count)];
            await timings.TimeAsync(
                "SpeedUpClanOrder (delivery)",
                async () =>
                    await Clans.SpeedUpClanOrderAsync(
                        new()
                        {
                            OrderId = order.Id,
                            PathId = order.PathId,
                            DeliveryId = delivery.Id,
                        },
                        Options(stop)
                    )
            );
        }

        var deals = war.Deals?.Deals.Where(deal => deal.Status == DtoClanDeal.Types.Status.New).ToList() ?? [];
        // Pairs every order that still lacks cargo with every new deal for the same target. Two
        // such orders and one matching deal give two pairs, of which one is drawn.
        var wanted = war
            .Orders.Where(order => order.RequiredCount > order.CurrentGeneralCount)
            .SelectMany(order => deals.Where(deal => deal.TargetId == order.TargetId).Select(deal => (order, deal)))
            .ToList();
        if (wanted.Count == 0)
            return;
        var (chosen, chosenDeal) = wanted[_random.Next(wanted.Count)];
        await timings.TimeAsync(
            "MakeClanDeal",
            async () => await Clans.MakeClanDealAsync(new() { Id = chosenDeal.Id }, Options(stop))
        );
        // The deal has to be made before it can be sped up, and its cargo is wanted at once for
        // the delivery below.
        await timings.TimeAsync(
            "SpeedUpClanDeal",
            async () => await Clans.SpeedUpClanDealAsync(new() { Id = chosenDeal.Id }, Options(stop))
        );
        var busy = underWay.Skip(1).Select(item => item.delivery.LocomotiveUid).ToHashSet();
        // Takes the first free locomotive in the array's order. With none free the turn ends here,
        // with the deal made and nothing sent.
        var locomotive = SavedLocomotives.FirstOrDefault(uid => !busy.Contains(uid));
        if (locomotive is null)
            return;
        // Sends no more than the order lacked when the state was read: with a deal of 30 and an
        // order at 85 of 100, it sends 15.
        await timings.TimeAsync(
            "ProcessClanOrder (send)",
            async () =>
                await Clans.ProcessClanOrderAsync(
                    new()
                    {
                        OrderId = chosen.Id,
                        PathId = chosen.PathId,
                        TargetCount = Math.Min(chosenDeal.TargetCount, chosen.RequiredCount - chosen.CurrentGeneralCount),
                        LocomotiveUid = locomotive,
                    },
                    Options(stop)
                )
        );
    }
}
