/*
 * Lays the interface over the window as one blended texture. Refresh lets the painter paint and
 * notes whether anything changed; Draw then uploads the damaged patches if so, and draws the
 * texture with a single triangle. Upload makes new storage whenever the picture's size changes,
 * and works on the texture that Draw has bound.
 */
using Silk.NET.OpenGL;
using SkiaSharp;
using Tolvek.Engine.World;

namespace Quarrin.Desktop.Rendering;

/// <summary>Paints the UI in memory and uploads what changed. Where GL itself runs on the processor, that beats painting through it.</summary>
internal sealed unsafe class UploadedUiLayer(GL gl) : IUiLayer
{
    private readonly UiPainter _painter = new() { DrawsAhead = true };
    private readonly ShaderProgram _shader = new(gl, "overlay");
    private readonly uint _texture = gl.GenTexture();
    /// <summary>
    /// A core GL draws nothing without a vertex array bound, even when no vertex data is read.
    /// </summary>
    private readonly uint _noVertices = gl.GenVertexArray();
    private SKSizeI _size;
    private bool _changed;

    public OpaqueTiles? Refresh(bool mayWait)
    {
        _changed = _painter.Refresh(mayWait);
        return _painter.Opaque;
    }

    public void Draw()
    {
        gl.BindTexture(TextureTarget.Texture2D, _texture);
        if (_changed)
            Upload();
        _changed = false;

        _shader.Use();
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.Blend);
        // The colours count as already multiplied by their alpha: half-transparent white, stored
        // as 0.5 throughout, over black gives 0.5.
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.BindVertexArray(_noVertices);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    public void Dispose() => _painter.Dispose();

    public bool HoldsLastPicture() => _painter.HoldsLastPicture(mayWait: true);

    public bool DrawsAheadNext => _painter.DrawsAheadNext;

    private void Upload()
    {
        const TextureTarget flat = TextureTarget.Texture2D;
        // This is a view of the painter's own memory, not a copy.
        using var pixels = _painter.Surface.PeekPixels();
        if (_size != pixels.Size)
        {
            if (_size.Width * _size.Height == 0)
                RenderCounters.Textures++;
            // Only the difference is added: from 800 x 600 to 1024 x 768 that is 4 * (786432 -
            // 480000) = 1225728 bytes.
            RenderCounters.TextureBytes += 4L * (pixels.Size.Width * pixels.Size.Height - _size.Width * _size.Height);
            _size = pixels.Size;
            // The new storage has undefined contents, so after a change of size the damage must
            // cover the whole picture.
            gl.TexImage2D(
                flat,
                0,
                InternalFormat.Rgba8,
                (uint)_size.Width,
                (uint)_size.Height,
                0,
                PixelFormat.Rgba,
                PixelType.UnsignedByte,
                null
            );
            // GL's default filter expects mipmaps, and without them the texture would be
            // incomplete.
            gl.TexParameter(flat, TextureParameterName.TextureMinFilter, (int)GLEnum.Nearest);
            gl.TexParameter(flat, TextureParameterName.TextureMagFilter, (int)GLEnum.Nearest);
        }
        // GL counts the row length in pixels of four bytes. It lets a narrow patch be read out of
        // the full-width picture, stepping a whole row each time.
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, pixels.RowBytes / 4);
        // The texture is told the order the painter keeps its pixels in (blue first where it paints in memory), so red stays red.
        var order = pixels.ColorType == SKColorType.Bgra8888 ? PixelFormat.Bgra : PixelFormat.Rgba;
        foreach (var patch in _painter.Damage.Where(patch => patch is { Width: > 0, Height: > 0 }))
            gl.TexSubImage2D(
                flat,
                0,
                patch.Left,
                patch.Top,
                (uint)patch.Width,
                (uint)patch.Height,
                order,
                PixelType.UnsignedByte,
                (void*)pixels.GetPixels(patch.Left, patch.Top)
            );
    }
}
