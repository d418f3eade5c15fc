using Quarrin.Content.Expansion;
using static Quarrin.Content.Screens.Expansion.ClanWarMapPicture;

namespace Quarrin.Content.Screens.Expansion;

/// <summary>
/// Stands every town's name on the clan war map where it is clear of the railways that show, the stations, the emblems, the orders' pins
/// that show and the other names, and inside what the player sees of the map: again whenever a name's size, a pin or the view
/// changes, as with another language, a new order, a road found, or a zoom or pan. A name that the view's edge would cut is not
/// shown until it can stand whole in the view.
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

    // Each name's text, its forms and their sizes on the map, as last measured for its words and the zoom.
    private (Text Text, HoldsMapSize Size, string Value, float Zoom, NameForms.Form[] Forms, Vector2[] Sizes)[]? _names;

    protected override void LateUpdate()
    {
        // The names show only from the zoom where the map turns detailed: until one fades in, there is nothing to stand clear, and
        // the map's opening frames are spared the work.
        _shown ??= [.. plates.Select(plate => plate.Node.Require<CanvasGroup>())];
        if (_shown.All(group => group.Alpha <= 0))
            return;
        var zoom = content.Node.LocalScale.X;
        _names ??=
        [
            .. plates.Select(plate =>
                (
                    plate.Node.Find("TownLabel")!.Require<Text>(),
                    plate.Node.Require<HoldsMapSize>(),
                    "",
                    0f,
                    Array.Empty<NameForms.Form>(),
                    Array.Empty<Vector2>()
                )
            ),
        ];
        var forms = new Dictionary<string, Vector2[]>(plates.Count);
        for (var i = 0; i < plates.Count; i++)
        {
            ref var name = ref _names[i];
            if (!ReferenceEquals(name.Value, name.Text.Value) || name.Zoom != zoom)
            {
                var (text, value) = (name.Text, name.Text.Value);
                var kinds = NameForms.Of(text, zoom);
                name = (text, name.Size, value, zoom, kinds, [.. kinds.Select(form => NameForms.SizeOf(text, form, zoom))]);
            }
            forms[plates[i].Node.Parent!.Name] = name.Sizes;
        }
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
        if (!_layout.Place(ExpansionMapPlan.Map, forms, shownPins, shownRoads, seen.From, seen.Size))
            return;
        for (var i = 0; i < plates.Count; i++)
        {
            var (plate, town) = (plates[i], plates[i].Node.Parent!.Name);
            if (!_layout.Places.TryGetValue(town, out var offset))
                continue;
            // A name that the edge of the view would cut shows not at all.
            plate.Node.SetActive(!_layout.Hidden.Contains(town));
            plate.AnchoredPosition = new(offset.X, -offset.Y);
            var form = _names[i].Forms[_layout.Forms[town]];
            var label = _names[i].Text.Rect;
            label.MaxSize = label.MaxSize with { X = form.Width };
            _names[i].Size.Shrink = form.Shrink;
        }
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
