using Silk.NET.OpenGL;

namespace Quarrin.Desktop.Rendering;

/// <summary>
/// A picture off the window: one that the world is drawn into, multisampled for smooth edges and then copied into the window, or
/// one that the world's last picture is copied into from the window, kept to be shown again while it does not change.
/// </summary>
internal sealed class PictureTarget : IDisposable
{
    private readonly GL _gl;
    private readonly uint _color;
    private readonly uint? _depth;

    /// <param name="drawnInto">Whether the world is drawn into it, which needs depth; a picture only copied into needs none.</param>
    public PictureTarget(GL gl, int width, int height, int samples = 0, bool drawnInto = true)
    {
        (_gl, Shape, Framebuffer) = (gl, (width, height, samples), gl.GenFramebuffer());
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        _color = Attach(InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
        _depth = drawnInto ? Attach(InternalFormat.DepthComponent24, FramebufferAttachment.DepthAttachment) : null;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    public (int Width, int Height, int Samples) Shape { get; }
    public uint Framebuffer { get; }

    /// <summary>
    /// Resolves the picture into the window, or into another framebuffer of its size: all of it, or the part given, in pixels from
    /// the bottom left.
    /// </summary>
    public void CopyTo(uint framebuffer = 0, (int X, int Y, int Width, int Height)? part = null) =>
        Copy(Framebuffer, framebuffer, part ?? (0, 0, Shape.Width, Shape.Height));

    /// <summary>Takes the picture of the window's corner of its size, as drawn so far: all of it, or the part given, as above.</summary>
    public void CopyFrom((int X, int Y, int Width, int Height)? part = null) =>
        Copy(0, Framebuffer, part ?? (0, 0, Shape.Width, Shape.Height));

    private void Copy(uint from, uint to, (int X, int Y, int Width, int Height) part)
    {
        var (x, y, width, height) = part;
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to);
        _gl.BlitFramebuffer(
            x,
            y,
            x + width,
            y + height,
            x,
            y,
            x + width,
            y + height,
            ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Nearest
        );
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    public void Dispose()
    {
        _gl.DeleteFramebuffer(Framebuffer);
        _gl.DeleteRenderbuffers(_depth is { } depth ? [_color, depth] : [_color]);
    }

    private uint Attach(InternalFormat format, FramebufferAttachment attachment)
    {
        var buffer = _gl.GenRenderbuffer();
        _gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        var (width, height, samples) = Shape;
        if (samples > 0)
            _gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, format, (uint)width, (uint)height);
        else
            _gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, format, (uint)width, (uint)height);
        _gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
        return buffer;
    }
}
