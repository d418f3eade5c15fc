using SkiaSharp;

namespace Tolvek.Engine.World;

/// <summary>
/// Tells whether the world would draw the very picture that it drew last time, so that a renderer may show the one it kept: the
/// same view and light, the same things drawn in the same order and places, and no shadow moved on any of them where the
/// interface does not cover it. Behind a window only the world's edges show, and these seldom change while trains run under it.
/// </summary>
public sealed class SamePicture
{
    /// <summary>Texels round a changed patch that a lookup may still read: the filter's reach, and the surface's lift before it.</summary>
    private const float ReachTexels = 4;

    private readonly List<Drawn> _drawn = [];
    private readonly List<Vector4> _lamps = [];
    private View _view;
    private bool _kept;

    /// <summary>Whether the last frame was not the same, so that the next one that is the same is the one that its renderer keeps.</summary>
    private bool _keptNext;

    /// <summary>
    /// Whether the picture of these items, drawn in this order over this frame, is the one remembered; then remembers it. Its
    /// renderer keeps the picture of the first frame that is the same after one that is not, and shows it again while frames are
    /// the same. A picture that its renderer could not keep is forgotten with <see cref="Forget"/>.
    /// </summary>
    /// <param name="shadows">Where the frame's shadows were looked up, or none when it has none.</param>
    /// <param name="covered">
    /// Where the interface hides the world this frame, if anywhere: an item that the remembered picture shows and this frame leaves
    /// out, since it now lies wholly under the interface, leaves that picture as good as a new one. So a window that grows over the
    /// world as it opens need not have the world drawn anew at each frame of its growth.
    /// </param>
    public bool Check(
        WorldFrame frame,
        List<(float Order, int Item)> drawn,
        ShadowChange? shadows,
        int width,
        int height,
        Ui.OpaqueTiles? covered = null
    )
    {
        var view = new View(
            frame.Pose,
            frame.Aspect,
            frame.NearClip,
            frame.FarClip,
            frame.SunDirection,
            frame.SunLight,
            frame.Ambient,
            new(frame.FogColor, frame.FogDensity),
            frame.SkyTop,
            frame.SkyBottom,
            width,
            height,
            shadows?.ToClip,
            shadows?.Redrawn ?? 0
        );
        var same =
            _kept
            && view == _view
            && SameItems(frame, drawn, covered ?? shadows?.Covered, width, height)
            && ShadowsStill(frame, drawn, shadows, width, height);
        if (!same)
            Remember(frame, drawn, view);
        // The kept picture is drawn from this frame's items, which may lack some of those remembered that lie under the interface
        // now: should that part of the interface go again, they must be drawn anew, not looked for in a picture that lacks them.
        else if (_keptNext && drawn.Count < _drawn.Count)
            Remember(frame, drawn, view);
        _keptNext = !same;
        return same;
    }

    /// <summary>What was remembered no longer stands for a picture, as when the renderer let it go.</summary>
    public void Forget() => _kept = false;

    /// <summary>
    /// Whether these items are those remembered, in the same order and places. Those remembered may also include items that this
    /// frame leaves out because they lie wholly under the interface: the picture shows them only where the interface paints over.
    /// </summary>
    private bool SameItems(WorldFrame frame, List<(float Order, int Item)> drawn, Ui.OpaqueTiles? covered, int width, int height)
    {
        if (drawn.Count > _drawn.Count || (drawn.Count < _drawn.Count && covered is not { Any: true }))
            return false;
        var lamp = 0;
        var remembered = 0;
        for (var i = 0; i < drawn.Count; i++, remembered++)
        {
            var item = frame.Items[drawn[i].Item];
            while (!_drawn[remembered].Matches(item))
            {
                if (
                    !HiddenNow(_drawn[remembered], frame, covered, width, height)
                    || _drawn.Count - ++remembered < drawn.Count - i
                )
                    return false;
                lamp += _drawn[remembered - 1].LampCount;
            }
            for (var j = 0; j < item.LampCount; j++, lamp++)
            {
                if (_lamps[lamp] != item.LampPositions[j] with { W = item.LampRadii[j] })
                    return false;
            }
        }
        for (; remembered < _drawn.Count; remembered++)
        {
            if (!HiddenNow(_drawn[remembered], frame, covered, width, height))
                return false;
        }
        return true;
    }

    /// <summary>Whether an item of the remembered picture lies wholly under the interface now.</summary>
    private static bool HiddenNow(in Drawn item, WorldFrame frame, Ui.OpaqueTiles? covered, int width, int height) =>
        covered is { Any: true }
        && WorldFrame.OnScreen(item.Mesh.Bounds.Transformed(item.Transform), frame.ViewProjection, width, height) is { } pixels
        && covered.Covers(pixels);

