using System.CommandLine;
using System.CommandLine.Parsing;
using System.Text.Json;

namespace Quarrin.Server;

/// <summary>
/// Lets every option of the server's command line come from the environment or from a JSON file too: QUARRIN_SERVER_PORT=7420,
/// or { "port": 7420 }. The command line comes first, then the environment, then the file.
/// </summary>
internal sealed class ServerSettings
{
    public const string FileOption = "--settings";
    private const string EnvironmentPrefix = "QUARRIN_SERVER_";

    private readonly RootCommand _command;
    private readonly Option<FileInfo> _file;
    private readonly Dictionary<Option, string> _sources = [];
    private readonly Dictionary<Option, string> _takes = [];
    private readonly HashSet<Option> _concealed = [];
    private readonly List<string> _unknownVariables = [];

    private ServerSettings(RootCommand command, Option<FileInfo> file) => (_command, _file) = (command, file);

    /// <summary>Adds the option that names the settings file.</summary>
    public static ServerSettings AddTo(RootCommand command)
    {
        var file = new Option<FileInfo>(FileOption)
        {
            HelpName = "FILE",
            Description = "A JSON file of settings by the options' names.",
        }.AcceptExistingOnly();
        command.Options.Add(file);
        return new(command, file);
    }

    /// <summary>
    /// The variables of the environment with the settings' prefix that name no option, as <see cref="TryApply"/> found them.
    /// Unlike a name in the file, which is the server's own, they are told and left out: the environment is shared with
    /// whatever else runs there, and may hold a variable of another version.
    /// </summary>
    public IReadOnlyList<string> UnknownVariables => _unknownVariables;

    public static string EnvironmentName(string option) =>
        EnvironmentPrefix + option.TrimStart('-').Replace('-', '_').ToUpperInvariant();

    /// <summary>The command line with the settings that it does not give added as options.</summary>
    /// <returns>False, with a reason, when the settings file cannot be read or names an option that does not exist.</returns>
    public bool TryApply(string[] commandLine, out string[] arguments, out string? problem)
    {
        (arguments, problem) = (commandLine, null);
        var given = _command.Parse(commandLine);
        if (given.Errors.Count > 0)
            return true;

        var path = given.GetValue(_file)?.FullName ?? Environment.GetEnvironmentVariable(EnvironmentName(FileOption));
        if (path is "")
        {
            problem = $"{EnvironmentName(FileOption)} is set to \"\", and takes {Takes(_file)}.";
            return false;
        }
        Dictionary<string, string> file = [];
        if (path is not null && !TryRead(path, out file, out problem))
            return false;

        var options = Settable().ToDictionary(option => option.Name.TrimStart('-'));
        if (file.Keys.FirstOrDefault(name => !options.ContainsKey(name)) is { } unknown)
        {
            problem = $"{path} sets \"{unknown}\", which is not an option. See --help.";
            return false;
        }

        // Names of the environment differ in case only on Windows.
        var known = options
            .Keys.Append(FileOption)
            .Select(EnvironmentName)
            .ToHashSet(OperatingSystem.IsWindows() ? StringComparer.OrdinalIgnoreCase : StringComparer.Ordinal);
        _unknownVariables.AddRange(
            Environment
                .GetEnvironmentVariables()
                .Keys.Cast<string>()
                .Where(name => name.StartsWith(EnvironmentPrefix, StringComparison.OrdinalIgnoreCase) && !known.Contains(name))
                .Order(StringComparer.Ordinal)
        );

        List<string> added = [];
        foreach (var (name, option) in options)
        {
            if (given.GetResult(option) is { Implicit: false })
                continue;
            var (value, source) = Environment.GetEnvironmentVariable(EnvironmentName(name)) is { } fromEnvironment
                ? (fromEnvironment, EnvironmentName(name))
                : (file.GetValueOrDefault(name), $"\"{name}\" in {path}");
            if (value is null)
                continue;
            _sources[option] = source;
            if (option.ValueType != typeof(bool))
                added.AddRange(option.Name, value);
            else if (bool.TryParse(value, out var on))
            {
                if (on)
                    added.Add(option.Name);
            }
            else
            {
                problem = $"{source} is set to \"{value}\", and takes {Takes(option)}.";
                return false;
            }
        }
        arguments = [.. commandLine, .. added];
        return true;
    }

