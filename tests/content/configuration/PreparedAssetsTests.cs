/*
 * Checks that prepared files are used only when they are whole and carry the stamp of the running
 * build. Each test writes the files into its own temporary folder, may damage config.json, and
 * then asks PreparedAssets for them again. The lookup is set through the static Use call, so the
 * constructor must point it at the folder before a test runs and Dispose must reset it afterwards.
 */
using Quarrin.Content.Configuration;
using Quarrin.Content.Regions;

namespace Quarrin.Tests.Content.Configuration;

public sealed class PreparedAssetsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("prepared-").FullName;

    public PreparedAssetsTests() =>
        PreparedAssets.Use(name => File.Exists(Path.Combine(_folder, name)) ? File.OpenRead(Path.Combine(_folder, name)) : null);

    public void Dispose()
    {
        // The lookup is reset before the folder is deleted, so that it no longer points at files
        // that are gone.
        PreparedAssets.Use(_ => null);
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>A start of the build that wrote the files reads from them just what it would have packaged itself.</summary>
    [Fact]
    public void TheSameBuildReadsWhatItWouldPackage()
    {
        PreparedAssets.Write(_folder);
        Assert.Equal(PackagedConfig.Package(PackagedConfig.Read()).Text, PreparedAssets.Find("config.json")?.Text);
        Assert.Equal(RouteAsset.Package().Text, PreparedAssets.Find("routes.json")?.Text);
    }

    /// <summary>Files of another build, left empty for a faulty configuration, cut short or missing are not used.</summary>
    [Theory]
    [InlineData("another build")]
    [InlineData("empty")]
    [InlineData("stamp only")]
    [InlineData("missing")]
    public void AnyOtherFileIsNotUsed(string damage)
    {
        PreparedAssets.Write(_folder);
        var path = Path.Combine(_folder, "config.json");
        // The first line is the stamp and the rest is the body; the limit of 2 keeps further line
        // breaks inside the body.
        var lines = File.ReadAllText(path).Split('\n', 2);
        switch (damage)
        {
            case "another build":
                File.WriteAllText(path, $"{lines[0].Replace('a', 'b')}\n{lines[1]}");
                break;
            case "empty":
                File.WriteAllText(path, "");
                break;
            case "stamp only":
                File.WriteAllText(path, $"{lines[0]}\n");
                break;
            default:
                File.Delete(path);
                break;
        }
        Assert.Null(PreparedAssets.Find("config.json"));
        // Damage to one file must not make the other one unusable.
        Assert.NotNull(PreparedAssets.Find("routes.json"));
    }
}
