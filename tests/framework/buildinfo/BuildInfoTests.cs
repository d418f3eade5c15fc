/*
 * Checks the two sources of build settings: the file that BuildInfoProvider reads from a data
 * folder, and the command line that BuildOptions parses into fields. The shared TestEngine
 * supplies the folder and records the log and errors that the tests inspect.
 */
using Tolvek.Core.Framework;

namespace Quarrin.Tests.Framework.BuildInfo;

public sealed class BuildInfoTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData("""{ "cheats": true, "vcsId": "refs/heads/main" }""", true, "refs/heads/main", 0)]
    [InlineData(null, false, "NOT DEFINED", 0)]
    [InlineData("", false, "NOT DEFINED", 0)]
    [InlineData("{ broken", false, "NOT DEFINED", 1)]
    public void TheFileDecidesAndTheDefaultsStandIn(string? text, bool cheats, string branch, int errors)
    {
        // Null text means no file at all. A missing or empty file falls back to the defaults
        // quietly, while malformed text does so with one error.
        if (text is not null)
            File.WriteAllText(Path.Combine(_engine.DataFolder, BuildInfoProvider.FileName), text);
        var info = new BuildInfoProvider(_engine.DataFolder);

        info.Initialize();

        Assert.Equal((cheats, branch, errors), (info.IsCheatsEnabled, info.Branch, _engine.TakeErrors().Length));
    }

    [Fact]
    public void TheCommandLineSetsFieldsWithoutLoggingPasswords()
    {
        var options = new BuildOptions(
            "-cheats TRUE -bundleVersionCode 12 -outputPath null -AndroidKeystorePassword hush1 -AndroidKeyAliasPassword hush2 -development".Split(
                ' '
            )
        );

        // The word null becomes an empty string, and TRUE is accepted in capitals.
        Assert.Equal(
            (true, 12, "", "hush1", false),
            (options.cheats, options.bundleVersionCode, options.outputPath, options.AndroidKeystorePassword, options.debug)
        );
        Assert.Contains(_engine.Logged, entry => entry.Message == "Field |bundleVersionCode| has value |12|");
        // Both passwords contain "hush", so one search covers them.
        Assert.DoesNotContain(_engine.Logged, entry => entry.Message.Contains("hush"));
    }
}
