namespace Quarrin.Tests.Journeys;

/// <summary>"Card #2" must mean the same card wherever its window stands on the screen.</summary>
public sealed class ReadingOrderTests
{
    [Fact]
    public void ARowStaysARowWhereverItStands()
    {
        // A track of level cards, the second one glowing a little above and below the others, as a ready reward does.
        for (var rise = -64f; rise <= 64; rise++)
        {
            Area[] cards =
            [
                new(262, 122 + rise, 133, 310),
                new(322, 122 + rise, 277, 327),
                new(525, 120 + rise, 139, 312),
                new(660, 122 + rise, 135, 310),
            ];
            Assert.Equal([0, 1, 2, 3], ReadingOrder.Sort([0, 1, 2, 3], index => cards[index]));
        }
    }

    [Theory]
    // Two rows of buttons: the upper row first, each from the left.
    [InlineData(new[] { 300f, 40, 120, 24, 100, 40, 120, 24, 300, 100, 120, 24, 100, 100, 120, 24 }, new[] { 3, 2, 1, 0 })]
    // A tall card and a small badge near its top stand in rows of their own.
    [InlineData(new[] { 100f, 100, 300, 300, 260, 380, 120, 24 }, new[] { 1, 0 })]
    // Lines of a list a little apart, each under the one before.
    [InlineData(new[] { 100f, 444, 120, 24, 100, 500, 120, 24, 100, 472, 120, 24 }, new[] { 1, 2, 0 })]
    public void RowsGoFromTheTopDown(float[] boxes, int[] expected)
    {
        var areas = boxes.Chunk(4).Select(box => new Area(box[0], box[1], box[2], box[3])).ToArray();
        Assert.Equal(expected, ReadingOrder.Sort(Enumerable.Range(0, areas.Length), index => areas[index]));
    }
}
