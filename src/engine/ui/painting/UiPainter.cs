using SkiaSharp;

namespace Tolvek.Engine.Ui;

/// <summary>
/// Paints all canvases. It keeps the picture between frames, on the GPU if it is given one, and repaints only what changed. In
/// memory, a large patch is painted in bands, each on a thread of its own, so that a window that opens or fades over the whole
/// screen costs a share of the frame that it would cost on one thread.
/// </summary>
public sealed class UiPainter(GRRecordingContext? gpu = null) : IDisposable
{
    /// <summary>
    /// Patches beyond this many are merged. A graphic that paints in parts, such as falling snow, spoils many small ones, each of
    /// which is cheaper to repaint than the rectangle round them all.
    /// </summary>
    private const int MostPatches = 48;

    /// <summary>Pixels below which a patch is quicker painted on one thread than shared out.</summary>
    private const int SharedFrom = 128 * 1024;

    /// <summary>A patch is cut into more slices than there are threads, so that a thread that finishes early takes the next.</summary>
    private const int SlicesPerBand = 2;

    private readonly DisplayList _list = new();
    private readonly Pen _pen = new();
    private readonly List<SKRectI> _damage = [];
    private readonly HashSet<Graphic> _failed = [];
    private Dictionary<Graphic, (DisplayItem Item, int Index)> _painted = [];
    private Dictionary<Graphic, (DisplayItem Item, int Index)> _next = [];
    private Dictionary<Graphic, List<Area>> _parts = [];
    private Dictionary<Graphic, List<Area>> _nextParts = [];
    private readonly Stack<List<Area>> _spareParts = [];
    private Pen[] _bandPens = [];
    private readonly System.Collections.Concurrent.ConcurrentBag<Pen> _idlePens = [];
    private DisplayItem[] _shared = [];
    private SKBitmap? _pixels;
    private SKSurface? _surface;
    private SKSizeI _size;
    private bool _drewAhead;
    private int _waited;
    private TimeSpan _waitedFor;
    private bool _rehearsalLeft;
    private readonly Dictionary<Graphic, int> _rehearsed = [];

    /// <summary>
    /// A frame whose own work took this long, as one that builds a window does, shows the picture as it was and leaves the
    /// repainting to the next frame, so that building and painting do not fall in the same frame. Never two frames running, but
    /// for a frame that worked more than twice as long as the one before it, which held the picture: a window built in the frame
    /// after a long one that began it, such as a click that read the window's state.
    /// </summary>
    public static readonly TimeSpan LongStep = TimeSpan.FromMilliseconds(12);

    /// <summary>
    /// The work of a frame that holds the picture, its step's and the new graphics' drawn ahead together, past which no more are
    /// drawn ahead: a graphic can take a few milliseconds more, and the frame stays well under the 50 that a player sees as a stop.
    /// </summary>
    private static readonly TimeSpan RehearsesUpTo = TimeSpan.FromMilliseconds(30);

    /// <summary>
    /// The work of a light frame after the held one, its step's and the graphics' drawn ahead together, past which no more are
    /// drawn ahead: such a frame also holds the picture, and stays as short as the frames that paint.
    /// </summary>
    private static readonly TimeSpan RehearsesOnUpTo = LongStep;

    /// <summary>How many light frames after the held one may go on drawing ahead what it left, each holding the picture.</summary>
    private const int MostRehearsalsOn = 2;

    /// <summary>The share of the screen below which a refresh counts as still: more is a window moving or fading.</summary>
    private const int StillShare = 4;

    /// <summary>Work queued for the first refresh that repaints little, from any thread.</summary>
    private static readonly System.Collections.Concurrent.ConcurrentQueue<Action> ForStill = [];

    static UiPainter() => EngineHost.Stopped += ForStill.Clear;

    /// <summary>How many threads share a large patch in memory; one paints everything on the calling thread.</summary>
    public int Bands { get; init; } = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    /// <summary>
    /// Whether the pictures that are slow to make are made on a thread of their own from the first refresh on, and the SVG pictures
    /// that images are given from then on are read on one, so that the frame which first shows one need not stop for it. Worth it
    /// where frames are shown to a player, not for a single picture.
    /// </summary>
    public bool DrawsAhead { get; init; }

