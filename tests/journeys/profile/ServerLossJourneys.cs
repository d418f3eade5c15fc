using System.Runtime.CompilerServices;
using Quarrin.Adapters.Profile;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Server;
using Tolvek.Core.DataSaver;
using Tolvek.Core.Model;

namespace Quarrin.Tests.Journeys;

/// <summary>A server of its own, which the journey stops and starts again on the same port.</summary>
public sealed class ServerLossJourneys
{
    [Journey]
    public void AStartWithoutSaveOrServerComesBackToTheServersProgressByItself(Driver game)
    {
        using var server = new StoppableServer(Path.Combine(game.Options.DataFolder, "own-server"));
        game.Options = game.Options with { Server = server.Start() };
        game.Wait("Orders");
        game.Resolve<IWallet>().SetCurrency("Level", 5);
        game.Quit();

        server.Stop();
        Directory.Delete(Path.Combine(game.Options.DataFolder, Constants.LocalSaveFileDirectory), recursive: true);
        game.Logged.Allow("connection-loss");
        game.Logged.Allow("Connection lost");
        game.Logged.Allow("RpcException");
        game.Logged.Allow("Profile fetch from offline");
        game.Start();
        game.Click("Play offline");
        game.Wait("Orders");
        Assert.Equal(1, (int)game.Resolve<IWallet>().GetCurrencyAmount("Level"));

        server.Start();
        // The main scene is loaded again when the server's progress comes back, so the wallet is gone for a moment.
        UntilBack(
            game,
            () =>
                Scenes.Loaded.Any(scene => scene.Container.HasBinding<IWallet>())
                && (int)game.Resolve<IWallet>().GetCurrencyAmount("Level") == 5
        );
        // The HUD of the offline start may still show for a frame or two before the main scene loads again with the server's
        // progress, so the level is awaited on the HUD rather than read at the first sight of it.
        UntilBack(game, () => game.Sees("LevelMedallion") && game.Texts("LevelMedallion") is ["5"]);
        game.Wait("Orders");
    }

    [Journey]
    public void AChangeMadeWhileTheServerIsLostReachesItOnceItIsBack(Driver game)
    {
        using var server = new StoppableServer(Path.Combine(game.Options.DataFolder, "own-server"));
        game.Options = game.Options with { Server = server.Start() };
        game.Wait("Orders");
        game.Logged.Allow("connection-loss");
        game.Logged.Allow("Connection lost");
        game.Logged.Allow("RpcException");
        server.Stop();

        var avatars = game.Resolve<IPlayerAvatarDataProvider>();
        game.Run(avatars.AddAvatarByLocomotiveId("Locomotive_2"));
        game.Run(avatars.ApplyAvatar("Locomotive_2_avatart"));
        game.Blur();
        game.Focus();
        game.Wait("NoInternetPopup");
        game.Click("Play offline");
        game.WaitGone("NoInternetPopup");
        game.Blur();
        game.Focus();
        game.Wait(TimeSpan.FromSeconds(2));
        game.ExpectNo("NoInternetPopup");

        server.Start();
        UntilBack(game, () => game.Resolve<IOnlineModeAdapter>().IsInOnlineMode.Value);
        Assert.Equal("Locomotive_2_avatart", game.Resolve<IGlimraQuarrin>().Player.Avatar?.Id);

        // The server's copy is the one that comes back when the device's is gone.
        game.Quit();
        Directory.Delete(Path.Combine(game.Options.DataFolder, Constants.LocalSaveFileDirectory), recursive: true);
        game.Start();
        game.Wait("Orders");
        Assert.Equal("Locomotive_2_avatart", game.Resolve<IGlimraQuarrin>().Player.Avatar?.Id);
    }

    /// <summary>
    /// Plays until the game has found the server again, for two minutes on both clocks: the connection's own waits run on the
    /// real clock, and the game tries the server again after a minute on its own.
    /// </summary>
    private static void UntilBack(
        Driver game,
        Func<bool> condition,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    ) => game.WaitInRealTime(condition, TimeSpan.FromMinutes(2), what);

    /// <summary>
    /// A backend that stops and starts again on the same port. The port is one below the range that the system hands to outgoing
    /// connections: one from that range, freed while the server is stopped, may be taken meanwhile by any process's connection.
    /// </summary>
    internal sealed class StoppableServer(string folder, string? overrides = null) : IDisposable
    {
        private LocalBackend? _backend;
        private int _port;

        public Uri Start()
        {
            for (var attempt = 0; ; attempt++)
            {
                var port = _port != 0 ? _port : Random.Shared.Next(10000, FirstEphemeralPort());
                var options = new LocalBackendOptions
                {
                    DataFolder = folder,
                    Port = port,
                    OverridesFolder = overrides,
                };
                LocalBackend backend;
                try
                {
                    backend = LocalBackend.StartAsync(options).GetAwaiter().GetResult();
                }
                // Another listener may have that port: the first start tries another, a later one fails.
                catch (IOException) when (_port == 0 && attempt < 20)
                {
                    continue;
                }
                (_backend, _port) = (backend, backend.Address.Port);
                return backend.Address;
            }
        }

        public void Stop()
        {
            _backend?.DisposeAsync().AsTask().GetAwaiter().GetResult();
            _backend = null;
        }

        public void Dispose() => Stop();

        private static int FirstEphemeralPort()
        {
            const string range = "/proc/sys/net/ipv4/ip_local_port_range";
            return File.Exists(range) && int.TryParse(File.ReadAllText(range).Split('\t', ' ')[0], out var first) && first > 10100
                ? first
                : 32768;
        }
    }
}
