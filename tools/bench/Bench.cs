using System.Diagnostics;
using System.Globalization;
using Quarrin.Adapters.Trains;
using Quarrin.Data.Trains;
using Quarrin.DataLayer.Glimra;
using Quarrin.Desktop;
using Quarrin.Drive;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Configs;
using Quarrin.Trains;
using Tolvek.Engine.World;

namespace Quarrin.Bench;

/// <summary>Measures the game's speed on the real game, run as the drive tool runs it, and prints a line for each figure beside its target.</summary>
internal static class Bench
{
    private const int Frames = 500;
    internal const string Hud = "Orders";
    private const string MemoryOnItsOwn = "--memory-on-its-own";

    /// <summary>The story order after which the first region has routes enough for ten trains at once.</summary>
    private const string LaterStoryOrder = "road_to_washington_4";

    public static int Run(string[] arguments)
    {
        // The window's figures need a display; where there is one, they are measured unless --no-window says otherwise.
        var inWindow = arguments.Contains("--window") || (!arguments.Contains("--no-window") && HasDisplay());
        if (arguments is [MemoryOnItsOwn, var prepared, var winter, ..])
        {
            Windows.MeasureMemory(prepared, winter == "-" ? null : winter, inWindow);
            return 0;
        }
        if (arguments is [Features.OnItsOwn, var save, var feature, ..])
        {
            Features.MeasureOnItsOwn(save, feature, inWindow);
            return 0;
        }
        // Only where the clan war map's names stand, for working on their placement.
        if (arguments.Contains("--plates"))
        {
            Plates.Measure();
            return 0;
        }
        if (arguments.Contains("--launch"))
            return inWindow
                ? Only(MeasureFirstLaunch, MeasureLaunch, MeasureWindowLaunch, MeasureLaunchWithEveryFeature)
                : Only(MeasureFirstLaunch, MeasureLaunch);
        if (arguments.Contains("--trains"))
            return Only(folder => MeasureHudWithTrains(PrepareLaterSave(folder)), Trains.MeasureSimulation);
        var folder = Path.Combine(Path.GetTempPath(), $"quarrin-bench-{Guid.NewGuid():N}");
        return DataFolders.InNew(folder, () => MeasureAll(folder, arguments, inWindow));
    }

    private static int MeasureAll(string folder, string[] arguments, bool inWindow)
    {
        PrepareSave(folder);
        // Only the windows' first openings, for working on them.
        if (arguments.Contains("--openings"))
        {
            Windows.MeasureFirstOpenings(folder, inWindow);
            Features.Measure(folder, inWindow);
            return 0;
        }
        // Only the windows of the passes, the clans and the war, and their busiest screens' frames.
        if (Array.IndexOf(arguments, "--features") is >= 0 and var at)
        {
            Features.Measure(folder, inWindow, arguments.ElementAtOrDefault(at + 1));
            return 0;
        }
        if (arguments.Contains("--memory"))
            return MeasureMemoryAlone(folder, inWindow);
        // Only the whole frames of the intro and the station beside the HUD, for working on their pictures.
        if (arguments.Contains("--scenes"))
        {
            if (inWindow)
                SceneFrames.MeasureWholeFrames(folder);
            else
                Console.WriteLine("whole frames of the intro and the station: not measured: needs a display");
            return 0;
        }
        MeasureFirstLaunch(folder);
        // Before anything else has opened a window in this process, so that each opening is a first one.
        Windows.MeasureFirstOpenings(folder, inWindow);
        Features.Measure(folder, inWindow);
        MeasureLaunch(folder);
        if (inWindow)
        {
            MeasureWindowLaunch(folder);
            MeasureLaunchWithEveryFeature(folder);
        }
        MeasureHudFrames(folder);
        var later = PrepareLaterSave(folder);
        MeasureHudWithTrains(later);
        MeasureOpenWindowFrames(later, "Orders", "OrderListWindow", "the orders list");
        MeasureOpenWindowFrames(later, "Depot", "TrainDepotWindow", "the depot");
        Trains.MeasureSimulation(folder);
        if (inWindow)
        {
            MeasureWholeFrames(folder);
            SceneFrames.MeasureWholeFrames(folder);
        }
        else
            Console.WriteLine(
                "whole frame at 1280x720 on the software renderer: not measured: needs a display (target 17 ms at low and medium quality)"
            );
        MeasureMemoryAlone(folder, inWindow);
        Minimised.MeasureProcessorUse(folder);
        return 0;
    }

