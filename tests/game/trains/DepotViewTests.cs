/*
 * Checks how DepotScreen.IsTablet sorts screens by pixel size and dpi.
 */
using Quarrin.Trains.Depot;

namespace Quarrin.Tests.Game.Trains;

public sealed class DepotViewTests
{
    /// <summary>
    /// Row one measures about 6.6 inches but fails on its 2.22 ratio; the last passes on ratio and
    /// diagonal but fails on its 700-pixel side.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, 400, false)]
    [InlineData(2048, 1536, 264, true)]
    [InlineData(1920, 1200, 200, true)]
    [InlineData(1280, 720, 96, true)]
    [InlineData(700, 600, 50, false)]
    public void ATabletHasALongSideOf800ADiagonalOf65InchesAndIsLessThanTwiceAsLongAsWide(
        int width,
        int height,
        float dpi,
        bool isTablet
    ) => Assert.Equal(isTablet, DepotScreen.IsTablet(width, height, dpi));
}