    /// <summary>The picture as of the last refresh, as large as the screen, premultiplied: BGRA in memory, RGBA on the GPU.</summary>
    public SKSurface Surface => _surface ?? throw new InvalidOperationException("Nothing has been painted yet.");

    /// <summary>The patches that the last refresh repainted, in pixels from the top left corner.</summary>
    public IReadOnlyList<SKRectI> Damage => _damage;

    /// <summary>Where the picture as of the last refresh is wholly opaque. Known only of a picture in memory; on the GPU none is.</summary>
    public OpaqueTiles Opaque { get; } = new();

    /// <summary>Lays the UI over whatever the target holds. See <see cref="Refresh"/> for <paramref name="mayWait"/>.</summary>
    public void Paint(SKCanvas target, bool mayWait = false)
    {
        Refresh(mayWait);
        target.DrawSurface(Surface, 0, 0);
    }

    /// <summary>
    /// Brings the picture up to date, and says whether it changed. A frame that may wait leaves the picture as it was after a
    /// long step (see <see cref="LongStep"/>), once there is one.
    /// </summary>
    public bool Refresh(bool mayWait = false)
    {
        if (HoldsLastPicture(mayWait))
            return false;
        _waited = 0;
        _rehearsalLeft = false;
        _rehearsed.Clear();
        if (DrawsAhead && !_drewAhead)
        {
            Sprite.ReadsAhead = true;
            // The game registers the pictures that it draws once it starts, after the window's first frame.
            var pictures = Assets.LoadLabelled<Sprite>(Sprite.DrawnAhead);
            _drewAhead = pictures.Count > 0;
            Sprite.MakeInBackground(pictures.Select(picture => picture.Asset));
        }
        var items = _list.Collect(forHits: false);
        _damage.Clear();
        FitScreen();
        FindDamage(items);
        foreach (var patch in _damage)
            Repaint(items, patch);
        if (_pixels is not null)
        {
            var pixels = _pixels.GetPixelSpan();
            foreach (var patch in _damage)
                Opaque.Update(pixels, _pixels.RowBytes, _size, patch);
        }
        if (!ForStill.IsEmpty && (!DrawsAhead || _damage.Sum(Pixels) * StillShare <= Pixels(SKRectI.Create(_size))))
            while (ForStill.TryDequeue(out var work))
                work();
        return _damage.Count > 0;
    }

    /// <summary>
    /// Runs the work on the thread that paints once a refresh repaints no more than a small share of the screen: for a thread's
    /// work that would otherwise take the processor and the memory's speed from the frames in which a window opens and moves. It
    /// should only hand the work on, as it runs in a frame. Asked from any thread. A painter that does not draw ahead, as one that
    /// paints a single picture, runs it at its next refresh, whatever that repaints.
    /// </summary>
    public static void WhenStill(Action work) => ForStill.Enqueue(work);

    /// <summary>
    /// Whether this frame shows the picture as it was, after a long step (see <see cref="LongStep"/>): then nothing was repainted,
    /// and a window may show its whole last frame again rather than draw it anew. Asked instead of <see cref="Refresh"/>, it
    /// counts as that frame's refresh.
    /// </summary>
    public bool HoldsLastPicture(bool mayWait)
    {
        // A picture of another size than the screen's would show stretched or out of place.
        if (!mayWait || _surface is null || _size != new SKSizeI(Screen.Width, Screen.Height))
            return false;
        if (_rehearsalLeft)
            return RehearsesOn();
        if (FrameLoop.LastStepWork < LongStep)
            return false;
        if (_waited > 1 || (_waited == 1 && FrameLoop.LastStepWork <= _waitedFor * 2))
            return false;
        _waited++;
        _waitedFor = FrameLoop.LastStepWork;
        _damage.Clear();
        _rehearsalLeft = !Rehearse(RehearsesUpTo, out _);
        return true;
    }

    /// <summary>
    /// Whether the held frame before this one left graphics to draw ahead: then a light frame holds the picture once more to go on
    /// with them (see <see cref="HoldsLastPicture"/>), rather than a first paint that costs what the held frame could not carry.
    /// </summary>
    public bool DrawsAheadNext => _rehearsalLeft;

