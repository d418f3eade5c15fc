using System.Diagnostics;
using Quarrin.Desktop;
using Quarrin.Drive;
using Quarrin.ViewLayer.PresentersLayer.RegionPresenter;
using Tolvek.Engine.World;

namespace Quarrin.Bench;

/// <summary>Opens the HUD's windows as a player would, and measures the frames that open them and the memory that they leave behind.</summary>
internal static class Windows
{
    private const int Openings = 200;
    private const int RegionSwitches = 20;
    private const string Home = "baltimore";
    internal const string Winter = "baltimore_christmas";

    /// <summary>Each HUD button with the view state that it opens.</summary>
    private static readonly (string Button, string State)[] Buttons =
    [
        ("Orders", "OrderListWindow"),
        ("Depot", "TrainDepotWindow"),
        ("Storage", "StorageWindow"),
        ("Shop", "ShopMonetizationWindow_Old"),
        ("World", "WorldMapWindow"),
        ("Settings", "RedesignedSettings"),
        ("LevelMedallion", "PlayerProfile"),
    ];

    /// <summary>
    /// The window that sends a train, which the order's pin opens while the map still shows it where the game starts, and the HUD's.
    /// </summary>
    private static readonly (string Button, string State)[] FirstOpenings = [("ScenarioOrderPin", "DeliveryStart"), .. Buttons];

    public static void MeasureFirstOpenings(string folder, bool inWindow)
    {
        using var game = new Driver(new GameOptions(folder)) { InWindow = inWindow, DrawsEveryFrame = true };
        if (inWindow)
            game.Resize(1280, 720);
        Bench.StartAtHud(game);
        var longest = TimeSpan.Zero;
        game.FrameDone += frame => longest = frame.Time > longest ? frame.Time : longest;
        var each = new List<(TimeSpan Time, string State)>();
        foreach (var (button, state) in FirstOpenings)
        {
            longest = TimeSpan.Zero;
            Open(game, button, state);
            each.Add((longest, state));
            Close(game, state);
        }
        var worst = each.MaxBy(opening => opening.Time);
        var drawing = inWindow ? "drawing included" : "without drawing";
        var all = string.Join(", ", each.Select(opening => $"{opening.State} {opening.Time.TotalMilliseconds:0}"));
        Console.WriteLine(
            $"longest frame when a window first opens, {drawing}: {worst.Time.TotalMilliseconds:0.0} ms, for {worst.State}, the slowest of {FirstOpenings.Length} windows opened from the HUD and the map ({all} ms) (target 50 ms)"
        );
        game.Quit();
    }

    /// <summary>
    /// Opens the HUD's windows in turn, and between every tenth travels to New York and back. In the window every frame is drawn, as
    /// in the game: the renderer lets go of a mesh after so many drawn frames without it.
    /// </summary>
    public static void MeasureMemory(string folder, string? winter, bool inWindow)
    {
        // With the event running, its save is played: its window joins the openings and its winter region the trips.
        using var game = new Driver(new GameOptions(winter ?? folder), winter is null ? null : Features.ClockOf(winter))
        {
            InWindow = inWindow,
            DrawsEveryFrame = true,
            PlaysPasses = winter is not null,
        };
        Features.ToTheHud(game);
        var regions = game.Resolve<IRegionCheatPresenter>();
        if (winter is not null)
            Travel(game, regions, Home);
        (string Button, string State)[] buttons = winter is null
            ? Buttons
            : [.. Buttons, ("EventHudButton", "SpecialEventPassWindow")];
        var samples = new List<(long Heap, long WorkingSet, int Meshes, long MeshBytes)>();
        for (var opening = 0; opening < Openings; opening++)
        {
            var (button, state) = buttons[opening % buttons.Length];
            Open(game, button, state);
            Close(game, state);
            if (opening % (Openings / RegionSwitches) != Openings / RegionSwitches - 1)
                continue;
            Travel(game, regions, "new_york");
            if (winter is not null)
                Travel(game, regions, Winter);
            Travel(game, regions, Home);
            if (samples.Count == 0 || (opening + 1) % 50 == 0)
                samples.Add(Sample());
        }
        var peak = Process.GetCurrentProcess().PeakWorkingSet64;
        var where = inWindow ? "in the window" : "without a window";
        var heaps = string.Join(", ", samples.Select(sample => $"{Mebibytes(sample.Heap):0}"));
        var sets = string.Join(", ", samples.Select(sample => $"{Mebibytes(sample.WorkingSet):0}"));
        var meshes = string.Join(", ", samples.Select(sample => $"{sample.Meshes} ({Mebibytes(sample.MeshBytes):0} MiB)"));
        Console.WriteLine(
            $"peak memory {where}, over {Openings} window openings and {RegionSwitches} trips to New York{(winter is null ? "" : " and the winter region")} and back: {Mebibytes(peak):0} MiB at most for the whole process; after 10, 50, 100, 150 and 200 openings, {heaps} MiB of live objects and {sets} MiB in use (target 450 MiB, and flat); meshes held by the renderer: {meshes}; a trip's time: median {TripTime(0.5):0} ms, slowest {TripTime(1):0} ms of {Trips.Count}"
        );
        game.Quit();
    }

    private static void Open(Driver game, string button, string state)
    {
        game.Click(button);
        game.Wait(state);
        game.Wait(TimeSpan.FromSeconds(1));
    }

    /// <summary>The world map answers only its own close button; every other window closes on Escape.</summary>
    private static void Close(Driver game, string state)
    {
        if (state == "WorldMapWindow")
            game.Click("WorldMapWindow > Close");
        else
            game.Press(Key.Escape);
        game.WaitUntil(() => game.Sees(Home) && game.CanClick(Bench.Hud));
    }

    /// <summary>How long each trip took, from the request to the first frame that shows the region entered.</summary>
    private static readonly List<TimeSpan> Trips = [];

    private static void Travel(Driver game, IRegionCheatPresenter regions, string region)
    {
        var clock = Stopwatch.StartNew();
        game.Run(regions.EnterToRegionCheat(region));
        game.Wait(region);
        Trips.Add(clock.Elapsed);
        game.Wait(TimeSpan.FromSeconds(2));
    }

    private static (long, long, int, long) Sample()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var process = Process.GetCurrentProcess();
        return (
            GC.GetTotalMemory(forceFullCollection: true),
            process.WorkingSet64,
            RenderCounters.Meshes,
            RenderCounters.MeshBytes
        );
    }

    private static double TripTime(double share)
    {
        var sorted = Trips.Select(trip => trip.TotalMilliseconds).Order().ToList();
        return sorted.Count == 0 ? 0 : sorted[(int)Math.Round(share * (sorted.Count - 1))];
    }

    private static double Mebibytes(long bytes) => bytes / 1024.0 / 1024.0;
}
