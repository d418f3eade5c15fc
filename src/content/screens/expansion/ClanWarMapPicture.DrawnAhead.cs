using Quarrin.Content.Expansion;
using SkiaSharp;

namespace Quarrin.Content.Screens.Expansion;

/// <summary>The clan war map's picture drawn ahead, on the map's own thread, and the sprite that copies it or draws it anew.</summary>
internal static partial class ClanWarMapPicture
{
    /// <summary>
    /// The pixels to a point of the picture that is drawn ahead: as many as the map shows when it first opens in a window up to
    /// 1920x1080, so that the opening only copies it.
    /// </summary>
    private const float DrawnAheadScale = 1;

    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);

    private static Lazy<SKPicture>? _document;
    private static Lazy<SKImage>? _drawnAhead;

    /// <summary>
    /// Readies the picture to be read once in a process and drawn, on a thread of its own, so that the map's first opening only
    /// copies it. That begins once the start has the HUD on the screen, so that the start's own pictures are not kept waiting for
    /// the reader, and once the player is in a clan (<see cref="DrawAhead"/>): only a clan's member can open the war's map, and
    /// the reading and drawing take some 40 MiB of memory for a moment and keep a 5 MiB picture. A map shown before then reads
    /// and draws it as it is painted. Each map gets a sprite of its own over it, whose bitmaps go with the map.
    /// </summary>
    public static void Prepare(ExpansionMapPlan plan)
    {
        if (_document is not null)
            return;
        var document = new Lazy<SKPicture>(() => Read(plan), LazyThreadSafetyMode.ExecutionAndPublication);
        var drawnAhead = new Lazy<SKImage>(() => Draw(document.Value), LazyThreadSafetyMode.ExecutionAndPublication);
        (_document, _drawnAhead) = (document, drawnAhead);
        void Begin()
        {
            Quarrin.StartApp.StartEnd.Reached -= Begin;
            Volatile.Write(ref _startOver, 1);
            BeginDrawingAhead();
        }
        Quarrin.StartApp.StartEnd.Reached += Begin;
    }

    /// <summary>The player can open the war's map from now on: the picture is drawn ahead as soon as the start is over.</summary>
    public static void DrawAhead()
    {
        Volatile.Write(ref _wanted, 1);
        BeginDrawingAhead();
    }

    /// <summary>Whether the picture was drawn ahead, for the checks.</summary>
    internal static bool IsDrawnAhead => _drawnAhead is { IsValueCreated: true };

    private static int _startOver;
    private static int _wanted;
    private static int _drawingAhead;

    private static void BeginDrawingAhead()
    {
        if (
            Volatile.Read(ref _startOver) == 0
            || Volatile.Read(ref _wanted) == 0
            || _drawnAhead is not { } drawnAhead
            || Interlocked.Exchange(ref _drawingAhead, 1) == 1
        )
            return;
        Painter.Add(() => _ = drawnAhead.Value);
        StartPainter();
    }

    /// <summary>What the map's own thread draws, in turn: the picture drawn ahead, then the nearer pictures that maps ask for.</summary>
    private static readonly System.Collections.Concurrent.BlockingCollection<Action> Painter = [];

    private static int _painterStarted;

    /// <summary>
    /// A thread of its own rather than one of the pool, which the game needs for its own work meanwhile; started once, when the
    /// start is over, so that no frame that shows the map waits for a thread to start.
    /// </summary>
    private static void StartPainter()
    {
        if (Interlocked.Exchange(ref _painterStarted, 1) == 1)
            return;
        new Thread(() =>
        {
            foreach (var work in Painter.GetConsumingEnumerable())
            {
                try
                {
                    work();
                }
                catch (Exception)
                {
                    // The picture drawn ahead keeps its failure, which the map meets again, and logs, where it paints it. A
                    // nearer picture logs its own failure, which nothing meets again.
                }
            }
        })
        {
            Name = "Clan war map drawn ahead",
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
        }.Start();
    }

    /// <summary>
    /// A sprite over the picture. Where the map is shown no larger than the picture drawn ahead, it copies that; once it has shown
    /// it and its window has come to rest, the picture is drawn at twice that size too, on a thread of its own, as zooming in shows
    /// it, so that the first zoom only copies as well. A size beyond both, or a zoom before that drawing is done, draws the picture
    /// anew while painting.
    /// </summary>
    public static Sprite Create()
    {
        var (document, drawnAhead) = (
            _document ?? throw new InvalidOperationException("The clan war map's picture was not prepared."),
            _drawnAhead!
        );
        var nearer = new Nearer();
        return Sprite.FromDrawing(
            "clan_war_map",
            Size,
            canvas =>
            {
                var scale = canvas.TotalMatrix.ScaleX;
                if (scale <= DrawnAheadScale * 1.01f)
                {
                    canvas.DrawImage(drawnAhead.Value, SKRect.Create(Size.X, Size.Y), Sampling);
                    nearer.Prepare(() => Draw(document.Value, scale * 2), scale * 2);
                }
                else if (nearer.At(scale) is { } image)
                    canvas.DrawImage(image, SKRect.Create(Size.X, Size.Y), Sampling);
                else
                    canvas.DrawPicture(document.Value);
            },
            // The map shows a part of its land, and where it copies a picture drawn ahead, only that part is copied at first.
            inPartsAt: pixels => pixels.X <= Size.X * DrawnAheadScale * 1.01f || nearer.At(pixels.X / Size.X) is not null
        );
    }

    /// <summary>
    /// The picture drawn at the size that zooming in shows, once it is ready. A drawing that fails is logged, and the map draws
    /// the picture anew while painting, as before it was ready.
    /// </summary>
    internal sealed class Nearer
    {
        private SKImage? _image;
        private float _scale;
        private int _started;

        public void Prepare(Func<SKImage> draw, float scale)
        {
            if (Interlocked.Exchange(ref _started, 1) == 1)
                return;
            // On the map's own thread, which is already running, once the window has opened: drawn meanwhile, the picture twice the
            // size took a processor and the memory's speed from the frames of the window's opening, which the pool's threads paint.
            UiPainter.WhenStill(() =>
                Painter.Add(() =>
                {
                    SKImage image;
                    try
                    {
                        image = draw();
                    }
                    catch (Exception failure)
                    {
                        Log.Exception(failure);
                        return;
                    }
                    _scale = scale;
                    Volatile.Write(ref _image, image);
                })
            );
            StartPainter();
        }

        public SKImage? At(float scale) =>
            Volatile.Read(ref _image) is { } image && scale <= _scale * 1.01f && scale >= _scale * 0.7f ? image : null;
    }

    private static SKImage Draw(SKPicture picture, float scale = DrawnAheadScale)
    {
        var (width, height) = ((int)MathF.Ceiling(Size.X * scale), (int)MathF.Ceiling(Size.Y * scale));
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Scale(scale);
            canvas.DrawPicture(picture);
        }
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }
}
