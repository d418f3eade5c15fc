using SkiaSharp;
using Svg.Skia;

namespace Tolvek.Engine.Ui;

/// <summary>A picture that is drawn when it is first shown, anew for each size in pixels, so that it is sharp on every screen.</summary>
public sealed class Sprite
{
    private const int SizesKept = 8;
    private const int LongestSide = 4096;
    private const int HitMapSide = 256;

    /// <summary>The label of pictures that are slow to make, which a painter makes on a thread of its own before they are first shown.</summary>
    public const string DrawnAhead = "drawn ahead";

    private static readonly Queue<Sprite> ToRead = [];
    private static readonly Lock OneReadAtATime = new();
    private static bool _readerStarted;

    private readonly Lazy<Vector2> _size;
    private readonly Action<SKCanvas> _draw;
    private readonly Lazy<SKImage>? _source;
    private readonly Lazy<SKSvg>? _document;
    private readonly Func<Vector2, bool>? _drawnInPlace;
    private readonly List<SKImage> _bitmaps = [];
    private SKBitmap? _hitMap;
    private int _readAhead;

    private Sprite(
        string name,
        Func<Vector2> size,
        Action<SKCanvas> draw,
        Lazy<SKImage>? source = null,
        Lazy<SKSvg>? document = null,
        Func<Vector2, bool>? drawnInPlace = null
    ) => (Name, _size, _draw, _source, _document, _drawnInPlace) = (name, new(size), draw, source, document, drawnInPlace);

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
    /// A sprite that code draws, which at the sizes in pixels that <paramref name="drawnInPlace"/> accepts is drawn straight where
    /// it shows, clipped to what shows, rather than into a bitmap of its whole size that is then copied: for a large picture of
    /// which a view shows a part, and whose drawing is quick, such as one that only copies a picture made ahead. The drawing may be
    /// called on several painting threads at once.
    /// </summary>
    public static Sprite FromDrawing(string name, Vector2 size, Action<SKCanvas> draw, Func<Vector2, bool> drawnInPlace) =>
        new(name, () => size, draw, drawnInPlace: drawnInPlace);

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

    /// <summary>Whether the picture is drawn in place at that size, rather than from a bitmap (see the drawing's sprite).</summary>
    internal bool IsDrawnInPlace(Vector2 pixels)
    {
        var (width, height) = PixelSize(pixels);
        return _drawnInPlace?.Invoke(new(width, height)) ?? false;
    }

    /// <summary>
    /// Draws the picture at that size in pixels straight onto the canvas, with its top left corner on that pixel, as its bitmap at
    /// that size would be copied there, and through the paint where one is given. Only what the canvas's clip lets show is drawn.
    /// </summary>
    internal void DrawInPlace(SKCanvas canvas, Vector2 pixels, SKPoint corner, SKPaint? paint)
    {
        var (width, height) = PixelSize(pixels);
        var depth = canvas.Save();
        canvas.SetMatrix(SKMatrix.CreateScaleTranslation(width / Size.X, height / Size.Y, corner.X, corner.Y));
        canvas.ClipRect(SKRect.Create(Size.X, Size.Y));
        if (paint is not null)
            canvas.SaveLayer(paint);
        _draw(canvas);
        canvas.RestoreToCount(depth);
    }

    /// <summary>The width in pixels of the sprite's bitmap at that size.</summary>
    internal int PixelWidth(Vector2 pixels) => PixelSize(pixels).Width;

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
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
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
