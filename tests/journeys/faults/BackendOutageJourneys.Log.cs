using Quarrin.Adapters.Profile;

namespace Quarrin.Tests.Journeys;

public sealed partial class BackendOutageJourneys
{
    /// <summary>
    /// The backend goes away for half a minute while the player is in the clan's chat: the game tries again as before, and the log
    /// tells each failed try in one line, not in a stack; once the backend is back the chat opens again.
    /// </summary>
    [Journey]
    public void ABackendGoneForHalfAMinuteLeavesOneLineATryInTheLog(Driver game)
    {
        AllowTheLostConnections(game);
        game.Logged.Allow("Connection refused");
        var folder = game.Options.DataFolder;
        Backend? backend = Start(folder, game);
        var port = backend.Address.Port;
        game.Options = game.Options with { Server = backend.Address };
        try
        {
            OpenTheFoundedClansChat(game);
            var before = game.Logged.Entries.Count;
            var file = Path.Combine(folder, "game.log");
            var fileBefore = new FileInfo(file).Length;
            backend.Dispose();
            backend = null;
            PlayFor(game, TimeSpan.FromSeconds(14));
            Saves(game, game.Resolve<ISaveProfileUseCase>());
            PlayFor(game, TimeSpan.FromSeconds(14));
            var outage = game.Logged.Entries.Skip(before).ToList();
            var written = WrittenSince(file, fileBefore);

            backend = Start(folder, game, port: port);
            BackInTheChat(game);

            var failures = outage.Where(entry => entry.Type is LogType.Error or LogType.Exception).ToList();
            var told = string.Join(
                "\n",
                failures
                    .GroupBy(entry => (entry.Message, Stack: entry.StackTrace.Contains("   at ", StringComparison.Ordinal)))
                    .Select(same => $"{same.Count()} x {same.Key.Message}{(same.Key.Stack ? ", with a stack" : "")}")
            );
            // The inbox tries again every 5 s, and the save meets the same lost connection.
            var lost = failures
                .Where(entry =>
                    entry.Message.Contains("Connection refused", StringComparison.Ordinal)
                    || entry.Message == "ConnectionException: Network error 'connection-loss'"
                )
                .ToList();
            Assert.True(lost.Count(entry => entry.Message.StartsWith("RpcException", StringComparison.Ordinal)) > 1, told);
            Assert.True(lost.Any(entry => entry.Message.StartsWith("ConnectionException", StringComparison.Ordinal)), told);
            // Each of them is one line: a stack would only be the library's, or a save's that is routine while the backend is away.
            var stacked = lost.Where(entry =>
                    entry.Message.StartsWith("RpcException", StringComparison.Ordinal)
                    || entry.StackTrace.Contains("SaveProfileUseCase", StringComparison.Ordinal)
                )
                .Where(entry => entry.StackTrace.Contains("   at ", StringComparison.Ordinal))
                .ToList();
            Assert.True(
                stacked.Count == 0,
                $"{stacked.Count} of the lost connection's lines came with a stack:\n{told}\nThe first one's:\n"
                    + stacked.FirstOrDefault().StackTrace
            );
            // What the player's log file took: a line a try, and no stack, since nothing went wrong in the game itself.
            var inTheFile = written
                .Select((line, at) => (Line: line, Head: written.Take(at).LastOrDefault(above => !above.StartsWith(' '))))
                .Where(line => line.Line.StartsWith("   at ", StringComparison.Ordinal))
                .ToList();
            Assert.True(
                inTheFile.Count == 0,
                $"The log file took {inTheFile.Count} lines of stacks in the outage, under these:\n"
                    + string.Join("\n", inTheFile.Select(line => line.Head?[24..]).Distinct())
            );
        }
        finally
        {
            backend?.Dispose();
        }
    }

    /// <summary>A game that starts while its backend is away tells the failed sign-in in a line, as it tells every other try.</summary>
    [Journey]
    public void AStartWhileTheBackendIsAwayTellsTheFailedSignInInALine(Driver game)
    {
        AllowTheLostConnections(game);
        game.Logged.Allow("Connection refused");
        var folder = game.Options.DataFolder;
        using (var gone = Start(folder, game))
            game.Options = game.Options with { Server = gone.Address };

        game.Wait("Play offline");

        var file = File.ReadAllLines(Path.Combine(folder, "game.log"));
        var stacked = file.Select((line, at) => (Line: line, At: at))
            .Where(line => line.Line.StartsWith("   at ", StringComparison.Ordinal))
            .Select(line => file.Take(line.At).Last(above => !above.StartsWith(' '))[24..])
            .Distinct()
            .ToList();
        Assert.True(stacked.Count == 0, "The log took stacks under these lines:\n" + string.Join("\n", stacked));
    }

    private static string[] WrittenSince(string file, long length)
    {
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        stream.Position = length;
        return new StreamReader(stream).ReadToEnd().Split('\n');
    }
}
