/*
 * Checks helpers on App and nearby extension methods: neighbour lookup in a list, weighted random
 * choice, grouped disposal and zipping a file to memory. Each test stands alone. Those that draw
 * at random or touch files first create a TestEngine and dispose of it when they end.
 */
using System.IO.Compression;
using Tolvek.Core.Api;
using Tolvek.Core.Api.Utils;

namespace Quarrin.Tests.Framework;

public sealed class AppTests
{
    /// <summary>
    /// An index of -1 means no neighbour. OneWay stops at the ends, while Circle wraps, so "a" has
    /// 2 before it; the absent "z" gives -1 both ways even there.
    /// </summary>
    [Theory]
    [InlineData("a", App.IndexSearchOptions.OneWay, -1, 1)]
    [InlineData("c", App.IndexSearchOptions.OneWay, 1, -1)]
    [InlineData("a", App.IndexSearchOptions.Circle, 2, 1)]
    [InlineData("c", App.IndexSearchOptions.Circle, 1, 0)]
    [InlineData("z", App.IndexSearchOptions.Circle, -1, -1)]
    public void FindsNeighbours(string current, App.IndexSearchOptions options, int previous, int next)
    {
        string[] list = ["a", "b", "c"];
        // Interning gives the same reference as the literals in the list, so a lookup by reference
        // would match too.
        current = string.Intern(current);

        Assert.Equal((previous, next), (App.GetPreviousIndex(current, list, options), App.GetNextIndex(current, list, options)));
    }

    [Fact]
    public void AWeightedDrawNeverPicksWhatHasNoWeight()
    {
        using var engine = new TestEngine();
        string[] items = ["a", "", "c"];

        // The weight is the string length, so the empty item weighs zero and must be missing from
        // all 200 draws.
        Assert.Equal(["a", "c"], Enumerable.Range(0, 200).Select(_ => items.Random(item => item.Length)).Distinct().Order());
        Assert.Null(items.Random(_ => 0));
    }

    [Fact]
    public void ABagReleasesInOrderAndCanBeFilledAgain()
    {
        var released = "";
        IDisposable Handle(string name) => App.AsDisposable(() => released += name);
        var bag = new CompositeDisposable { Handle("a").Unite(Handle("b")), Handle("c") };

        bag.Dispose();
        bag.Add(Handle("d"));
        bag.Dispose();

        Assert.Equal("abcd", released);
    }

    [Fact]
    public void ZipsAFileUnderItsOwnName()
    {
        using var engine = new TestEngine();
        var path = Path.Combine(engine.DataFolder, "Log.txt");
        File.WriteAllText(path, "lines");

        using var archive = new ZipArchive(engine.Run(App.ZipFileToMemory(path, CompressionLevel.Fastest)).ToStream());

        Assert.Equal("lines", new StreamReader(archive.GetEntry("Log.txt")!.Open()).ReadToEnd());
    }
}
