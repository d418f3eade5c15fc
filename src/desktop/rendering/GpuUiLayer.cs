using SkiaSharp;

namespace Quarrin.Desktop.Rendering;

/// <summary>Lays the UI over what the window holds.</summary>
internal interface IUiLayer : IDisposable
{
    /// <summary>
    /// Readies this frame's picture before the world is drawn, and says where it will hide the world, if that is known. One that
    /// may wait can keep the last picture after a frame of long work.
    /// </summary>
    OpaqueTiles? Refresh(bool mayWait);

    /// <summary>Lays the picture over the window.</summary>
    void Draw();

    /// <summary>Whether this frame keeps the last picture after a frame of long work; it then stands for the frame's refresh.</summary>
    bool HoldsLastPicture();

    /// <summary>Whether the frame that kept the last picture left the next one graphics to draw ahead, keeping it once more.</summary>
    bool DrawsAheadNext { get; }
}

/// <summary>Lets Skia paint the UI on the graphics card, straight into the window.</summary>
internal sealed class GpuUiLayer : IUiLayer
{
    private const int StencilBits = 8;

    private readonly GRContext _context = GRContext.CreateGl(GRGlInterface.Create());
    private readonly UiPainter _painter;
    private GRBackendRenderTarget? _window;
    private SKSurface? _surface;

    private bool _mayWait;

    public GpuUiLayer() => _painter = new(_context) { DrawsAhead = true };

    /// <summary>The picture is painted straight into the window, over the world, and so only once that has been drawn.</summary>
    public OpaqueTiles? Refresh(bool mayWait)
    {
        _mayWait = mayWait;
        return null;
    }

    public bool HoldsLastPicture() => _painter.HoldsLastPicture(mayWait: true);

    public bool DrawsAheadNext => _painter.DrawsAheadNext;

    public void Draw()
    {
        _context.ResetContext();
        if (_surface is null || _window?.Size != new SKSizeI(Screen.Width, Screen.Height))
        {
            ReleaseSurface();
            _window = new(
                Screen.Width,
                Screen.Height,
                0,
                StencilBits,
                new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat())
            );
            _surface = SKSurface.Create(_context, _window, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }
        _painter.Paint(_surface.Canvas, _mayWait);
        _context.Flush();
    }

    public void Dispose()
    {
        _painter.Dispose();
        ReleaseSurface();
        _context.AbandonContext(releaseResources: true);
        _context.Dispose();
    }

    private void ReleaseSurface()
    {
        _surface?.Dispose();
        _window?.Dispose();
    }
}