    /// <summary>
    /// One line for the first thing wrong in the settings: the setting as it was given (an option, a variable of the environment
    /// or a name in the file), its value and what it takes.
    /// </summary>
    public string Explain(ParseError error)
    {
        var option = error.SymbolResult;
        while (option is not (null or OptionResult))
            option = option.Parent;
        if (option is not OptionResult { Option: var wrong } given)
            return $"{error.Message} See --help.";

        var source = Source(wrong);
        if (given.Tokens.Count == 0)
            return $"{source} needs a value: {Takes(wrong)}.";
        // Only the command line can give one twice: a setting that it gives is not taken from elsewhere.
        if (given.Tokens.Count > 1 && wrong.Arity.MaximumNumberOfValues == 1)
            return $"{source} is given {given.Tokens.Count} times, and takes one value: {Takes(wrong)}.";
        return _concealed.Contains(wrong)
            ? $"{source} is set to a value {error.Message}, and takes {Takes(wrong)}."
            : $"{source} is set to \"{given.Tokens[^1].Value}\", and takes {Takes(wrong)}.";
    }

    /// <summary>The setting as it was given: an option, a variable of the environment or a name in the file.</summary>
    public string Source(Option option) => _sources.GetValueOrDefault(option, option.Name);

    /// <summary>Says what the option takes, where its type alone does not.</summary>
    public void Takes(Option option, string what) => _takes[option] = what;

    /// <summary>
    /// Keeps the option's value, which may hold a secret, out of what is told of it; its validator's error says what is wrong
    /// instead, as the end of "a value …".
    /// </summary>
    public void Conceals(Option option) => _concealed.Add(option);

    private string Takes(Option option) =>
        _takes.TryGetValue(option, out var what)
            ? what
            : option.ValueType switch
            {
                var type when type == typeof(bool) => "true or false",
                var type when type == typeof(ushort) => "a whole number from 0 to 65535",
                var type when type == typeof(int) => "a whole number",
                var type when type == typeof(System.Net.IPAddress) => "an IP address, as 127.0.0.1, 0.0.0.0 or ::",
                var type when type == typeof(DirectoryInfo) => "a folder that exists",
                var type when type == typeof(FileInfo) => "a file that exists",
                _ when option.HelpName?.Split('|') is [.. var some, var last] && some.Length > 0 =>
                    $"{string.Join(", ", some)} or {last}",
                _ => option.HelpName ?? "another value",
            };

    private IEnumerable<Option> Settable() =>
        _command.Options.Where(option => option != _file && option is not (System.CommandLine.Help.HelpOption or VersionOption));

    private static bool TryRead(string path, out Dictionary<string, string> settings, out string? problem)
    {
        (settings, problem) = ([], null);
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("It holds no object.");
            foreach (var setting in document.RootElement.EnumerateObject())
            {
                // JSON lets a name come twice, and the file's reader would take the last without a word.
                if (settings.ContainsKey(setting.Name))
                {
                    problem = $"{path} sets \"{setting.Name}\" twice, and each setting takes one value.";
                    return false;
                }
                settings[setting.Name] = setting.Value.ValueKind switch
                {
                    JsonValueKind.String => setting.Value.GetString()!,
                    JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False => setting.Value.GetRawText(),
                    _ => throw new JsonException($"\"{setting.Name}\" is neither text, a number, true nor false."),
                };
            }
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or JsonException)
        {
            problem = $"The settings in {path} cannot be read: {failure.Message}";
            return false;
        }
    }
}
