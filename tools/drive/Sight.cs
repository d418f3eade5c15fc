using System.Globalization;
using System.IO.Enumeration;
using System.Text.RegularExpressions;
using Quarrin.Content;
using Tolvek.Engine.World;

namespace Quarrin.Drive;

/// <summary>
/// What is on the screen at one moment. A target is a node's name or a whole visible text, in which * stands for anything;
/// "A > B" is the B in or nearest to A; "B #2" is the second B in reading order; "640,360" is a pixel from the top left.
/// </summary>
internal sealed partial class Sight
{
    private readonly List<ShownGraphic> _painted = ShownGraphic.Painted();
    private readonly Dictionary<Node, Area> _areas = [];

    public Sight()
    {
        foreach (var (graphic, area) in _painted.Concat(ShownGraphic.Touchable()))
            Include(graphic.Node, area);
        if (Camera.Main is not { } camera)
            return;
        var projection = camera.Projection;
        foreach (var renderer in Scenes.FindAll<MeshRenderer>().Where(renderer => renderer is { Enabled: true, Mesh: not null }))
            Include(renderer.Node, Project(projection, renderer.Bounds));
        foreach (var collider in Scenes.FindAll<Collider>().Where(collider => collider.Enabled))
            Include(collider.Node, Project(projection, collider.Bounds));
    }

    /// <summary>Where a node and all below it appear; null when they do not.</summary>
    public Area? AreaOf(Node node) => _areas.TryGetValue(node, out var area) ? area : null;

    public bool Shows(string target) => GameSetup.ViewState == target || Find(target).Count > 0;

    public List<string> Texts(Node? within) =>
        [
            .. _painted
                .Select(shown => shown.Graphic)
                .OfType<Text>()
                .Where(text => within is null || text.Node.IsInside(within))
                .Select(Read)
                .Where(text => text != ""),
        ];

    public List<Node> Find(string target)
    {
        if (Matching(target) is { Count: > 0 } whole)
            return whole;
        if (Ordinal().Match(target) is { Success: true } nth)
            return [.. Find(nth.Groups[1].Value).Skip(int.Parse(nth.Groups[2].Value, CultureInfo.InvariantCulture) - 1).Take(1)];
        var split = target.LastIndexOf('>');
        if (split < 0)
            return [];

        var inner = Matching(target[(split + 1)..].Trim());
        return [.. Find(target[..split].Trim()).SelectMany(outer => Nearest(outer, inner)).Distinct()];
    }

    public static string Read(Text text) => Spaces().Replace(text.PlainText.Replace('\uFFFC', ' '), " ").Trim();

    public static Vector2? ParsePair(string text) =>
        text.Split(',') is [var x, var y]
        && float.TryParse(x, CultureInfo.InvariantCulture, out var left)
        && float.TryParse(y, CultureInfo.InvariantCulture, out var right)
            ? new(left, right)
            : null;

    /// <summary>A text finds its neighbours, as a card's title finds the card's button; anything else only what is inside it.</summary>
    private static IEnumerable<Node> Nearest(Node outer, List<Node> candidates)
    {
        var scope = outer;
        while (outer.Get<Text>() is not null && scope.Parent is not null && !candidates.Exists(node => node.IsInside(scope)))
        {
            // Past the edge of a list's item lie the other items' buttons.
            if (
                scope != outer
                && scope.Parent.Children.Count(sibling =>
                    sibling.Name == scope.Name && sibling.GetInChildren<Selectable>(true) is not null
                ) > 1
            )
                break;
            scope = scope.Parent;
        }
        return candidates.Where(node => node.IsInside(scope));
    }

    /// <summary>Where a box appears on the screen: around those of its corners that lie in front of the camera.</summary>
    private static Area Project(in ScreenProjection projection, Bounds bounds)
    {
        Vector2 low = new(float.PositiveInfinity),
            high = new(float.NegativeInfinity);
        for (var i = 0; i < 8; i++)
        {
            var point = projection.ToScreen(bounds.Corner(i));
            if (point.Z <= 0)
                continue;
            low = Vector2.Min(low, point.AsVector2());
            high = Vector2.Max(high, point.AsVector2());
        }
        return low.X > high.X ? default : Area.Between(low, high).Intersect(Screen.SafeArea);
    }

    private List<Node> Matching(string pattern)
    {
        var texts = _painted.Where(shown => shown.Graphic is Text text && Fits(Read(text))).Select(shown => shown.Graphic.Node);
        var found = _areas.Keys.Where(node => Fits(node.Name)).Union(texts).ToList();
        // A button that is named after its label is one match, not two.
        return ReadingOrder.Sort(
            found.Where(node =>
                !found.Exists(other =>
                    other != node && node.IsInside(other) && other.Get<Selectable>() is { ShowsFeedback: true }
                )
            ),
            node => _areas[node]
        );

        bool Fits(string text) =>
            pattern.Contains('*') ? FileSystemName.MatchesSimpleExpression(pattern, text, ignoreCase: false) : text == pattern;
    }

    private void Include(Node? node, Area area)
    {
        for (; node is not null && !area.IsEmpty; node = node.Parent)
            _areas[node] = _areas.TryGetValue(node, out var known) ? known.Union(area) : area;
    }

    [GeneratedRegex(@"^(.+?)\s*#([1-9]\d{0,3})$")]
    private static partial Regex Ordinal();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();
}
