/*
 * Follows configuration from text to usable rows: cells are converted, rows are read from JSON,
 * references between them are resolved, and ConfigService then serves them by type and id. Most
 * service tests start from Mine, which wraps the JSON of one mine and one ore in a BinaryConfig.
 * The converter, setter and MetaConfig tests need no engine and call their subjects directly.
 */
using Tolvek.Core;
using Tolvek.Core.Optional.Configs;
using ZodiDovovodez.Core.Configs;
using static Tolvek.Core.Optional.Configs.BuildInSetters;

namespace Quarrin.Tests.Framework;

public sealed class ConfigTests
{
    /// <summary>
    /// The run-time type of the expected value picks the converter, so a literal's type matters:
    /// 1000.5f asks for the float one. A bare number is seconds for a TimeSpan, and days since 30
    /// December 1899 for a DateTime, where .5 is noon. Slashed dates put the month first.
    /// </summary>
    public static TheoryData<string, object> Cells =>
        new()
        {
            { "5", TimeSpan.FromSeconds(5) },
            { "1d 2h 30m 15.5s", new TimeSpan(1, 2, 30, 15, 500) },
            { "2h", TimeSpan.FromHours(2) },
            { "5m 7s", new TimeSpan(0, 5, 7) },
            { "", TimeSpan.Zero },
            { "45000.5", new DateTime(2023, 3, 15, 12, 0, 0) },
            { "1/5/2024 10:30", new DateTime(2024, 1, 5, 10, 30, 0) },
            { " -12 ", -12 },
            { "1,000.5", 1000.5f },
            { "info, ERROR", LogLevel.Info | LogLevel.Error },
        };

    [Fact]
    public void APatchReplacesAllRowsAndResolvesReferencesBeforePostParsing()
    {
        using var run = new FrameworkRun();
        var config = run.Engine.Container.Resolve<ConfigService>();
        var content = Mine("""{"Id":"coal"},{"Id":""},{"Id":"mine"}""");

        run.Engine.Run(config.Patch(content));
        var mine = config.Require<MineRow>("mine");
        // Patching the same content again must leave two rows, not four.
        run.Engine.Run(config.Patch(content));

        Assert.Equal([mine, mine.Ores[0].Instance], config.Get<Row>());
        // The mine lists three ids: coal, an empty one and its own. Only one counts as resolved,
        // and neither of the others makes the patch fail, unlike the unknown id gold in the next
        // test.
        Assert.Equal(1, mine.ResolvedOres);
        Assert.Null(config.Get<OreRow>("iron"));
        Assert.Equal("Couldn't find OreRow id=iron", run.Engine.Logged[^1].Message);
        // Asked again every frame, it is told once.
        var logged = run.Engine.Logged.Count;
        for (var frame = 0; frame < 3; frame++)
            Assert.Null(config.Get<OreRow>("iron"));
        Assert.Equal(logged, run.Engine.Logged.Count);
    }

    [Fact]
    public void ADanglingReferenceFailsTheLoadAndNamesItsHolder()
    {
        using var engine = new TestEngine();

        Assert.Throws<KeyNotFoundException>(() => engine.Run(new ConfigService(Mine("""{"Id":"gold"}""")).Initialize()));

        // The logged error names the member and the id of the row that holds the reference, while
        // the exception goes to whoever awaits the load.
        Assert.Equal(["Failed to restore Ores in mine"], engine.TakeErrors());
    }

    [Theory]
    [MemberData(nameof(Cells))]
    public void ReadsCells(string text, object expected) =>
        Assert.Equal(expected, Converters.GetConverter(expected.GetType())!.Deserialize(expected.GetType(), text));

    [Theory]
    [InlineData(typeof(TimeSpan), "abc", "Wrong time format abc.")]
    [InlineData(typeof(char), "ab", "char field allow only")]
    public void RefusesBadCells(Type type, string text, string message) =>
        Assert.StartsWith(
            message,
            Assert.Throws<ArgumentException>(() => Converters.GetConverter(type)!.Deserialize(type, text)).Message
        );