    /// <summary>
    /// A player's process plays one game, so the memory is measured in a process of its own: what the games before it left in this
    /// one, in the runtime's heap and code, would otherwise be counted.
    /// </summary>
    private static int MeasureMemoryAlone(string folder, bool inWindow)
    {
        // The winter region is reached only while the event runs, on a save of its own.
        var winter = Features.PrepareWinter(folder) ?? "-";
        var start = new ProcessStartInfo(
            Environment.ProcessPath!,
            [MemoryOnItsOwn, folder, winter, .. inWindow ? ["--window"] : Array.Empty<string>()]
        );
        using var process = Process.Start(start)!;
        process.WaitForExit();
        if (process.ExitCode != 0)
            DataFolders.Keep(folder);
        return process.ExitCode;
    }

    private static bool HasDisplay() =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>Measures only these figures, on a save of their own.</summary>
    private static int Only(params Action<string>[] measures)
    {
        var folder = Path.Combine(Path.GetTempPath(), $"quarrin-bench-{Guid.NewGuid():N}");
        return DataFolders.InNew(
            folder,
            () =>
            {
                PrepareSave(folder);
                foreach (var measure in measures)
                    measure(folder);
                return 0;
            }
        );
    }

    /// <summary>A first start writes the save that the measured start then finds.</summary>
    private static void PrepareSave(string folder)
    {
        using var game = new Driver(new GameOptions(folder));
        game.Wait(Hud, TimeSpan.FromSeconds(60));
        game.Wait(TimeSpan.FromSeconds(2));
        game.Quit();
    }

    /// <summary>A process of its own, as a player's start is: the drive tool prints the screen once the HUD can be used.</summary>
    private static void MeasureFirstLaunch(string folder)
    {
        // The drive tool's clock goes on from this file, so the save does not look as if it came from the future.
        File.WriteAllText(
            Path.Combine(folder, "drive-clock.txt"),
            (Driver.DefaultStartTime + TimeSpan.FromMinutes(5)).ToString("O", CultureInfo.InvariantCulture)
        );
        var drive = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Quarrin.Drive.exe" : "Quarrin.Drive");
        var start = new ProcessStartInfo(drive, ["--data-dir", folder])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        process.StandardInput.WriteLine($"wait {Hud} ; expect {Hud} ; tree");
        process.StandardInput.Close();
        var first = process.StandardOutput.ReadLine();
        watch.Stop();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var usable = first is not null && first.StartsWith("view state", StringComparison.Ordinal);
        Console.WriteLine(
            usable
                ? $"launch to a usable HUD with an existing save, local backend included, in a new process: {watch.Elapsed.TotalSeconds:0.00} s of work, to which a player's start adds the waits that the drive tool skips on its clock (target 2.5 s)"
                : $"launch in a new process: not measured, the drive tool said \"{first}\" (target 2.5 s)"
        );
        if (!usable)
            DataFolders.Keep(folder);
    }

    /// <summary>
    /// A player's start: the game's own program, in its window and on the real clock with every wait of its own, on a save that the
    /// real clock wrote, until its log says that the last step of the loading is over. Three starts, each in a process of its own.
    /// </summary>
    private static void MeasureWindowLaunch(string folder)
    {
        var save = Path.Combine(folder, "real-clock");
        using (var game = new Driver(new GameOptions(save), DateTimeOffset.UtcNow))
        {
            StartAtHud(game);
            game.Quit();
        }
        TimeWindowStarts(save, "with an existing save");
    }

    /// <summary>
    /// The same on a save with every feature in play: the packaged rows with the battle pass on, a clan of the player's own and its
    /// running war. The save is brought there on a clock that ends a day before now, so that the real clock goes on from it.
    /// </summary>
    private static void MeasureLaunchWithEveryFeature(string folder)
    {
        var save = Features.PrepareWithEveryFeature(folder, DateTimeOffset.UtcNow - TimeSpan.FromDays(2));
        if (save is not null)
            TimeWindowStarts(save, "with every feature in play (a clan at war, the battle pass on)");
    }

