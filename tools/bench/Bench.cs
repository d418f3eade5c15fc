using System.Diagnostics;
using Quarrin.Desktop;
using Quarrin.Drive;
using Tolvek.Engine.World;

namespace Quarrin.Bench;

/// <summary>Measures the game's speed on the real game, run as the drive tool runs it, and prints a line for each figure beside its target.</summary>
internal static class Bench
{
    private const int Frames = 500;
    private const string Hud = "Orders";

    public static int Run(string[] arguments)
    {
        var inWindow = arguments.Contains("--window");
        var folder = Path.Combine(Path.GetTempPath(), $"quarrin-bench-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        try
        {
            PrepareSave(folder);
            MeasureLaunch(folder);
            MeasureHudFrames(folder);
            Console.WriteLine(
                "train simulation with 10, 100 and 1,000 trains: not measured: the game has no way yet to put a given number of trains on the rails without playing orders out (target linear, 5 microseconds a train)"
            );
            if (inWindow)
                MeasureWholeFrames(folder);
            else
                Console.WriteLine(
                    "whole frame at 1280x720 on the software renderer: not measured: needs --window under a display (target 25 ms at low quality, 33 ms at medium)"
                );
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A first start writes the save that the measured start then finds.</summary>
    private static void PrepareSave(string folder)
    {
        using var game = new Driver(new GameOptions(folder));
        game.Wait(Hud, TimeSpan.FromSeconds(60));
        game.Wait(TimeSpan.FromSeconds(2));
        game.Quit();
    }

    private static void MeasureLaunch(string folder)
    {
        using var game = new Driver(new GameOptions(folder));
        var started = game.Time.GetUtcNow();
        var watch = Stopwatch.StartNew();
        game.Start();
        while (!game.Sees(Hud))
            game.Step();
        watch.Stop();
        var simulated = game.Time.GetUtcNow() - started;
        Console.WriteLine(
            $"launch to a usable HUD with an existing save, local backend included: {watch.Elapsed.TotalSeconds:0.00} s of work in a process that has started the game once, while the game's own clock ran {simulated.TotalSeconds:0.00} s (target 4 s, of which the game waits 2)"
        );
        game.Quit();
    }

    private static void MeasureHudFrames(string folder)
    {
        using var game = new Driver(new GameOptions(folder));
        game.Wait(Hud, TimeSpan.FromSeconds(60));
        game.Wait(TimeSpan.FromSeconds(2));
        var times = new double[Frames];
        var allocated = new long[Frames];
        for (var i = 0; i < Frames; i++)
        {
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            game.Step();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            allocated[i] = GC.GetAllocatedBytesForCurrentThread() - bytes;
        }
        Console.WriteLine(
            $"logic, layout and animation per frame, HUD, without drawing: median {Percentile(times, 0.5):0.000} ms, 99th percentile {Percentile(times, 0.99):0.000} ms over {Frames} frames (target 1 ms, 4 ms)"
        );
        Console.WriteLine(
            "logic, layout and animation per frame, HUD with 10 trains: not measured: the game has no way yet to put 10 trains on the rails for a measurement (target median 1 ms, 99th percentile 4 ms)"
        );
        var perFrame = allocated.Select(bytes => (double)bytes).ToArray();
        Console.WriteLine(
            $"memory allocated per frame on the HUD: median {Percentile(perFrame, 0.5) / 1024:0.0} KB, mean {perFrame.Average() / 1024:0.0} KB over {Frames} frames (target 8 KB)"
        );
        game.Quit();
    }

    /// <summary>Each frame waits long enough for the driver to draw it, so every measured frame holds its picture.</summary>
    private static void MeasureWholeFrames(string folder)
    {
        foreach (var (level, target) in new[] { (QualityLevel.Low, 25), (QualityLevel.Medium, 33) })
        {
            using var game = new Driver(new GameOptions(folder)) { InWindow = true };
            game.Wait(Hud, TimeSpan.FromSeconds(60));
            game.Resize(1280, 720);
            Tolvek.Engine.World.Quality.Level = level;
            game.Wait(TimeSpan.FromSeconds(1));
            var times = new double[Frames / 5];
            for (var i = 0; i < times.Length; i++)
            {
                Thread.Sleep(110);
                var start = Stopwatch.GetTimestamp();
                game.Step();
                times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            Console.WriteLine(
                $"whole frame at 1280x720 on {Tolvek.Engine.Device.GraphicsName}, {level.ToString().ToLowerInvariant()} quality: median {Percentile(times, 0.5):0.0} ms, 99th percentile {Percentile(times, 0.99):0.0} ms over {times.Length} frames (target {target} ms)"
            );
            game.Quit();
        }
    }

    private static double Percentile(double[] values, double share)
    {
        var sorted = values.Order().ToArray();
        return sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(share * sorted.Length) - 1)];
    }
}
