using System.Globalization;
using Quarrin.Content.Configuration;
using Quarrin.Content.Expansion;
using Quarrin.Content.Screens.Expansion;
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
    /// Names are measured as the map lays them out, and scaled round their middles as the map shows them at each zoom: a little
    /// smaller where they first show, and held at one size once zoomed in far enough. One order's pin stands over the railway
    /// from Pinehill to Summit, where it stands on the map.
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
        var plan = ExpansionMapPlan.Map;
        var texts = new LocaleFiles().Generate().Cast<LocaleConfigData>().Single(row => row.DeviceLanguage == language).Keys;
        var sizes = plan.Towns.ToDictionary(
            town => town.Id,
            town => Measure(texts[$"exp_town_{town.Id}"]) * ClanWarMapScreens.NameScaleAt(zoom)
        );
        var pins = new List<Box> { new(new(558, 63), new Vector2(72, 96) * ClanWarMapScreens.PinScaleAt(zoom)) };
        var (seenFrom, seenTo) = (new Vector2(left, top), new Vector2(right, bottom));
        var places = PlatePlaces(plan, sizes, pins, seenFrom, seenTo);

        var inSight = plan
            .Towns.Where(town => town.At.X > left && town.At.X < right && town.At.Y > top && town.At.Y < bottom)
            .ToList();
        var plates = inSight.Select(town => (town.Id, Plate: new Box(town.At + places[town.Id], sizes[town.Id]))).ToList();
        var obstacles = PlateObstacles(plan).Concat(pins).ToList();
        var faults = new List<string>();
        foreach (var (id, plate) in plates)
        {
            if (!OnLand(plate) || !InSight(plate, seenFrom, seenTo))
                faults.Add($"{id}'s name at {plate.Middle} stands off the land or out of sight");
            faults.AddRange(obstacles.Where(plate.Overlaps).Select(other => $"{id}'s name at {plate.Middle} lies on {other}"));
            faults.AddRange(
                plates
                    .Where(other => other.Id != id && plate.Overlaps(other.Plate))
                    .Select(other => $"{id}'s name at {plate.Middle} lies on {other.Id}'s")
            );
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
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

    private Vector2 Measure(string name)
    {
        var plate = _engine.Spawn(ClanWarMapScreens.NamePlate(out _));
        _engine.Step();
        var text = plate.GetAllInChildren<Text>().Single();
        text.Value = name;
        _engine.Step(3);
        var size = plate.Rect().Size;
        // Whole, and at its own size: not cut, nor shrunk to fit.
        var (fitted, overflows) = (text.FittedFontSize, text.Overflows);
        plate.Destroy();
        Assert.True(size.X > 40 && !overflows && fitted == text.FontSize, $"{name} measured {size}, set at {fitted}");
        return size;
    }
}
