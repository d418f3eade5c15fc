/*
 * Draws the casters' depth as seen from the sun, for the world's shaders to look up. Update fits a
 * volume to the frame, redraws the still map if that volume or the standing scenery changed, and
 * then, where moving shadows are on, has Stamp restore the patches in the second map and draw the
 * moving casters over it. The patches carry over from one frame to the next, and name where the
 * second map differs from the still one. Update leaves the viewport at the map's size, so its
 * caller must set its own before drawing elsewhere.
 */
using System.Drawing;
using Silk.NET.OpenGL;
using Tolvek.Engine.World;

namespace Quarrin.Desktop.Rendering;

/// <summary>
/// The sun's depth picture. What stands still is drawn once, and again only when it changes, the sun turns or the view leaves the map.
/// Moving things are stamped on a copy, and next frame only their patches are wiped.
/// </summary>
internal sealed unsafe class ShadowMap(GL gl, MeshBuffers meshes, ShaderProgram depthShader, RenderSettings settings)
    : IDisposable
{
    private const float Margin = 1.3f;
    private const float LoosestFit = 1.9f;
    /// <summary>
    /// The dot product of two unit vectors falls below this, about 0.99996, once they are more than
    /// half a degree apart.
    /// </summary>
    private static readonly float SameDirection = MathF.Cos(0.5f * Maths.DegToRad);

    private readonly int _size = settings.ShadowSize;
    private readonly Target _still = Target.Create(gl, settings.ShadowSize);
    private readonly Target? _stamped = settings.MovingShadows ? Target.Create(gl, settings.ShadowSize) : null;
    /// <summary>
    /// In texels, where the stamped map must be restored from the still one before it is drawn on
    /// again.
    /// </summary>
    private readonly List<Rectangle> _patches = [];
    private readonly List<Bounds> _moved = [];
    private int _movedBefore;
    private ShadowVolume _volume;
    private int _scenery;

    public uint Texture => (_stamped ?? _still).Texture;
    public Matrix4x4 ToClip { get; private set; }

    /// <summary>How many times what stands still has been drawn into the map.</summary>
    public int Redrawn { get; private set; }

    public int Size => _size;

    /// <summary>In the map's clip space, where moving things were stamped last frame and where they are stamped in this one.</summary>
    public IReadOnlyList<Bounds> Moved => _moved;

    /// <summary>How far a surface is lifted before it is looked up, so that it does not shade itself.</summary>
    public float Lift => _volume.Width / _size * (settings.SoftShadows ? 2.4f : 1.6f);

    /// <summary>Brings the map up to date; false when the frame has no shadows.</summary>
    public bool Update(WorldFrame frame)
    {
        // The sun is compared with the direction the map was fitted to, not with last frame's, so
        // slow turning adds up until it passes the limit. Before the first fit that direction is
        // zero, the dot product is 0, and the map is fitted.
        var sunTurned = Vector3.Dot(frame.SunDirection, _volume.SunDirection) < SameDirection;
        // Within the limit the old direction is used, so that the still map remains valid. Without
        // a fit nothing has been touched yet, and the patches wait for the next update.
        if (ShadowVolume.Fit(frame, sunTurned ? frame.SunDirection : _volume.SunDirection) is not { } needed)
            return false;

        depthShader.Use();
        gl.Viewport(0, 0, (uint)_size, (uint)_size);
        var scenery = Fingerprint(frame);
        // A volume much too wide wastes texels: one 200 wide is given up once less than about 105
        // is needed, as 200 / 1.9 = 105.3.
        var refit = sunTurned || !_volume.Covers(needed) || _volume.Width > needed.Width * LoosestFit;
        if (refit)
        {
            _volume = needed.Widened(Margin);
            // This must be set before any caster is drawn, since DrawCasters both culls and
            // projects with it.
            ToClip = _volume.ToClip;
        }
        if (refit || scenery != _scenery)
        {
            _scenery = scenery;
            Redrawn++;
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, _still.Framebuffer);
            gl.Clear(ClearBufferMask.DepthBufferBit);
            DrawCasters(frame, still: true);
            // The whole stamped copy is now out of date, so one patch of the full map replaces the
            // smaller ones.
            _patches.Clear();
            _patches.Add(new(0, 0, _size, _size));
        }
        if (_stamped is { } stamped)
            Stamp(frame, stamped);
        return true;
    }

    public void Dispose()
    {
        _still.Delete(gl);
        _stamped?.Delete(gl);
    }

    private static int Fingerprint(WorldFrame frame)
    {
        // A sum does not depend on the order of the items, and two equal items do not cancel out
        // as they would with an exclusive or.
        var sum = 0;
        foreach (var item in frame.Items)
        {
            if (item is { IsStatic: true, CastsShadows: true })
                sum += HashCode.Combine(item.Mesh, item.Transform);
        }
        return sum;
    }

    private void Stamp(WorldFrame frame, Target stamped)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _still.Framebuffer);
        // This binding also serves DrawCasters below, which binds no framebuffer itself.
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, stamped.Framebuffer);
        foreach (var p in _patches)
            gl.BlitFramebuffer(
                p.Left,
                p.Top,
                p.Right,
                p.Bottom,
                p.Left,
                p.Top,
                p.Right,
                p.Bottom,
                ClearBufferMask.DepthBufferBit,
                BlitFramebufferFilter.Nearest
            );
        _patches.Clear();
        _moved.RemoveRange(0, _movedBefore);
        DrawCasters(frame, still: false);
        _movedBefore = _moved.Count;
    }

    private void DrawCasters(WorldFrame frame, bool still)
    {
        foreach (var item in frame.Items)
        {
            if (!item.CastsShadows || item.IsStatic != still || !WorldFrame.IsInside(item.Bounds, ToClip))
                continue;
            // Set needs the depth shader in use, as Update has left it.
            depthShader.Set("toClip", item.Transform * ToClip);
            meshes.Draw(item);
            if (!still)
            {
                var onMap = item.Bounds.Transformed(ToClip);
                AddPatch(onMap);
                _moved.Add(onMap);
            }
        }
    }

    /// <summary>
    /// Only the latest patch is tried for a merge. Others may overlap, which merely restores the
    /// same depth twice.
    /// </summary>
    private void AddPatch(Bounds clip)
    {
        // The slack makes up for rounding down and for the right and bottom edges being exclusive.
        // On a map of 2048, X from -0.5 to 0 gives 512 - 1 = 511 to 1024 + 2 = 1026.
        var patch = Rectangle.FromLTRB(Texel(clip.Min.X, -1), Texel(clip.Min.Y, -1), Texel(clip.Max.X, 2), Texel(clip.Max.Y, 2));
        // The parts of one vehicle follow each other, and make one patch.
        if (_patches.Count > 0 && _patches[^1].IntersectsWith(patch))
            _patches[^1] = Rectangle.Union(_patches[^1], patch);
        else
            _patches.Add(patch);

        // Clamping keeps the patch of a caster that reaches over the map's edge within the
        // texture.
        int Texel(float coordinate, int slack) => Math.Clamp((int)((coordinate + 1) / 2 * _size) + slack, 0, _size);
    }

    private readonly record struct Target(uint Texture, uint Framebuffer)
    {
        public static Target Create(GL gl, int size)
        {
            const TextureTarget flat = TextureTarget.Texture2D;
            var target = new Target(gl.GenTexture(), gl.GenFramebuffer());
            gl.BindTexture(flat, target.Texture);
            gl.TexImage2D(
                flat,
                0,
                InternalFormat.DepthComponent16,
                (uint)size,
                (uint)size,
                0,
                PixelFormat.DepthComponent,
                PixelType.UnsignedShort,
                null
            );
            gl.TexParameter(flat, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
            gl.TexParameter(flat, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
            gl.TexParameter(flat, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToBorder);
            gl.TexParameter(flat, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToBorder);
            // Outside the map a lookup reads the farthest depth, so nothing there is in shadow.
            gl.TexParameter(flat, TextureParameterName.TextureBorderColor, (ReadOnlySpan<float>)[1, 1, 1, 1]);
            // A lookup through a shadow sampler now returns the result of a depth comparison
            // rather than the depth.
            gl.TexParameter(flat, TextureParameterName.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, target.Framebuffer);
            gl.FramebufferTexture2D(
                FramebufferTarget.Framebuffer,
                FramebufferAttachment.DepthAttachment,
                flat,
                target.Texture,
                0
            );
            // With no colour attached, GL 3.3 would count the framebuffer as incomplete if a
            // colour buffer were still named for drawing or reading.
            gl.DrawBuffer(DrawBufferMode.None);
            gl.ReadBuffer(ReadBufferMode.None);
            return target;
        }

        public void Delete(GL gl)
        {
            gl.DeleteFramebuffer(Framebuffer);
            gl.DeleteTexture(Texture);
        }
    }
}
