using Tolvek.Core.Api.Features.Settings;
using Tolvek.Engine.Animation;

namespace Quarrin.UiLibrary;

public sealed record RectViewportOffset(
    float LeftViewportOffset = 0,
    float TopViewportOffset = 0,
    float RightViewportOffset = 0,
    float BottomViewportOffset = 0
);

/// <summary>Keeps a rectangle inset from the screen's edges.</summary>
public sealed class MapUIDisplay : Component
{
    [Wired]
    internal Rect rect = null!;

    [Wired]
    internal RectViewportOffset mapUiDisplayOffset = new();

    public Rect DisplayRect => rect;

    protected override void Update()
    {
        var (left, top, right, bottom) = mapUiDisplayOffset;
        rect.SetOffsets(new(left, bottom), new(-right, -top));
    }
}

/// <summary>How map icons scale with zoom and distance, and how far they keep from the screen's edges.</summary>
public sealed class MapUiSetting : AssetSettings
{
    internal Curve zoomModifier = Curve.Constant(0, 1, 1);
    internal Curve distanceModifier = Curve.Constant(0, 1, 1);
    internal RectViewportOffset mapUiDisplayOffset = new();
}
