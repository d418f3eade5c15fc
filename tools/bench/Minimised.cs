using System.Diagnostics;
using Quarrin.Desktop;
using Quarrin.Drive;

namespace Quarrin.Bench;

/// <summary>Measures what the game costs while its window is minimised and it runs its slowed frames, local backend included.</summary>
internal static class Minimised
{
    private static readonly TimeSpan Span = TimeSpan.FromSeconds(20);

    /// <summary>How long the window stays minimised before the measuring starts.</summary>
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(20);

    /// <summary>The rate of the window's loop while it is minimised.</summary>
    private static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / Launcher.FrameRateWhenMinimised);

    public static void MeasureProcessorUse(string folder)
    {
        using var game = new Driver(new GameOptions(folder));
        Bench.StartAtHud(game);
        // Minimising takes the focus and pauses, as the window reports it.
        game.Blur();
        Application.SetPaused(true);
        game.Wait(TimeSpan.FromSeconds(2));

        // The first seconds still carry the start's own work (the runtime compiling hot code again, the backend settling): a
        // window that stays minimised is past them, so they are played out first and measured on their own.
        var settling = Measure(game, Settle);
        var share = Measure(game, Span);
        Console.WriteLine(
            $"processor use while minimised, five frames a second with the focus gone: {share * 100:0.0}% of one core over {Span.TotalSeconds:0} s, the whole process, after {Settle.TotalSeconds:0} s minimised that took {settling * 100:0.0}% (target 5%)"
        );
        Application.SetPaused(false);
        game.Quit();
    }

    /// <summary>Plays minimised frames for that long, and gives the share of one core that the process used meanwhile.</summary>
    private static double Measure(Driver game, TimeSpan span)
    {
        using var process = Process.GetCurrentProcess();
        var used = process.TotalProcessorTime;
        var wall = Stopwatch.StartNew();
        while (wall.Elapsed < span)
        {
            var frameStart = Stopwatch.GetTimestamp();
            // The driver's step moves the clock by its own frame; the rest of a minimised frame passes before it.
            game.Time.Advance(FrameTime - Driver.FrameTime);
            game.Step();
            var rest = FrameTime - Stopwatch.GetElapsedTime(frameStart);
            if (rest > TimeSpan.Zero)
                Thread.Sleep(rest);
        }
        process.Refresh();
        return (process.TotalProcessorTime - used) / wall.Elapsed;
    }
}
