using System.Diagnostics;
using System.Globalization;
using Grpc.Health.V1;

namespace Quarrin.Tests.Server;

/// <summary>
/// The server's own command with its data folder on a small disk of its own, which its saves fill: a filesystem in memory,
/// mounted where only that process sees it. A machine that lets no process mount one leaves these out and says why.
/// </summary>
public sealed class FullDiskTests : BackendTest
{
    private const string Megabyte = "1m";

    protected override bool KeepsDataInPostgres => false;

    public override Task InitializeAsync() => Task.CompletedTask;

    // The saves fill the disk; then the server says once that it cannot write, answers UNAVAILABLE, on which a game tries again,
    // and says once that it can again when room is made. Its stop cannot move the log into the database, and says so.
    [SmallDiskFact]
    public async Task AFullDiskIsToldOnceAnsweredUnavailableAndItsStopKeepsTheLog()
    {
        var disk = PathOf("disk");
        Directory.CreateDirectory(disk);
        using var server = Process.Start(OnSmallDisk(disk))!;
        var errors = server.StandardError.ReadToEndAsync();
        try
        {
            await ConnectToAsync(server);
            var output = server.StandardOutput.ReadToEndAsync();
            var player = await SignInAsync("device");
            List<StatusCode> answers = [];
            for (var i = 0; i < 12; i++)
                answers.Add(await StatusOf(SaveAsync(player, Save(i))));
            // What only reads goes on while the disk is full, and is no sign that the data can be written again.
            var health = await new Health.HealthClient(Channel).CheckAsync(new());
            answers.Add(await StatusOf(SaveAsync(player, Save(12))));
            // The room that the filler took, seen from inside the server's own view of the files.
            File.Delete($"/proc/{server.Id}/root{disk}/filler");
            var afterRoom = await StatusOf(SaveAsync(player, "{\"small\":1}"));
            Process.Start("kill", ["-TERM", server.Id.ToString(CultureInfo.InvariantCulture)])!.WaitForExit();
            await server.WaitForExitAsync().WaitAsync(Patience);
            var log = await output + await errors;

            Assert.True(answers[0] == StatusCode.OK, string.Join(", ", answers));
            Assert.True(answers[^1] == StatusCode.Unavailable, string.Join(", ", answers) + log);
            Assert.DoesNotContain(StatusCode.Internal, answers);
            Assert.Equal(HealthCheckResponse.Types.ServingStatus.Serving, health.Status);
            Assert.Equal(StatusCode.OK, afterRoom);
            Assert.DoesNotContain("   at ", log);
            Assert.Contains(
                "The data cannot be reached or written: SQLite Error 13: 'database or disk is full'",
                Assert.Single(log.Split('\n'), line => line.Contains("cannot be reached", StringComparison.Ordinal))
            );
            Assert.Single(log.Split('\n'), line => line.Contains("The data can be reached again", StringComparison.Ordinal));
        }
        finally
        {
            if (!server.HasExited)
                server.Kill();
        }
    }

    [SmallDiskFact]
    public async Task AStopOnAFullDiskSaysWhatFailedAndThatTheLogIsKept()
    {
        var disk = PathOf("disk");
        Directory.CreateDirectory(disk);
        using var server = Process.Start(OnSmallDisk(disk))!;
        var errors = server.StandardError.ReadToEndAsync();
        try
        {
            await ConnectToAsync(server);
            var output = server.StandardOutput.ReadToEndAsync();
            var player = await SignInAsync("device");
            // The log takes the saves until the disk is full; the database itself cannot grow to take them in.
            for (var i = 0; i < 12 && await StatusOf(SaveAsync(player, Save(i))) == StatusCode.OK; i++) { }
            Process.Start("kill", ["-TERM", server.Id.ToString(CultureInfo.InvariantCulture)])!.WaitForExit();
            await server.WaitForExitAsync().WaitAsync(Patience);
            var told = await errors;

            Assert.Equal(1, server.ExitCode);
            Assert.DoesNotContain("cannot start", await output + told);
            Assert.Contains(
                $"The server stopped, and could not move the latest changes into {disk}/data/backend.db: SQLite Error 13: "
                    + $"'database or disk is full'. They are kept in {disk}/data/backend.db-wal, which the next start takes in",
                Assert.Single(told.Trim().Split('\n'))
            );
        }
        finally
        {
            if (!server.HasExited)
                server.Kill();
        }
    }

    // Each save another, as the server keeps again only one that differs.
    private static string Save(int number) => $"{{\"s\":\"{new string((char)('a' + number), 200_000)}\"}}";

    private static async Task<StatusCode> StatusOf(Task call)
    {
        try
        {
            await call;
            return StatusCode.OK;
        }
        catch (RpcException refusal)
        {
            return refusal.StatusCode;
        }
    }

    /// <summary>
    /// The server in a mount namespace of its own, with a disk of a megabyte on the folder, of which a file takes most at once.
    /// </summary>
    private static ProcessStartInfo OnSmallDisk(string disk)
    {
        var start = new ProcessStartInfo("unshare") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (
            var argument in (string[])
                [
                    "--mount",
                    "--map-root-user",
                    "sh",
                    "-c",
                    $"mount -t tmpfs -o size={Megabyte} tmpfs \"$0\" && head -c 300000 /dev/zero > \"$0/filler\" && exec \"$@\"",
                    disk,
                    Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
                    typeof(LocalBackend).Assembly.Location,
                    "--data",
                    Path.Combine(disk, "data"),
                    "--port",
                    "0",
                    "--payment-page-port",
                    "0",
                    "--no-residents",
                ]
        )
            start.ArgumentList.Add(argument);
        return start;
    }
}

/// <summary>A test that needs a small disk of its own, which only a process that may mount a filesystem can have.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (!Quarrin.Tests.Support.OwnFilesystems.CanMount)
            Skip = "No small disk: this machine lets no process mount a filesystem of its own (unshare --mount).";
    }
}

/// <summary>A test that lays a filesystem of its own over some of the machine's files, as only a process that may mount one can.</summary>
public sealed class OwnFilesFactAttribute : FactAttribute
{
    public OwnFilesFactAttribute()
    {
        if (!Quarrin.Tests.Support.OwnFilesystems.CanMount)
            Skip = "This machine lets no process mount a filesystem of its own (unshare --mount).";
    }
}
