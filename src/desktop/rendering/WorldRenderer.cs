using Silk.NET.OpenGL;
using SkiaSharp;
using Tolvek.Engine.World;

namespace Quarrin.Desktop.Rendering;

/// <summary>Draws the world into the window, lit and shadowed. Its GL objects end with the window.</summary>
internal sealed class WorldRenderer(GL gl, bool isSoftware) : IDisposable
{
    private readonly MeshBuffers _meshes = new(gl);
    private readonly ShaderProgram _depthShader = new(gl, "depth");
    private readonly ShaderProgram _skyShader = new(gl, "sky");
    private readonly ShaderProgram _unshadowed = new(gl, "world", "NO_SHADOWS");
    private readonly ShaderProgram _shadowed = new(gl, "world");
    private readonly ShaderProgram _softShadowed = new(gl, "world", "SOFT_SHADOWS");
    private readonly uint _noVertices = gl.GenVertexArray();
    private readonly WorldFrame _frame = new();
    private readonly List<(float Order, int Item)> _visible = [];
    private RenderSettings _settings;
    private ShadowMap? _shadows;
    private PictureTarget? _smooth;
    private PictureTarget? _kept;
    private readonly SamePicture _same = new();

    /// <summary>Whether the kept picture is that of the frame that the world last remembered.</summary>
    private bool _keptIsShown;

    /// <summary>Whether the copies between the window and a kept picture have been made once, while nothing of the world showed.</summary>
    private bool _copiesReady;

    /// <summary>A frame whose own work took no longer than this was spent waiting, as a start waits for its backend.</summary>
    private static readonly TimeSpan IdleStep = TimeSpan.FromMilliseconds(2);

    /// <summary>
    /// Draws the world as the camera sees it, leaving out what lies wholly behind the opaque parts of the interface. While these
    /// cover some of it and the world stands still, its picture is kept, and shown again for as long as drawing it anew would give
    /// the same.
    /// </summary>
    public void Draw(Camera? camera, int width, int height, OpaqueTiles? covered)
    {
        gl.RestoreDefaults();
        if (camera is null)
        {
            Forget();
            Clear(0, width, height, Vector4.UnitW);
            return;
        }
        // Under a picture that covers the whole screen, such as the intro's, none of the world would show.
        if (covered?.Covers(SKRectI.Create(width, height)) == true)
        {
            Forget();
            PrepareCopies(width, height);
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
            gl.Viewport(0, 0, (uint)width, (uint)height);
            _meshes.EndFrame();
            return;
        }

        var shadows = Prepare(RenderSettings.For(Tolvek.Engine.World.Quality.Level, isSoftware), width, height);
        _frame.Capture(camera);
        _frame.ListVisible(_visible);
        if (covered is not null)
            _frame.LeaveOutHidden(_visible, covered, width, height);
        var hasShadows = shadows.Update(_frame);

        // A picture that is the same as the last is kept, for the frames after it to show again; while it changes from frame to
        // frame, it is drawn straight into the window.
        var (kept, same) = Keep(covered, width, height, hasShadows ? shadows : null);
        if (kept is not null && same && _keptIsShown)
        {
            foreach (var (_, index) in _visible)
                _meshes.Keep(_frame.Items[index]);
            // The shadows have left their own viewport, which the interface would be laid into.
            gl.Viewport(0, 0, (uint)width, (uint)height);
            kept.CopyTo();
            _meshes.EndFrame();
            return;
        }
        var shader =
            !hasShadows ? _unshadowed
            : _settings.SoftShadows ? _softShadowed
            : _shadowed;
        // Where only a part differs from the kept picture, as round a boat that crosses a lake under a window, only that part is
        // drawn anew over it, and kept again.
        if (kept is not null && !same && _keptIsShown && _same.Differs is { } part && Pixels(part) <= width * height / 2)
        {
            if (!part.IsEmpty)
                DrawPart(kept, part, shader, shadows, width, height);
            else
            {
                gl.Viewport(0, 0, (uint)width, (uint)height);
                kept.CopyTo();
            }
            _meshes.EndFrame();
            return;
        }
        _keptIsShown = kept is not null && (same || _same.Differs is not null);
        // Drawn whole, the picture holds none of what lies under the interface now.
        if (!same && _same.Differs is not null)
            _same.DrawnWhole(_frame, _visible);

        // The world is drawn into the window alone, and the picture to keep is copied from there: on a renderer that runs on the
        // processor, the first frame drawn into a target of another format took several times as long as the frames around it.
        Clear(_smooth?.Framebuffer ?? 0, width, height, _frame.SkyTop);
        DrawWorld(shader, shadows, part: null, width, height);
        _smooth?.CopyTo();
        if (_keptIsShown)
            kept!.CopyFrom();
        _meshes.EndFrame();
    }

    private static long Pixels(SKRectI part) => (long)part.Width * part.Height;

    /// <summary>
    /// Shows the kept picture with a part of it drawn anew: only what reaches that part is drawn, cut to it, so that the rest of
    /// the picture stays as it was to the pixel, and the whole is kept for the next frame.
    /// </summary>
    private void DrawPart(PictureTarget kept, SKRectI part, ShaderProgram shader, ShadowMap shadows, int width, int height)
    {
        gl.Viewport(0, 0, (uint)width, (uint)height);
        kept.CopyTo();
        // The window's pixels count from the bottom left.
        var (x, y) = (part.Left, height - part.Bottom);
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(x, y, (uint)part.Width, (uint)part.Height);
        Clear(_smooth?.Framebuffer ?? 0, width, height, _frame.SkyTop);
        DrawWorld(shader, shadows, part, width, height);
        gl.Disable(EnableCap.ScissorTest);
        _smooth?.CopyTo(0, (x, y, part.Width, part.Height));
        // Outside the part, the window holds the kept picture already.
        kept.CopyFrom((x, y, part.Width, part.Height));
    }

