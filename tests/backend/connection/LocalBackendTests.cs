/*
 * Runs the game's connection services against a real local backend over loopback. Each test starts
 * the backend through _server, connects a GameSide to it, signs in where a profile is needed, and
 * drives the calls to their end with game.Run. xUnit builds a new instance of the class for each
 * test, so no test sees another's profiles or configuration. The GameSide ends with the test
 * method and the server only afterwards in Dispose, so the game is gone before its backend and
 * folder are.
 */
using Newtonsoft.Json.Linq;
using Orvane.ZodiDovovodez.Meta.Protocol.Idle;
using Tolvek.Server;
using Tolvek.Server.Internal;
using Tolvek.Server.Services;

namespace Quarrin.Tests.Backend;

public sealed class LocalBackendTests : IDisposable
{
    /// <summary>
    /// Holds letters outside ASCII and escaped quotes, so a save that is encoded or escaped wrongly
    /// on its way no longer equals this text.
    /// </summary>
    private const string Save = """{"town":"Ærø \"north\""}""";

    private readonly RealServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void A_save_comes_back_after_a_restart_of_both_sides()
    {
        // Declared outside the using block because the second half compares the loaded profile
        // with it after the first game is gone.
        ProfileData created;
        using (var game = new GameSide(_server.Start().Address))
        {
            created = game.SignIn();
            // A fresh profile has an empty JSON object as its save and a name built from its own
            // id, so id 5 would be called Player#5.
            Assert.Equal(("{}", "", $"Player#{created.Id}"), (created.Info.Data, created.AbGroup, created.Name));
            game.Run(game.Services.TolvekProfileService.SetJson(38, Save, 7));
            game.Run(game.Services.ProfileService.SetAttributes(new Dictionary<string, string> { ["avatar"] = "fox" }));
            Assert.Equal("fox", game.Connection.ProfileInfo.Attributes["avatar"]);
            Assert.True(game.Run(game.Services.ProfileService.ChangeNickname("Driver")));
            // Both values open a profile: the device name signs in to it and the uid reads its
            // save. Neither may therefore reach a log line.
            Assert.DoesNotContain(
                game.Engine.Logged,
                line => line.Message.Contains(created.Uid) || line.Message.Contains("device-1")
            );
        }

        // Start stops the running backend and opens a new one on the same data folder, so the
        // folder is what carries the profile over. The port may differ, which is why the address
        // is read again.
        using var restarted = new GameSide(_server.Start().Address);
        var loaded = restarted.SignIn();

        Assert.Equal((created.Id, created.Uid, "Driver", 38), (loaded.Id, loaded.Uid, loaded.Name, loaded.Info.ProfileVersion));
        // Data is an object around the save. The saved text sits under "Persistent" as one string,
        // not as nested JSON, so it is compared character by character.
        Assert.Equal(Save, (string?)JObject.Parse(loaded.Info.Data)["Persistent"]);
        Assert.Equal("fox", restarted.Connection.ProfileInfo.Attributes["avatar"]);
    }

    [Fact]
    public void A_game_that_starts_beside_its_backend_connects_once_the_backend_is_up()
    {
        var starting = new TaskCompletionSource<Uri?>();
        // Cleartext needs an address to build from. The next statement clears it, so the
        // connection can learn where the server is only from the task.
        var settings = GameSide.Cleartext(new Uri("http://127.0.0.1:1"));
        (settings.ProfileServerAddress, settings.StartingServer) = (null, starting.Task);
        // Runs on another thread because the GameSide constructor blocks until the connection has
        // started. Started inline, the server would already be up before the game began.
        _ = Task.Run(() => starting.SetResult(_server.Start().Address));

        using var game = new GameSide(settings);

        // The connection writes the address it received from the task back into the settings.
        Assert.Equal(_server.Address.Port, settings.ProfileServerAddress?.Port);
        Assert.Equal("{}", game.SignIn().Info.Data);
    }

