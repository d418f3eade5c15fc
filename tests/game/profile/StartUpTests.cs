/*
 * Plays whole starts of the game against a local backend and checks which copy of the profile
 * survives. A test usually calls Run several times on one data folder, each run disposed before
 * the next, and between runs it stops the server or deletes the device save to cause the case it
 * needs. Run builds a ProfileGame, lets the test arrange it and then loads the server data.
 * ServerClient looks at the server's copy from outside. Errors that a lost server causes are taken
 * from the engine before the test goes on.
 */
using Quarrin.Adapters.Profile;
using Quarrin.Model.Items;
using Quarrin.Profile;
using Tolvek.Core.Cheats;
using Tolvek.Core.DataSaver;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Server;
using Tolvek.Server.Grpc;
using Tolvek.Server.Grpc.Common;
using Tolvek.Server.Internal;

namespace Quarrin.Tests.Game.Profile;

/// <summary>The server data load of a start, against the local backend, in one data folder that several runs share.</summary>
public sealed class StartUpTests : IDisposable
{
    /// <summary>
    /// Not running until a test calls Start. The server keeps its data and port over a stop, so a
    /// later run finds the same accounts at the same address.
    /// </summary>
    private readonly ProfileServer _server = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("quarrin-profile-").FullName;

    public void Dispose()
    {
        _server.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_first_start_online_makes_a_player_whom_the_server_gives_back_when_the_device_save_is_lost()
    {
        // The block ends the first run before the second one opens the same folder.
        using (var first = Run(_server.Start().Address))
        {
            // The whole list is compared, so a step that is added, lost or moved in the start
            // makes this fail.
            Assert.Equal(
                [
                    "localization_loaded",
                    "server_connection_started",
                    "configs_fetched",
                    "social_not_connected",
                    "player_profile_created",
                    "profile_successfully_resolved",
                    "session_started",
                ],
                first.Stages
            );
            Assert.True(first.IsOnline);
            Assert.NotEmpty(first.Get<AuthInfo>().PlayerId);
            // The secret must not lie in the plain preferences, even right after the account was
            // made.
            Assert.False(Preferences.Has(AuthInfo.SecretKeyConst));
            first.Wallet.Currencies["Soft"] = 777;
            first.Save();
        }

        // Only the save directory goes. What identifies the player stays on the device, and so the
        // server can find the same account.
        Directory.Delete(Path.Combine(_folder, Constants.LocalSaveFileDirectory), recursive: true);
        using var second = Run(_server.Address);

        Assert.Equal(777, (int)second.Wallet.Currencies["Soft"]);
        Assert.Empty(second.Conflicts);
        Assert.Contains("player_profile_applied", second.Stages);
        Assert.True(second.IsOnline);
    }

    [Fact]
    public void A_start_without_the_server_keeps_the_device_save_and_never_writes_a_lesser_one_to_the_server()
    {
        using (var first = Run(_server.Start().Address))
        {
            first.Wallet.Currencies["Experience"] = 500;
            first.Save();
        }
        _server.Stop();
        // The server now has the better copy with 500 experience, and the device has nothing to
        // compare it with.
        Directory.Delete(Path.Combine(_folder, Constants.LocalSaveFileDirectory), recursive: true);

        // Address keeps its value after Stop, so this run tries the real address and finds nobody
        // there.
        using (var offline = Run(_server.Address))
        {
            Assert.False(offline.IsOnline);
            Assert.Contains("player_profile_created", offline.Stages);
            // A wallet without the entry counts as 0.
            Assert.Equal(0, (int)offline.Wallet.Currencies.GetValueOrDefault("Experience"));
            // Clears the connection errors, so that the wait below reacts only to a new error.
            offline.Engine.TakeErrors();

            _server.Start();
            Reconnected(offline);
            offline.Engine.Play(30);
            // This is the dangerous moment: the server is back and the run holds a new, empty
            // profile. The save must not replace the 500 on the server.
            offline.Save();

            // The offline retry finds the server's better copy of this device's account, applies it and restarts into it.
            offline.Engine.StepUntil(() => offline.Engine.Errors.Any(error => error.Contains("Profile fetch from offline")));
            offline.Engine.TakeErrors();
            Assert.Equal(500, (int)offline.Wallet.Currencies["Experience"]);
        }

        // A further start shows that both sides now hold the recovered copy and that no question
        // is left for the player.
        using var next = Run(_server.Address);
        Assert.Equal(500, (int)next.Wallet.Currencies["Experience"]);
        Assert.Empty(next.Conflicts);
    }

    [Fact]
    public void Offline_a_first_start_makes_a_player_with_the_packaged_configuration()
    {
        using var game = Run(server: null);

        // Told to play offline, the game has lost no connection and reports none.
        Assert.Empty(game.Engine.TakeErrors());
        Assert.False(game.IsOnline);
        Assert.Contains("player_profile_created", game.Stages);
        Assert.Equal("Player", game.Get<AuthInfo>().Nickname);
        // The id stays empty, since no server has been asked for an account.
        Assert.Equal("", game.Get<AuthInfo>().PlayerId);
        Assert.Contains(game.Engine.Logged, line => line.Message == "[LOGIN] FAILED fetch remote configs");
    }

    [Fact]
    public void Copies_that_differ_in_purchases_go_to_the_player_and_the_choice_is_kept()
    {
        using (var first = Run(_server.Start().Address))
        {
            Buy(first, "gems_small", soft: 100);
            first.Save();
        }
        _server.Stop();
        using (var offline = Run(_server.Address))
        {
            offline.Engine.TakeErrors();
            // Bought while the server was away, so only the device copy knows of this purchase.
            Buy(offline, "gems_large", soft: 200);
            offline.Save();
        }

        // The choice is set in the arrange step, which runs before the load that asks for it.
        using (var choosing = Run(_server.Start().Address, game => game.Choose = (_, remote) => remote))
        {
            var (local, remote) = Assert.Single(choosing.Conflicts);
            Assert.Contains("gems_large", local);
            Assert.Contains("gems_small", remote);
            // 100 is the server's amount and 200 the device's, so the chosen remote copy is in
            // force.
            Assert.Equal(100, (int)choosing.Wallet.Currencies["Soft"]);
        }

        using var next = Run(_server.Address);
        // The choice has reached both sides; otherwise the copies would differ again and the
        // player would be asked a second time.
        Assert.Empty(next.Conflicts);
        Assert.Equal(100, (int)next.Wallet.Currencies["Soft"]);
    }

    [Fact]
    public void A_device_copy_put_there_by_a_cheat_wins_over_a_differing_server_copy_without_a_choice_once()
    {
        using (var first = Run(_server.Start().Address))
        {
            Buy(first, "gems_small", soft: 100);
            first.Save();
        }
        _server.Stop();
        using (var offline = Run(_server.Address))
        {
            offline.Engine.TakeErrors();
            Buy(offline, "gems_large", soft: 200);
            offline.Save();
        }

        // The flag has to be set before the load, which reads it when it compares the copies.
        using (var cheated = Run(_server.Start().Address, game => game.Get<ILoadProfileCheats>().SetLoadedFromCheats(true)))
        {
            Assert.Empty(cheated.Conflicts);
            Assert.Contains(cheated.Engine.Logged, entry => entry.Message == "[LOGIN] Profiles was loaded from cheat");
            Assert.Equal(200, (int)cheated.Wallet.Currencies["Soft"]);
            // The load uses the flag up, so a later start compares the copies in the normal way
            // again.
            Assert.False(cheated.Get<ILoadProfileCheats>().IsLoadedFromCheats());
        }
    }

    [Fact]
    public void A_server_copy_that_cannot_be_read_is_never_overwritten()
    {
        string secret;
        using (var first = Run(_server.Start().Address))
            secret = first.Get<AuthInfo>().SecretKey;
        using (var other = new ServerClient(_server.Address))
        {
            var services = other.Services;
            // SetJson takes no secret, so the account is named first by reading it over the same
            // connection.
            other.Engine.Run(services.TolvekProfileService.GetJson(secret));
            // The text breaks off after the key and cannot be parsed as JSON.
            other.Engine.Run(services.TolvekProfileService.SetJson(30, "{\"broken\":", 1));
        }

        using (var second = Run(_server.Address))
        {
            // An unreadable copy makes the game go offline although the server answers, so the
            // following save stays on the device.
            Assert.False(second.IsOnline);
            second.Engine.TakeErrors();
            second.Wallet.Currencies["Soft"] = 5;
            second.Save();
            Assert.Contains(second.Engine.Logged, line => line.Message.Contains("only the device has saved"));
        }

        // Read over a fresh connection, so the check is on what the server has stored and not on
        // what the game believes.
        using var reader = new ServerClient(_server.Address);
        var stored = reader.Engine.Run(reader.Services.TolvekProfileService.GetJson(secret));
        Assert.Contains("broken", stored.Info.Data);
    }

    [Fact]
    public void Signing_in_from_the_settings_links_the_platform_keeps_the_progress_and_is_remembered()
    {
        using (var first = Run(_server.Start().Address))
        {
            first.Wallet.Currencies["Soft"] = 321;
            first.Save();
            // The callback would keep the local copy if linking led to a conflict.
            first.Engine.Run(first.Get<IManualAuthUseCase>().LoginPlatform("Settings", (local, _) => Task.FromResult(local)));

            Assert.True(first.Get<AuthInfo>().IsPlatformSignedIn);
            Assert.Contains(first.Engine.Logged, line => line.Message == "[LOGIN] Link Identity to platform GooglePlay");
            Assert.Equal(321, (int)first.Wallet.Currencies["Soft"]);
        }

        using var next = Run(_server.Address);
        // The second start connects the platform by itself, without another login from the
        // settings.
        Assert.Contains("social_connect", next.Stages);
        Assert.True(next.Get<AuthInfo>().IsPlatformSignedIn);
        Assert.Equal(321, (int)next.Wallet.Currencies["Soft"]);
        Assert.Empty(next.Conflicts);
    }

    [Fact]
    public void A_server_lost_in_play_gets_the_running_state_once_it_is_back_and_nothing_is_rolled_back()
    {
        using var game = Run(_server.Start().Address);
        _server.Stop();
        game.Wallet.Currencies["Soft"] = 555;
        game.Save();
        // It is the failed save that reveals the lost server and ends the online mode.
        Assert.False(game.IsOnline);
        game.Engine.TakeErrors();

        _server.Start();
        Reconnected(game);
        // Changed once more after the reconnection. The server must get 556, the state at the time
        // of sending, and not the 555 of the failed save.
        game.Wallet.Currencies["Soft"] = 556;
        game.Engine.Play(61);
        game.Engine.StepUntil(() => game.IsOnline);

        Assert.Equal(556, (int)game.Wallet.Currencies["Soft"]);
        // A soft restart would mean that the server's older copy had been loaded over the running
        // game.
        Assert.DoesNotContain(game.Engine.Errors, error => error.Contains("SOFT_RESTART"));
        var secret = game.Get<AuthInfo>().SecretKey;
        game.Engine.TakeErrors();
        // Ended early, because ServerClient starts an engine and a project context of its own. The
        // using statement disposes the game a second time, which Dispose must tolerate.
        game.Dispose();
        using var reader = new ServerClient(_server.Address);
        var stored = reader.Engine.Run(reader.Services.TolvekProfileService.GetJson(secret));
        Assert.Contains("556", stored.Info.Data);
    }

    [Fact]
    public void The_server_hears_of_a_region_once_its_story_orders_are_done_whatever_mines_it_holds()
    {
        using var game = Run(_server.Start().Address);
        var items = game.Get<IPersistenDataService>().Get<InventoryData>().Items;
        // An order for a mine does not complete the region: the attribute is still empty after
        // this save.
        items["coal_mine_1"] = new Order { Id = "coal_mine_1" };
        game.Save();
        var attributes = game.Get<IServerConnection>().ProfileInfo.Attributes;
        Assert.Equal(
            ("", "0", "Locomotive_1_avatart"),
            (attributes["completed_regions"], attributes["experience"], attributes["avatar"])
        );

        items.Remove("coal_mine_1");
        items["Coal_resource"] = new Order { Id = "Coal_resource" };
        game.Save();

        // Read again from the connection, because the save may have put a new set of attributes
        // there.
        Assert.Equal("baltimore", game.Get<IServerConnection>().ProfileInfo.Attributes["completed_regions"]);
        Assert.DoesNotContain(game.Engine.Logged, entry => entry.Message.Contains("Couldn't find"));
    }

    /// <summary>
    /// The channel tries the server again after a back-off of real time, its library's own: this waits for it to connect, not
    /// for a guess at how long that takes.
    /// </summary>
    private static void Reconnected(ProfileGame game) =>
        Assert.True(game.Get<TolvekGrpcClient>().Connected(default).Wait(TimeSpan.FromSeconds(20)), "No reconnection");

    /// <summary>
    /// The product id is also the key, so buying the same product twice leaves one entry. The soft
    /// currency is set to the amount, not raised by it.
    /// </summary>
    private static void Buy(ProfileGame game, string product, int soft)
    {
        var inventory = game.Get<IPersistenDataService>().Get<InventoryData>();
        var purchase = new PurchaseData { Id = product, ProductId = product };
        inventory.Items[purchase.Id] = purchase;
        game.Wallet.Currencies["Soft"] = soft;
    }

    private ProfileGame Run(Uri? server, Action<ProfileGame>? arrange = null)
    {
        var game = new ProfileGame(_folder, server);
        try
        {
            arrange?.Invoke(game);
            game.Load();
            return game;
        }
        catch
        {
            // The caller's using statement gets no object when the load fails, so the game has to
            // be disposed here.
            game.Dispose();
            throw;
        }
    }

    /// <summary>A bare connection in a folder of its own, as another device of the same player.</summary>
    private sealed class ServerClient : IDisposable
    {
        public ServerClient(Uri address)
        {
            // No data folder is passed, so this client shares nothing with the runs of the game
            // and knows an account only by the secret it is given.
            Engine = new TestEngine(startProject: false);
            var settings = new GrpcSettings { ProfileServerAddress = new(address.Host, address.Port), InsecureAccess = true };
            ProjectContext.Start([new Node("Project").With(new SceneContext(), new GrpcServerModuleInstaller(settings))]);
            // The constructor returns with the connection started, so Services can be called at
            // once.
            Engine.Run(Engine.Container.Resolve<IServerConnection>().Start());
        }

        public TestEngine Engine { get; }
        public IServerInternalServices Services => Engine.Container.Resolve<IServerInternalServices>();

        public void Dispose() => Engine.Dispose();
    }
}