    /// <summary>The world's solid things, the sky, then what is see-through; only what reaches the part, if one is given.</summary>
    private void DrawWorld(ShaderProgram shader, ShadowMap shadows, SKRectI? part, int width, int height)
    {
        SetLight(shader, shadows);
        DrawMeshes(shader, seeThrough: false, part, width, height);
        if (_frame.SkyTop != _frame.SkyBottom)
            DrawSky();
        gl.Enable(EnableCap.Blend);
        gl.DepthMask(false);
        DrawMeshes(shader, seeThrough: true, part, width, height);
    }

    /// <summary>
    /// Makes the copies into a kept picture and back once, as large as the window, on a frame that shows none of the world, such as
    /// the loading screen's: a renderer on the processor compiles what a copy between two formats needs at its first use, which
    /// would otherwise fall in the frame after the first window covers the world. What it compiles depends on the copy's size: a
    /// small copy made ahead left the first copy of the whole window to cost as much again.
    /// </summary>
    private void PrepareCopies(int width, int height)
    {
        if (_copiesReady || FrameLoop.LastStepWork > IdleStep)
            return;
        _copiesReady = true;
        using var whole = new PictureTarget(gl, width, height, drawnInto: false);
        Clear(whole.Framebuffer, width, height, Vector4.UnitW);
        whole.CopyFrom();
        whole.CopyTo();
    }

    /// <summary>
    /// The picture to keep, wherever the interface lies over the world, and whether the world looks as it did last frame; none
    /// where there is no interface.
    /// </summary>
    private (PictureTarget? Kept, bool Same) Keep(OpaqueTiles? covered, int width, int height, ShadowMap? shadows)
    {
        if (covered is null)
        {
            Forget();
            _kept?.Dispose();
            _kept = null;
            return (null, false);
        }
        var change = shadows is null
            ? (ShadowChange?)null
            : new ShadowChange(shadows.ToClip, shadows.Redrawn, shadows.Lift, shadows.Size, shadows.Moved, covered);
        var same = _same.Check(_frame, _visible, change, width, height, covered);
        if (_kept?.Shape != (width, height, 0))
        {
            _kept?.Dispose();
            _kept = new(gl, width, height, drawnInto: false);
            _keptIsShown = false;
        }
        return (_kept, same);
    }

    private void Forget()
    {
        _same.Forget();
        _keptIsShown = false;
    }

    /// <summary>Frees the shadow map and the smoothing target, while the window's context still stands.</summary>
    public void Dispose()
    {
        _shadows?.Dispose();
        _smooth?.Dispose();
        _kept?.Dispose();
        (_shadows, _smooth, _kept) = (null, null, null);
    }

    private ShadowMap Prepare(RenderSettings settings, int width, int height)
    {
        if (_shadows is null || settings != _settings)
        {
            _shadows?.Dispose();
            _shadows = new(gl, _meshes, _depthShader, _settings = settings);
            Forget();
        }
        if (_smooth?.Shape != (width, height, settings.Samples))
        {
            _smooth?.Dispose();
            _smooth = settings.Samples > 0 ? new(gl, width, height, settings.Samples) : null;
        }
        return _shadows;
    }

    private void Clear(uint framebuffer, int width, int height, Vector4 color)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.ClearColor(color.X, color.Y, color.Z, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
    }

    private void SetLight(ShaderProgram shader, ShadowMap shadows)
    {
        shader.Use();
        shader.Set("toClip", _frame.ViewProjection);
        shader.Set("eye", _frame.Pose.Position);
        shader.Set("ambient", _frame.Ambient);
        shader.Set("sunLight", _frame.SunLight);
        shader.Set("sunDirection", _frame.SunDirection);
        shader.Set("fog", new Vector4(_frame.FogColor, _frame.FogDensity));
        shader.Set("toShadow", shadows.ToClip);
        shader.Set("shadowLift", shadows.Lift);
        gl.BindTexture(TextureTarget.Texture2D, shadows.Texture);
    }

    private void DrawMeshes(ShaderProgram shader, bool seeThrough, SKRectI? part, int width, int height)
    {
        shader.Use();
        Span<Vector4> lamps = stackalloc Vector4[ShaderValues.MaxLamps];
        foreach (var (_, index) in _visible)
        {
            var item = _frame.Items[index];
            if (item.IsSeeThrough != seeThrough)
                continue;
            // What falls wholly outside the part would be cut away.
            if (
                part is { } cut
                && WorldFrame.OnScreen(item.Bounds, _frame.ViewProjection, width, height) is { } pixels
                && !pixels.IntersectsWith(cut)
            )
            {
                _meshes.Keep(item);
                continue;
            }
            shader.Set("toWorld", item.Transform);
            shader.Set("tint", item.Tint);
            shader.Set("verticalLight", item.VerticalLight);
            shader.Set("lampCount", item.LampCount);
            for (var i = 0; i < item.LampCount; i++)
                lamps[i] = item.LampPositions[i] with { W = item.LampRadii[i] };
            if (item.LampCount > 0)
                shader.Set("lamps", lamps);
            _meshes.Draw(item);
        }
    }

    private void DrawSky()
    {
        _skyShader.Use();
        _skyShader.Set("top", _frame.SkyTop);
        _skyShader.Set("bottom", _frame.SkyBottom);
        gl.FrontFace(FrontFaceDirection.CW);
        gl.BindVertexArray(_noVertices);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }
}
