/*
 * Holds the records the event map's view binds to, together with the shared zoom flag and the
 * colour source. Town records are plain values set from outside, while clan and road records
 * subscribe to their models and must be disposed. A road turns its owner's id into a colour
 * through a table it is given, and passes the same id to its HighlightDto, which listens to the
 * shared highlight presenter for that id. The detailed state provider is the link by which a zoom
 * change reaches other parts of the map.
 */
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Rx;

namespace Quarrin.ViewLayer.PresentersLayer.Expansion.Map;

/// <summary>
/// Seen from the player: a town is the own clan's home, another clan's home, or nobody's.
/// </summary>
public enum CityTeamState
{
    Default = 0,
    MyTeam = 1,
    OtherTeam = 2,
}

/// <summary>A town of the event map: its name and whose home it is.</summary>
public sealed class CityDto
{
    private readonly ReactiveProperty<string> _name = new("");
    private readonly ReactiveProperty<CityTeamState> _teamState = new(CityTeamState.Default);

    public IReactiveProperty<string> Name => _name;
    public IReactiveProperty<CityTeamState> TeamState => _teamState;

    public void SetName(string name) => _name.Value = name;

    public void SetTeamState(CityTeamState teamState) => _teamState.Value = teamState;
}

/// <summary>A clan of the season on the map, in its colour.</summary>
public sealed class TeamDto : IDisposable
{
    /// <summary>The key of the ownerless roads' colour, and the own team's id while the own clan is not on the map.</summary>
    public const string NEUTRAL = "";

    /// <summary>
    /// Set once in the constructor, like the town and the colour; a change of these needs a new
    /// record. The deleted flag and the logotype follow the model.
    /// </summary>
    private readonly ReactiveProperty<bool> _myTeam;
    private readonly ReactiveProperty<string> _cityId;
    private readonly ReactiveProperty<Color> _color;
    private readonly ReactiveProperty<bool> _deleted;
    private readonly IDisposable _logotypeSubscription;
    private readonly IDisposable _deletedSubscription;
    private bool _disposed;

    public TeamDto(ITeam team, bool myTeam, Color color, IAsyncAssets asyncAssets)
    {
        Team = team;
        _myTeam = new(myTeam);
        _cityId = new(team.CityId);
        _color = new(color);
        _deleted = new(team.Deleted.Value);
        // The icon is created with the current path, and the subscription below handles later
        // changes. Both convert an empty path to null, so a clan without a logotype requests no
        // asset.
        Logotype = asyncAssets.Create<Sprite>(NullWhenEmpty(team.LogotypeIconPath.Value));
        _logotypeSubscription = team.LogotypeIconPath.Subscribe(path => Logotype.SetAssetName(NullWhenEmpty(path)));
        _deletedSubscription = team.Deleted.Subscribe(deleted => _deleted.Value = deleted);
    }

    public ITeam Team { get; }
    public string Id => Team.Id;
    public IReactiveProperty<bool> MyTeam => _myTeam;
    public IReactiveProperty<string> CityId => _cityId;
    public IReactiveProperty<Color> Color => _color;
    public IReactiveProperty<bool> Deleted => _deleted;
    /// <summary>
    /// Hands out the model's own property, so name changes arrive without a subscription that would
    /// have to be disposed here.
    /// </summary>
    public IReactiveProperty<string> Name => Team.Name;
    public IAsyncAssetProperty<Sprite> Logotype { get; }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        Logotype.Dispose();
        _logotypeSubscription.Dispose();
        _deletedSubscription.Dispose();
    }

    private static string? NullWhenEmpty(string? path) => string.IsNullOrEmpty(path) ? null : path;
}

/// <summary>A road of the event map: shown once discovered, in its owner's colour.</summary>
public sealed class RoadDto : IDisposable
{
    private readonly ReactiveProperty<bool> _visible = new(false);
    private readonly ReactiveProperty<Color> _color = new(default);
    /// <summary>
    /// Clan id to colour. It must contain TeamDto.NEUTRAL, as OnOwner reads that entry without
    /// checking.
    /// </summary>
    private readonly IReadOnlyDictionary<string, Color> _colors;
    private readonly IDisposable _discoveredSubscription;
    private readonly IDisposable _ownerSubscription;
    private bool _disposed;

