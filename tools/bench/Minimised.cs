using System.Diagnostics;
using Quarrin.Desktop;
using Quarrin.Drive;

namespace Quarrin.Bench;

/// <summary>Measures what the game costs while its window is minimised and it runs its slowed frames, local backend included.</summary>
internal static class Minimised
{
    private static readonly TimeSpan Span = TimeSpan.FromSeconds(20);

    /// <summary>The rate of the window's loop while it is minimised.</summary>
    private static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / 5);

    public static void MeasureProcessorUse(string folder)
    {
        using var game = new Driver(new GameOptions(folder));
        Bench.StartAtHud(game);
        // Minimising takes the focus and pauses, as the window reports it.
        game.Blur();
        Application.SetPaused(true);
        game.Wait(TimeSpan.FromSeconds(2));

        using var process = Process.GetCurrentProcess();
        var used = process.TotalProcessorTime;
        var wall = Stopwatch.StartNew();
        while (wall.Elapsed < Span)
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
        var share = (process.TotalProcessorTime - used) / wall.Elapsed;
        Console.WriteLine(
            $"processor use while minimised, five frames a second with the focus gone: {share * 100:0.0}% of one core over {wall.Elapsed.TotalSeconds:0} s, the whole process (target 5%)"
        );
        Application.SetPaused(false);
        game.Quit();
    }
}
