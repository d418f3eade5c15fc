using SkiaSharp;
using Svg.Skia;

namespace Tolvek.Engine.Ui;

/// <summary>A picture that is drawn when it is first shown, anew for each size in pixels, so that it is sharp on every screen.</summary>
public sealed class Sprite
{
    private const int SizesKept = 8;
    private const int LongestSide = 4096;
    private const int HitMapSide = 256;

    /// <summary>Pixels below which the part of a bitmap drawn in parts that is missing is quicker drawn on one thread.</summary>
    private const int SharedFrom = 128 * 1024;

    /// <summary>The strips that a large missing part is drawn in, two for each thread that draws them.</summary>
    private static readonly int Strips = Math.Clamp(Environment.ProcessorCount / 2, 1, 4) * 2;

    /// <summary>The label of pictures that are slow to make, which a painter makes on a thread of its own before they are first shown.</summary>
    public const string DrawnAhead = "drawn ahead";

    private static readonly Queue<Sprite> ToRead = [];
    private static readonly Lock OneReadAtATime = new();
    private static bool _readerStarted;

    private readonly Lazy<Vector2> _size;
    private readonly Action<SKCanvas> _draw;
    private readonly Lazy<SKImage>? _source;
    private readonly Lazy<SKSvg>? _document;
    private readonly Func<Vector2, bool>? _inPartsAt;
    private readonly List<SKImage> _bitmaps = [];

    /// <summary>
    /// For a sprite drawn in parts, the pixels under each kept bitmap, and the part of them drawn so far; none under a bitmap that
    /// was drawn whole.
    /// </summary>
    private readonly List<(SKBitmap? Pixels, SKRectI Drawn)> _parts = [];
    private SKBitmap? _hitMap;
    private int _readAhead;

    private Sprite(
        string name,
        Func<Vector2> size,
        Action<SKCanvas> draw,
        Lazy<SKImage>? source = null,
        Lazy<SKSvg>? document = null,
        Func<Vector2, bool>? inPartsAt = null
    ) => (Name, _size, _draw, _source, _document, _inPartsAt) = (name, new(size), draw, source, document, inPartsAt);

    /// <summary>
    /// Whether an SVG picture is read on a thread of its own as soon as an image is given it, so that the frame which first paints
    /// it need not stop to read it. Set by a painter whose frames are shown to a player.
    /// </summary>
    public static bool ReadsAhead { get; set; }

    /// <summary>Whether the picture's file has been read, for a picture that comes from SVG.</summary>
    internal bool IsRead => _document is not { IsValueCreated: false };

    public static Sprite Transparent { get; } = FromDrawing("Transparent", Vector2.One, _ => { });

    public string Name { get; }

    /// <summary>The size of the picture in its own units.</summary>
    public Vector2 Size => _size.Value;

    public static Sprite? Load(string? path) => string.IsNullOrEmpty(path) ? null : Assets.Load<Sprite>(path);

    public static Sprite FromSvg(string name, string svg) => FromSvg(name, () => svg);

    public static Sprite FromSvg(string name, Func<string> read)
    {
        // The document owns its picture, so it is the document that is kept. A thread that needs it while another reads it waits.
        var document = new Lazy<SKSvg>(() => ReadSvg(read), LazyThreadSafetyMode.ExecutionAndPublication);
        SKPicture Picture() =>
            document.Value.Picture ?? throw new InvalidDataException($"The picture '{name}' is not valid SVG.");
        return new(
            name,
            () => new(Picture().CullRect.Width, Picture().CullRect.Height),
            canvas => canvas.DrawPicture(Picture()),
            document: document
        );
    }

    /// <summary>
    /// Reads an SVG document. The reader keeps caches of its own, so two documents are never read at once, whichever threads read
    /// them: a picture read outside a sprite must come through here too.
    /// </summary>
    public static SKSvg ReadSvg(Func<string> read)
    {
        lock (OneReadAtATime)
            return SKSvg.CreateFromSvg(read());
    }

    /// <summary>
    /// Reads an SVG picture on the reading thread, once, where <see cref="ReadsAhead"/> is on. One thread reads them all in turn,
    /// in the order in which images were given them. A failure is left for the frame that paints the picture, which logs it. The
    /// thread is started once and then waits for more, since starting a thread stops the caller until it runs, and the caller is
    /// a frame that builds a window.
    /// </summary>
    internal void ReadAhead()
    {
        if (!ReadsAhead || IsRead || Interlocked.Exchange(ref _readAhead, 1) == 1)
            return;
        lock (ToRead)
        {
            ToRead.Enqueue(this);
            Monitor.Pulse(ToRead);
            if (_readerStarted)
                return;
            _readerStarted = true;
        }
        new Thread(ReadQueued) { Name = "Pictures read ahead", IsBackground = true }.Start();
    }