    public RoadDto(IRoad road, IReadOnlyDictionary<string, Color> colors, HighlightDto highlight)
    {
        Road = road;
        // The colour table and the highlight must be set before the owner subscription below,
        // because OnOwner uses both.
        _colors = colors;
        Highlight = highlight;
        _discoveredSubscription = road.Discovered.Subscribe(discovered => _visible.Value = discovered);
        _ownerSubscription = road.Owner.Subscribe(OnOwner);
    }

    public IRoad Road { get; }
    public IReactiveProperty<bool> Visible => _visible;
    public IReactiveProperty<Color> Color => _color;
    public HighlightDto Highlight { get; }

    /// <summary>
    /// Also disposes the highlight received through the constructor: the road takes ownership of
    /// it, so one HighlightDto must not be shared between roads.
    /// </summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _discoveredSubscription.Dispose();
        _ownerSubscription.Dispose();
        Highlight.Dispose();
    }

    /// <summary>
    /// Updates highlight and colour together when the road changes hands. An owner listed in the
    /// table gives its colour; no owner, or one missing from the table, gives the neutral colour.
    /// Without an owner the highlight also stops listening, as SetId treats an empty key as no id.
    /// </summary>
    private void OnOwner(ITeam? owner)
    {
        var key = owner?.Id ?? "";
        Highlight.SetId(key);
        _color.Value = _colors.TryGetValue(key.Length == 0 ? TeamDto.NEUTRAL : key, out var color)
            ? color
            : _colors[TeamDto.NEUTRAL];
    }
}

/// <summary>Lights a map object while the shared highlight presenter highlights its id.</summary>
public sealed class HighlightDto : IDisposable
{
    private readonly IHighlightPresenter _presenter;
    private readonly ReactiveProperty<bool> _isHighlighted = new(false);
    /// <summary>
    /// Null while no id is followed.
    /// </summary>
    private IDisposable? _subscription;

    public HighlightDto(IHighlightPresenter presenter) => _presenter = presenter;

    public HighlightDto(IHighlightPresenter presenter, string id)
        : this(presenter) => SetId(id);

    public IReactiveProperty<bool> IsHighlighted => _isHighlighted;

    /// <summary>
    /// Ends the old subscription before starting the new one, so the record listens to at most one
    /// id at a time. A null or empty id leaves it without any.
    /// </summary>
    public void SetId(string? id)
    {
        _subscription?.Dispose();
        _subscription = string.IsNullOrEmpty(id)
            ? null
            : _presenter.Subscribe(id, highlighted => _isHighlighted.Value = highlighted);
    }

    public void Dispose() => _subscription?.Dispose();
}

/// <summary>Whether the map is zoomed in far enough to show names and order details.</summary>
public interface IExpansionMapDetailedStateProvider
{
    /// <summary>
    /// Observed by both map presenters: one shows town names by it, the other passes it on to the
    /// order records.
    /// </summary>
    IReactiveProperty<bool> Detailed { get; }
    void SetDetailed(bool detailed);
}

public sealed class ExpansionMapDetailedStateProvider : IExpansionMapDetailedStateProvider
{
    private readonly ReactiveProperty<bool> _detailed = new(false);

    public IReactiveProperty<bool> Detailed => _detailed;

    /// <summary>
    /// Only stores the flag; the decision when a scale counts as detailed is made in
    /// ExpansionMapPresenter.SetScale.
    /// </summary>
    public void SetDetailed(bool detailed) => _detailed.Value = detailed;
}

/// <summary>The colours of the map, which its view sets.</summary>
public interface IExpansionMapColorProvider
{
    /// <summary>
    /// Serves as the fallback as well: clans get it when TeamColors is empty, and so do roads whose
    /// owner has no colour.
    /// </summary>
    Color OwnerlessRoadColor { get; }
    /// <summary>
    /// Read at each rebuild of the map, so a changed palette shows from the next rebuild on. It may
    /// be empty or shorter than the list of clans.
    /// </summary>
    IReadOnlyList<Color> TeamColors { get; }
}
