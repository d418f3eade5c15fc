namespace Quarrin.CameraModule.Core;

/// <summary>A corner of the screen, from 0 to 1 across it.</summary>
public sealed record OffsetData(float X, float Y);

/// <summary>The four screen points that must stay over the map.</summary>
public sealed record ViewportOffset(
    OffsetData LeftBottomViewportOffset,
    OffsetData LeftTopViewportOffset,
    OffsetData RightBottomViewportOffset,
    OffsetData RightTopViewportOffset
);

public interface IMapBorderSettings
{
    /// <summary>The share of the remaining way back that is made each second.</summary>
    float ReturnToSoftBorderSpeed { get; }
    ViewportOffset ViewportOffset { get; }
}

public sealed record MapBorderSettings(float returnToSoftBorderSpeed, ViewportOffset viewportOffset) : IMapBorderSettings
{
    public float ReturnToSoftBorderSpeed => returnToSoftBorderSpeed;
    public ViewportOffset ViewportOffset => viewportOffset;
}

/// <summary>The corners of the two polygons on the ground, clockwise seen from above.</summary>
public sealed class CameraBorderParameters
{
    public List<Node> SoftBorderPoints { get; init; } = [];
    public List<Node> HardBorderPoints { get; init; } = [];
}

public interface ICameraBorderDataProvider
{
    IMapBorderSettings BorderSettings { get; }
    IReadOnlyList<BorderLine> SoftBorders { get; }
    IReadOnlyList<BorderLine> HardBorders { get; }
}