    private static void ReadQueued()
    {
        while (true)
        {
            Sprite next;
            lock (ToRead)
            {
                while (!ToRead.TryDequeue(out next!))
                    Monitor.Wait(ToRead);
            }
            try
            {
                _ = next._document!.Value;
            }
            catch (Exception)
            {
                // Kept by the lazy value, and thrown again where the sprite is drawn.
            }
        }
    }

    /// <summary>A sprite that code draws, into a canvas of the given size whose y points down.</summary>
    public static Sprite FromDrawing(string name, Vector2 size, Action<SKCanvas> draw) => new(name, () => size, draw);

    /// <summary>
    /// A sprite that code draws, whose bitmap, at each size in pixels that <paramref name="inPartsAt"/> accepts, is drawn only as
    /// far as it shows, and further as more of it shows: for a large picture of which a view shows a part. The sizes are those at
    /// which each pixel comes out as the whole bitmap's would, as where the drawing only copies a picture; one with layers or
    /// blurs, whose edges would show between the parts, is drawn whole. A large part is drawn in strips on several threads at once,
    /// each on a canvas of its own, so the drawing must only read what they share.
    /// </summary>
    public static Sprite FromDrawing(string name, Vector2 size, Action<SKCanvas> draw, Func<Vector2, bool> inPartsAt) =>
        new(name, () => size, draw, inPartsAt: inPartsAt);

    /// <summary>A sprite over a bitmap that is made once, on whichever thread first needs it; the others wait for it.</summary>
    public static Sprite FromBitmap(string name, Vector2 size, Func<SKImage> create)
    {
        var bitmap = new Lazy<SKImage>(create, LazyThreadSafetyMode.ExecutionAndPublication);
        var smooth = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        return new(name, () => size, canvas => canvas.DrawImage(bitmap.Value, SKRect.Create(size.X, size.Y), smooth), bitmap);
    }

    /// <summary>
    /// Makes the bitmaps under these sprites one after another on a thread of their own. A frame that needs one first waits only
    /// for what is left of it. A failure is left for that frame, which meets it again and logs it.
    /// </summary>
    internal static void MakeInBackground(IEnumerable<Sprite> sprites)
    {
        var pending = sprites.Where(sprite => sprite._source is { IsValueCreated: false }).ToArray();
        if (pending.Length == 0)
            return;
        new Thread(() =>
        {
            foreach (var sprite in pending)
            {
                try
                {
                    _ = sprite._source!.Value;
                }
                catch (Exception)
                {
                    // Kept by the lazy value, and thrown again where the sprite is drawn.
                }
            }
        })
        {
            Name = "Pictures drawn ahead",
            IsBackground = true,
        }.Start();
    }

    public override string ToString() => Name;

    internal SKImage Bitmap(Vector2 pixels)
    {
        if (IsDrawnInParts)
            return Bitmap(pixels, SKRect.Create(pixels.X, pixels.Y));
        if (Kept(pixels) is { } kept)
            return kept;

        var (width, height) = PixelSize(pixels);
        if (_bitmaps.Count == SizesKept)
        {
            _bitmaps[0].Dispose();
            _bitmaps.RemoveAt(0);
        }
        using var bitmap = Render(width, height);
        _bitmaps.Add(SKImage.FromBitmap(bitmap));
        return _bitmaps[^1];
    }

    /// <summary>The bitmap at that size if one is kept. It only reads, so threads can ask at once while nobody makes one.</summary>
    internal SKImage? Kept(Vector2 pixels)
    {
        var (width, height) = PixelSize(pixels);
        foreach (var kept in _bitmaps)
            if (kept.Width == width && kept.Height == height)
                return kept;
        return null;
    }

    /// <summary>A bitmap at that size that is not kept: the caller lets go of it.</summary>
    internal SKImage Unkept(Vector2 pixels)
    {
        var (width, height) = PixelSize(pixels);
        using var bitmap = Render(width, height);
        return SKImage.FromBitmap(bitmap);
    }

    /// <summary>Whether the sprite's bitmaps are drawn only as far as they show (see the drawing's sprite).</summary>
    internal bool IsDrawnInParts => _inPartsAt is not null;

