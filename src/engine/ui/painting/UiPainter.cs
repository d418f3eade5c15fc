using SkiaSharp;

namespace Tolvek.Engine.Ui;

/// <summary>Paints all canvases. It keeps the picture between frames, on the GPU if it is given one, and repaints only what changed.</summary>
public sealed class UiPainter(GRRecordingContext? gpu = null) : IDisposable
{
    private const int MostPatches = 12;

    private readonly DisplayList _list = new();
    private readonly Brush _brush = new();
    private readonly SKRoundRect _shape = new();
    private readonly List<SKRectI> _damage = [];
    private Dictionary<Graphic, (DisplayItem Item, int Index)> _painted = [];
    private Dictionary<Graphic, (DisplayItem Item, int Index)> _next = [];
    private SKSurface? _surface;
    private SKSizeI _size;
    private bool _drewAhead;

    /// <summary>
    /// Whether the pictures that are slow to make are made on a thread of their own from the first refresh on, so that the frame
    /// which first shows one need not stop for it. Worth it where frames are shown to a player, not for a single picture.
    /// </summary>
    public bool DrawsAhead { get; init; }

    /// <summary>The picture as of the last refresh: RGBA with premultiplied alpha, as large as the screen.</summary>
    public SKSurface Surface => _surface ?? throw new InvalidOperationException("Nothing has been painted yet.");

    /// <summary>The patches that the last refresh repainted, in pixels from the top left corner.</summary>
    public IReadOnlyList<SKRectI> Damage => _damage;

    /// <summary>Lays the UI over whatever the target holds.</summary>
    public void Paint(SKCanvas target)
    {
        Refresh();
        target.DrawSurface(Surface, 0, 0);
    }

    /// <summary>Brings the picture up to date, and says whether it changed.</summary>
    public bool Refresh()
    {
        if (DrawsAhead && !_drewAhead)
        {
            _drewAhead = true;
            Sprite.MakeInBackground(Assets.LoadLabelled<Sprite>(Sprite.DrawnAhead).Select(picture => picture.Asset));
        }
        var items = _list.Collect(forHits: false);
        _damage.Clear();
        FitScreen();
        FindDamage(items);
        foreach (var patch in _damage)
            Repaint(items, patch);
        return _damage.Count > 0;
    }

    public void Dispose()
    {
        _surface?.Dispose();
        _brush.Dispose();
        _shape.Dispose();
    }

    private void FitScreen()
    {
        var size = new SKSizeI(Math.Max(1, Screen.Width), Math.Max(1, Screen.Height));
        if (size == _size)
            return;
        _size = size;
        _surface?.Dispose();
        var format = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        _surface = gpu is null ? SKSurface.Create(format) : SKSurface.Create(gpu, false, format);
        _damage.Add(SKRectI.Create(size));
    }

    private void FindDamage(ReadOnlySpan<DisplayItem> items)
    {
        var frontmost = -1;
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            _next[item.Graphic] = (item, i);
            if (!_painted.Remove(item.Graphic, out var old))
            {
                Spoil(item.Bounds);
                continue;
            }
            // An item that used to lie behind one that now comes before it has moved to the front.
            if (old.Index < frontmost || old.Item != item)
            {
                Spoil(old.Item.Bounds);
                Spoil(item.Bounds);
            }
            frontmost = Math.Max(frontmost, old.Index);
        }
        foreach (var (gone, _) in _painted.Values)
            Spoil(gone.Bounds);
        _painted.Clear();
        (_painted, _next) = (_next, _painted);
    }

    private void Spoil(Area area)
    {
        var patch = SKRectI.Intersect(SKRectI.Ceiling(ToPixels(area.Grow(1.5f)), outwards: true), SKRectI.Create(_size));
        for (var i = _damage.Count - 1; i >= 0; i--)
        {
            if (!_damage[i].IntersectsWith(patch) && _damage.Count < MostPatches)
                continue;
            patch = SKRectI.Union(patch, _damage[i]);
            _damage.RemoveAt(i);
            i = _damage.Count;
        }
        _damage.Add(patch);
    }

    private void Repaint(ReadOnlySpan<DisplayItem> items, SKRectI patch)
    {
        var canvas = _brush.Canvas = Surface.Canvas;
        canvas.Save();
        canvas.ClipRect(patch);
        canvas.Clear();
        foreach (ref readonly var item in items)
            if (ToPixels(item.Bounds.Grow(1.5f)).IntersectsWith(patch))
                Draw(canvas, item);
        canvas.Restore();
    }

    private void Draw(SKCanvas canvas, in DisplayItem item)
    {
        var depth = canvas.Save();
        canvas.ClipRect(ToPixels(item.Clip.Area));
        if (!item.Clip.Shape.IsEmpty)
        {
            _shape.SetRect(ToPixels(item.Clip.Shape), item.Clip.Radius, item.Clip.Radius);
            canvas.ClipRoundRect(
                _shape,
                item.Clip.IsHole ? SKClipOperation.Difference : SKClipOperation.Intersect,
                antialias: true
            );
        }

        var matrix = item.Matrix;
        canvas.SetMatrix(
            new SKMatrix(matrix.M11, matrix.M21, matrix.M31, -matrix.M12, -matrix.M22, _size.Height - matrix.M32, 0, 0, 1)
        );
        var zoom = new Vector2(matrix.M11, matrix.M12).Length() / item.CanvasScale;
        _brush.Density = item.CanvasScale * MathF.Pow(2, Math.Max(-1, MathF.Ceiling(MathF.Log2(zoom) - 0.25f)));
        _brush.Look = item.Look;
        try
        {
            item.Graphic.Paint(_brush, item.Size);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
        canvas.RestoreToCount(depth);
    }

    private SKRect ToPixels(Area area) => SKRect.Create(area.X, _size.Height - area.Max.Y, area.Width, area.Height);
}
