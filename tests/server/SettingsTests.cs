namespace Quarrin.Tests.Server;

/// <summary>Every option also comes from the environment and from a settings file; the command line comes first, then the environment.</summary>
public sealed class SettingsTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("quarrin-settings-");

    // A backup of a folder without a database names the folder that it was given, which shows whose setting won.
    [Theory]
    [InlineData("line", "environment", "file", "line")]
    [InlineData(null, "environment", "file", "environment")]
    [InlineData(null, null, "file", "file")]
    public async Task TheCommandLineComesFirstThenTheEnvironmentThenTheFile(
        string? onTheLine,
        string? inTheEnvironment,
        string fromTheFile,
        string chosen
    )
    {
        var settings = Path.Combine(_folder.FullName, "settings.json");
        File.WriteAllText(settings, $$"""{ "data": "{{PathOf(fromTheFile)}}", "port": 7421, "developer": true }""");
        Dictionary<string, string> environment = new() { ["QUARRIN_SERVER_SETTINGS"] = settings };
        if (inTheEnvironment is not null)
            environment["QUARRIN_SERVER_DATA"] = PathOf(inTheEnvironment);
        string[] line = onTheLine is null ? [] : ["--data", PathOf(onTheLine)];

        var (code, output) = await ServerCommand.RunAsync([.. line, "--backup", PathOf("copy.db")], environment);

        Assert.Equal(1, code);
        Assert.Contains($"There is no database at {Path.Combine(PathOf(chosen), "backend.db")}", output);
    }

    [Theory]
    [InlineData("""{ "nothing": 1 }""", "sets \"nothing\", which is not an option")]
    [InlineData("""{ "developer": "sometimes" }""", "--developer is set to \"sometimes\", and takes true or false")]
    [InlineData("""{ "port": "many" }""", "Cannot parse argument 'many' for option '--port'")]
    [InlineData("""[ 7420 ]""", "cannot be read")]
    public async Task AWrongSettingStopsTheStartAndSaysWhy(string json, string says)
    {
        var settings = Path.Combine(_folder.FullName, "settings.json");
        File.WriteAllText(settings, json);

        var (code, output) = await ServerCommand.RunAsync(["--settings", settings, "--data", PathOf("data")], []);

        Assert.Equal(1, code);
        Assert.Contains(says, output);
        Assert.False(Directory.Exists(PathOf("data")));
    }

    public void Dispose() => _folder.Delete(recursive: true);

    private string PathOf(string name) => Path.Combine(_folder.FullName, name);
}
