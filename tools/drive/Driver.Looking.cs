using System.Diagnostics;
using System.Runtime.CompilerServices;
using SkiaSharp;
using Tolvek.Engine.World;

namespace Quarrin.Drive;

// What a player sees.
public sealed partial class Driver
{
    private const int FramesBetweenLooks = 3;

    /// <summary>A wait that has gone on this long looks less often: what comes late rarely comes within a few frames.</summary>
    private const int QuickLooks = 50;
    private const int FramesBetweenLateLooks = 12;

    private Sight? _sight;

    /// <summary>How long, on the simulated clock, a step waits for its target.</summary>
    public TimeSpan Patience { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>Whether the game is in a view state of that name, or shows such a target.</summary>
    public bool Sees(string target) => Look().Shows(target);

    public bool CanClick(string target) => Look().AimAt(target, evenIfDisabled: false).Point is not null;

    /// <summary>The texts on the screen, or inside the first thing that matches the target.</summary>
    public IReadOnlyList<string> Texts(string? within = null) => Look().Texts(within is null ? null : Find(within));

    public Node Find(string target) =>
        Look().Find(target).FirstOrDefault() ?? throw Failure($"\"{target}\" is not on the screen.");

    public void Expect(string target)
    {
        if (!Sees(target))
            throw Failure($"\"{target}\" is not on the screen.");
    }

    public void ExpectNo(string target)
    {
        if (Sees(target))
            throw Failure($"\"{target}\" is on the screen.");
    }

    /// <summary>Plays until the target shows, and a moment longer.</summary>
    public void Wait(string target, TimeSpan? atMost = null)
    {
        WaitUntil(() => Sees(target), atMost, $"\"{target}\"");
        Settle();
    }

    public void WaitGone(string target, TimeSpan? atMost = null) => WaitUntil(() => !Sees(target), atMost, $"\"{target}\" to go");

    public void WaitUntil(
        Func<bool> condition,
        TimeSpan? atMost = null,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        Start();
        for (var frames = 0; !condition(); )
        {
            if (frames * FrameTime > (atMost ?? Patience))
                throw Failure($"Waited {(atMost ?? Patience).TotalSeconds} s in vain for {what}.");
            var between = frames < QuickLooks ? FramesBetweenLooks : FramesBetweenLateLooks;
            Step(between);
            frames += between;
        }
    }

    /// <summary>
    /// Plays until the condition holds, and fails with what the screen shows, and what <paramref name="more"/> tells, only once
    /// that long has passed both on the simulated clock and in real time. This is the wait for what comes from outside the game's
    /// frames: a message on its way on a stream, another process, the network's own real-time waits. The driver waits for none of
    /// these before a frame, so meanwhile the simulated clock may run many times faster than the real one, and on a loaded machine
    /// a wait on it alone would give up before the thing could come; the game's own timers still get their simulated time.
    /// </summary>
    public void WaitInRealTime(
        Func<bool> condition,
        TimeSpan atMost,
        [CallerArgumentExpression(nameof(condition))] string what = "",
        Func<string>? more = null
    )
    {
        Start();
        var clock = Stopwatch.StartNew();
        var start = Time.GetUtcNow();
        while (!condition())
        {
            if (clock.Elapsed > atMost && Time.GetUtcNow() - start > atMost)
            {
                var failure = Failure($"Waited {atMost.TotalSeconds} s, in real time too, in vain for {what}.");
                throw more is null ? failure : new DriveException($"{failure.Message}\n{more()}");
            }
            Step(FramesBetweenLooks);
            // What is on its way gets the cores for a moment, however fast the frames go.
            Thread.Sleep(5);
        }
    }

    /// <summary>The texts, controls and 3D targets on the screen; or, below a target, every node with its components.</summary>
    public string Tree(string? below = null) =>
        below is null
            ? Outline.OfScreen(Look())
            : Outline.OfNode(Look().Find(below).FirstOrDefault() ?? Scenes.FindNode(below) ?? Find(below));

    public SKBitmap TakePicture()
    {
        Start();
        if (_window is not null)
        {
            // The first drawing lets a new size reach the window.
            Draw(_window);
            return _window.TakePicture();
        }

        var frame = new WorldFrame { SkyTop = Vector4.UnitW, SkyBottom = Vector4.UnitW };
        if (Camera.Main is { } camera)
            frame.Capture(camera);
        var picture = SoftwareRenderer.Draw(frame, Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(picture);
        using var painter = new UiPainter();
        painter.Paint(canvas);
        return picture;
    }

    /// <summary>Saves the picture as JPEG for a ".jpg" or ".jpeg" path, else as PNG; a path without an extension gets ".png".</summary>
    public void Shot(string path)
    {
        if (!Path.HasExtension(path))
            path += ".png";
        using var picture = TakePicture();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        picture.Encode(
            file,
            Path.GetExtension(path) is ".jpg" or ".jpeg" ? SKEncodedImageFormat.Jpeg : SKEncodedImageFormat.Png,
            90
        );
    }

    /// <summary>What the screen shows now. Until the next frame, or until a script reaches into the game, it shows the same.</summary>
    private Sight Look()
    {
        Start();
        return _sight ??= new Sight();
    }

    private DriveException Failure(string what) => new($"{what}\nThe screen shows:\n{Tree()}");
}
