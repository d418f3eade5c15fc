using Quarrin.Content.Expansion;
using Quarrin.Content.Screens.Expansion;
using SkiaSharp;

namespace Quarrin.Tests.Content.Screens;

/// <summary>
/// The painted country under the clan war's map, laid round whatever towns and roads the map's file gives. Alone, as the picture
/// drawn nearer waits for any painter's still refresh and logs to every engine.
/// </summary>
[Collection(nameof(ClanWarMapPictureTests))]
[CollectionDefinition(nameof(ClanWarMapPictureTests), DisableParallelization = true)]
public sealed class ClanWarMapPictureTests
{
    /// <summary>The packaged map, and a small one whose railways cross the country where the packaged one has none.</summary>
    public static TheoryData<string> Plans => ["packaged", "small"];

    [Theory]
    [MemberData(nameof(Plans))]
    public void NoHouseOrTreeStandsOnARailwayAndThePictureReads(string which)
    {
        var plan = which == "packaged" ? ExpansionMapPlan.Map : Small;
        var places = plan.Towns.ToDictionary(town => town.Id, town => town.At);
        var standing = ClanWarMapPicture.Standing(plan).ToList();
        Assert.NotEmpty(standing);
        foreach (var road in plan.Roads)
        {
            var (from, to) = (places[road.From], places[road.To]);
            Assert.All(
                standing,
                foot => Assert.True(ToSegment(foot, from, to) > ClanWarMapPicture.RailwayWidth / 2, $"{foot} on {road.Id}")
            );
        }

        using var picture = ClanWarMapPicture.Read(plan);
        Assert.Equal(ClanWarMapPicture.Size, new Vector2(picture.CullRect.Width, picture.CullRect.Height));

        // The documents it was read from are let go as it is read: what it draws must be its own, the whole country still there.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var size = ClanWarMapPicture.Size / 4;
        using var bitmap = new SKBitmap((int)size.X, (int)size.Y);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Scale(0.25f);
            canvas.DrawPicture(picture);
        }
        var pixels = bitmap.Pixels;
        Assert.All(pixels, pixel => Assert.Equal(255, pixel.Alpha));
        Assert.True(pixels.Distinct().Count() > 100, "the picture shows more than a few flat colours");
    }

    /// <summary>
    /// The picture that zooming in shows is drawn on the map's thread only once the screen has come to rest, not while its window
    /// still grows in; and a drawing that fails there is logged once, the map then drawing the picture anew as it paints.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePictureDrawnNearerWaitsForTheScreenToRestAndLogsItsFailure(bool fails)
    {
        using var engine = new TestEngine();
        using var image = SKImage.Create(new SKImageInfo(4, 4));
        using var begun = new ManualResetEventSlim();
        var nearer = new ClanWarMapPicture.Nearer();

        nearer.Prepare(
            () =>
            {
                begun.Set();
                return fails ? throw new InvalidOperationException("broken") : image;
            },
            2
        );
        nearer.Prepare(() => throw new InvalidOperationException("asked twice"), 2);
        Assert.False(begun.Wait(TimeSpan.FromSeconds(1)), "drawn before the screen came to rest");

        using (var painter = new UiPainter())
            painter.Refresh();
        Assert.True(begun.Wait(TimeSpan.FromSeconds(30)), "never drawn");
        var logged = SpinWait.SpinUntil(
            () => fails ? engine.Errors.Count > 0 : nearer.At(2) is not null,
            TimeSpan.FromSeconds(30)
        );

        Assert.True(logged, fails ? "the failure was not logged" : "the picture never came");
        Assert.Equal(fails ? ["InvalidOperationException: broken"] : [], engine.TakeErrors());
        Assert.Equal(fails ? null : image, nearer.At(2));
        Assert.Null(nearer.At(4));
    }

    private static readonly ExpansionMapPlan Small = new(
        [
            new("west", "West", new(200, 150), Home: true),
            new("middle", "Middle", new(520, 330), Home: false),
            new("east", "East", new(860, 520), Home: true),
        ],
        [new("west_middle", "west", "middle", 10), new("middle_east", "middle", "east", 10)]
    );

    private static float ToSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        var along = b - a;
        var t = Math.Clamp(Vector2.Dot(point - a, along) / along.LengthSquared(), 0, 1);
        return Vector2.Distance(point, a + along * t);
    }
}
