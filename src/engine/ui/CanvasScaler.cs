namespace Tolvek.Engine.Ui;

public enum ScaleMode
{
    ScaleWithScreenSize,
    ConstantPixelSize,
}

/// <summary>What a scaler does when the screen's shape is not the reference's: follow one side, show all of it, or fill the screen.</summary>
public enum ScreenMatchMode
{
    MatchWidthOrHeight,
    Expand,
    Shrink,
}

/// <summary>Scales a root canvas so that a layout made for one resolution suits every screen.</summary>
public sealed class CanvasScaler : Component
{
    public ScaleMode ScaleMode { get; set; }
    public ScreenMatchMode ScreenMatchMode { get; set; }
    public Vector2 ReferenceResolution { get; set; } = new(1920, 1080);
    public float ReferencePixelsPerUnit { get; set; } = 100;

    /// <summary>0 follows the screen's width, 1 its height.</summary>
    public float MatchWidthOrHeight { get; set; }

    public float ScaleFor(Vector2 screen)
    {
        var ratio = Vector2.Max(screen, Vector2.One) / ReferenceResolution;
        return (ScaleMode, ScreenMatchMode) switch
        {
            (ScaleMode.ConstantPixelSize, _) => 1,
            (_, ScreenMatchMode.Expand) => Math.Min(ratio.X, ratio.Y),
            (_, ScreenMatchMode.Shrink) => Math.Max(ratio.X, ratio.Y),
            _ => MathF.Pow(ratio.X, 1 - MatchWidthOrHeight) * MathF.Pow(ratio.Y, MatchWidthOrHeight),
        };
    }
}