    /// <summary>Three starts of the game's own program, each in a process of its own, until its loading is over.</summary>
    private static void TimeWindowStarts(string save, string what)
    {
        var program = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Quarrin.exe" : "Quarrin");
        var log = Path.Combine(save, "game.log");
        var times = new List<double>();
        for (var start = 0; start < 3; start++)
        {
            File.Delete(log);
            var watch = Stopwatch.StartNew();
            using var process = Process.Start(
                new ProcessStartInfo(program, ["--data-dir", save]) { RedirectStandardOutput = true }
            )!;
            while (watch.Elapsed < TimeSpan.FromSeconds(60) && !process.HasExited && !LoadingIsOver(log))
                Thread.Sleep(10);
            watch.Stop();
            var over = LoadingIsOver(log);
            // A player plays on for a while, in which the game keeps what its start compiled, for the next start.
            if (over)
                process.WaitForExit(TimeSpan.FromSeconds(3));
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            if (!over)
            {
                Console.WriteLine(
                    $"launch in the window on the real clock {what}: not measured, the game's log never said that its loading was over (target 2.5 s)"
                );
                DataFolders.Keep(save);
                return;
            }
            times.Add(watch.Elapsed.TotalSeconds);
        }
        Console.WriteLine(
            $"launch to a usable HUD {what}, local backend included, in the window on the real clock, its waits included: {string.Join(", ", times.Select(time => $"{time:0.00}"))} s over three starts (target 2.5 s)"
        );
    }

