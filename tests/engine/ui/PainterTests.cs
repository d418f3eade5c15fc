using System.Diagnostics;
using SkiaSharp;
using Tolvek.Engine.Animation;

namespace Quarrin.Tests.Engine.Ui;

public sealed class PainterTests : UiTest
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    [Fact]
    public void FillMaskAndGroupAlphaShapeThePicture()
    {
        Box(Root, new(0, 0, 100, 100), new Panel { Color = Red, FillAmount = 0.5f });
        Box(
            Box(Root, new(200, 0, 50, 100), new Mask(), new CanvasGroup { Alpha = 0.2f }),
            new(0, 0, 100, 100),
            new Panel { Color = Blue }
        );
        using var painter = new UiPainter();
        using var picture = Picture(painter);

        SKColor[] expected = [SKColors.Red, SKColors.Empty, new(0, 0, 255, 51), SKColors.Empty];
        Assert.Equal(expected, new[] { 25, 75, 225, 275 }.Select(x => picture.GetPixel(x, 670)));
    }

    /// <summary>
    /// Under dims over each other the screen is as dark as the darkest, not darker, also while the front one fades in; what lies
    /// between them is dimmed by the front one alone, and a dim that the front one does not cover keeps its own strength.
    /// </summary>
    [Fact]
    public void DimsOverEachOtherDarkenOnceAsTheDarkestOfThem()
    {
        var dim = new Color(0, 0, 0, 0.5f);
        Box(Root, new(0, 0, 1280, 720), new Panel { Color = new Color(1, 1, 1) });
        Box(Root, new(0, 0, 1280, 720), new Panel { Color = dim, Dims = true });
        Box(Root, new(600, 0, 100, 100), new Panel { Color = new Color(1, 1, 1) });
        var fading = new CanvasGroup();
        Box(Root, new(0, 0, 1280, 720), new Panel { Color = dim, Dims = true }, fading);
        Box(Root, new(900, 0, 100, 100), new Panel { Color = dim, Dims = true });
        using var painter = new UiPainter();

        foreach (var (alpha, round, between) in new[] { (1f, 128, 128), (0.4f, 128, 204) })
        {
            fading.Alpha = alpha;
            using var picture = Picture(painter);
            Assert.InRange(picture.GetPixel(50, 670).Red, round - 1, round + 1);
            Assert.InRange(picture.GetPixel(650, 670).Red, between - 1, between + 1);
            // The small dim in front of the front one darkens by its own strength.
            Assert.InRange(picture.GetPixel(950, 670).Red, round / 2 - 1, round / 2 + 1);
        }
    }

    /// <summary>A hollow ring leaves what it lies over in its own colours, and its edge keeps its strength on a clear panel.</summary>
    [Fact]
    public void AHollowPanelPaintsItsEdgeAloneAndASideTailPointsSideways()
    {
        Box(Root, new(0, 0, 100, 100), new Panel { Color = Blue });
        Box(
            Root,
            new(0, 0, 100, 100),
            new Panel
            {
                Color = Color.Clear,
                Hollow = true,
                EdgeColor = Red,
                EdgeWidth = 10,
            }
        );
        Box(
            Root,
            new(300, 0, 100, 100),
            new Panel
            {
                Color = Red,
                Tail = -20,
                TailOnSide = true,
            }
        );
        using var painter = new UiPainter();
        using var picture = Picture(painter);

        Assert.Equal(SKColors.Blue, picture.GetPixel(50, 670));
        Assert.Equal(SKColors.Red, picture.GetPixel(3, 670));
        // The point stands out of the left side half-way up, and neither above nor below it.
        Assert.Equal(SKColors.Red, picture.GetPixel(292, 670));
        Assert.Equal(SKColors.Empty, picture.GetPixel(292, 630));
        Assert.Equal(SKColors.Empty, picture.GetPixel(350, 610));
    }

    [Fact]
    public void ParticlesArePaintedBeyondTheirRectangleAndLeaveNoTrace()
    {
        var effect = new ParticleEffect
        {
            LocalSpace = true,
            Bursts = [new(0, 1)],
            Shape = EmitterShape.Cone(0),
            StartSpeed = 400,
            StartSize = 40,
            StartColor = new(1, 0, 0),
        };
        Box(Root, new(100, 100, 20, 20), effect, new ParticleGraphic());
        using var painter = new UiPainter();
        SKColor Pixel()
        {
            Engine.Play(0.5);
            using var picture = Picture(painter);
            return picture.GetPixel(100, 720 - 292);
        }

        Assert.Equal([SKColors.Red, SKColors.Empty], [Pixel(), Pixel()]);
        Assert.Empty(ParticleEffect.Active);
    }

    /// <summary>The game registers the pictures drawn ahead after the window's first frame, and they are drawn ahead all the same.</summary>
    [Fact]
    public void PicturesRegisteredAfterTheFirstFrameAreDrawnAhead()
    {
        using var painter = new UiPainter { DrawsAhead = true };
        painter.Refresh();
        using var drawn = new ManualResetEventSlim();
        var path = $"pictures/drawn-ahead-{Guid.NewGuid():N}";
        Assets.Register(
            path,
            () =>
                Sprite.FromBitmap(
                    path,
                    new(4, 4),
                    () =>
                    {
                        drawn.Set();
                        return SKImage.Create(new SKImageInfo(4, 4));
                    }
                ),
            Sprite.DrawnAhead
        );

        painter.Refresh();

        Assert.True(drawn.Wait(TimeSpan.FromSeconds(10)));
    }

    [Fact]
    public void RepaintingOnlyTheDamageGivesThePictureOfAFreshPainter()
    {
        var red = Box(
            Root,
            new(100, 100, 200, 200),
            new Panel
            {
                Color = Red,
                Radius = 20,
                Shadow = 8,
                Tail = 20,
            }
        );
        var blue = Box(Root, new(200, 200, 200, 200), new Panel { Color = Blue });
        var text = Box(
                Root,
                new(600, 300, 40, 20),
                new Text
                {
                    Value = "Far too long",
                    Wrap = false,
                    OutlineWidth = 3,
                }
            )
            .Require<Text>();
        using var painter = new UiPainter();
        painter.Refresh();

        Action[] changes =
        [
            () => red.SiblingIndex = 1,
            () => red.Rect().AnchoredPosition = new(700, 100),
            () => text.Value = "g",
            () => blue.Add(new CanvasGroup { Alpha = 0.5f }),
            () => blue.SetActive(false),
        ];
        foreach (var change in changes)
        {
            change();
            using var patched = Picture(painter);
            using var fresh = new UiPainter();
            using var whole = Picture(fresh);
            // Smoothed edges round a little differently under another clip.
            Assert.InRange(patched.Bytes.Zip(whole.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, 16);
            Assert.InRange(painter.Damage.Sum(patch => patch.Width * patch.Height), 1, 1280 * 720 / 4);
        }
    }

    /// <summary>
    /// Work that waits for the picture to be still waits while a large window fades in and grows, runs at the first refresh that
    /// repaints little or nothing, and runs once; a painter of single pictures, which shows no frames to a player, runs it at once.
    /// </summary>
    [Fact]
    public void WorkForAStillPictureWaitsTillTheWindowHasStoppedMoving()
    {
        var fading = new CanvasGroup { Alpha = 0.2f };
        var window = Box(Root, new(240, 60, 800, 600), new Panel { Color = Blue, Shadow = 12 }, fading);
        var small = Box(Root, new(20, 20, 60, 40), new Panel { Color = Red }).Require<Panel>();
        using var painter = new UiPainter { DrawsAhead = true };
        var runs = 0;
        UiPainter.WhenStill(() => runs++);

        painter.Refresh();
        fading.Alpha = 0.6f;
        painter.Refresh();
        fading.Alpha = 1;
        window.LocalScale = new Vector3(1.05f);
        painter.Refresh();
        Assert.Equal(0, runs);

        small.Color = Blue;
        painter.Refresh();
        Assert.Equal(1, runs);
        painter.Refresh();
        Assert.Equal(1, runs);

        using var single = new UiPainter();
        UiPainter.WhenStill(() => runs++);
        single.Refresh();
        Assert.Equal(2, runs);
        // Set by the painter that draws ahead.
        Sprite.ReadsAhead = false;
    }

    /// <summary>
    /// Snow falling over a window repaints only round its flakes, as they were and as they are, more flakes than there are patches
    /// included, and the picture stays that of a fresh painter.
    /// </summary>
    [Fact]
    public void FallingParticlesRepaintOnlyRoundThemselves()
    {
        Box(Root, new(100, 100, 1000, 500), new Panel { Color = Blue, Radius = 20 });
        var snow = new ParticleEffect
        {
            Loop = true,
            LocalSpace = true,
            RateOverTime = 60,
            Shape = EmitterShape.Circle(400),
            Lifetime = (1.5f, 2),
            StartSpeed = (60, 100),
            StartSize = (6, 14),
            StartColor = Color.White,
        };
        Box(Root, new(100, 100, 1000, 500), snow, new ParticleGraphic());
        Box(Root, new(500, 300, 200, 40), new Text { Value = "Winter fair", OutlineWidth = 2 });
        using var painter = new UiPainter();
        Engine.Play(1);
        painter.Refresh();

        for (var frame = 0; frame < 8; frame++)
        {
            // Far enough for a flake to leave the place where it was painted.
            Engine.Play(0.25);
            using var patched = Picture(painter);
            using var fresh = new UiPainter();
            using var whole = Picture(fresh);
            // A flake left behind would differ by its whole colour; the smoothed edges of a flake round a little differently
            // under a patch's clip than under a band's.
            var differences = patched.Bytes.Zip(whole.Bytes, (a, b) => Math.Abs(a - b)).ToArray();
            Assert.InRange(differences.Max(), 0, 64);
            Assert.InRange(differences.Count(difference => difference > 4), 0, 200);
            Assert.InRange(painter.Damage.Sum(patch => patch.Width * patch.Height), 1, 1000 * 500 / 8);
        }
        Assert.True(snow.Particles.Length > 48, $"more flakes than patches: {snow.Particles.Length}");
    }

    /// <summary>Bands painted on threads of their own, across shadows, texts, pictures and rounded masks, give one thread's picture.</summary>
    [Fact]
    public void PaintingInBandsGivesThePictureOfOneThread()
    {
        var sprite = Sprite.FromDrawing(
            "Dot",
            new(10, 10),
            canvas => canvas.DrawCircle(5, 5, 5, new SKPaint { Color = SKColors.Green, IsAntialias = true })
        );
        var window = Box(
            Root,
            new(90, 60, 1100, 600),
            new Panel
            {
                Color = Red,
                Radius = 30,
                Shadow = 12,
                EdgeWidth = 4,
                Lip = 5,
                Gradient = 0.3f,
                Gloss = 0.2f,
            },
            new Mask { Radius = 30 }
        );
        for (var i = 0; i < 6; i++)
        {
            var card = Box(
                window,
                new(40 + 170 * i, 100 + 50 * i, 150, 300),
                new Panel
                {
                    Color = Blue,
                    Radius = 16,
                    Shadow = 3,
                }
            );
            Box(card, new(10, 10, 130, 130), new Image { Sprite = sprite });
            Box(card, new(10, 200, 130, 60), new Text { Value = "Coal for the mill", OutlineWidth = 2 });
        }
        var fading = Box(Root, new(0, 0, 1280, 720), new Panel { Color = new(0, 0, 0, 0.5f) }, new CanvasGroup { Alpha = 0.4f });
        using var banded = new UiPainter { Bands = 4 };
        using var single = new UiPainter { Bands = 1 };

        Action[] changes =
        [
            () => { },
            () => fading.Require<CanvasGroup>().Alpha = 0.8f,
            () => window.Rect().AnchoredPosition = new(60, 30),
        ];
        foreach (var change in changes)
        {
            change();
            using var inBands = Picture(banded);
            using var alone = Picture(single);
            Assert.InRange(banded.Damage.Sum(patch => patch.Width * patch.Height), 1280 * 720 / 2, 1280 * 720);
            // Smoothed edges round a little differently under another clip: a few pixels on rounded corners, by a little.
            var differences = inBands.Bytes.Zip(alone.Bytes, (a, b) => Math.Abs(a - b)).ToArray();
            Assert.InRange(differences.Max(), 0, 32);
            Assert.InRange(differences.Count(difference => difference > 4), 0, 200);
        }
    }

    /// <summary>A frame of long work keeps the last picture once; the next frame catches up, and a picture asked for at once never waits.</summary>
    [Fact]
    public void AfterALongStepThePictureWaitsOneFrameAndThenCatchesUp()
    {
        var panel = Box(Root, new(0, 0, 100, 100), new Panel { Color = Red }).Require<Panel>();
        using var painter = new UiPainter();
        SKColor Pixel() => painter.Surface.PeekPixels().GetPixelColor(50, 670);
        try
        {
            FrameLoop.LastStepWork = TimeSpan.FromMilliseconds(40);
            painter.Refresh(mayWait: true);
            Assert.Equal(SKColors.Red, Pixel());

            panel.Color = Blue;
            Assert.False(painter.Refresh(mayWait: true));
            Assert.Equal(SKColors.Red, Pixel());
            Assert.True(painter.Refresh(mayWait: true));
            Assert.Equal(SKColors.Blue, Pixel());

            panel.Color = Red;
            Assert.True(painter.Refresh());
            Assert.Equal(SKColors.Red, Pixel());
        }
        finally
        {
            FrameLoop.LastStepWork = TimeSpan.Zero;
        }
    }

    /// <summary>
    /// A frame of long work may keep the whole last picture, asked before any refresh, once; that stands for its refresh, so the next
    /// refresh paints what changed, and a frame that may not wait never keeps it.
    /// </summary>
    [Fact]
    public void ALongStepHoldsTheLastPictureForOneFrameInPlaceOfItsRefresh()
    {
        var panel = Box(Root, new(0, 0, 100, 100), new Panel { Color = Red }).Require<Panel>();
        using var painter = new UiPainter();
        SKColor Pixel() => painter.Surface.PeekPixels().GetPixelColor(50, 670);
        try
        {
            FrameLoop.LastStepWork = TimeSpan.FromMilliseconds(40);
            Assert.False(painter.HoldsLastPicture(mayWait: true));
            painter.Refresh(mayWait: true);

            panel.Color = Blue;
            Assert.False(painter.HoldsLastPicture(mayWait: false));
            Assert.True(painter.HoldsLastPicture(mayWait: true));
            Assert.Empty(painter.Damage);
            Assert.Equal(SKColors.Red, Pixel());
            Assert.False(painter.HoldsLastPicture(mayWait: true));
            Assert.True(painter.Refresh(mayWait: true));
            Assert.Equal(SKColors.Blue, Pixel());

            FrameLoop.LastStepWork = TimeSpan.FromMilliseconds(2);
            Assert.False(painter.HoldsLastPicture(mayWait: true));
        }
        finally
        {
            FrameLoop.LastStepWork = TimeSpan.Zero;
        }
    }

    /// <summary>
    /// A frame that holds the picture after a long step draws the pictures of what was shown for the first time in it, so that the
    /// refresh that paints them only paints them, unless its step already took most of a frame: then the next light frame holds
    /// the picture once more and draws them, and one whose own step is long paints them itself. However many frames that takes on
    /// a busy machine, the refresh paints what a fresh painter paints, each picture is drawn once, and a picture that fails is
    /// logged once, where it is painted.
    /// </summary>
    [Theory]
    [InlineData(15, 1, 0)]
    [InlineData(40, 0, 0)]
    [InlineData(40, 0, 20)]
    public void AHeldFrameDrawsTheNewPicturesAheadOfTheirFirstPaint(int step, int drawnAhead, int nextStep)
    {
        var drawn = 0;
        var sprite = Sprite.FromDrawing(
            "counted",
            new(10, 10),
            canvas =>
            {
                drawn++;
                canvas.DrawColor(SKColors.Blue);
            }
        );
        var broken = Sprite.FromDrawing("broken", new(10, 10), _ => throw new InvalidOperationException("no picture"));
        Box(Root, new(0, 0, 100, 100), new Panel { Color = Red });
        using var painter = new UiPainter();
        try
        {
            painter.Refresh();
            Box(Root, new(0, 0, 40, 40), new Image { Sprite = sprite });
            Box(Root, new(0, 60, 40, 40), new Image { Sprite = broken });
            FrameLoop.LastStepWork = TimeSpan.FromMilliseconds(step);
            Assert.True(painter.HoldsLastPicture(mayWait: true));
            Assert.Equal(drawnAhead, drawn);
            if (drawnAhead == 0)
                Assert.True(painter.DrawsAheadNext);

            FrameLoop.LastStepWork = TimeSpan.FromMilliseconds(nextStep);
            var held = 0;
            for (; held < 3 && !painter.Refresh(mayWait: true); held++)
            {
                Assert.Equal(1, drawn);
                Assert.Equal(SKColors.Red, painter.Surface.PeekPixels().GetPixelColor(20, 700));
                Assert.Empty(Engine.TakeErrors());
            }
            if (drawnAhead == 0)
                Assert.Equal(nextStep < UiPainter.LongStep.TotalMilliseconds, held > 0);
            Assert.InRange(held, 0, 2);
            Assert.Equal(1, drawn);
            Assert.False(painter.DrawsAheadNext);
            Assert.Single(Engine.TakeErrors(), error => error.Contains("no picture", StringComparison.Ordinal));
            using var fresh = new UiPainter();
            fresh.Refresh();
            Assert.Equal(
                fresh.Surface.PeekPixels().GetPixelSpan().ToArray(),
                painter.Surface.PeekPixels().GetPixelSpan().ToArray()
            );
            Engine.TakeErrors();
        }
        finally
        {
            FrameLoop.LastStepWork = TimeSpan.Zero;
        }
    }

    /// <summary>
    /// A light frame that goes on drawing ahead after a held one gets on with the new window's pictures even where a picture that
    /// changes every frame, below the window, takes its budget: the animation does not leave the new pictures to the first paint.
    /// </summary>
    [Fact]
    public void DrawingAheadGetsOnWithTheNewPicturesBehindAnAnimation()
    {
        var frames = 0;
        Sprite Frame() => SlowFrame(frames++);
        var drawn = 0;
        var sprite = Sprite.FromDrawing(
            "counted",
            new(10, 10),
            canvas =>
            {
                drawn++;
                canvas.DrawColor(SKColors.Blue);
            }
        );
        var animation = Box(Root, new(0, 0, 40, 40), new Image { Sprite = Frame() }).Require<Image>();
        using var painter = new UiPainter();
        try
        {
            painter.Refresh();
            Box(Root, new(60, 0, 40, 40), new Image { Sprite = sprite });
            FrameLoop.LastStepWork = TimeSpan.FromMilliseconds(40);
            Assert.True(painter.HoldsLastPicture(mayWait: true));
            Assert.Equal(0, drawn);

            animation.Sprite = Frame();
            FrameLoop.LastStepWork = TimeSpan.FromMilliseconds(9);
            Assert.False(painter.Refresh(mayWait: true));
            Assert.Equal(1, drawn);
            animation.Sprite = Frame();
            Assert.True(painter.Refresh(mayWait: true));
            Assert.Equal(1, drawn);
        }
        finally
        {
            FrameLoop.LastStepWork = TimeSpan.Zero;
        }
    }

    /// <summary>
    /// A picture no longer as large as the screen is never shown again, as it would be stretched or out of place: the frame after
    /// a resize paints, however long its step, and a window drawn ahead before the resize is painted at the new size.
    /// </summary>
    [Fact]
    public void AFrameAfterAResizePaintsWhateverItsStep()
    {
        Box(Root, new(0, 0, 100, 100), new Panel { Color = Red });
        using var painter = new UiPainter();
        try
        {
            painter.Refresh();
            Box(Root, new(0, 0, 40, 40), new Panel { Color = Blue });
            FrameLoop.LastStepWork = TimeSpan.FromMilliseconds(40);
            Assert.True(painter.HoldsLastPicture(mayWait: true));

            Screen.Resize(Screen.Width + 100, Screen.Height + 50);
            foreach (var step in new[] { 2, 40 })
            {
                FrameLoop.LastStepWork = TimeSpan.FromMilliseconds(step);
                Assert.False(painter.HoldsLastPicture(mayWait: true));
            }
            Assert.True(painter.Refresh(mayWait: true));
            Assert.Equal(new SKSizeI(Screen.Width, Screen.Height), painter.Surface.PeekPixels().Info.Size);
            Assert.Equal(SKColors.Blue, painter.Surface.PeekPixels().GetPixelColor(20, Screen.Height - 20));
        }
        finally
        {
            FrameLoop.LastStepWork = TimeSpan.Zero;
        }
    }

    /// <summary>
    /// A window that adds new graphics in every frame, over an animation, keeps the picture for the long step and two light frames
    /// after it at most, however much is left to draw ahead, and the held frames start again only after a long step.
    /// </summary>
    [Fact]
    public void DrawingAheadHoldsThePictureForAFewFramesAtMost()
    {
        var animation = Box(Root, new(0, 0, 100, 100), new Image { Sprite = SlowFrame(-1) }).Require<Image>();
        using var painter = new UiPainter();
        try
        {
            painter.Refresh();
            var held = new List<bool>();
            for (var frame = 0; frame < 8; frame++)
            {
                for (var row = 0; row < 5; row++)
                    Box(Root, new(row * 10, frame * 10, 10, 10), new Panel { Color = Blue });
                animation.Sprite = SlowFrame(frame);
                FrameLoop.LastStepWork = TimeSpan.FromMilliseconds(frame is 0 or 4 ? 40 : 9);
                held.Add(!painter.Refresh(mayWait: true));
            }
            Assert.Equal([true, true, true, false, true, true, true, false], held);
        }
        finally
        {
            FrameLoop.LastStepWork = TimeSpan.Zero;
        }
    }

    /// <summary>A frame of an animation whose picture takes a few milliseconds to make, more than a light frame has to spare.</summary>
    private static Sprite SlowFrame(int frame) =>
        Sprite.FromDrawing(
            $"frame {frame}",
            new(10, 10),
            canvas =>
            {
                Thread.Sleep(5);
                canvas.DrawColor(SKColors.Green);
            }
        );

    /// <summary>A long step that shows nothing new leaves nothing to draw ahead, and the light frame after it paints.</summary>
    [Fact]
    public void ALongStepThatShowsNothingNewHoldsThePictureOnlyOnce()
    {
        var panel = Box(Root, new(0, 0, 100, 100), new Panel { Color = Red }).Require<Panel>();
        using var painter = new UiPainter();
        try
        {
            painter.Refresh();
            panel.Color = Blue;
            FrameLoop.LastStepWork = TimeSpan.FromMilliseconds(40);
            Assert.True(painter.HoldsLastPicture(mayWait: true));
            FrameLoop.LastStepWork = TimeSpan.FromMilliseconds(2);
            Assert.True(painter.Refresh(mayWait: true));
            Assert.Equal(SKColors.Blue, painter.Surface.PeekPixels().GetPixelColor(20, 700));
        }
        finally
        {
            FrameLoop.LastStepWork = TimeSpan.Zero;
        }
    }

    /// <summary>
    /// A frame that works far longer than the long one whose picture it follows, as a window's build after the click that began
    /// it, keeps the picture once more; one no longer than twice that, or a third, paints.
    /// </summary>
    [Theory]
    [InlineData(20, 60, true)]
    [InlineData(20, 30, false)]
    [InlineData(40, 40, false)]
    public void AStepFarLongerThanTheHeldOneHoldsThePictureOnceMore(int first, int second, bool holdsAgain)
    {
        var panel = Box(Root, new(0, 0, 100, 100), new Panel { Color = Red }).Require<Panel>();
        using var painter = new UiPainter();
        try
        {
            painter.Refresh();
            panel.Color = Blue;
            FrameLoop.LastStepWork = TimeSpan.FromMilliseconds(first);
            Assert.True(painter.HoldsLastPicture(mayWait: true));
            FrameLoop.LastStepWork = TimeSpan.FromMilliseconds(second);
            Assert.Equal(holdsAgain, painter.HoldsLastPicture(mayWait: true));
            if (holdsAgain)
            {
                FrameLoop.LastStepWork = TimeSpan.FromMilliseconds(second * 3);
                Assert.False(painter.HoldsLastPicture(mayWait: true));
            }
            Assert.True(painter.Refresh(mayWait: true));
            Assert.Equal(SKColors.Blue, painter.Surface.PeekPixels().GetPixelColor(50, 670));
        }
        finally
        {
            FrameLoop.LastStepWork = TimeSpan.Zero;
        }
    }

    /// <summary>A drawing takes screen points from the lower left, and wherever its rectangle lies, they land on those pixels.</summary>
    [Fact]
    public void ALineDrawingPutsItsStrokesOnTheScreenPointsItWasGiven()
    {
        var drawing = new LineDrawing { Color = Color.White };
        Box(Root, new(100, 100, 600, 400), drawing);
        Engine.Step();
        drawing.Line(new(200, 150), new(400, 150), Red, width: 4);
        drawing.Ring(new(500, 300), 20, Blue, width: 4);
        using var painter = new UiPainter();
        using var picture = Picture(painter);

        Assert.Equal(SKColors.Red, picture.GetPixel(300, Screen.Height - 150));
        Assert.Equal(SKColors.Blue, picture.GetPixel(520, Screen.Height - 300));
        Assert.Equal(SKColors.Empty, picture.GetPixel(500, Screen.Height - 300));

        drawing.Clear();
        using var cleared = Picture(painter);
        Assert.Equal(SKColors.Empty, cleared.GetPixel(300, Screen.Height - 150));
    }

    /// <summary>
    /// Only squares that a window paints wholly opaque hide what lies behind the interface: not its see-through backdrop, nor its
    /// rounded corners, nor the place that it has left.
    /// </summary>
    [Fact]
    public void OnlyWhollyOpaqueSquaresCoverWhatLiesBehind()
    {
        Box(Root, new(0, 0, 1280, 720), new Panel { Color = new(0, 0, 0, 0.62f) });
        // From the top left, the window spans 208 to 1008 across and 128 to 628 down, on the squares' edges.
        var window = Box(Root, new(208, 92, 800, 500), new Panel { Color = Red, Radius = 24 });
        using var painter = new UiPainter();
        painter.Refresh();
        var tiles = painter.Opaque;

        (SKRectI Pixels, bool Covered)[] cases =
        [
            (new(240, 160, 980, 600), true),
            (new(200, 160, 980, 600), false),
            (new(240, 160, 1010, 600), false),
            (new(210, 130, 212, 132), false),
            (new(240, 160, 240, 600), false),
            (new(-4, 160, 240, 600), false),
        ];
        Assert.Equal(cases.Select(each => each.Covered), cases.Select(each => tiles.Covers(each.Pixels)));

        window.Rect().AnchoredPosition = new(400, 92);
        painter.Refresh();
        Assert.False(tiles.Covers(new(240, 160, 300, 600)));
        Assert.True(tiles.Covers(new(440, 160, 1160, 600)));
    }

    /// <summary>
    /// Once pictures are read ahead, an image's SVG is read off the frame's thread before any painting; a broken file leaves the
    /// reader going and fails where it is painted, as it would without reading ahead; and the picture painted is the one it reads.
    /// </summary>
    [Fact]
    public void AnImagesPictureIsReadAheadAndABrokenOneFailsWhereItIsPainted()
    {
        const string square =
            """<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"><rect width="10" height="10" fill="#0000ff"/></svg>""";
        var broken = Sprite.FromSvg("broken", "<svg");
        var good = Sprite.FromSvg("square", square);
        try
        {
            Sprite.ReadsAhead = true;
            Box(Root, new(0, 0, 40, 40), new Image { Sprite = broken });
            Box(Root, new(0, 60, 40, 40), new Image { Sprite = good });
            // One thread reads them in turn, so the good one is read only once the broken one has failed.
            var read = Stopwatch.StartNew();
            while (!good.IsRead && read.Elapsed < TimeSpan.FromSeconds(10))
                Thread.Sleep(1);
            Assert.True(good.IsRead);

            Assert.Empty(Engine.TakeErrors());
            using var painter = new UiPainter();
            painter.Refresh();
            Assert.Contains(Engine.TakeErrors(), error => error.Contains("Unexpected end of file", StringComparison.Ordinal));
            Assert.Equal(SKColors.Blue, painter.Surface.PeekPixels().GetPixelColor(20, Screen.Height - 80));
        }
        finally
        {
            Sprite.ReadsAhead = false;
        }
    }

    /// <summary>
    /// A large picture drawn in parts paints the pixels that its whole bitmap would, faded or not, and draws only the part that
    /// shows; once more of it shows, it draws that part too.
    /// </summary>
    [Fact]
    public void APictureDrawnInPartsPaintsAsItsWholeBitmapAndDrawsOnlyWhatShows()
    {
        var size = new Vector2(1760, 760);
        using var source = new SKBitmap(1760, 760);
        var dice = new Random(7);
        for (var y = 0; y < source.Height; y++)
        for (var x = 0; x < source.Width; x++)
            source.SetPixel(x, y, new SKColor((byte)dice.Next(256), (byte)dice.Next(256), (byte)dice.Next(256)));
        using var image = SKImage.FromBitmap(source);
        var drawn = new List<SKRectI>();
        void Draw(SKCanvas canvas)
        {
            // A large part is drawn in strips, on several threads at once.
            lock (drawn)
                drawn.Add(canvas.DeviceClipBounds);
            canvas.DrawImage(image, SKRect.Create(size.X, size.Y), new SKSamplingOptions(SKFilterMode.Linear));
        }
        var whole = Sprite.FromDrawing("whole", size, Draw);
        var inParts = Sprite.FromDrawing("in parts", size, Draw, inPartsAt: _ => true);
        byte[] Paint(Sprite sprite, float left, float alpha)
        {
            var box = Box(
                Root,
                new(left, 100.3f, 1173.3f, 507),
                new Image { Sprite = sprite, PreserveAspect = false },
                new CanvasGroup { Alpha = alpha }
            );
            using var painter = new UiPainter();
            painter.Refresh();
            var pixels = painter.Surface.PeekPixels().GetPixelSpan().ToArray();
            box.Destroy();
            Engine.Step();
            return pixels;
        }
        foreach (var (left, alpha) in new[] { (-500.4f, 1f), (-500.4f, 0.5f), (-200.2f, 1f) })
        {
            var expected = Paint(whole, left, alpha);
            drawn.Clear();
            Assert.Equal(expected, Paint(inParts, left, alpha));
            // What shows is 673 pixels wide at first, then 300 more, and each time a little round it for the smoothing.
            Assert.All(drawn, clip => Assert.InRange(clip.Width, 1, left < -300 ? 690 : 320));
        }
    }

    /// <summary>
    /// A graphics card copies an image once and keeps the copy for as long as the image lives, so a picture drawn in parts hands on
    /// a new image over its pixels once it drew more, and the same image while it draws nothing more.
    /// </summary>
    [Fact]
    public void APictureDrawnInPartsHandsANewImageOnceItDrewMore()
    {
        var pixels = new Vector2(1760, 760);
        var picture = Sprite.FromDrawing("in parts", pixels, canvas => canvas.Clear(SKColors.Teal), inPartsAt: _ => true);

        var first = picture.Bitmap(pixels, SKRect.Create(0, 0, 600, 760));
        var firstId = first.UniqueId;
        Assert.Same(first, picture.Bitmap(pixels, SKRect.Create(100, 0, 400, 760)));
        var panned = picture.Bitmap(pixels, SKRect.Create(500, 0, 600, 760));

        Assert.NotEqual(firstId, panned.UniqueId);
        Assert.Same(panned, picture.Kept(pixels));
        using var shown = panned.PeekPixels();
        Assert.Equal(
            [SKColors.Teal, SKColors.Teal, new SKColor(0, 0, 0, 0)],
            new[] { 50, 1050, 1500 }.Select(x => shown.GetPixelColor(x, 10))
        );
    }

    /// <summary>Pictures read ahead after the reader has run out of work go to the same thread, which waits for them, not to a new one.</summary>
    [Fact]
    public void PicturesReadAheadLaterGoToTheThreadThatReadTheFirst()
    {
        const string square =
            """<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"><rect width="10" height="10"/></svg>""";
        var readers = new List<Thread>();
        try
        {
            Sprite.ReadsAhead = true;
            for (var round = 0; round < 3; round++)
            {
                var picture = Sprite.FromSvg(
                    $"square {round}",
                    () =>
                    {
                        lock (readers)
                            readers.Add(Thread.CurrentThread);
                        return square;
                    }
                );
                Box(Root, new(0, 0, 40, 40), new Image { Sprite = picture });
                var read = Stopwatch.StartNew();
                while (!picture.IsRead && read.Elapsed < TimeSpan.FromSeconds(10))
                    Thread.Sleep(1);
                Assert.True(picture.IsRead);
                // Time for a reader that stops once its queue is empty to have stopped.
                Thread.Sleep(20);
            }
            lock (readers)
            {
                Assert.Equal(3, readers.Count);
                Assert.Single(readers.Distinct());
                Assert.NotSame(Thread.CurrentThread, readers[0]);
            }
        }
        finally
        {
            Sprite.ReadsAhead = false;
        }
    }

    /// <summary>
    /// A solid panel leaves out the part of its shadow that it covers, and the picture stays the one of its whole shadow under it,
    /// pixel for pixel, at any size and place on the screen and under a rounded clip; a see-through one shows its shadow through itself as before.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0f, 0f, 30f, 1f, false)]
    [InlineData(0.57f, 0.57f, 10.3f, 7.7f, 30f, 1f, false)]
    [InlineData(1.5f, 1.5f, -3.5f, 2.25f, 12f, 1f, false)]
    [InlineData(0.8f, -0.8f, 20f, 700f, 30f, 1f, false)]
    [InlineData(1f, 1f, 0.5f, 0.5f, 400f, 1f, false)]
    [InlineData(1f, 1f, 0f, 0f, 30f, 0.5f, false)]
    [InlineData(1f, 1f, 0f, 0f, 30f, 1f, true)]
    public void ASolidPanelsShadowUnderItselfIsLeftOutUnseen(
        float scaleX,
        float scaleY,
        float x,
        float y,
        float radius,
        float alpha,
        bool roundedClip
    )
    {
        var size = new Vector2(1100, 600);
        Panel Window(float shadow) =>
            new()
            {
                Color = Red,
                EdgeColor = Blue,
                EdgeWidth = 4,
                Lip = 5,
                Radius = radius,
                Shadow = shadow,
                Gradient = 0.3f,
            };
        SKBitmap Paint(Action<Brush> paint)
        {
            var bitmap = new SKBitmap(1280, 720);
            using var canvas = new SKCanvas(bitmap);
            using var ground = SKShader.CreateLinearGradient(
                new(0, 0),
                new(1280, 720),
                [SKColors.Yellow, SKColors.Teal],
                SKShaderTileMode.Clamp
            );
            canvas.DrawPaint(new SKPaint { Shader = ground });
            // A rounded clip, as a map's, whose smoothed corners fall on the panel.
            if (roundedClip)
                canvas.ClipRoundRect(new SKRoundRect(SKRect.Create(150, 100, 1000, 500), 60, 60), antialias: true);
            canvas.SetMatrix(new SKMatrix(scaleX, 0, x + 90, 0, scaleY, y + 60, 0, 0, 1));
            using var brush = new Brush
            {
                Canvas = canvas,
                Look = new(alpha, 0, false),
                Density = 1,
            };
            paint(brush);
            return bitmap;
        }

        using var leftOut = Paint(brush => Window(12).Paint(brush, size));
        using var whole = Paint(brush =>
        {
            brush.DrawShadow(SKRect.Create(size.X, size.Y), Math.Min(radius, size.Y / 2), 12, 1);
            Window(0).Paint(brush, size);
        });

        Assert.Equal(whole.Bytes, leftOut.Bytes);
    }

    private static SKBitmap Picture(UiPainter painter)
    {
        var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        painter.Paint(canvas);
        return bitmap;
    }
}
