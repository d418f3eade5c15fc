using System.Diagnostics;
using Quarrin.Content.Configuration;
using Quarrin.Content.Expansion;
using Quarrin.Content.Screens.Expansion;
using Tolvek.Core.Optional.Localization;
using static Quarrin.Content.Screens.Expansion.ClanWarMapPicture;

namespace Quarrin.Bench;

/// <summary>
/// Where the clan war map's town names stand, worked out as the map does while the player zooms in a wheel step at a time from
/// where the names show to as far as the map goes, and pans across at each zoom: the time of each zoom step's new places, of
/// each panned frame, and of the frames whose pan moved the names.
/// </summary>
internal static class Plates
{
    private const float NamesZoom = 1.6f;

    public static void Measure()
    {
        var plan = ExpansionMapPlan.Map;
        foreach (var language in new[] { "English", "Russian" })
        {
            var texts = new LocaleFiles().Generate().Cast<LocaleConfigData>().Single(row => row.DeviceLanguage == language).Keys;
            // A name's plate as wide as its letters and the plate's rim, as the map measures it where the names show, and on two
            // lines split at its middle word where it has more than one.
            var named = plan.Towns.ToDictionary(
                town => town.Id,
                town =>
                {
                    var name = texts[$"exp_town_{town.Id}"];
                    var words = name.Split(' ');
                    var half = string.Join(' ', words[..((words.Length + 1) / 2)]).Length;
                    Vector2[] forms = [new(name.Length * 9.5f + 24, 30)];
                    return words.Length > 1 ? [.. forms, new(Math.Max(half, name.Length - half - 1) * 9.5f + 24, 50)] : forms;
                }
            );
            var (steps, frames, moved) = (new List<double>(), new List<double>(), new List<double>());
            for (var round = 0; round < 3; round++)
            {
                var layout = new PlateLayout();
                for (var zoom = NamesZoom; zoom <= 2.5f + 1e-3f; zoom += 0.15f)
                {
                    var (scale, shrink) = (ClanWarMapScreens.NameScaleAt(zoom), ClanWarMapScreens.NameShrinkAt(zoom));
                    var sizes = named.ToDictionary(
                        pair => pair.Key,
                        pair =>
                            (Vector2[])
                                [
                                    .. pair.Value.Select(size => size * scale),
                                    .. shrink < 0.99f ? pair.Value.Select(size => size * scale * shrink) : [],
                                ]
                    );
                    var pins = new List<Box> { new(new(558, 63), new Vector2(72, 96) * ClanWarMapScreens.PinScaleAt(zoom)) };
                    var width = 1280 / zoom;
                    var height = Math.Min(720 / zoom, ExpansionMapPlan.Size.Y);
                    var clock = Stopwatch.StartNew();
                    layout.Place(plan, sizes, pins, null, new(500 - width / 2, 0), new(width, height));
                    steps.Add(clock.Elapsed.TotalMilliseconds);
                    // Across the map and back, a few points each frame.
                    for (var left = -200f; left < 1200 - width; left += 3)
                    {
                        clock.Restart();
                        var placed = layout.Place(plan, sizes, pins, null, new(left, 0), new(width, height));
                        (placed ? moved : frames).Add(clock.Elapsed.TotalMilliseconds);
                    }
                }
            }
            Report($"clan war map names, {language}: new zoom step", steps);
            Report($"clan war map names, {language}: panned frame, names stay", frames);
            Report($"clan war map names, {language}: panned frame, names move", moved);
        }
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