    /// <summary>
    /// The bitmap at that size, drawn at least where it shows: over that part of it, in its pixels from the top left corner. Only
    /// the thread that paints alone asks for it, while no other paints; the others ask only for what is kept.
    /// </summary>
    internal SKImage Bitmap(Vector2 pixels, SKRect shows)
    {
        if (_inPartsAt is null)
            return Bitmap(pixels);
        var (width, height) = PixelSize(pixels);
        var index = _bitmaps.FindIndex(kept => kept.Width == width && kept.Height == height);
        if (index < 0)
        {
            if (_bitmaps.Count == SizesKept)
            {
                _bitmaps[0].Dispose();
                _bitmaps.RemoveAt(0);
                _parts[0].Pixels?.Dispose();
                _parts.RemoveAt(0);
            }
            if (!_inPartsAt(new(width, height)))
            {
                using var whole = Render(width, height);
                _bitmaps.Add(SKImage.FromBitmap(whole));
                _parts.Add((null, SKRectI.Create(width, height)));
                return _bitmaps[^1];
            }
            var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
            _bitmaps.Add(Over(bitmap));
            _parts.Add((bitmap, SKRectI.Empty));
            index = _bitmaps.Count - 1;
        }
        var needed = SKRectI.Intersect(SKRectI.Ceiling(shows, outwards: true), SKRectI.Create(width, height));
        var (kept, drawn) = _parts[index];
        if (kept is null || needed.IsEmpty || drawn.Contains(needed))
            return _bitmaps[index];
        var grown = drawn.IsEmpty ? needed : SKRectI.Union(drawn, needed);
        DrawMissing(kept, grown, drawn);
        _parts[index] = (kept, grown);
        // A graphics card keeps its copy of an image for as long as the image lives, as images do not change: once the bitmap
        // drew more, a new image over its pixels makes it copy them again. Nobody else paints while this runs.
        _bitmaps[index].Dispose();
        _bitmaps[index] = Over(kept);
        return _bitmaps[index];
    }

    /// <summary>
    /// Draws the part of the bitmap that the grown rectangle adds to what was drawn. A large part, such as the map's land when it
    /// first shows, is shared out in strips of rows, each drawn on a thread of the pool through a canvas of its own: each writes
    /// only its own rows of the bitmap, and what it draws from is only read. The caller waits for all of them.
    /// </summary>
    private void DrawMissing(SKBitmap bitmap, SKRectI grown, SKRectI drawn)
    {
        using var missing = new SKRegion(grown);
        missing.Op(drawn, SKRegionOperation.Difference);
        var bounds = missing.Bounds;
        var strips = (long)bounds.Width * bounds.Height < SharedFrom ? 1 : Strips;
        // The strips' clips are made here, so that no thread reads another's region.
        var clips = new SKRegion[strips];
        for (var i = 0; i < strips; i++)
        {
            var top = bounds.Top + bounds.Height * i / strips;
            clips[i] = new SKRegion(new SKRectI(bounds.Left, top, bounds.Right, bounds.Top + bounds.Height * (i + 1) / strips));
            clips[i].Op(missing, SKRegionOperation.Intersect);
        }
        void Draw(int strip)
        {
            if (clips[strip].IsEmpty)
                return;
            using var canvas = new SKCanvas(bitmap);
            canvas.ClipRegion(clips[strip]);
            canvas.Clear();
            canvas.Scale(bitmap.Width / Size.X, bitmap.Height / Size.Y);
            _draw(canvas);
        }
        try
        {
            if (strips == 1)
                Draw(0);
            else
                Parallel.For(0, strips, new ParallelOptions { MaxDegreeOfParallelism = Strips / 2 }, Draw);
        }
        finally
        {
            foreach (var clip in clips)
                clip.Dispose();
        }
    }

    /// <summary>An image that reads the bitmap's own pixels, without copying them.</summary>
    private static SKImage Over(SKBitmap bitmap)
    {
        using var pixels = bitmap.PeekPixels();
        return SKImage.FromPixels(pixels);
    }

    private static (int Width, int Height) PixelSize(Vector2 pixels) =>
        (Math.Clamp((int)MathF.Round(pixels.X), 1, LongestSide), Math.Clamp((int)MathF.Round(pixels.Y), 1, LongestSide));

    /// <summary>The opacity at a point given in shares of the size, from the top left corner.</summary>
    internal float AlphaAt(Vector2 point)
    {
        if (point.X is not (>= 0 and < 1) || point.Y is not (>= 0 and < 1))
            return 0;
        _hitMap ??= Render(HitMapSide, HitMapSide);
        return _hitMap.GetPixel((int)(point.X * HitMapSide), (int)(point.Y * HitMapSide)).Alpha / 255f;
    }

    private SKBitmap Render(int width, int height)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Scale(width / Size.X, height / Size.Y);
            _draw(canvas);
        }
        bitmap.SetImmutable();
        return bitmap;
    }
}
