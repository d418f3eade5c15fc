/*
 * Sets up the Canvas once, in Start: first render mode and camera, then pixel and plane settings,
 * then the CanvasScaler. With ignoreUiCamera off, a world-space canvas is left wholly as it is;
 * with it on, render mode and camera stay untouched but the later steps still apply.
 */
namespace Tolvek.Core.Ui;

/// <summary>Gives the canvas on its node the common render mode, camera and, unless a <see cref="CanvasScalerMap"/> does, scaling.</summary>
public sealed class CanvasSettings : Component
{
    public const float ReferencePixelsPerUnit = 100;
    public static readonly Vector2 ReferenceResolution = new(1080, 1920);

    [Inject(Optional = true)]
    private readonly UiCamera? _uiCamera = null;

    [Wired]
    internal float matchWidthOrHeight = 0;

    [Wired]
    internal bool ignoreUiCamera = false;

    protected override void Start()
    {
        var canvas = Node.Require<Canvas>();
        if (!ignoreUiCamera)
        {
            if (canvas.RenderMode == RenderMode.WorldSpace)
                return;
            if (_uiCamera?.Camera is { } camera)
                (canvas.RenderMode, canvas.Camera) = (RenderMode.Camera, camera);
            else
                canvas.RenderMode = RenderMode.Overlay;
        }

        canvas.PixelPerfect = false;
        canvas.PlaneDistance = 1;
        // CanvasScalerMap writes the match value itself, and going on would put the fixed
        // matchWidthOrHeight over it. The scale mode and reference resolution then stay as the
        // scaler has them.
        if (Node.Get<CanvasScalerMap>() is not null)
            return;

        var scaler = Node.Require<CanvasScaler>();
        scaler.ScaleMode = ScaleMode.ScaleWithScreenSize;
        scaler.MatchWidthOrHeight = matchWidthOrHeight;
        scaler.ReferenceResolution = ReferenceResolution;
        scaler.ReferencePixelsPerUnit = ReferencePixelsPerUnit;
    }
}