    [Fact]
    public void A_persistent_message_is_sent_on_each_new_stream_until_it_is_acknowledged()
    {
        using var game = new GameSide(_server.Start().Address);
        var player = game.SignIn().Id;
        var inbox = game.Services.InboxService;

        Kick("first");
        var first = ListenFor("first").Single();
        // Nothing has acknowledged the message yet, so a second stream gets it again under the
        // same id.
        Assert.Equal(first.Id, ListenFor("first").Single().Id);

        // The server reads a stream in order, so once "second" has come it has also seen the acknowledgement.
        Kick("second");
        // What this round receives is left unchecked. The next one shows that only "second" is
        // still due, so the acknowledgement holds beyond the stream that carried it.
        ListenFor("second", acknowledge: first.Id);
        Assert.Equal(["second"], ListenFor("second").Select(message => message.Clan.Id));

        void Kick(string clan) =>
            _server.Backend.Inbox.PostPersistent(
                player,
                new DtoClanInbox
                {
                    PlayerKicked = new()
                    {
                        Clan = new()
                        {
                            Id = clan,
                            Leader = new() { OnlineInfo = new() },
                        },
                    },
                }
            );

        // Opens one inbox stream, gathers messages while the engine steps, and stops once one
        // names the clan. The result also holds whatever came before that message, which lets
        // callers see leftovers from earlier kicks.
        List<PlayerKickedInboxMessage> ListenFor(string clan, long? acknowledge = null)
        {
            using var stop = new CancellationTokenSource();
            List<PlayerKickedInboxMessage> received = [];
            var run = inbox.Run(Subscribe, message => received.Add((PlayerKickedInboxMessage)message), stop.Token);
            game.Engine.StepUntil(() => received.Any(message => message.Clan.Id == clan));
            stop.Cancel();
            // Drives the cancelled run to its end, so that this stream is finished before the next
            // call opens another.
            game.Fails<OperationCanceledException>(run);
            return received;

            async Task Subscribe()
            {
                // With a null id only the subscription is sent, as in the rounds that must leave a
                // message unacknowledged.
                if (acknowledge is { } id)
                    await inbox.Send(new() { AckPersistent = new() { MessageId = { id } } }, default);
                await inbox.Send(new() { Subscribe = new() { Topics = { InboxTopic.TOPICS } } }, default);
            }
        }
    }

    [Fact]
    public void Identities_and_nicknames_belong_to_one_profile()
    {
        using var game = new GameSide(_server.Start().Address);
        var (identities, names) = (game.Services.IdentityService, game.Services.ProfileService);
        // A later sign-in on the same connection changes the caller. "Taken" therefore belongs to
        // "other", while the calls after the second sign-in act for "mine".
        game.SignIn("other");
        game.Run(names.ChangeNickname("Taken"));
        game.SignIn("mine");

        Assert.True(game.Run(identities.LinkIdentity(ProfilePlatform.GooglePlay, "account")));
        // Refused because this device already leads to the first profile. The list below must then
        // hold just the two identities of "mine".
        Assert.False(game.Run(identities.LinkIdentity(ProfilePlatform.Device, "other")));
        // Order sorts the pairs, so the order in which the server lists them does not matter.
        Assert.Equal(
            [(ProfilePlatform.Device, "mine"), (ProfilePlatform.GooglePlay, "account")],
            game.Run(identities.GetIdentities()).Identities.Select(identity => (identity.Platform, identity.Identity)).Order()
        );
        Assert.Equal(CheckNicknameResponse.ALREADY_USED, game.Run(names.CheckNickname("Taken")));
        Assert.Equal(CheckNicknameResponse.OK, game.Run(names.CheckNickname("Free")));
        // A name that the server refuses when it is to be stored (taken since the check, say) is refused with its reason.
        foreach (
            var (name, reason) in new[] { ("Taken", CheckNicknameResponse.ALREADY_USED), ("x", CheckNicknameResponse.SHORT_NAME) }
        )
            Assert.Equal(reason, Assert.Throws<NicknameRefusedException>(() => game.Run(names.ChangeNickname(name))).Reason);
    }