    /// <summary>
    /// A light frame after a held one that left graphics to draw ahead holds the picture too and draws on, a few times at most; one
    /// whose own step is long, or that finds no graphic left that has never been painted (only changed ones, which it then has
    /// drawn ahead), paints.
    /// </summary>
    private bool RehearsesOn()
    {
        _rehearsalLeft = false;
        if (_waited > MostRehearsalsOn || FrameLoop.LastStepWork >= RehearsesOnUpTo)
            return false;
        var done = Rehearse(RehearsesOnUpTo, out var shownFirst);
        if (shownFirst == 0)
            return false;
        _waited++;
        _damage.Clear();
        _rehearsalLeft = !done;
        return true;
    }

    /// <summary>
    /// In a frame that holds the picture, makes what the graphics shown for the first time keep from one painting to the next (their
    /// pictures at this size, their laid out text), painting them where nothing is drawn: a window built in the long step is then
    /// first painted as cheaply as the frames after it, and the frame that built it, which neither paints nor swaps, carries that
    /// work instead, as long as that frame stays well within a frame that a player sees as a stop (see <see cref="RehearsesUpTo"/>).
    /// Says whether every such graphic is drawn ahead, each once until the next refresh paints, and how many of those drawn were
    /// never painted before (<paramref name="shownFirst"/>): what is left goes on in the light
    /// frames after it (see <see cref="RehearsesOn"/>), and whatever is left then is made where it is first painted. A graphic that
    /// fails here is left to the next refresh, which meets the failure again and logs it.
    /// </summary>
    private bool Rehearse(TimeSpan upTo, out int shownFirst)
    {
        shownFirst = 0;
        if (FrameLoop.LastStepWork >= upTo)
            return false;
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        var items = _list.Collect(forHits: false);
        var screen = SKRectI.Create(_size);
        var left = false;
        using var dryRun = new SKNoDrawCanvas(_size.Width, _size.Height);
        _pen.Brush.Canvas = dryRun;
        _pen.Brush.SharesPictures = false;
        foreach (ref readonly var item in items)
        {
            var wasPainted = _painted.TryGetValue(item.Graphic, out var painted);
            if (
                (wasPainted && painted.Item.Version == item.Version)
                || (_rehearsed.TryGetValue(item.Graphic, out var version) && version == item.Version)
                || !ToPixels(item.Bounds.Grow(1.5f)).IntersectsWith(screen)
            )
                continue;
            // Past the budget, one graphic never painted is still drawn, so that each frame that draws ahead gets on with the
            // new window, however long the changing graphics before it took.
            if (FrameLoop.LastStepWork + System.Diagnostics.Stopwatch.GetElapsedTime(started) >= upTo)
            {
                if (shownFirst > 0)
                    return false;
                if (wasPainted)
                {
                    left = true;
                    continue;
                }
            }
            Draw(_pen, dryRun, item, failOnce: false, quiet: true);
            _rehearsed[item.Graphic] = item.Version;
            if (!wasPainted)
                shownFirst++;
        }
        return !left;
    }

    public void Dispose()
    {
        ReleasePixels();
        _pen.Dispose();
    }

    private void FitScreen()
    {
        var size = new SKSizeI(Math.Max(1, Screen.Width), Math.Max(1, Screen.Height));
        if (size == _size)
            return;
        _size = size;
        ReleasePixels();
        var format = new SKImageInfo(
            size.Width,
            size.Height,
            gpu is null ? SKColorType.Bgra8888 : SKColorType.Rgba8888,
            SKAlphaType.Premul
        );
        if (gpu is not null)
            _surface = SKSurface.Create(gpu, false, format);
        else
        {
            // The bands draw into the same pixels through canvases of their own, so the pixels stay where they are.
            _pixels = new SKBitmap(format);
            Opaque.Resize(size);
            _surface = SKSurface.Create(format, _pixels.GetPixels(), _pixels.RowBytes);
            if (Bands > 1)
                _bandPens = [.. Enumerable.Range(0, Bands).Select(_ => new Pen(_pixels))];
            foreach (var pen in _bandPens)
                _idlePens.Add(pen);
        }
        _damage.Add(SKRectI.Create(size));
    }

