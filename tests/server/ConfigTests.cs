/*
 * Checks how the server hands out config overrides and what it does with broken config files.
 * Files are read when the server starts, so each test writes them first and then restarts. A
 * client sends the epoch it knows: if it matches, it gets the epoch alone, otherwise all the
 * override rows.
 */
namespace Quarrin.Tests.Server;

public sealed class ConfigTests : BackendTest
{
    /// <summary>
    /// Compared as text below, so the row must come back exactly as written, spaces and $type
    /// included.
    /// </summary>
    private const string Row = """{ "$type": "Some.Row, Module", "Id": "coal", "Price": 5 }""";

    [Fact]
    public async Task WithoutOverridesTheEpochIsZero() => Assert.Equal(new(), await AskAsync(epoch: 12));

    [Fact]
    public async Task TheEpochFollowsTheOverridesAndAnyOtherGetsThemAll()
    {
        WriteFile("overrides/a.json", $"[{Row}]");
        await RestartAsync();
        var first = (await AskAsync(epoch: 0)).ServerEpoch;
        Assert.NotEqual(0, first);

        await RestartAsync();
        // The epoch also has to survive a restart with unchanged files, or each client would load
        // everything again.
        Assert.Equal(new() { ServerEpoch = first }, await AskAsync(first));

        WriteFile("overrides/b.json", """[{ "Id": "wood", "$deleted": true }]""");
        await RestartAsync();
        var second = await AskAsync(first);
        Assert.NotEqual(first, second.ServerEpoch);
        // The client already had coal from the first epoch, yet gets it again with the new row. A
        // deleted row has its id and the mark, but no text.
        Assert.Equal(
            [("coal", Row, false), ("wood", "", true)],
            second.Entities.Select(row => (row.Uuid, row.Raw.ToStringUtf8(), row.Deleted is not null))
        );
    }

    /// <summary>
    /// The rows are JSON cut short, a row without an Id, and an override without a $type.
    /// </summary>
    [Theory]
    [InlineData("config/InAppConfig.json", "[{")]
    [InlineData("config/InAppConfig.json", """[{ "Price": 1 }]""")]
    [InlineData("overrides/rows.json", """[{ "Id": "no_type" }]""")]
    public async Task ABrokenFileFailsTheStartByName(string file, string text)
    {
        WriteFile(file, text);

        var failure = await Assert.ThrowsAsync<InvalidDataException>(() => RestartAsync());

        Assert.Contains(Path.GetFileName(file), failure.Message);
    }

    private async Task<DtoGetBinConfig.Types.Response> AskAsync(long epoch) =>
        await new ConfigService.ConfigServiceClient(Channel).GetBinConfigAsync(new() { ClientEpoch = epoch });
}