    /// <summary>A nickname change that fails with the server in reach is told as not made, and its failure is kept in the log.</summary>
    [Fact]
    public void A_nickname_change_that_fails_for_another_reason_than_the_connection_is_logged()
    {
        using var game = new GameSide(_server.Start().Address);

        // Not signed in: the server turns the caller away, which is neither a refused name nor a lost connection.
        Assert.False(game.Run(game.Services.ProfileService.ChangeNickname("Driver")));

        var error = Assert.Single(game.Engine.TakeErrors());
        Assert.StartsWith("[GRPC] The nickname was not changed: ", error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_developer_reads_another_save_by_identity_or_switches_to_it_by_secret()
    {
        using var game = new GameSide(_server.Start(developer: true).Address);
        var other = game.SignIn("other");
        game.Run(game.Services.TolvekProfileService.SetJson(12, Save, 1));
        var mine = game.SignIn("mine");

        var shown = game.Run(game.Services.TolvekIdentityService.GetProfileByIdentity(ProfilePlatform.Device, "other"));
        // The lookup by identity mixes two profiles: the id stays that of the caller, "mine",
        // while version 12 comes from the save of "other".
        Assert.Equal((mine.Id, 12), (shown.Id, shown.Info.ProfileVersion));
        game.Fails<ConnectionException>(
            game.Services.TolvekIdentityService.GetProfileByIdentity(ProfilePlatform.Device, "nobody")
        );

        var copied = game.Run(game.Services.TolvekProfileService.GetJson(other.Uid));
        // Reading by uid gives the other profile's own id instead, with the same save text as the
        // lookup above.
        Assert.Equal((other.Id, 12, shown.Info.Data), (copied.Id, copied.Info.ProfileVersion, copied.Info.Data));

        game.Run(game.Services.CheatsProfileService.RemoveProfile(other.Id));
        // The device of the removed profile now leads to a new, empty save and no longer to
        // version 12.
        Assert.Equal("{}", game.SignIn("other").Info.Data);
    }

    [Fact]
    public void A_pay_in_runs_from_the_goods_to_the_claim()
    {
        _server.With("config/InAppConfig.json", """[{ "Id": "gems", "Price": 99.5 }]""");
        using var game = new GameSide(_server.Start().Address);
        game.SignIn();
        var store = game.Get<IYooMoneyClient>();
        // Plays the payer's browser. The proxy is off so that a system setting cannot divert
        // requests meant for the loopback address.
        using var browser = new HttpClient(new SocketsHttpHandler { UseProxy = false });

        var good = Assert.Single(game.Run(store.GetGoods()));
        Assert.Equal(("gems", 99.5m), (good.Sku, good.Price));

        game.Run(browser.PostAsync(game.Run(store.CreatePayment("gems", "")).Url + "/cancel", null));
        Assert.Equal(YooMoneyProcessPayInErrorCode.Canceled, game.Run(store.WaitForPayment()).Error?.Code);

        // WaitForPayment takes no payment id, so the second payment has to take the place of the
        // cancelled one. Pending instead of Canceled shows that it did.
        var payment = game.Run(store.CreatePayment("gems", ""));
        Assert.Equal(YooMoneyProcessPayInErrorCode.Pending, game.Run(store.WaitForPayment()).Error?.Code);
        game.Run(browser.PostAsync(payment.Url + "/confirm", null));
        var reward = new YooMoneyUnclaimedReward("gems", game.Run(store.WaitForPayment()).Data!.RewardId);

        Assert.Equal([reward], game.Run(store.GetUnclaimedPayment()));
        // Capturing returns the rewards it claimed and takes them off the unclaimed list, which is
        // empty on the next call.
        Assert.Equal([reward], game.Run(store.CapturePayment([reward.RewardId])));
        Assert.Empty(game.Run(store.GetUnclaimedPayment()));
    }

    [Fact]
    public void A_new_player_gets_offers_and_promo_codes_but_no_season_and_no_clan_and_the_clan_war_waits()
    {
        _server.With(
            "config/OfferPackConfig.json",
            """[{ "Id": "hills", "Region": "north" }, { "Id": "coast", "Region": "south" }]"""
        );
        _server.With("config/PromoCodeConfig.json", """[{ "Id": "once", "IsOneOff": true }]""");
        using var game = new GameSide(_server.Start().Address);
        game.SignIn();

        var offers = game.Run(game.Get<IOfferClient>().GetAvailableOffers("south"));
        // Two regions are configured, and asking for "south" must leave out "hills".
        Assert.Equal("coast", Assert.Single(offers.Offers).id);
        Assert.True(offers.NextUpdateSecondsLeft > 0 && offers.Offers[0].DeadlineSecondsLeft > 0);
        // ToList draws the codes one at a time, so the calls keep their order: "once" succeeds, is
        // spent when it is tried again, and "never" is missing from the configuration.
        Assert.Equal(
            [PromoCodeResponseError.NONE, PromoCodeResponseError.NOT_AVAILABLE, PromoCodeResponseError.NOT_FOUND],
            new[] { "once", "once", "never" }
                .Select(code => game.Run(game.Get<IPromoCodeClient>().PostPromoCode(code)).reason)
                .ToList()
        );
        Assert.Equal(SeasonPassResponse.NoSeason, game.Run(game.Get<ISeasonPassClient>().GetSeason()));

        var menu = game.Run(game.Services.ClanService.ClanMenu());
        Assert.Equal(
            (ClanMenuResponse.Types.Status.NotInClan, ExpansionState.Types.Stage.Awaiting),
            (menu.Status, menu.ExpansionState.Stage)
        );
        Assert.Empty(menu.NotInClan.Clans);
    }

    [Fact]
    public void The_same_channel_finds_a_server_that_comes_back()
    {
        // Kept for the restart, because the game's channel stays on the address it was opened
        // with. A server on another port would not be found.
        var port = _server.Start().Address.Port;
        using var game = new GameSide(_server.Address);
        game.SignIn();

        _server.Stop();
        Assert.False(game.Run(game.Services.ProfileService.ChangeNickname("Driver")));
        _server.Start(port: port);

        // The channel may not reconnect at once, so a call that returned false is replaced by a
        // new one until one returns true. A faulted attempt throws when Result is read, so it is
        // not retried.
        var attempt = game.Services.ProfileService.ChangeNickname("Driver");
        game.Engine.StepUntil(() =>
        {
            if (attempt is { IsCompleted: true, Result: false })
                attempt = game.Services.ProfileService.ChangeNickname("Driver");
            return attempt is { IsCompleted: true, Result: true };
        });
        // How many attempts fail depends on timing, so the errors are compared one by one and not
        // counted.
        Assert.All(game.Engine.TakeErrors(), error => Assert.Equal("[GRPC] Connection lost", error));
    }
}
