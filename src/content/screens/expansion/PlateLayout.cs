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

    private readonly List<(float[] For, Dictionary<string, List<PlateChoice>> Choices)> _known = [];
    private float[] _choicesFor = [];
    private float[] _placedFor = [];
    private Dictionary<string, List<PlateChoice>> _choices = [];
    private Dictionary<string, PlateChoice[]> _shortlists = [];

    // Every place tried, in the order of the towns and their places: its town's middle and the corners of the box round it.
    private Vector2[] _towns = [];
    private Vector2[] _lows = [];
    private Vector2[] _highs = [];
    private bool[] _inSight = [];

    /// <summary>Each town's name's offset from its town's middle, with y pointing down, as last placed.</summary>
    public Dictionary<string, Vector2> Places { get; private set; } = [];

    /// <summary>Places the names for the map as it is now, with what the player sees by its corner and size; whether they moved.</summary>
    public bool Place(
        ExpansionMapPlan plan,
        IReadOnlyDictionary<string, Vector2> sizes,
        IReadOnlyList<Box> pins,
        IReadOnlySet<string>? shownRoads,
        Vector2 seenFrom,
        Vector2 seenSize
    )
    {
        float[] choicesFor =
        [
            .. sizes.Values.SelectMany(size => new[] { size.X, size.Y }),
            .. pins.SelectMany(pin => new[] { pin.Middle.X, pin.Middle.Y, pin.Half.X, pin.Half.Y }),
            .. plan.Roads.Select(road => shownRoads?.Contains(road.Id) != false ? 1f : 0f),
        ];
        float[] placedFor = [.. choicesFor, seenFrom.X, seenFrom.Y, seenSize.X, seenSize.Y];
        if (Same(placedFor, _placedFor))
            return false;
        var choicesChanged = !Same(choicesFor, _choicesFor);
        if (choicesChanged)
        {
            // Zooming back to a step seen before measures the names as they were there.
            var known = _known.FindIndex(step => step.For.AsSpan().SequenceEqual(choicesFor));
            if (known < 0)
            {
                _known.Insert(0, (choicesFor, PlateCandidates(plan, sizes, pins, shownRoads)));
                if (_known.Count > StepsKept)
                    _known.RemoveAt(StepsKept);
                known = 0;
            }
            (_choices, _choicesFor) = (_known[known].Choices, choicesFor);
            Bound();
        }
        _placedFor = placedFor;
        // Panning moves what the player sees every frame; the names move only when that changes which places they may take.
        if (!SightChanged(seenFrom, seenFrom + seenSize) && !choicesChanged)
            return false;
        var shortlists = PlateShortlists(_choices, seenFrom, seenFrom + seenSize);
        if (
            shortlists.Count == _shortlists.Count
            && shortlists.All(pair => _shortlists.TryGetValue(pair.Key, out var before) && before.SequenceEqual(pair.Value))
        )
            return false;
        _shortlists = shortlists;
        Places = PlatePlaces(shortlists);
        return true;
    }

    private void Bound()
    {
        var all = _choices.Values.SelectMany(choices => choices).ToList();
        (_towns, _lows, _highs) = (new Vector2[all.Count], new Vector2[all.Count], new Vector2[all.Count]);
        for (var i = 0; i < all.Count; i++)
        {
            var plate = all[i].Plate;
            var reach = plate.Reach;
            (_towns[i], _lows[i], _highs[i]) = (plate.Middle - all[i].Offset, plate.Middle - reach, plate.Middle + reach);
        }
        _inSight = new bool[all.Count];
    }

    /// <summary>Whether what the player sees lets any place be taken that it did not, or the other way round.</summary>
    private bool SightChanged(Vector2 seenFrom, Vector2 seenTo)
    {
        var changed = false;
        for (var i = 0; i < _towns.Length; i++)
        {
            // As a town's shortlist weighs them: a town out of sight keeps its name's every place.
            var (at, low, high) = (_towns[i], _lows[i], _highs[i]);
            var townInSight = at.X > seenFrom.X && at.Y > seenFrom.Y && at.X < seenTo.X && at.Y < seenTo.Y;
            var seen = !townInSight || (low.X >= seenFrom.X && low.Y >= seenFrom.Y && high.X <= seenTo.X && high.Y <= seenTo.Y);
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