    /// <summary>
    /// Whether no shadow that moved falls on a drawn item where the picture shows. A moved shadow changes the lookups of the part of
    /// an item that lies over its patch of the map; that part, seen from the camera, must lie wholly behind the interface.
    /// </summary>
    private static bool ShadowsStill(
        WorldFrame frame,
        List<(float Order, int Item)> drawn,
        ShadowChange? shadows,
        int width,
        int height
    )
    {
        if (shadows is not { Moved.Count: > 0 } change)
            return true;
        if (!Matrix4x4.Invert(change.ToClip, out var fromClip))
            return false;
        var toScreen = frame.ViewProjection;
        var reach = new Vector3(ReachTexels * 2 / change.Size);
        Span<Vector3> corners = stackalloc Vector3[8];
        foreach (var (_, index) in drawn)
        {
            var bounds = frame.Items[index].Bounds;
            var onMap = new Bounds(bounds.Center, bounds.Size + new Vector3(2 * change.Lift)).Transformed(change.ToClip);
            for (var i = 0; i < change.Moved.Count; i++)
            {
                var moved = new Bounds(change.Moved[i].Center, change.Moved[i].Size + 2 * reach);
                // The part of the item over the patch, on the map and through all its depth, back in the world and then on the
                // screen. What is stamped off the map changes nothing.
                Vector3 low = Vector3.Max(onMap.Min, new(Math.Max(moved.Min.X, -1), Math.Max(moved.Min.Y, -1), onMap.Min.Z)),
                    high = Vector3.Min(onMap.Max, new(Math.Min(moved.Max.X, 1), Math.Min(moved.Max.Y, 1), onMap.Max.Z));
                if (low.X > high.X || low.Y > high.Y)
                    continue;
                var part = Bounds.Between(low - reach, high + reach);
                for (var corner = 0; corner < 8; corner++)
                    corners[corner] = Vector3.Transform(part.Corner(corner), fromClip);
                if (WorldFrame.OnScreen(corners, toScreen, width, height) is not { } pixels)
                    return false;
                if (!pixels.IntersectsWith(SKRectI.Create(width, height)))
                    continue;
                if (!change.Covered.Covers(pixels))
                    return false;
            }
        }
        return true;
    }

    private void Remember(WorldFrame frame, List<(float Order, int Item)> drawn, View view)
    {
        (_view, _kept) = (view, true);
        _drawn.Clear();
        _lamps.Clear();
        foreach (var (_, index) in drawn)
        {
            var item = frame.Items[index];
            _drawn.Add(new(item.Mesh, item.Transform, item.Tint, item.VerticalLight, item.LampCount));
            for (var j = 0; j < item.LampCount; j++)
                _lamps.Add(item.LampPositions[j] with { W = item.LampRadii[j] });
        }
    }

    private readonly record struct View(
        CameraPose Pose,
        float Aspect,
        float NearClip,
        float FarClip,
        Vector3 SunDirection,
        Vector3 SunLight,
        Vector3 Ambient,
        Vector4 Fog,
        Vector4 SkyTop,
        Vector4 SkyBottom,
        int Width,
        int Height,
        Matrix4x4? ShadowToClip,
        int ShadowsRedrawn
    );

    /// <summary>What an item was drawn with. Meshes do not change once made, so the same mesh is the same shape.</summary>
    private readonly record struct Drawn(Mesh Mesh, Matrix4x4 Transform, Vector4 Tint, float VerticalLight, int LampCount)
    {
        public bool Matches(in DrawItem item) =>
            ReferenceEquals(Mesh, item.Mesh)
            && Transform == item.Transform
            && Tint == item.Tint
            && VerticalLight.Equals(item.VerticalLight)
            && LampCount == item.LampCount;
    }
}

/// <summary>
/// Where a frame's shadows came from: the map's transform, how often its standing part has been drawn anew, and the patches of
/// the map, in its clip space from -1 to 1, that moving things wiped or stamped this frame.
/// </summary>
/// <param name="Lift">How far a surface is lifted along its normal before its shadow is looked up.</param>
/// <param name="Covered">Where the interface hides the world this frame.</param>
public readonly record struct ShadowChange(
    Matrix4x4 ToClip,
    int Redrawn,
    float Lift,
    int Size,
    IReadOnlyList<Bounds> Moved,
    Ui.OpaqueTiles Covered
);
