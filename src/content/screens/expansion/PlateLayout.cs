using Quarrin.Content.Expansion;
using static Quarrin.Content.Screens.Expansion.ClanWarMapPicture;

namespace Quarrin.Content.Screens.Expansion;

/// <summary>
/// Where the clan war map's town names stand as the map changes frame by frame: the places tried for each name are worked out
/// again only when a name's size, a pin or the railways shown change, and the names are placed again only when what the player
/// sees changes which of those places they may take.
/// </summary>
internal sealed class PlateLayout
{
    /// <summary>How many zoom steps' places are kept, for a player who zooms in and out again.</summary>
    private const int StepsKept = 12;

    private readonly List<(float[] For, Candidates Choices)> _known = [];
    private float[] _choicesFor = [];
    private float[] _placedFor = [];
    private Candidates _choices = new([], []);
    private Dictionary<string, PlateChoice[]> _shortlists = [];

    // Every place tried, in the order they were worked out: its town's middle and the corners of the box round it.
    private readonly List<Vector2> _towns = [];
    private readonly List<Vector2> _lows = [];
    private readonly List<Vector2> _highs = [];
    private readonly List<bool> _inSight = [];

    /// <summary>
    /// The places tried for each town's name in its own form, and those of its other forms, worked out when the name first finds
    /// no clear place in its own.
    /// </summary>
    private sealed record Candidates(
        Dictionary<string, List<PlateChoice>> Own,
        Dictionary<(string, int), List<PlateChoice>> Other
    );

    /// <summary>Each town's name's offset from its town's middle, with y pointing down, as last placed.</summary>
    public Dictionary<string, Vector2> Places { get; private set; } = [];

    /// <summary>Which of its forms each town's name takes, as last placed: 0 for its own.</summary>
    public Dictionary<string, int> Forms { get; private set; } = [];

    /// <summary>
    /// The towns whose names show not at all in the view as last placed, as a name that would be cut at its edge: the name of a
    /// town just past the edge, or of one in sight that finds no place whole inside it.
    /// </summary>
    public IReadOnlySet<string> Hidden => _hidden;

    private HashSet<string> _hidden = [];

    /// <summary>
    /// Places the names for the map as it is now, by the sizes of each name's forms (its own first), with what the player sees by
    /// its corner and size; whether they moved, or one came or went. A name takes another form only where its own finds no clear
    /// place in the view.
    /// </summary>
    public bool Place(
        ExpansionMapPlan plan,
        IReadOnlyDictionary<string, Vector2[]> forms,
        IReadOnlyList<Box> pins,
        IReadOnlySet<string>? shownRoads,
        Vector2 seenFrom,
        Vector2 seenSize
    )
    {
        float[] choicesFor =
        [
            .. forms.Values.SelectMany(sizes => sizes.SelectMany(size => new[] { size.X, size.Y })),
            .. pins.SelectMany(pin => new[] { pin.Middle.X, pin.Middle.Y, pin.Half.X, pin.Half.Y }),
            .. plan.Roads.Select(road => shownRoads?.Contains(road.Id) != false ? 1f : 0f),
        ];
        float[] placedFor = [.. choicesFor, seenFrom.X, seenFrom.Y, seenSize.X, seenSize.Y];
        if (Same(placedFor, _placedFor))
            return false;
        var seenTo = seenFrom + seenSize;
        var choicesChanged = !Same(choicesFor, _choicesFor);
        if (choicesChanged)
        {
            // Zooming back to a step seen before measures the names as they were there.
            var known = _known.FindIndex(step => step.For.AsSpan().SequenceEqual(choicesFor));
            if (known < 0)
            {
                var own = PlateCandidates(plan, forms.ToDictionary(pair => pair.Key, pair => pair.Value[0]), pins, shownRoads);
                _known.Insert(0, (choicesFor, new(own, [])));
                if (_known.Count > StepsKept)
                    _known.RemoveAt(StepsKept);
                known = 0;
            }
            (_choices, _choicesFor) = (_known[known].Choices, choicesFor);
            _towns.Clear();
            _lows.Clear();
            _highs.Clear();
            _inSight.Clear();
            foreach (var list in _choices.Own.Values.Concat(_choices.Other.Values))
                Track(list, seenFrom, seenTo);
        }
        _placedFor = placedFor;
        // Panning moves what the player sees every frame; the names move only when that changes which places they may take.
        if (!SightChanged(seenFrom, seenTo) && !choicesChanged)
            return Hide(plan, forms, seenFrom, seenTo);
        var (shortlists, taken) = (new Dictionary<string, PlateChoice[]>(), new Dictionary<string, int>());
        foreach (var (id, own) in _choices.Own)
        {
            var (form, shortlist) = (0, Shortlist(own, seenFrom, seenTo));
            for (var other = 1; !Clear(shortlist) && other < forms[id].Length; other++)
            {
                if (!_choices.Other.TryGetValue((id, other), out var list))
                {
                    list = PlateCandidates(plan, new Dictionary<string, Vector2> { [id] = forms[id][other] }, pins, shownRoads)[
                        id
                    ];
                    _choices.Other[(id, other)] = list;
                    Track(list, seenFrom, seenTo);
                }
                if (Shortlist(list, seenFrom, seenTo) is var found && Clear(found))
                    (form, shortlist) = (other, found);
            }
            (shortlists[id], taken[id]) = (shortlist, form);
        }
        if (
            shortlists.Count == _shortlists.Count
            && shortlists.All(pair => _shortlists.TryGetValue(pair.Key, out var before) && before.SequenceEqual(pair.Value))
        )
            return Hide(plan, forms, seenFrom, seenTo);
        (_shortlists, Forms) = (shortlists, taken);
        Places = PlatePlaces(shortlists);
        Hide(plan, forms, seenFrom, seenTo);
        return true;
    }

