using System.Globalization;
using Quarrin.Content.Configuration;
using Quarrin.Content.Expansion;
using Quarrin.Content.Screens.Expansion;
using Quarrin.Content.Theme;
using Quarrin.Model;
using Quarrin.ViewLayer.ViewModelsLayer.ExpansionViewModels.Map;
using Tolvek.Core.Optional.Localization;
using ZodiDovovodez.Core.Configs;
using static Quarrin.Content.Screens.Expansion.ClanWarMapPicture;

namespace Quarrin.Tests.Content.Screens;

/// <summary>The towns' names on the clan war's map, each where it can be read whole, in every language.</summary>
public sealed class ClanWarMapPlatesTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// What the player sees of the plan, by its corners, where the names first show and zoomed in as far as the map goes, each
    /// panned to either side, either end and the middle: as the panel lays out the map, fits the plan into it and lets it be
    /// panned at that zoom, with the zooms the game is configured with.
    /// </summary>
    public static TheoryData<string, float, float, float, float, float> Views()
    {
        var settings = PackagedConfig
            .Read()
            .Rows.Select(row => row.Row)
            .OfType<MetaConfig>()
            .ToDictionary(row => row.Id, row => row.Value);
        float Setting(string id) => float.Parse(settings[id]!, CultureInfo.InvariantCulture);
        var (least, namesShow, most) = (
            Setting(Constants.MetaConfigs.Expansions_MinMapScale),
            Setting(Constants.MetaConfigs.Expansions_CityNameScale),
            Setting(Constants.MetaConfigs.Expansions_MaxMapScale)
        );
        var plan = ExpansionMapPlan.Size;
        var fit = MathF.Min(ClanWarSeasonScreens.MapSize.X / plan.X, ClanWarSeasonScreens.MapSize.Y / plan.Y);
        var rows = new TheoryData<string, float, float, float, float, float>();
        foreach (var language in new[] { "English", "Russian" })
        foreach (var zoom in new[] { namesShow, most })
        {
            var (seen, reach) = (
                ClanWarSeasonScreens.MapSize / fit / zoom,
                ExpansionMapViewModel.ShiftLimit(plan, zoom, least) / zoom
            );
            foreach (var across in new[] { -1, 0, 1 })
            foreach (var down in new[] { -1, 0, 1 })
            {
                var middle = plan / 2 + reach * new Vector2(across, down);
                var (from, to) = (middle - seen / 2, middle + seen / 2);
                rows.Add(language, zoom, from.X, to.X, from.Y, to.Y);
            }
        }
        return rows;
    }

    /// <summary>
    /// Names are measured as the map lays them out, in each of their forms, and scaled round their middles as the map shows them
    /// at each zoom: a little smaller where they first show, and held at one size once zoomed in far enough. A name that finds no
    /// clear place at its size takes the first of its other forms that does. One order's pin stands over the railway from
    /// Pinehill to Summit, where it stands on the map.
    /// </summary>
    [Theory]
    [MemberData(nameof(Views))]
    public void EveryNameLiesOnNoRailwayStationEmblemPinOrOtherNameAndInSight(
        string language,
        float zoom,
        float left,
        float right,
        float top,
        float bottom
    )
    {
        var (plates, faults, pins) = NamesInView(language, zoom, new(left, top), new(right, bottom));
        var obstacles = PlateObstacles(ExpansionMapPlan.Map).Concat(pins).ToList();
        foreach (var (id, plate) in plates)
        {
            if (!OnLand(plate))
                faults.Add($"{id}'s name at {plate.Middle} stands off the land");
            faults.AddRange(obstacles.Where(plate.Overlaps).Select(other => $"{id}'s name at {plate.Middle} lies on {other}"));
            faults.AddRange(
                plates
                    .Where(other => other.Id != id && plate.Overlaps(other.Plate))
                    .Select(other => $"{id}'s name at {plate.Middle} lies on {other.Id}'s")
            );
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Five wheel steps in, with the Russian Millbrook and the Crossing just inside the bottom edge and their names crowded
    /// above their railway: every place inside the view touches something, and Millbrook's name takes one of those, whole,
    /// rather than one past the edge. Each view by its language, its zoom and its top left corner on the plan.
    /// </summary>
    public static TheoryData<string, float, Vector2> CrowdedEdges() => new() { { "Russian", 2.25f, new(154.44f, 55.56f) } };

    [Theory]
    [MemberData(nameof(CrowdedEdges))]
    public void ATownInSightWithNoClearPlaceKeepsItsNameWholeInTheView(string language, float zoom, Vector2 seenFrom)
    {
        var plan = ExpansionMapPlan.Size;
        var fit = MathF.Min(ClanWarSeasonScreens.MapSize.X / plan.X, ClanWarSeasonScreens.MapSize.Y / plan.Y);
        var (_, faults, _) = NamesInView(language, zoom, seenFrom, seenFrom + ClanWarSeasonScreens.MapSize / fit / zoom);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// The names that the map draws in a view, each whether its town is in sight or just past the edge, with what is wrong with
    /// them there: a name that runs past the view's edge, or a town in sight that shows no name.
    /// </summary>
    private (List<(string Id, Box Plate)> Plates, List<string> Faults, List<Box> Pins) NamesInView(
        string language,
        float zoom,
        Vector2 seenFrom,
        Vector2 seenTo
    )
    {
        var plan = ExpansionMapPlan.Map;
        var texts = new LocaleFiles().Generate().Cast<LocaleConfigData>().Single(row => row.DeviceLanguage == language).Keys;
        var forms = plan.Towns.ToDictionary(town => town.Id, town => Measure(texts[$"exp_town_{town.Id}"], zoom));
        var pins = new List<Box> { new(new(558, 63), new Vector2(72, 96) * ClanWarMapScreens.PinScaleAt(zoom)) };
        var layout = new PlateLayout();
        layout.Place(plan, forms, pins, null, seenFrom, seenTo - seenFrom);
        var (places, sizes) = (layout.Places, forms.ToDictionary(pair => pair.Key, pair => pair.Value[layout.Forms[pair.Key]]));
        var plates = plan
            .Towns.Where(town => !layout.Hidden.Contains(town.Id))
            .Select(town => (town.Id, Plate: new Box(town.At + places[town.Id], sizes[town.Id])))
            .Where(plate => Reaches(plate.Plate, seenFrom, seenTo))
            .ToList();
        var faults = plan
            .Towns.Where(town => town.At.X > seenFrom.X && town.At.X < seenTo.X && town.At.Y > seenFrom.Y && town.At.Y < seenTo.Y)
            .Where(town => layout.Hidden.Contains(town.Id))
            .Select(town => $"{town.Id}'s name does not show, though the town is in sight")
            .ToList();
        faults.AddRange(
            plates
                .Where(plate => !InSight(plate.Plate, seenFrom, seenTo))
                .Select(plate => $"{plate.Id}'s name at {plate.Plate.Middle} runs past the edge of what shows")
        );
        return (plates, faults, pins);
    }

    /// <summary>Whether any of a name lies in what the player sees.</summary>
    private static bool Reaches(Box plate, Vector2 seenFrom, Vector2 seenTo)
    {
        var (low, high) = (plate.Middle - plate.Reach, plate.Middle + plate.Reach);
        return low.X < seenTo.X && low.Y < seenTo.Y && high.X > seenFrom.X && high.Y > seenFrom.Y;
    }

    public static TheoryData<Vector2, bool> NearARailway =>
        new()
        {
            // A railway from (0,0) to (100,100), 24 wide: a box beside its middle that an upright box round it would take for on it.
            { new(80, 20), false },
            { new(62, 38), true },
            // Past its end.
            { new(118, 118), false },
        };

    [Theory]
    [MemberData(nameof(NearARailway))]
    public void ARailwayIsMeasuredAsItLiesAndNotAsTheUprightBoxRoundIt(Vector2 middle, bool overlaps)
    {
        var railway = new Box(new(50, 50), new(MathF.Sqrt(2) * 50, 12), Vector2.Normalize(Vector2.One));
        Assert.Equal(overlaps, new Box(middle, new Vector2(20)).Overlaps(railway));
    }

    /// <summary>
    /// The sizes of a name's forms on the map at a zoom, as the map works them out, each held against the plate laid out in that
    /// form: whole, at its own size, with no line of it past the plate.
    /// </summary>
    private Vector2[] Measure(string name, float zoom)
    {
        var plate = _engine.Spawn(ClanWarMapScreens.NamePlate(out _));
        _engine.Step();
        var text = plate.GetAllInChildren<Text>().Single();
        text.Value = name;
        _engine.Step(3);
        var forms = NameForms.Of(text, zoom);
        var sizes = new List<Vector2>();
        foreach (var form in forms)
        {
            text.Rect.MaxSize = text.Rect.MaxSize with { X = form.Width };
            _engine.Step(3);
            var (laid, size) = (
                plate.Rect().Size * ClanWarMapScreens.NameScaleAt(zoom) * form.Shrink,
                NameForms.SizeOf(text, form, zoom)
            );
            var (fitted, overflows) = (text.FittedFontSize, text.Overflows);
            Assert.True(
                Vector2.Distance(laid, size) < 0.5f && size.X > 20 && !overflows && fitted == text.FontSize,
                $"{name} in {form} measured {size}, laid out {laid}, set at {fitted}"
            );
            // Against its full size, held from where the names first show, the text shows no smaller than the theme's least.
            var full = ClanWarMapScreens.NameScaleAt(2.5f) * 2.5f;
            var shown = text.FontSize * ClanWarMapScreens.NameScaleAt(zoom) * zoom * form.Shrink / full;
            Assert.True(shown >= Metrics.SmallestText - 0.01f, $"{name} in {form} shows at {shown}");
            sizes.Add(size);
        }
        plate.Destroy();
        return [.. sizes];
    }
}
