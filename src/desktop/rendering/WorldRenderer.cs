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
        var kept = Keep(covered, width, height, hasShadows ? shadows : null);
        if (kept is not null && _keptIsShown)
        {
            foreach (var (_, index) in _visible)
                _meshes.Keep(_frame.Items[index]);
            // The shadows have left their own viewport, which the interface would be laid into.
            gl.Viewport(0, 0, (uint)width, (uint)height);
            kept.CopyTo();
            _meshes.EndFrame();
            return;
        }
        _keptIsShown = kept is not null;

        // The world is drawn into the window alone, and the picture to keep is copied from there: on a renderer that runs on the
        // processor, the first frame drawn into a target of another format took several times as long as the frames around it.
        Clear(_smooth?.Framebuffer ?? 0, width, height, _frame.SkyTop);
        var shader =
            !hasShadows ? _unshadowed
            : _settings.SoftShadows ? _softShadowed
            : _shadowed;
        SetLight(shader, shadows);
        DrawMeshes(shader, seeThrough: false);
        if (_frame.SkyTop != _frame.SkyBottom)
            DrawSky();
        gl.Enable(EnableCap.Blend);
        gl.DepthMask(false);
        DrawMeshes(shader, seeThrough: true);

        _smooth?.CopyTo();
        kept?.CopyFrom();
        _meshes.EndFrame();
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
    /// The picture to draw into and keep, once the interface covers some of the world and the world looks as it did last frame;
    /// none while it changes, or where nothing covers it.
    /// </summary>
    private PictureTarget? Keep(OpaqueTiles? covered, int width, int height, ShadowMap? shadows)
    {
        if (covered is not { Any: true })
        {
            Forget();
            _kept?.Dispose();
            _kept = null;
            return null;
        }
        var change = shadows is null
            ? (ShadowChange?)null
            : new ShadowChange(shadows.ToClip, shadows.Redrawn, shadows.Lift, shadows.Size, shadows.Moved, covered);
        if (!_same.Check(_frame, _visible, change, width, height, covered))
        {
            _keptIsShown = false;
            return null;
        }
        if (_kept?.Shape != (width, height, 0))
        {
            _kept?.Dispose();
            _kept = new(gl, width, height, drawnInto: false);
            _keptIsShown = false;
        }
        return _kept;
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

    private void DrawMeshes(ShaderProgram shader, bool seeThrough)
    {
        shader.Use();
        Span<Vector4> lamps = stackalloc Vector4[ShaderValues.MaxLamps];
        foreach (var (_, index) in _visible)
        {
            var item = _frame.Items[index];
            if (item.IsSeeThrough != seeThrough)
                continue;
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