    /// <summary>
    /// Leaves out every name that reaches into what the player sees without standing whole inside it; whether that changed which.
    /// A name wholly past the edge stays, where the player finds it on panning there.
    /// </summary>
    private bool Hide(ExpansionMapPlan plan, IReadOnlyDictionary<string, Vector2[]> forms, Vector2 seenFrom, Vector2 seenTo)
    {
        var hidden = new HashSet<string>();
        foreach (var town in plan.Towns)
        {
            if (!Places.TryGetValue(town.Id, out var offset))
                continue;
            var plate = new Box(town.At + offset, forms[town.Id][Forms[town.Id]]);
            var (low, high) = (plate.Middle - plate.Reach, plate.Middle + plate.Reach);
            var reaches = low.X < seenTo.X && low.Y < seenTo.Y && high.X > seenFrom.X && high.Y > seenFrom.Y;
            if (reaches && !InSight(plate, seenFrom, seenTo))
                hidden.Add(town.Id);
        }
        if (hidden.SetEquals(_hidden))
            return false;
        _hidden = hidden;
        return true;
    }

    /// <summary>Whether a town's best place as the map shows now touches nothing.</summary>
    private static bool Clear(PlateChoice[] shortlist) => shortlist.Length > 0 && shortlist[0].Touches == 0;

    /// <summary>Follows whether each of a town's places lies in sight, from what the player sees now.</summary>
    private void Track(List<PlateChoice> choices, Vector2 seenFrom, Vector2 seenTo)
    {
        foreach (var choice in choices)
        {
            var plate = choice.Plate;
            var reach = plate.Reach;
            var (at, low, high) = (plate.Middle - choice.Offset, plate.Middle - reach, plate.Middle + reach);
            _towns.Add(at);
            _lows.Add(low);
            _highs.Add(high);
            _inSight.Add(Seen(at, low, high, seenFrom, seenTo));
        }
    }

    /// <summary>As a town's shortlist weighs them: a town out of sight keeps its name's every place.</summary>
    private static bool Seen(Vector2 at, Vector2 low, Vector2 high, Vector2 seenFrom, Vector2 seenTo)
    {
        var townInSight = at.X > seenFrom.X && at.Y > seenFrom.Y && at.X < seenTo.X && at.Y < seenTo.Y;
        return !townInSight || (low.X >= seenFrom.X && low.Y >= seenFrom.Y && high.X <= seenTo.X && high.Y <= seenTo.Y);
    }

    /// <summary>Whether what the player sees lets any place be taken that it did not, or the other way round.</summary>
    private bool SightChanged(Vector2 seenFrom, Vector2 seenTo)
    {
        var changed = false;
        for (var i = 0; i < _towns.Count; i++)
        {
            var seen = Seen(_towns[i], _lows[i], _highs[i], seenFrom, seenTo);
            changed |= seen != _inSight[i];
            _inSight[i] = seen;
        }
        return changed;
    }

    private static bool Same(float[] a, float[] b)
    {
        if (a.Length != b.Length)
            return false;
        for (var i = 0; i < a.Length; i++)
            if (!(MathF.Abs(a[i] - b[i]) < 0.25f))
                return false;
        return true;
    }
}
