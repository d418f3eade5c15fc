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
    private readonly List<Drawn> _merged = [];
    private readonly List<Vector4> _mergedLamps = [];
    private readonly List<SKRectI> _shaded = [];
    private readonly List<(int Item, SKRectI Pixels)> _hiddenKept = [];
    private readonly Dictionary<Drawn, int> _byLook = [];
    private readonly List<int> _firstLamp = [];
    private readonly List<int> _nextAlike = [];
    private readonly List<bool> _matched = [];

    /// <summary>
    /// Round what a moved shadow changed while the interface covered it and the picture was kept: the picture still shows it as
    /// it was there.
    /// </summary>
    private SKRectI _shadedUnder;
    private View _view;
    private bool _kept;

    /// <summary>Whether the last frame was not the same, so that the next one that is the same is the one that its renderer keeps.</summary>
    private bool _keptNext;

    /// <summary>
    /// Where the last frame checked differs from the picture remembered before it, in pixels from the top left, when it was seen
    /// from the same view: round every item that moved, changed, came or went, where it was and where it is now, and round what a
    /// moved shadow falls on. The rest of that picture is as this frame would draw it, so a renderer that kept it need draw only
    /// this part anew; a frame that has one is then remembered as the picture that its renderer keeps, drawn in part or whole.
    /// Empty when the frame is the same; none when the view changed or nothing was remembered.
    /// </summary>
    public SKRectI? Differs { get; private set; }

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
            && ShadowsStill(frame, drawn, shadows, width, height)
            && StillCovered(covered ?? shadows?.Covered);
        // A shadow moved under the interface: the kept picture is shown again, its old shadow there hidden for now. A frame that
        // draws the kept picture whole draws the shadow as it is.
        if (same && !_keptNext && shadows is { Moved.Count: > 0 })
        {
            foreach (var pixels in _shaded)
                _shadedUnder = _shadedUnder.IsEmpty ? pixels : SKRectI.Union(_shadedUnder, pixels);
            // So does what this frame left out under the interface where the shadow falls on it.
            for (var i = 0; i < _drawn.Count; i++)
            {
                if (ShadowFallsOn(_drawn[i], shadows) && HiddenNow(_drawn[i], frame, covered ?? shadows?.Covered, width, height))
                    _drawn[i] = _drawn[i] with { Stale = true };
            }
        }
        Differs = same ? SKRectI.Empty : null;
        if (
            !same
            && _kept
            && view == _view
            && Difference(frame, drawn, shadows, width, height, covered ?? shadows?.Covered) is { } differs
        )
        {
            // What lies under the interface now and was left out stays in the picture as it was, and is remembered so, for the
            // frame that the interface moves off it.
            Differs = differs;
            // A part drawn anew leaves out what lies under the interface, so wipes what of it lies there, and a shadow that moved
            // over it changes it: the picture no longer shows it as it would be drawn, and the frame that shows it draws it anew.
            foreach (var (item, pixels) in _hiddenKept)
            {
                if (pixels.IntersectsWith(differs) || ShadowFallsOn(_merged[item], shadows))
                    _merged[item] = _merged[item] with { Stale = true };
            }
            _drawn.Clear();
            _lamps.Clear();
            _drawn.AddRange(_merged);
            _lamps.AddRange(_mergedLamps);
        }
        else if (!same)
            Remember(frame, drawn, view);
        // The kept picture is drawn from this frame's items, which may lack some of those remembered that lie under the interface
        // now: should that part of the interface go again, they must be drawn anew, not looked for in a picture that lacks them.
        else if (_keptNext && drawn.Count < _drawn.Count)
            Remember(frame, drawn, view);
        // A frame that differs in a part only is the one that its renderer keeps: it draws that part anew over the picture that it
        // kept, or draws the whole and keeps that.
        _keptNext = !same && Differs is null;
        return same;
    }

    /// <summary>What was remembered no longer stands for a picture, as when the renderer let it go.</summary>
    public void Forget() => _kept = false;

    /// <summary>
    /// The last frame checked, that differed in a part only, was drawn whole instead: its picture holds only these items, none of
    /// those that lie under the interface.
    /// </summary>
    public void DrawnWhole(WorldFrame frame, List<(float Order, int Item)> drawn)
    {
        if (_kept)
            Remember(frame, drawn, _view);
    }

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

    /// <summary>
    /// The pixels round the items that differ between those remembered and these, walked side by side, and round what a moved
    /// shadow falls on; none where one of them cannot be placed on the screen. Builds the list of what the picture holds once that
    /// part is drawn anew.
    /// </summary>
    private SKRectI? Difference(
        WorldFrame frame,
        List<(float Order, int Item)> drawn,
        ShadowChange? shadows,
        int width,
        int height,
        Ui.OpaqueTiles? covered
    )
    {
        _merged.Clear();
        _mergedLamps.Clear();
        _hiddenKept.Clear();
        var area = SKRectI.Empty;
        var toScreen = frame.ViewProjection;
        bool Add(Bounds bounds, ref SKRectI area)
        {
            if (WorldFrame.OnScreen(bounds, toScreen, width, height) is not { } pixels)
                return false;
            pixels.Intersect(SKRectI.Create(width, height));
            if (!pixels.IsEmpty)
                area = area.IsEmpty ? pixels : SKRectI.Union(area, pixels);
            return true;
        }
        // The remembered items by what they were drawn with, each with the first of its lamps. The list is sorted by distance, so
        // a boat that passes another thing changes its place in it: items are matched by what they are, not by where they stand.
        _byLook.Clear();
        _firstLamp.Clear();
        _nextAlike.Clear();
        _matched.Clear();
        for (int i = 0, lamp = 0; i < _drawn.Count; lamp += _drawn[i++].LampCount)
        {
            _firstLamp.Add(lamp);
            _matched.Add(false);
            _nextAlike.Add(_byLook.TryGetValue(_drawn[i], out var alike) ? alike : -1);
            _byLook[_drawn[i]] = i;
        }
        var lastSeeThrough = -1;
        for (var i = 0; i < drawn.Count; i++)
        {
            var item = frame.Items[drawn[i].Item];
            var old = Alike(item);
            // See-through things are blended in their order: one that comes before another that it came after differs.
            if (old >= 0 && item.IsSeeThrough)
            {
                if (old < lastSeeThrough)
                    old = -1;
                else
                    lastSeeThrough = old;
            }
            if (old >= 0)
            {
                _matched[old] = true;
                Keep(_drawn[old], _firstLamp[old]);
                continue;
            }
            if (!Add(item.Bounds, ref area))
                return null;
            _merged.Add(new(item.Mesh, item.Transform, item.Tint, item.VerticalLight, item.LampCount));
            for (var j = 0; j < item.LampCount; j++)
                _mergedLamps.Add(item.LampPositions[j] with { W = item.LampRadii[j] });
        }
        // What is remembered and now lies under the interface was left out of this frame, and stays as it was; the rest went or
        // changed.
        for (var old = 0; old < _drawn.Count; old++)
        {
            if (_matched[old])
                continue;
            if (HiddenNow(_drawn[old], frame, covered, width, height))
            {
                _hiddenKept.Add((_merged.Count, Place(_drawn[old], frame, width, height) ?? SKRectI.Create(width, height)));
                Keep(_drawn[old], _firstLamp[old]);
            }
            else if (!Add(_drawn[old].Mesh.Bounds.Transformed(_drawn[old].Transform), ref area))
                return null;
        }
        if (shadows is { } change)
        {
            _shaded.Clear();
            if (!ShadowedParts(frame, drawn, change, width, height, _shaded))
                return null;
            foreach (var pixels in _shaded)
                area = area.IsEmpty ? pixels : SKRectI.Union(area, pixels);
        }
        // What a shadow changed under the interface shows once the interface leaves any of it.
        if (!_shadedUnder.IsEmpty && !StillCovered(covered))
        {
            area = area.IsEmpty ? _shadedUnder : SKRectI.Union(area, _shadedUnder);
            _shadedUnder = SKRectI.Empty;
        }
        return area;
    }

    /// <summary>The first remembered item, not yet matched, drawn as this one is, lamps and all; or -1.</summary>
    private int Alike(in DrawItem item)
    {
        if (!_byLook.TryGetValue(new(item.Mesh, item.Transform, item.Tint, item.VerticalLight, item.LampCount), out var old))
            return -1;
        for (; old >= 0; old = _nextAlike[old])
        {
            if (!_matched[old] && SameLamps(item, _firstLamp[old]))
                return old;
        }
        return -1;
    }

    /// <summary>Whether the interface still covers all that a shadow changed under it while the picture was kept.</summary>
    private bool StillCovered(Ui.OpaqueTiles? covered) =>
        _shadedUnder.IsEmpty || (covered is { Any: true } && covered.Covers(_shadedUnder));

    /// <summary>Keeps a remembered item, with its lamps from that one on, in the list of what the picture holds; says how many lamps.</summary>
    private int Keep(in Drawn item, int lamp)
    {
        _merged.Add(item);
        for (var j = 0; j < item.LampCount; j++)
            _mergedLamps.Add(_lamps[lamp + j]);
        return item.LampCount;
    }

    private bool SameLamps(in DrawItem item, int lamp)
    {
        for (var j = 0; j < item.LampCount; j++)
        {
            if (_lamps[lamp + j] != item.LampPositions[j] with { W = item.LampRadii[j] })
                return false;
        }
        return true;
    }

    /// <summary>Whether an item of the remembered picture lies wholly under the interface now.</summary>
    private static bool HiddenNow(in Drawn item, WorldFrame frame, Ui.OpaqueTiles? covered, int width, int height) =>
        covered is { Any: true } && Place(item, frame, width, height) is { } pixels && covered.Covers(pixels);

    private static SKRectI? Place(in Drawn item, WorldFrame frame, int width, int height) =>
        WorldFrame.OnScreen(item.Mesh.Bounds.Transformed(item.Transform), frame.ViewProjection, width, height);

    /// <summary>Whether a shadow that moved this frame may fall on the item, on the map.</summary>
    private static bool ShadowFallsOn(in Drawn item, ShadowChange? shadows)
    {
        if (shadows is not { Moved.Count: > 0 } change)
            return false;
        var bounds = item.Mesh.Bounds.Transformed(item.Transform);
        var onMap = new Bounds(bounds.Center, bounds.Size + new Vector3(2 * change.Lift)).Transformed(change.ToClip);
        var reach = new Vector3(ReachTexels * 2 / change.Size);
        foreach (var patch in change.Moved)
        {
            var moved = new Bounds(patch.Center, patch.Size + 2 * reach);
            if (
                onMap.Min.X <= moved.Max.X
                && moved.Min.X <= onMap.Max.X
                && onMap.Min.Y <= moved.Max.Y
                && moved.Min.Y <= onMap.Max.Y
            )
                return true;
        }
        return false;
    }

    /// <summary>
    /// Whether no shadow that moved falls on a drawn item where the picture shows. A moved shadow changes the lookups of the part of
    /// an item that lies over its patch of the map; that part, seen from the camera, must lie wholly behind the interface.
    /// </summary>
    private bool ShadowsStill(WorldFrame frame, List<(float Order, int Item)> drawn, ShadowChange? shadows, int width, int height)
    {
        if (shadows is not { Moved.Count: > 0 } change)
            return true;
        _shaded.Clear();
        if (!ShadowedParts(frame, drawn, change, width, height, _shaded))
            return false;
        foreach (var pixels in _shaded)
        {
            if (!change.Covered.Covers(pixels))
                return false;
        }
        return true;
    }

    /// <summary>
    /// The pixels of the parts of drawn items that lie over a patch of the map where a shadow moved, on the screen; false where
    /// such a part cannot be placed on it.
    /// </summary>
    private static bool ShadowedParts(
        WorldFrame frame,
        List<(float Order, int Item)> drawn,
        ShadowChange change,
        int width,
        int height,
        List<SKRectI> parts
    )
    {
        if (change.Moved.Count == 0)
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
                pixels.Intersect(SKRectI.Create(width, height));
                if (!pixels.IsEmpty)
                    parts.Add(pixels);
            }
        }
        return true;
    }

    private void Remember(WorldFrame frame, List<(float Order, int Item)> drawn, View view)
    {
        (_view, _kept, _shadedUnder) = (view, true, SKRectI.Empty);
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

    /// <summary>
    /// What an item was drawn with. Meshes do not change once made, so the same mesh is the same shape. A stale one lies under the
    /// interface in a picture that no longer shows it as it would be drawn, and matches nothing.
    /// </summary>
    private readonly record struct Drawn(
        Mesh Mesh,
        Matrix4x4 Transform,
        Vector4 Tint,
        float VerticalLight,
        int LampCount,
        bool Stale = false
    )
    {
        public bool Matches(in DrawItem item) =>
            !Stale
            && ReferenceEquals(Mesh, item.Mesh)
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
