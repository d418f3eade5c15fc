/*
 * Plays a script of steps against the game and turns the outcome into an exit code. The command
 * line yields the game options and the step source, a file or standard input; one driver then
 * starts the game, runs the steps line by line, quits, and stores the simulated time in the data
 * folder. A later run on that folder resumes from the stored time if it is ahead of the clock it
 * would otherwise start with.
 */
using System.CommandLine;
using System.Globalization;
using Quarrin.Desktop;

namespace Quarrin.Drive;

/// <summary>The tool's command line. It ends with 1 when a step fails or the game logs an error that the script did not allow.</summary>
internal static class DriveCommand
{
    /// <summary>Lets a later run on the same data folder go on from the simulated time at which this one ended.</summary>
    private const string ClockFile = "drive-clock.txt";

    public static int Run(string[] arguments)
    {
        var temporary = Path.Combine(Path.GetTempPath(), $"quarrin-drive-{Guid.NewGuid():N}");
        var file = new Argument<FileInfo?>("script")
        {
            Description = "Default: standard input.",
            Arity = ArgumentArity.ZeroOrOne,
        };
        // An option that the command does not know would otherwise be taken for the name of a script.
        file.Validators.Add(result =>
        {
            if (result.Tokens is [{ Value: ['-', ..] and var unknown }])
                result.AddError($"Unrecognized option '{unknown}'.");
        });
        var window = new Option<bool>("--window") { Description = "Play in the real window." };
        var command = new GameCommand(Script.Help, temporary) { file!.AcceptExistingOnly(), window };
        try
        {
            return command.Run(
                arguments,
                (options, parsed) =>
                {
                    using var script = parsed.GetValue(file)?.OpenText() ?? Console.In;
                    return Play(options, parsed.GetValue(window), script, keepsFolder: options.DataFolder != temporary);
                }
            );
        }
        finally
        {
            // The folder may never have been created, as when the options name another one, so its
            // absence is no error.
            if (Directory.Exists(temporary))
                Directory.Delete(temporary, recursive: true);
        }
    }

    private static int Play(GameOptions options, bool inWindow, TextReader steps, bool keepsFolder)
    {
        var clockPath = Path.Combine(options.DataFolder, ClockFile);
        var start = keepsFolder ? DateTimeOffset.UtcNow : Driver.DefaultStartTime;
        // Time never runs backwards on a kept folder: if the last run skipped ahead to tomorrow,
        // this one starts tomorrow, while a stored time already past gives way to the present.
        if (
            File.Exists(clockPath)
            && DateTimeOffset.TryParse(File.ReadAllText(clockPath), CultureInfo.InvariantCulture, out var left)
            && left > start
        )
            start = left;

        using var game = new Driver(options, start) { InWindow = inWindow, Game = GameStarts.For(options) };
        var succeeded = false;
        try
        {
            game.Start();
            succeeded = RunSteps(new(game, Console.Out), steps);
            game.Quit();
            // Reached only if nothing above threw; a failed step merely returns false, so its time
            // is still stored.
            File.WriteAllText(clockPath, game.Time.GetUtcNow().ToString("O"));
        }
        finally
        {
            foreach (var error in game.Logged.Unexpected)
                Console.Error.WriteLine($"The game logged an error: {error}");
        }
        // Read after quitting, so errors logged while the game closes count too.
        return succeeded && game.Logged.Unexpected.Count == 0 ? 0 : 1;
    }

    private static bool RunSteps(Script script, TextReader steps)
    {
        // At a keyboard a failed step is reported and the next line is read, and the session still
        // counts as succeeded; a file or piped input stops at the first failure.
        var isTyped = steps == Console.In && !Console.IsInputRedirected;
        for (var number = 1; steps.ReadLine() is { } line; number++)
        {
            try
            {
                script.Run(line);
            }
            catch (DriveException failure)
            {
                Console.Error.WriteLine($"Line {number}: {failure.Message}");
                if (!isTyped)
                    return false;
            }
        }
        return true;
    }
}
