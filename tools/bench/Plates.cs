using System.Diagnostics;
using Quarrin.Content.Configuration;
using Quarrin.Content.Expansion;
using Quarrin.Content.Screens.Expansion;
using Quarrin.ViewLayer.ViewModelsLayer.ExpansionViewModels.Map;
using Tolvek.Core.Optional.Localization;
using static Quarrin.Content.Screens.Expansion.ClanWarMapPicture;

namespace Quarrin.Bench;

/// <summary>
/// Where the clan war map's town names stand, worked out as the map does while the player zooms in a wheel step at a time from
/// where the names show to as far as the map goes, and pans across at each zoom: the time of each zoom step's new places, of
/// each panned frame, and of the frames whose pan moved the names, with each name's plates measured as the map lays them out.
/// </summary>
internal static class Plates
{
    private const float LeastZoom = 1;

    /// <summary>A wheel step at a time from where the names show to as far as the map goes.</summary>
    private static readonly float[] Zooms = [.. Enumerable.Range(0, 7).Select(step => 1.6f + step * 0.15f)];

    public static void Measure()
    {
        var plan = ExpansionMapPlan.Map;
        var folder = Directory.CreateTempSubdirectory("quarrin-bench-plates-").FullName;
        try
        {
            using var host = new EngineHost(folder, seed: 1);
            ProjectContext.Start([]);
            foreach (var language in new[] { "English", "Russian" })
            {
                var texts = new LocaleFiles()
                    .Generate()
                    .Cast<LocaleConfigData>()
                    .Single(row => row.DeviceLanguage == language)
                    .Keys;
                Measure(plan, host, plan.Towns.ToDictionary(town => town.Id, town => texts[$"exp_town_{town.Id}"]), language);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Each name's plate in each of its forms at a zoom, measured as the map measures it: laid out on the plate that the map
    /// shows it on, in the theme's type.
    /// </summary>
    private static Dictionary<float, Dictionary<string, Vector2[]>> MeasurePlates(
        EngineHost host,
        Dictionary<string, string> names
    )
    {
        var plate = ClanWarMapScreens.NamePlate(out _).Spawn();
        host.Step();
        var text = plate.GetAllInChildren<Text>().Single();
        var measured = Zooms.ToDictionary(zoom => zoom, _ => new Dictionary<string, Vector2[]>());
        foreach (var (id, name) in names)
        {
            text.Value = name;
            for (var i = 0; i < 3; i++)
                host.Step();
            foreach (var zoom in Zooms)
                measured[zoom][id] = [.. NameForms.Of(text, zoom).Select(form => NameForms.SizeOf(text, form, zoom))];
        }
        plate.Destroy();
        return measured;
    }

    private static void Measure(ExpansionMapPlan plan, EngineHost host, Dictionary<string, string> names, string language)
    {
        var sizesAt = MeasurePlates(host, names);
        var fit = MathF.Min(
            ClanWarSeasonScreens.MapSize.X / ExpansionMapPlan.Size.X,
            ClanWarSeasonScreens.MapSize.Y / ExpansionMapPlan.Size.Y
        );
        var (steps, frames, moved) = (new List<double>(), new List<double>(), new List<double>());
        for (var round = 0; round < 3; round++)
        {
            var layout = new PlateLayout();
            foreach (var zoom in Zooms)
            {
                var sizes = sizesAt[zoom];
                var pins = new List<Box> { new(new(558, 63), new Vector2(72, 96) * ClanWarMapScreens.PinScaleAt(zoom)) };
                // What the map's panel shows of the plan at this zoom, and how far it pans from the middle.
                var (seen, reach) = (
                    ClanWarSeasonScreens.MapSize / fit / zoom,
                    ExpansionMapViewModel.ShiftLimit(ExpansionMapPlan.Size, zoom, LeastZoom) / zoom
                );
                var (top, first, last) = (
                    ExpansionMapPlan.Size.Y / 2 - reach.Y - seen.Y / 2,
                    ExpansionMapPlan.Size.X / 2 - reach.X - seen.X / 2,
                    ExpansionMapPlan.Size.X / 2 + reach.X - seen.X / 2
                );
                var clock = Stopwatch.StartNew();
                layout.Place(plan, sizes, pins, null, new(ExpansionMapPlan.Size.X / 2 - seen.X / 2, top), seen);
                steps.Add(clock.Elapsed.TotalMilliseconds);
                // Across the map along its top, a few points each frame.
                for (var left = first; left <= last; left += 3)
                {
                    clock.Restart();
                    var placed = layout.Place(plan, sizes, pins, null, new(left, top), seen);
                    (placed ? moved : frames).Add(clock.Elapsed.TotalMilliseconds);
                }
            }
        }
        Report($"clan war map names, {language}: new zoom step", steps);
        Report($"clan war map names, {language}: panned frame, names stay", frames);
        Report($"clan war map names, {language}: panned frame, names move", moved);
    }

    private static void Report(string what, List<double> times)
    {
        if (times.Count == 0)
        {
            Console.WriteLine($"{what}: none");
            return;
        }
        times.Sort();
        Console.WriteLine(
            $"{what}: {times.Count} times, median {times[times.Count / 2]:0.000} ms, 90% {times[times.Count * 9 / 10]:0.000} ms, most {times[^1]:0.000} ms (target 17 ms a frame)"
        );
    }
}
