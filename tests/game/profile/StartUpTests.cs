using Newtonsoft.Json;
using Quarrin.Profile;
using Tolvek.Core.DataSaver;

namespace Quarrin.Tests.Game.Profile;

/// <summary>The server data load of a start, against the local backend, in one data folder that several runs share.</summary>
public sealed class StartUpTests : IDisposable
{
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
        using (var first = Run(_server.Start().Address))
        {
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
            Assert.False(Preferences.Has(AuthInfo.SecretKeyConst));
            first.Wallet.Currencies["Soft"] = 777;
            first.Save();
        }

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
        Directory.Delete(Path.Combine(_folder, Constants.LocalSaveFileDirectory), recursive: true);

        using (var offline = Run(_server.Address))
        {
            Assert.False(offline.IsOnline);
            Assert.Contains("player_profile_created", offline.Stages);
            Assert.Equal(0, (int)offline.Wallet.Currencies.GetValueOrDefault("Experience"));
            offline.Engine.TakeErrors();

            // The channel tries the server again after a back-off of real time.
            _server.Start();
            Thread.Sleep(TimeSpan.FromSeconds(2.5));
            offline.Engine.Play(30);
            offline.Save();

            // The offline retry finds the server's better copy of this device's account, applies it and restarts into it.
            offline.Engine.StepUntil(() => offline.Engine.Errors.Any(error => error.Contains("Profile fetch from offline")));
            offline.Engine.TakeErrors();
            Assert.Equal(500, (int)offline.Wallet.Currencies["Experience"]);
        }

        using var next = Run(_server.Address);
        Assert.Equal(500, (int)next.Wallet.Currencies["Experience"]);
        Assert.Empty(next.Conflicts);
    }

    [Fact]
    public void Offline_a_first_start_makes_a_player_with_the_packaged_configuration()
    {
        using var game = Run(server: null);

        Assert.NotEmpty(game.Engine.TakeErrors());
        Assert.False(game.IsOnline);
        Assert.Contains("player_profile_created", game.Stages);
        Assert.Equal("Player", game.Get<AuthInfo>().Nickname);
        Assert.Equal("", game.Get<AuthInfo>().PlayerId);
        Assert.Contains(game.Engine.Logged, line => line.Message == "[LOGIN] FAILED fetch remote configs");
    }

    private ProfileGame Run(Uri? server)
    {
        var game = new ProfileGame(_folder, server);
        try
        {
            game.Load();
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }
}