    /// <summary>The loading is over once the log says that the loading screen went, after the loading's last step, the cache.</summary>
    private static bool LoadingIsOver(string log)
    {
        try
        {
            using var reader = new StreamReader(
                new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete)
            );
            var text = reader.ReadToEnd();
            var cache = text.IndexOf("[LOADER] finish step cache loading", StringComparison.Ordinal);
            // The loading screen goes once the cache is loaded, and then the HUD takes the pointer.
            return cache >= 0 && text.IndexOf("\"step_name\":\"loading_screen_hidden\"", cache, StringComparison.Ordinal) >= 0;
        }
        catch (FileNotFoundException)
        {
            return false;
        }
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
            $"launch to a usable HUD with an existing save, local backend included: {watch.Elapsed.TotalSeconds:0.00} s of work in a process that has started the game once, while the game's own clock ran {simulated.TotalSeconds:0.00} s (target 2.5 s)"
        );
        game.Quit();
    }

    private static void MeasureHudFrames(string folder)
    {
        using var game = new Driver(new GameOptions(folder));
        StartAtHud(game);
        var frames = Record(game, Frames);
        var times = Milliseconds(frames);
        Console.WriteLine(
            $"logic, layout and animation per frame, HUD, without drawing: median {Percentile(times, 0.5):0.000} ms, 99th percentile {Percentile(times, 0.99):0.000} ms over {Frames} frames (target 1 ms, 4 ms)"
        );
        var perFrame = frames.Select(frame => (double)frame.Allocated).ToArray();
        Console.WriteLine(
            $"memory allocated per frame on the HUD: median {Percentile(perFrame, 0.5) / 1024:0.0} KB, mean {perFrame.Average() / 1024:0.0} KB over {Frames} frames (target 8 KB)"
        );
        game.Quit();
    }

    /// <summary>
    /// A copy of the save, brought to a point of the story where the region has routes enough for ten trains at once: a route holds
    /// only four or five, for the first is home again before the fifth can leave.
    /// </summary>
    private static string PrepareLaterSave(string folder)
    {
        var later = Path.Combine(folder, "later-story");
        Directory.CreateDirectory(later);
        foreach (var file in Directory.GetFiles(folder))
            File.Copy(file, Path.Combine(later, Path.GetFileName(file)));
        using var game = new Driver(new GameOptions(later));
        StartAtHud(game);
        game.FinishOrdersUpTo(LaterStoryOrder);
        game.Quit();
        return later;
    }

    /// <summary>Times the frames of the HUD while ten trains run, less a frame without them.</summary>
    private static void MeasureHudWithTrains(string later)
    {
        using var game = new Driver(new GameOptions(later));
        StartAtHud(game);
        var empty = Percentile(TimeFrames(game, Frames), 0.5);
        var onRails = SendTrains(game, 10);
        var frames = TimeFrames(game, Frames);
        Console.WriteLine(
            $"logic, layout and animation per frame, HUD with {onRails} trains on the rails ({TrainsOut(game)} at the end), without drawing: median {Percentile(frames, 0.5):0.000} ms, 99th percentile {Percentile(frames, 0.99):0.000} ms over {Frames} frames, {(Percentile(frames, 0.5) - empty) * 1000 / onRails:0.0} microseconds a train more than a frame without them (target 1 ms, 4 ms)"
        );
        game.Quit();
    }

    private static int TrainsOut(Driver game) => game.Resolve<IGameStateProvider>().GameState.Trains.Count;

    private static void MeasureOpenWindowFrames(string folder, string button, string window, string name)
    {
        using var game = new Driver(new GameOptions(folder));
        StartAtHud(game);
        var onRails = SendTrains(game, 10);
        game.Click(button);
        game.Wait(window);
        game.Wait(TimeSpan.FromSeconds(2));
        var times = TimeFrames(game, Frames);
        Console.WriteLine(
            $"logic, layout and animation per frame with {name} open, without drawing: median {Percentile(times, 0.5):0.000} ms, 99th percentile {Percentile(times, 0.99):0.000} ms and {onRails} trains on the rails ({TrainsOut(game)} at the end) over {Frames} frames (target median 2 ms)"
        );
        game.Quit();
    }

    /// <summary>
    /// Starts the game on the prepared save and plays until its HUD has settled, past the daily rewards that open after the fourth
    /// road to Washington while the battle pass is on.
    /// </summary>
    internal static void StartAtHud(Driver game)
    {
        Features.ToTheHud(game);
        game.Wait(TimeSpan.FromSeconds(2));
    }

    /// <summary>
    /// Asks for that many trains, spread over the built routes of the region of its first open order, for one route holds only a few
    /// trains at a time; plays until they have left or two minutes have passed, and counts those on the rails.
    /// </summary>
    private static int SendTrains(Driver game, int count)
    {
        var glimra = game.Resolve<GlimraQuarrin>();
        var order = glimra.Orders.ScenarioOrders.Cast<IBaseRegionOrder>().Concat(glimra.Orders.MiningOrders).First();
        var roads = game.Resolve<IRoadsDataProvider>();
        var scenes = game.Resolve<IRoutesConfigService>()
            .Get<RouteInitData>()
            .ToDictionary(route => route.ModelId, route => route.SceneName);
        var region = scenes[roads.GetRoutesTo(order.AppearancePointId)[0].RouteModelId];
        var routes = roads.GetAllRoutes().Where(route => route.IsRouteBuilt && scenes[route.RouteModelId] == region).ToArray();
        var trains = game.Resolve<TrainService>();
        for (var i = 0; i < count; i++)
            trains.CreateTrainTo(
                routes[i % routes.Length],
                glimra.Locomotives.All[0].Blueprint,
                order.TargetResource,
                10,
                startEmpty: true,
                $"bench_{i}",
                order.Region.Id
            );
        var state = game.Resolve<IGameStateProvider>().GameState;
        for (var second = 0; second < 120 && state.TrainCreationRequests.Count > 0; second++)
            game.Wait(TimeSpan.FromSeconds(1));
        return state.Trains.Count;
    }

    internal static double[] TimeFrames(Driver game, int frames) => Milliseconds(Record(game, frames));

    /// <summary>Plays that many frames and keeps what each cost the game, the driver's own looking left out.</summary>
    internal static FrameWork[] Record(Driver game, int frames)
    {
        var recorded = new List<FrameWork>(frames);
        game.FrameDone += recorded.Add;
        try
        {
            game.Step(frames);
        }
        finally
        {
            game.FrameDone -= recorded.Add;
        }
        return [.. recorded];
    }

    private static double[] Milliseconds(FrameWork[] frames) => [.. frames.Select(frame => frame.Time.TotalMilliseconds)];

    private static void MeasureWholeFrames(string folder)
    {
        foreach (var (level, target) in new[] { (QualityLevel.Low, 17), (QualityLevel.Medium, 17) })
        {
            using var game = new Driver(new GameOptions(folder)) { InWindow = true, DrawsEveryFrame = true };
            game.Wait(Hud, TimeSpan.FromSeconds(60));
            game.Resize(1280, 720);
            Tolvek.Engine.World.Quality.Level = level;
            game.Wait(TimeSpan.FromSeconds(1));
            var times = TimeFrames(game, Frames / 5);
            Console.WriteLine(
                $"whole frame at 1280x720 on {Tolvek.Engine.Device.GraphicsName}, {level.ToString().ToLowerInvariant()} quality: median {Percentile(times, 0.5):0.0} ms, 99th percentile {Percentile(times, 0.99):0.0} ms over {times.Length} frames (target {target} ms)"
            );
            game.Quit();
        }
    }

    internal static double Percentile(double[] values, double share)
    {
        var sorted = values.Order().ToArray();
        return sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(share * sorted.Length) - 1)];
    }
}
