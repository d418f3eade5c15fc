/*
 * Keeps a colour and a depth renderbuffer behind one framebuffer of fixed size. The world is drawn
 * into Framebuffer, and CopyToWindow then blits its colour to the window as often as needed. A
 * window of another size needs a new instance, and each call needs the GL context current.
 */
using Silk.NET.OpenGL;

namespace Quarrin.Desktop.Rendering;

/// <summary>The world's last picture, kept off the window so that it can be shown again while it does not change.</summary>
internal sealed class KeptPicture : IDisposable
{
    private readonly GL _gl;
    private readonly uint _color;
    private readonly uint _depth;

    public KeptPicture(GL gl, int width, int height)
    {
        (_gl, Size, Framebuffer) = (gl, (width, height), gl.GenFramebuffer());
        // Attach works on the bound framebuffer and reads Size, so both must be set before it
        // runs.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        _color = Attach(InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
        _depth = Attach(InternalFormat.DepthComponent24, FramebufferAttachment.DepthAttachment);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    public (int Width, int Height) Size { get; }
    public uint Framebuffer { get; }

    public void CopyToWindow()
    {
        var (width, height) = Size;
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Framebuffer);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        // Equal rectangles copy pixel for pixel. Depth stays behind, and an enabled scissor test
        // would clip the copy.
        _gl.BlitFramebuffer(
            0,
            0,
            width,
            height,
            0,
            0,
            width,
            height,
            ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Nearest
        );
        // This target sets both the read and draw bindings, so later reads also come from the
        // window.
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    public void Dispose()
    {
        _gl.DeleteFramebuffer(Framebuffer);
        _gl.DeleteRenderbuffers([_color, _depth]);
    }

    private uint Attach(InternalFormat format, FramebufferAttachment attachment)
    {
        var buffer = _gl.GenRenderbuffer();
        _gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        _gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, format, (uint)Size.Width, (uint)Size.Height);
        _gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
        return buffer;
    }
}
