using SkiaSharp;

namespace Quarrin.Desktop.Rendering;

/// <summary>Lays the UI over what the window holds.</summary>
internal interface IUiLayer : IDisposable
{
    /// <summary>Lays the UI over the window; one that may wait can show the last picture after a frame of long work.</summary>
    void Draw(bool mayWait);
}

/// <summary>Lets Skia paint the UI on the graphics card, straight into the window.</summary>
internal sealed class GpuUiLayer : IUiLayer
{
    private const int StencilBits = 8;

    private readonly GRContext _context = GRContext.CreateGl(GRGlInterface.Create());
    private readonly UiPainter _painter;
    private GRBackendRenderTarget? _window;
    private SKSurface? _surface;

    public GpuUiLayer() => _painter = new(_context) { DrawsAhead = true };

    public void Draw(bool mayWait)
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
        _painter.Paint(_surface.Canvas, mayWait);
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