    private void ReleasePixels()
    {
        foreach (var pen in _bandPens)
            pen.Dispose();
        _bandPens = [];
        _idlePens.Clear();
        _surface?.Dispose();
        _surface = null;
        _pixels?.Dispose();
        _pixels = null;
    }

    private void FindDamage(ReadOnlySpan<DisplayItem> items)
    {
        var frontmost = -1;
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            _next[item.Graphic] = (item, i);
            var parts = item.Graphic.PaintsInParts ? PaintedParts(item) : null;
            if (!_painted.Remove(item.Graphic, out var old))
            {
                Spoil(item.Bounds);
                continue;
            }
            // An item that used to lie behind one that now comes before it has moved to the front.
            if (old.Index < frontmost || old.Item != item)
            {
                // A graphic that changed only in itself spoils only the parts that it painted and paints now.
                if (
                    parts is not null
                    && old.Index >= frontmost
                    && old.Item with { Version = item.Version, Bounds = item.Bounds } == item
                    && _parts.TryGetValue(item.Graphic, out var before)
                )
                {
                    foreach (var part in before)
                        Spoil(part);
                    foreach (var part in parts)
                        Spoil(part);
                }
                else
                {
                    Spoil(old.Item.Bounds);
                    Spoil(item.Bounds);
                }
            }
            frontmost = Math.Max(frontmost, old.Index);
        }
        foreach (var (gone, _) in _painted.Values)
            Spoil(gone.Bounds);
        _painted.Clear();
        (_painted, _next) = (_next, _painted);
        foreach (var parts in _parts.Values)
            _spareParts.Push(parts);
        _parts.Clear();
        (_parts, _nextParts) = (_nextParts, _parts);
    }

    /// <summary>What a graphic that paints in parts covers on the screen now, kept for the next refresh.</summary>
    private List<Area> PaintedParts(in DisplayItem item)
    {
        var parts = _spareParts.TryPop(out var spare) ? spare : [];
        parts.Clear();
        item.Graphic.AddPaintedParts(parts, item.Size);
        for (var i = 0; i < parts.Count; i++)
            parts[i] = parts[i].Transform(item.Matrix).Intersect(item.Clip.Area);
        parts.RemoveAll(part => part.IsEmpty);
        _nextParts[item.Graphic] = parts;
        return parts;
    }

    private void Spoil(Area area)
    {
        var patch = SKRectI.Intersect(SKRectI.Ceiling(ToPixels(area.Grow(1.5f)), outwards: true), SKRectI.Create(_size));
        if (patch.IsEmpty)
            return;
        for (var i = _damage.Count - 1; i >= 0; i--)
        {
            if (!_damage[i].IntersectsWith(patch))
                continue;
            patch = SKRectI.Union(patch, _damage[i]);
            _damage.RemoveAt(i);
            i = _damage.Count;
        }
        // Past the most patches, the new one joins the patch that grows least by it.
        while (_damage.Count >= MostPatches)
        {
            var nearest = 0;
            var least = long.MaxValue;
            for (var i = 0; i < _damage.Count; i++)
            {
                var grown = Pixels(SKRectI.Union(patch, _damage[i])) - Pixels(_damage[i]);
                if (grown < least)
                    (nearest, least) = (i, grown);
            }
            patch = SKRectI.Union(patch, _damage[nearest]);
            _damage.RemoveAt(nearest);
            // What the patch has grown over may touch others.
            for (var i = _damage.Count - 1; i >= 0; i--)
            {
                if (!_damage[i].IntersectsWith(patch))
                    continue;
                patch = SKRectI.Union(patch, _damage[i]);
                _damage.RemoveAt(i);
                i = _damage.Count;
            }
        }
        _damage.Add(patch);
    }

    private static long Pixels(SKRectI patch) => (long)patch.Width * patch.Height;

    private void Repaint(ReadOnlySpan<DisplayItem> items, SKRectI patch)
    {
        if (_bandPens.Length < 2 || patch.Width * patch.Height < SharedFrom)
        {
            Paint(_pen, Surface.Canvas, items, patch, failOnce: false);
            return;
        }

        // What a graphic keeps from one painting to the next (its laid out text, its pictures at this size) is made here, on
        // this thread, so that the bands only read it.
        using (var dryRun = new SKNoDrawCanvas(_size.Width, _size.Height))
        {
            _failed.Clear();
            Paint(_pen, dryRun, items, patch, failOnce: true);
        }
        Surface.Canvas.Flush();
        var slices = _bandPens.Length * SlicesPerBand;
        if (_shared.Length < items.Length)
            _shared = new DisplayItem[items.Length * 2];
        items.CopyTo(_shared);
        var (shared, count) = (_shared, items.Length);
        Parallel.For(
            0,
            slices,
            new ParallelOptions { MaxDegreeOfParallelism = _bandPens.Length },
            // Each thread at work holds a pen of its own, and there are as many pens as threads.
            () => _idlePens.TryTake(out var pen) ? pen : throw new InvalidOperationException("Every pen is in use."),
            (i, _, pen) =>
            {
                var top = patch.Top + patch.Height * i / slices;
                var slice = new SKRectI(patch.Left, top, patch.Right, patch.Top + patch.Height * (i + 1) / slices);
                Paint(pen, pen.Canvas, shared.AsSpan(0, count), slice, failOnce: false);
                return pen;
            },
            _idlePens.Add
        );
    }

    private void Paint(Pen pen, SKCanvas canvas, ReadOnlySpan<DisplayItem> items, SKRectI patch, bool failOnce)
    {
        pen.Brush.Canvas = canvas;
        pen.Brush.SharesPictures = pen != _pen;
        canvas.Save();
        canvas.ClipRect(patch);
        canvas.Clear();
        foreach (ref readonly var item in items)
            if (
                ToPixels(item.Bounds.Grow(1.5f)).IntersectsWith(patch)
                && !(pen.Brush.SharesPictures && _failed.Contains(item.Graphic))
            )
                Draw(pen, canvas, item, failOnce);
        canvas.Restore();
        canvas.Flush();
    }

    private void Draw(Pen pen, SKCanvas canvas, in DisplayItem item, bool failOnce, bool quiet = false)
    {
        var depth = canvas.Save();
        canvas.ClipRect(ToPixels(item.Clip.Area));
        if (!item.Clip.Shape.IsEmpty)
        {
            pen.Shape.SetRect(ToPixels(item.Clip.Shape), item.Clip.Radius, item.Clip.Radius);
            canvas.ClipRoundRect(
                pen.Shape,
                item.Clip.IsHole ? SKClipOperation.Difference : SKClipOperation.Intersect,
                antialias: true
            );
        }

        var matrix = item.Matrix;
        canvas.SetMatrix(
            new SKMatrix(matrix.M11, matrix.M21, matrix.M31, -matrix.M12, -matrix.M22, _size.Height - matrix.M32, 0, 0, 1)
        );
        var zoom = new Vector2(matrix.M11, matrix.M12).Length() / item.CanvasScale;
        var brush = pen.Brush;
        brush.Density = item.CanvasScale * MathF.Pow(2, Math.Max(-1, MathF.Ceiling(MathF.Log2(zoom) - 0.25f)));
        brush.Look = item.Look;
        try
        {
            item.Graphic.Paint(brush, item.Size);
        }
        catch (Exception failure) when (!quiet)
        {
            // A graphic that fails in the dry run is left out of the bands, so its failure is logged once.
            if (failOnce)
                _failed.Add(item.Graphic);
            Log.Exception(failure);
        }
        catch (Exception)
        {
            // Met again, and logged, where it is painted.
        }
        canvas.RestoreToCount(depth);
    }

    private SKRect ToPixels(Area area) => SKRect.Create(area.X, _size.Height - area.Max.Y, area.Width, area.Height);

    /// <summary>What one thread paints with: a brush, a shape for rounded clips, and for a band a canvas of its own on the pixels.</summary>
    private sealed class Pen(SKBitmap? pixels = null) : IDisposable
    {
        private readonly SKCanvas? _canvas = pixels is null ? null : new SKCanvas(pixels);

        public Brush Brush { get; } = new();
        public SKRoundRect Shape { get; } = new();
        public SKCanvas Canvas => _canvas ?? throw new InvalidOperationException("Only a band has a canvas of its own.");

        public void Dispose()
        {
            _canvas?.Dispose();
            Brush.Dispose();
            Shape.Dispose();
        }
    }
}
