using Quarrin.Content.Expansion;
using static Quarrin.Content.Screens.Expansion.ClanWarMapPicture;

namespace Quarrin.Content.Screens.Expansion;

/// <summary>
/// Stands every town's name on the clan war map where it is clear of the railways that show, the stations, the emblems, the orders' pins
/// that show and the other names, and inside what the player sees of the map: again whenever a name's size, a pin or the view
/// changes, as with another language, a new order, a road found, or a zoom or pan.
/// </summary>
public sealed class TownPlates : Component
{
    /// <summary>The towns' name plates, each a child of its town's node.</summary>
    [Wired]
    internal List<Rect> plates = [];

    /// <summary>The map's content, in whose middle the plan's middle lies, and the window onto it that the player sees.</summary>
    [Wired]
    internal Rect content = null!;

    [Wired]
    internal Rect viewport = null!;

    /// <summary>Each road's railway, shown once the road is.</summary>
    [Wired]
    internal List<Rect> railways = [];

    /// <summary>Where the orders' pins stand.</summary>
    [Wired]
    internal Node pins = null!;

    private readonly PlateLayout _layout = new();
    private CanvasGroup[]? _shown;

    protected override void LateUpdate()
    {
        // The names show only from the zoom where the map turns detailed: until one fades in, there is nothing to stand clear, and
        // the map's opening frames are spared the work.
        _shown ??= [.. plates.Select(plate => plate.Node.Require<CanvasGroup>())];
        if (_shown.All(group => group.Alpha <= 0))
            return;
        var sizes = plates.ToDictionary(plate => plate.Node.Parent!.Name, plate => OnPlan(plate).Size);
        var shownPins = pins.GetAllInChildren<Rect>()
            .Where(rect => rect.Node.Name == "OrderPin" && rect.Node.ActiveInHierarchy)
            .Select(OnPlan)
            .Select(area => new Box(area.From + area.Size / 2, area.Size))
            .ToList();
        var shownRoads = railways
            .Where(rails => rails.Node.ActiveInHierarchy)
            .Select(rails => rails.Node.Parent!.Name)
            .ToHashSet();
        var seen = OnPlan(viewport);
        if (!_layout.Place(ExpansionMapPlan.Map, sizes, shownPins, shownRoads, seen.From, seen.Size))
            return;
        foreach (var plate in plates)
            if (_layout.Places.TryGetValue(plate.Node.Parent!.Name, out var offset))
                plate.AnchoredPosition = new(offset.X, -offset.Y);
    }

    /// <summary>The upright box that a node takes on the plan, in its points with y pointing down.</summary>
    private (Vector2 From, Vector2 Size) OnPlan(Rect rect)
    {
        var corners = rect.GetWorldCorners()
            .Select(corner => content.WorldToLocal(corner))
            .Select(local => new Vector2(local.X + ExpansionMapPlan.Size.X / 2, ExpansionMapPlan.Size.Y / 2 - local.Y))
            .ToArray();
        var (low, high) = (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        return (low, high - low);
    }
}
