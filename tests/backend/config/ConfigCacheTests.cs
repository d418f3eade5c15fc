/*
 * Checks how BinConfigService combines the rows packaged with the game, the rows a server sends
 * and the cache file kept on disk. The scripted tests prepare a cache file where they need one,
 * have the server serve an epoch with rows, then compare Download and Cached, which both give rows
 * as text such as "a=1 b=2". One test uses a real local backend instead. Trap records whether
 * reading JSON has built a class that a row named.
 */
using Google.Protobuf;
using Newtonsoft.Json;
using Orvane.ZodiDovovodez.Meta.Protocol;
using Tolvek.Server.Grpc.Common;

namespace Quarrin.Tests.Backend;

public sealed class ConfigCacheTests : ScriptedTest
{
    private const string Packaged = "a=1 b=2 c=3";

    private string CacheFile => Path.Combine(Game.Engine.DataFolder, "savedConfig.json");
    private long SentEpoch => Server.LastRequest<DtoGetBinConfig.Types.Request>().ClientEpoch;

    /// <summary>
    /// In order: an empty file, one cut off, rows cut off, null rows, epoch 0, a null row, a row
    /// naming Trap, and another version. Where the rows themselves are good they hold a=9, so a
    /// cache used after all would show.
    /// </summary>
    public static TheoryData<string> UselessCaches =>
        [
            "",
            """{"Epoch":5,"Version":"1.""",
            Cache("[{"),
            Cache("null"),
            Cache($"[{TestRow.Json("a", 9)}]", epoch: 0),
            Cache("[null]"),
            Cache($$"""[{"$type":"{{Trap.TypeName}}"}]"""),
            Cache($"[{TestRow.Json("a", 9)}]", version: "0.0.1"),
        ];

    public static TheoryData<string> BadRows =>
        [
            "{",
            "null",
            $$"""{"$type":"{{Trap.TypeName}}"}""",
            $$$"""{"$type":"{{{TestRow.TypeName}}}","Id":"a","Extra":{"$type":"{{{Trap.TypeName}}}"}}""",
        ];

    [Fact]
    public void Each_update_is_merged_onto_the_packaged_rows_and_kept()
    {
        Serve(5, TestRow.Json("a", 10), TestRow.Json("d", 4));
        // A row that is sent replaces the packaged one of the same Id and goes to the end, so a
        // leaves the front and comes back as 10 after b and c.
        Assert.Equal("b=2 c=3 a=10 d=4", Download("beta"));
        Assert.Equal(["beta"], Server.LastRequest<DtoGetBinConfig.Types.Request>().AbGroups);
        Assert.Equal("b=2 c=3 a=10 d=4", Cached());
        Assert.Matches("""^\{"Epoch":5,"Version":"[\d.]+","_json":"\[\{\\"\$type\\":.*"\}\n$""", File.ReadAllText(CacheFile));

        Serve(5, TestRow.Json("a", 99));
        // The epoch is still 5, so the rows sent with it are passed over: a stays 10, not 99.
        Assert.Equal("b=2 c=3 a=10 d=4", Download());
        Assert.Equal(5, SentEpoch);

        Serve(6, TestRow.Json("b", 20));
        // A new epoch starts over from the packaged rows, not from the cache: a is 1 again and d
        // is gone.
        Assert.Equal("a=1 c=3 b=20", Download());
    }

    [Theory]
    [MemberData(nameof(UselessCaches))]
    public void A_damaged_or_outdated_cache_counts_as_absent(string text)
    {
        File.WriteAllText(CacheFile, text);
        Serve(0);

        Assert.Equal(Packaged, Cached());
        Assert.Equal(Packaged, Download());
        Assert.Equal(0, SentEpoch);
        Assert.False(Trap.Sprung);
    }

    [Theory]
    [MemberData(nameof(BadRows))]
    public void A_bad_row_fails_the_download_and_leaves_the_cache(string row)
    {
        File.WriteAllText(CacheFile, Cache($"[{TestRow.Json("a", 9)}]"));
        Serve(6, row);

        Assert.ThrowsAny<JsonException>(() => Download());

        // There is no b or c here: cached rows are given as they stand, without the packaged ones
        // merged in.
        Assert.Equal("a=9", Cached());
        Assert.False(Trap.Sprung);
    }

    [Fact]
    public void A_write_that_fails_leaves_the_old_cache_whole()
    {
        File.WriteAllText(CacheFile, Cache($"[{TestRow.Json("a", 9)}]"));
        // A directory in the place of the temporary file makes writing it fail. That may raise an
        // IOException or an UnauthorizedAccessException, and SystemException is a base of both.
        Directory.CreateDirectory(CacheFile + ".tmp");
        Serve(6);

        Assert.ThrowsAny<SystemException>(() => Download());

        Assert.Equal("a=9", Cached());
    }

    [Fact]
    public void The_local_backend_causes_a_cache_only_when_it_overrides_rows()
    {
        using var server = new RealServer();
        Assert.Equal(Packaged, DownloadFrom(server.Start()));
        Assert.False(File.Exists(CacheFile));

        server.With("overrides/rows.json", $$"""[{{TestRow.Json("a", 10)}}, { "Id": "b", "$deleted": true }]""");
        Assert.Equal("c=3 a=10", DownloadFrom(server.Start()));
        Assert.Equal("c=3 a=10", Cached());

        // Once the overrides are gone, so is the cache, or it would stand in for the packaged rows from then on.
        server.With("overrides/rows.json", "[]");
        Assert.Equal(Packaged, DownloadFrom(server.Start()));
        Assert.False(File.Exists(CacheFile));
        Assert.Equal(Packaged, Cached());
    }

    private string DownloadFrom(RealServer server)
    {
        // The server is started anew before each call, so its address is read again and set before
        // the game connects.
        Game.Get<GrpcSettings>().ProfileServerAddress = new(server.Address.Host, server.Address.Port);
        Game.Run(Game.Connection.Start());
        return Download();
    }

    private string Download(string? abGroup = null) =>
        TestRow.Describe(Game.Run(Game.Services.BinConfigService.Get(TestRow.Packaged, abGroup)));

    private string Cached() => TestRow.Describe(Game.Run(Game.Services.BinConfigService.GetCached(TestRow.Packaged)));

    private void Serve(long epoch, params string[] rows) =>
        Server.Answer(
            new DtoGetBinConfig.Types.Response
            {
                ServerEpoch = epoch,
                Entities = { rows.Select(row => new DtoConfigEntity { Raw = ByteString.CopyFromUtf8(row) }) },
            }
        );

    /// <summary>
    /// The defaults, epoch 5 and the running version, make a cache that is used if its rows are
    /// good; a test passes another value to spoil it.
    /// </summary>
    private static string Cache(string rows, string? version = null, long epoch = 5) =>
        JsonConvert.SerializeObject(
            new
            {
                Epoch = epoch,
                Version = version ?? Application.Version,
                _json = rows,
            }
        );
}

/// <summary>A class that no row may name.</summary>
public sealed class Trap
{
    public const string TypeName = "Quarrin.Tests.Backend.Trap, Quarrin.Tests.Backend";

    public Trap() => Sprung = true;

    /// <summary>
    /// Static and never set back, so a Trap built in one case also fails the checks that run after
    /// it.
    /// </summary>
    public static bool Sprung { get; private set; }
}
