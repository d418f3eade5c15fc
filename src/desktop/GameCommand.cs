/*
 * Turns the command line into GameOptions and plays the game with them. Run sets an action, parses
 * the arguments and invokes it; the action has Read check and complete the options before it calls
 * the caller's delegate. Parse errors, options that contradict each other and failures to start
 * all travel as StartFailure to the one catch in Run.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Quarrin.Desktop;

/// <summary>The game's command line. Tools that run the game add their own options to it.</summary>
public sealed class GameCommand : RootCommand
{
    private readonly Option<string> _dataFolder = new("--data-dir") { HelpName = "FOLDER" };
    private readonly Option<Uri> _server = new("--server")
    {
        HelpName = "ADDRESS",
        Description = "Join the backend at this address, such as localhost:7420, instead of starting one.",
        CustomParser = ParseAddress,
    };
    private readonly Option<bool> _offline = new("--offline") { Description = "Play without any backend." };
    private readonly Option<bool> _payIn = new("--pay-in")
    {
        Description = "Make test purchases on the backend's payment page instead of in a dialog.",
    };
    private readonly Option<bool> _cheats = new("--cheats")
    {
        Description =
            "Developer option: holding the right mouse button for a second opens the cheat screen, and the built-in backend allows cheat calls.",
    };
    private readonly string _defaultFolder;

    public GameCommand(string description, string defaultFolder)
        : base(description)
    {
        _defaultFolder = defaultFolder;
        // Set here because a field initialiser cannot see the constructor's parameter.
        _dataFolder.Description = $"Where the save, the preferences and the log are kept. Default: {defaultFolder}";
        Options.Add(_dataFolder);
        Options.Add(_server);
        Options.Add(_offline);
        Options.Add(_payIn);
        Options.Add(_cheats);
    }

    /// <summary>Runs <paramref name="play"/> with the options. Bad input and a failed start give one line and a non-zero code.</summary>
    public int Run(string[] arguments, Func<GameOptions, ParseResult, int> play)
    {
        // Runs only inside Invoke below, so what Read throws lands in the catch; --help has its
        // own action and starts no game.
        SetAction(parsed => play(Read(parsed), parsed));
        var result = Parse(arguments);
        try
        {
            // Only the first parse error is told. The library's exception handler is off so that
            // StartFailure reaches the catch, and its termination handling is off, which leaves
            // signals to Launcher.
            return result.Errors is [var error, ..]
                ? throw new StartFailure($"{error.Message} See --help.")
                : result.Invoke(new() { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
        }
        catch (StartFailure failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    /// <summary>
    /// The refusals come before GetFullPath, which throws on an empty path. A mistyped option taken
    /// as the folder, such as "--ofline", is refused too; a relative folder is resolved against the
    /// current directory.
    /// </summary>
    private GameOptions Read(ParseResult parsed) =>
        new GameOptions(
            parsed.GetValue(_dataFolder) ?? _defaultFolder,
            parsed.GetValue(_server),
            parsed.GetValue(_offline),
            parsed.GetValue(_payIn),
            parsed.GetValue(_cheats)
        ) switch
        {
            { Server: not null, Offline: true } => throw new StartFailure("Choose either --server or --offline."),
            { DataFolder: "" or ['-', '-', ..] } => throw new StartFailure("--data-dir needs a folder."),
            var options => options with { DataFolder = Path.GetFullPath(options.DataFolder) },
        };

    private static Uri? ParseAddress(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        if (
            Uri.TryCreate(text.Contains("://") ? text : $"http://{text}", UriKind.Absolute, out var address)
            && address.Scheme is "http" or "https"
        )
            return address;
        // The error makes Run stop before the action, so this null is not mistaken for an absent
        // --server.
        argument.AddError($"'{text}' is not a server address.");
        return null;
    }
}
