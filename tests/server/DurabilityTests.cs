/*
 * Runs the server as a process of its own, to see what is left after it is killed or told to stop.
 * Each test starts it, connects, saves as a player and ends it. The first then restarts on the
 * same data and compares, while the second looks at the open stream, the exit code and the
 * database file.
 */
using System.Diagnostics;
using System.Globalization;
using Grpc.Health.V1;

namespace Quarrin.Tests.Server;

public sealed class DurabilityTests : BackendTest
{
    /// <summary>
    /// Skips the usual start, as each test starts its own server process.
    /// </summary>
    public override Task InitializeAsync() => Task.CompletedTask;

    [Fact]
    public async Task AnAcknowledgedSaveSurvivesAKill()
    {
        // PostgreSQL's text holds no U+0000, and turns a save with one down.
        var save = TestStore.OnPostgres ? " { \"name\" : \"Ёжик 🚂'); --\" } " : " { \"name\" : \"Ёжик 🚂\0'); --\" } ";
        using var server = StartServer();
        DtoCreateProfileResponse before;
        try
        {
            await ConnectToAsync(server);
            before = await SignInAsync("device");
            await SaveAsync(before, save, version: 38);
        }
        finally
        {
            // Killed right after the save was answered, so nothing done at an orderly stop can
            // help. The wait makes sure the process is gone before another opens the same data.
            server.Kill();
            await server.WaitForExitAsync();
        }

        await RestartAsync();
        var after = await SignInAsync("device");
        Assert.Equal(
            (before.SecretKey, before.Profile.Id, save, 38),
            (after.SecretKey, after.Profile.Id, after.Persistent, after.ProfileVersion)
        );
    }

    [Fact]
    public async Task AnOperatorsStopEndsAnOpenStreamCleanlyAndLeavesTheWholeDatabaseInItsFile()
    {
        using var server = StartServer();
        try
        {
            await ConnectToAsync(server);
            var health = await new Health.HealthClient(Channel).CheckAsync(new());
            Assert.Equal(HealthCheckResponse.Types.ServingStatus.Serving, health.Status);
            var player = await SignInAsync("device");
            await SaveAsync(player, "{\"coins\":5}");
            using var stream = new InboxService.InboxServiceClient(Channel).Listen(As(player), DateTime.UtcNow + Patience);
            // Waits until the server has accepted the stream, so that the signal surely finds it
            // open.
            await stream.ResponseHeadersAsync;
            // Left pending on purpose: the stop has to end this read, and its error is checked
            // further down.
            var next = stream.ResponseStream.MoveNext();

            // As a service manager stops it.
            using (var signal = Process.Start("kill", ["-TERM", server.Id.ToString(CultureInfo.InvariantCulture)]))
                await signal.WaitForExitAsync();
            // Reads to the end of the output, which comes when the process closes it, and gives up
            // after Patience if the server hangs.
            var rest = await server.StandardOutput.ReadToEndAsync().WaitAsync(Patience);
            await server.WaitForExitAsync().WaitAsync(Patience);

            var end = await Assert.ThrowsAsync<RpcException>(() => next);
            Assert.Equal((StatusCode.Unavailable, "The server is stopping."), (end.StatusCode, end.Status.Detail));
            Assert.Equal(0, server.ExitCode);
            Assert.Contains("Stopping", rest);
            // SQLite keeps recent writes in this side file until they are moved into the database.
            // Missing or empty, it shows that the main file holds everything.
            if (!TestStore.OnPostgres)
                Assert.False(new FileInfo(PathOf("data/backend.db-wal")) is { Exists: true, Length: > 0 });
        }
        finally
        {
            // Reached with a live process only if something above failed, so that it doesn't
            // outlast the test.
            if (!server.HasExited)
                server.Kill();
        }
    }
}