    [Fact]
    public void FillsCollectionsFromCells()
    {
        var mine = new MineRow();
        var stock = new Stock();
        var amounts = typeof(Stock).GetField(nameof(Stock.Amounts))!;

        // Semicolons separate the items, spaces around them are trimmed and the empty piece
        // between ;; is dropped, which leaves three references.
        new ListSetter().Set(typeof(MineRow).GetField(nameof(MineRow.Ores))!, mine, "a; b ;;c");
        new DictionarySetter().Set(amounts, stock, "x=1; y = 2");

        Assert.Equal(["a", "b", "c"], mine.Ores.Select(ore => ore.Id));
        Assert.Equal(new() { ["x"] = 1, ["y"] = 2 }, stock.Amounts);
        // A pair must have exactly one equals sign; a second one is an error and is not taken as
        // part of the value.
        Assert.Throws<FormatException>(() => new DictionarySetter().Set(amounts, stock, "x=1=2"));
        Assert.False(new ListSetter().IsSupportedType(typeof(List<List<int>>)));
    }

    [Fact]
    public void DesignValuesFallBackToTheirDefaultsExceptInBrokenArrays()
    {
        static MetaConfig Meta(string value) => new() { Value = value };

        // 12.5 is no whole number, so the default 7 is returned instead of a rounded 12.
        Assert.Equal(7, Meta("12.5").GetInt(7));
        // A bare number means days here, whereas the same text in a TimeSpan cell means seconds.
        Assert.Equal(TimeSpan.FromDays(5), Meta("5").GetTimeSpan());
        Assert.Equal([1, 2, 3], Meta("1;2;3").GetIntArray([9]));
        Assert.Equal([9], Meta("").GetIntArray([9]));
        // An empty text gives the default array, but an empty element within a list throws, so the
        // default does not hide it.
        Assert.Throws<FormatException>(() => Meta("1;;3").GetIntArray([9]));
    }

    /// <summary>Rows read ahead go to their first reader; every later one gets objects of its own, and a bad file fails each reader.</summary>
    [Fact]
    public async Task RowsReadAheadGoToTheFirstReaderOnly()
    {
        var asset = MineAsset("""{"Id":"coal"}""");
        BinaryConfig.ReadAhead(asset);
        var first = await new BinaryConfig(asset).GetContent();
        var second = await new BinaryConfig(asset).GetContent();
        Assert.Equal(["mine", "coal"], first.Select(row => row.Id));
        Assert.Equal(first.Select(row => row.Id), second.Select(row => row.Id));
        // The ids agree while the objects differ, so a change made by one reader to its rows does
        // not reach the other.
        Assert.DoesNotContain(second, first.Contains);

        var broken = new TextAsset("[{");
        // Reading ahead does not throw here for bad JSON; the error waits for GetContent, and the
        // second reader gets it as well as the first.
        BinaryConfig.ReadAhead(broken);
        await Assert.ThrowsAnyAsync<Newtonsoft.Json.JsonException>(() => new BinaryConfig(broken).GetContent());
        await Assert.ThrowsAnyAsync<Newtonsoft.Json.JsonException>(() => new BinaryConfig(broken).GetContent());
    }

    private static BinaryConfig Mine(string ores) => new(MineAsset(ores));

    /// <summary>
    /// With two dollar signs only doubled braces are filled in, so the single ones stay JSON. The
    /// coal row comes after the mine that refers to it, so references cannot be resolved in file
    /// order.
    /// </summary>
    private static TextAsset MineAsset(string ores) =>
        new(
            $$"""
            [{"$type":"Quarrin.Tests.Framework.MineRow, Rows","Id":"mine","Ores":[{{ores}}]},
             {"$type":"Quarrin.Tests.Framework.OreRow, Rows","Id":"coal"}]
            """
        );

    public sealed class Stock
    {
        public Dictionary<string, int> Amounts = [];
    }
}
