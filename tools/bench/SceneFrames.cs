using Quarrin.Desktop;
using Quarrin.Drive;
using Tolvek.Engine.World;

namespace Quarrin.Bench;

/// <summary>
/// Whole frames in the window at 1280x720 of the first start's pictures (the intro's illustrations) and of the station's ground,
/// beside the region's HUD, at low and medium quality: what each scene costs on the renderer at hand.
/// </summary>
internal static class SceneFrames
{
    private const int Frames = 100;

    private static readonly QualityLevel[] Levels = [QualityLevel.Low, QualityLevel.Medium];

    /// <summary>Two windows in all, each measured at both levels: an X server may refuse a window after a few have come and gone.</summary>
    public static void MeasureWholeFrames(string folder)
    {
        MeasureIntro();
        using var game = new Driver(new GameOptions(folder)) { InWindow = true, DrawsEveryFrame = true };
        game.Wait(Bench.Hud, TimeSpan.FromSeconds(60));
        game.Resize(1280, 720);
        foreach (var level in Levels)
        {
            Tolvek.Engine.World.Quality.Level = level;
            game.Wait(TimeSpan.FromSeconds(2));
            Print(game, level, "the region's HUD");
            game.Click("hud_station");
            game.Wait("station");
            game.Wait(TimeSpan.FromSeconds(2));
            Print(game, level, "the station's overview");
            game.Click("hud_map");
            game.Wait(Bench.Hud);
        }
        game.Quit();
    }

    /// <summary>A first start in a folder of its own, up to the intro's first page with its words typed.</summary>
    private static void MeasureIntro()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"quarrin-bench-intro-{Guid.NewGuid():N}");
        DataFolders.InNew(
            folder,
            () =>
            {
                using var game = new Driver(new GameOptions(folder))
                {
                    InWindow = true,
                    DrawsEveryFrame = true,
                    SkipsIntro = false,
                };
                game.Wait("IntroTapArea", TimeSpan.FromSeconds(60));
                game.Resize(1280, 720);
                // The first page types for a few seconds; its picture stays as it is.
                game.Wait(TimeSpan.FromSeconds(6));
                foreach (var level in Levels)
                {
                    Tolvek.Engine.World.Quality.Level = level;
                    game.Wait(TimeSpan.FromSeconds(0.5));
                    Print(game, level, "the intro's first illustration");
                }
                game.Quit();
                return 0;
            }
        );
    }

    private static void Print(Driver game, QualityLevel level, string name)
    {
        var times = Bench.Record(game, Frames).Select(frame => frame.Time.TotalMilliseconds).ToArray();
        Console.WriteLine(
            $"whole frame at 1280x720 on {Tolvek.Engine.Device.GraphicsName}, {level.ToString().ToLowerInvariant()} quality, {name}: median {Bench.Percentile(times, 0.5):0.0} ms, 99th percentile {Bench.Percentile(times, 0.99):0.0} ms over {times.Length} frames"
        );
    }
}
