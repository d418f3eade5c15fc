/*
 * Turns the event's map model into records for towns, clans and roads, and holds the view's zoom
 * and pan. While the player has a clan, SetMyCorporation follows that clan and the map, and an
 * update of either runs Rebuild, which replaces all records and raises one notification per
 * collection. Zoom goes through SetScale, which sets the shared detailed flag; its change comes
 * back through OnDetailedChange and shows or hides town names. Closing the clan window resets the
 * zoom. Team and road records hold subscriptions, so they are disposed whenever they are replaced.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Api.Expansion.Map;
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Corporations;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Rx;

namespace Quarrin.ViewLayer.PresentersLayer.Expansion.Map;

/// <summary>The event map's towns, roads and clans as the map view shows them, with its zoom and pan.</summary>
public interface IExpansionMapPresenter
{
    IReactiveProperty<float> Scale { get; }
    IReactiveProperty<float> OxShift { get; }
    IReactiveProperty<float> OyShift { get; }
    IReactiveProperty<bool> CityNameVisible { get; }
    IReadOnlyDictionary<string, CityDto> CityDtoMap { get; }
    IReadOnlyDictionary<string, RoadDto> RoadDtoMap { get; }
    IReadOnlyList<TeamDto> TeamDtoCollection { get; }
    float MinScale { get; }
    float MaxScale { get; }
    /// <summary>
    /// The three Subscribe methods announce a finished rebuild of one collection and pass no data.
    /// They do not call the action at once, so a new subscriber has to read the current collection
    /// itself; disposing the result unsubscribes.
    /// </summary>
    IDisposable SubscribeToCityDtoMapUpdate(Action action);
    IDisposable SubscribeToRoadDtoMapUpdate(Action action);
    IDisposable SubscribeToTeamDtoCollectionUpdate(Action action);
    void SetScale(float scale);
    void SetOxShift(float shift);
    void SetOyShift(float shift);
    void OnScaleChange(float scale);
    void OnTeamClicked(TeamDto teamDto);
    TeamDto? GetMyTeam();
    TeamDto? GetTeam(string id);
}

public sealed class ExpansionMapPresenter : IExpansionMapPresenter, IDisposable
{
    /// <summary>
    /// Shown for a town whose id is missing from the name provider's map.
    /// </summary>
    public const string DEFAULT_CITY_NAME = "UNKNOWN";

    private readonly IGlimraQuarrin _glimraQuarrin;
    private readonly IExpansionMapDetailedStateProvider _detailedStateProvider;
    private readonly IExpansionMapColorProvider _colorProvider;
    private readonly ICityNameProvider _cityNameProvider;
    private readonly IAsyncAssets _asyncAssets;
    private readonly IHighlightPresenter _highlightPresenter;
    private readonly ICorporationMainWindowPresenter _corporationMainWindowPresenter;
    private readonly ReactiveProperty<float> _scale = new(0);
    private readonly ReactiveProperty<float> _oxShift = new(0);
    private readonly ReactiveProperty<float> _oyShift = new(0);
    private readonly ReactiveProperty<bool> _cityNameVisible = new(false);
    /// <summary>
    /// Ordinal comparison makes the enumeration order of the records depend on the ids alone and
    /// not on the device's culture.
    /// </summary>
    private readonly SortedDictionary<string, CityDto> _cities = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, RoadDto> _roads = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, TeamDto> _teams = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds the same TeamDto objects as _teams, in id order, for views that need a list. Disposal
    /// goes through _teams only, so the two must be filled and cleared together.
    /// </summary>
    private readonly List<TeamDto> _teamCollection = [];
    private readonly IDisposable _detailedSubscription;
    private readonly IDisposable _openedSubscription;
    private IMyCorporationModel? _myCorporation;
    /// <summary>
    /// The map instance Rebuild is attached to. It is remembered because the Map property reads the
    /// current event each time and might return another instance by the time the handler has to be
    /// removed.
    /// </summary>
    private IMapModel? _followedMap;
    private bool _disposed;

    public ExpansionMapPresenter(
        IGlimraQuarrin glimraQuarrin,
        IExpansionMapDetailedStateProvider detailedStateProvider,
        IExpansionMapColorProvider colorProvider,
        ICityNameProvider cityNameProvider,
        IAsyncAssets asyncAssets,
        IHighlightPresenter highlightPresenter,
        ICorporationMainWindowPresenter corporationMainWindowPresenter
    )
    {
        _glimraQuarrin = glimraQuarrin;
        _detailedStateProvider = detailedStateProvider;
        _colorProvider = colorProvider;
        _cityNameProvider = cityNameProvider;
        _asyncAssets = asyncAssets;
        _highlightPresenter = highlightPresenter;
        _corporationMainWindowPresenter = corporationMainWindowPresenter;
        glimraQuarrin.Corporations.MyCorporationCreateEvent += OnCorporationCreate;
        glimraQuarrin.Corporations.MyCorporationRemoveEvent += OnCorporationRemove;
        detailedStateProvider.Detailed.OnChange += OnDetailedChange;
        _detailedSubscription = new Tolvek.Core.Api.Utils.ActionDisposable(() =>
            detailedStateProvider.Detailed.OnChange -= OnDetailedChange
        );
        // Needs _glimraQuarrin to be assigned, as MinScale is read from it. The value is written
        // directly, so the detailed flag is left alone.
        _scale.Value = MinScale;
        // The create event reports only a clan that appears later; one that already exists is
        // taken over here, which also runs the first Rebuild.
        SetMyCorporation(glimraQuarrin.Corporations.MyCorporation);
        _corporationMainWindowPresenter.IsOpened.OnChange += OnWindowOpenedChange;
        _openedSubscription = new Tolvek.Core.Api.Utils.ActionDisposable(() =>
            _corporationMainWindowPresenter.IsOpened.OnChange -= OnWindowOpenedChange
        );
    }

    private event Action? CityDtoMapUpdateEvent;
    private event Action? RoadDtoMapUpdateEvent;
    private event Action? TeamDtoCollectionUpdateEvent;

    public IReactiveProperty<float> Scale => _scale;
    public IReactiveProperty<float> OxShift => _oxShift;
    public IReactiveProperty<float> OyShift => _oyShift;
    public IReactiveProperty<bool> CityNameVisible => _cityNameVisible;
    public IReadOnlyDictionary<string, CityDto> CityDtoMap => _cities;
    public IReadOnlyDictionary<string, RoadDto> RoadDtoMap => _roads;
    public IReadOnlyList<TeamDto> TeamDtoCollection => _teamCollection;
    public float MinScale => _glimraQuarrin.Expansion.MapMinScale;
    public float MaxScale => _glimraQuarrin.Expansion.MapMaxScale;
    /// <summary>
    /// The zoom from which the map counts as detailed; SetScale compares against it.
    /// </summary>
    public float CityNameScale => _glimraQuarrin.Expansion.CityNameScale;

    public IDisposable SubscribeToCityDtoMapUpdate(Action action)
    {
        CityDtoMapUpdateEvent += action;
        return new Tolvek.Core.Api.Utils.ActionDisposable(() => CityDtoMapUpdateEvent -= action);
    }

    public IDisposable SubscribeToRoadDtoMapUpdate(Action action)
    {
        RoadDtoMapUpdateEvent += action;
        return new Tolvek.Core.Api.Utils.ActionDisposable(() => RoadDtoMapUpdateEvent -= action);
    }

    public IDisposable SubscribeToTeamDtoCollectionUpdate(Action action)
    {
        TeamDtoCollectionUpdateEvent += action;
        return new Tolvek.Core.Api.Utils.ActionDisposable(() => TeamDtoCollectionUpdateEvent -= action);
    }

    /// <summary>
    /// Accepts only values within the limits and throws otherwise. The threshold is inclusive: with
    /// CityNameScale at 1, a scale of 1 turns details on and 0.99 turns them off. Town names follow
    /// through OnDetailedChange, and order icons through the same shared flag.
    /// </summary>
    public void SetScale(float scale)
    {
        if (scale < MinScale || scale > MaxScale)
            throw new ArgumentOutOfRangeException(nameof(scale), scale, $"outside [{MinScale}, {MaxScale}]");
        _scale.Value = scale;
        _detailedStateProvider.SetDetailed(scale >= CityNameScale);
    }

    /// <summary>
    /// For input from gestures, which can overshoot: the value is brought to the nearest limit
    /// before SetScale checks it. With limits 0.5 and 2, a scale of 3 becomes 2.
    /// </summary>
    public void OnScaleChange(float scale) => SetScale(Math.Clamp(scale, MinScale, Math.Max(MinScale, MaxScale)));

    public void SetOxShift(float shift) => _oxShift.Value = shift;

    public void SetOyShift(float shift) => _oyShift.Value = shift;

    public void OnTeamClicked(TeamDto teamDto)
    {
        // Looks for the clan in the current map by home town and opens the window with the id
        // found there. The first match wins, and nothing opens when no clan lives in that town.
        foreach (var (id, team) in Map.TeamMap)
        {
            if (team.CityId != teamDto.CityId.Value)
                continue;
            _corporationMainWindowPresenter.OpenCorporationInfoWindow(id);
            return;
        }
    }

    /// <summary>
    /// Null when no record is marked as the player's, for instance before the first Rebuild or when
    /// the own clan is not on the map.
    /// </summary>
    public TeamDto? GetMyTeam() => _teamCollection.FirstOrDefault(team => team.MyTeam.Value);

    public TeamDto? GetTeam(string id) => _teams.GetValueOrDefault(id);

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _glimraQuarrin.Corporations.MyCorporationCreateEvent -= OnCorporationCreate;
        _glimraQuarrin.Corporations.MyCorporationRemoveEvent -= OnCorporationRemove;
        _detailedSubscription.Dispose();
        _openedSubscription.Dispose();
        // Detaches Rebuild from the clan and the map before the records are cleared, so that no
        // update can fill the collections again afterwards.
        SetMyCorporation(null);
        foreach (var team in _teams.Values)
            team.Dispose();
        foreach (var road in _roads.Values)
            road.Dispose();
        _cities.Clear();
        _roads.Clear();
        _teams.Clear();
        _teamCollection.Clear();
    }

    private IMapModel Map => _glimraQuarrin.Expansion.Event.Map;

    private void OnCorporationCreate(IMyCorporationModel corporation) => SetMyCorporation(corporation);

    private void OnCorporationRemove(IMyCorporationModel corporation) => SetMyCorporation(null);

    /// <summary>
    /// Runs when the shared flag changes, whether through SetScale here or through another holder
    /// of the provider.
    /// </summary>
    private void OnDetailedChange() => _cityNameVisible.Value = _detailedStateProvider.Detailed.Value;

    /// <summary>
    /// Opening returns early; closing puts the map back to the smallest scale without names, ready
    /// for the next visit.
    /// </summary>
    private void OnWindowOpenedChange()
    {
        if (_corporationMainWindowPresenter.IsOpened.Value)
            return;
        _scale.Value = MinScale;
        _cityNameVisible.Value = false;
    }

    /// <summary>
    /// Moves the subscriptions from the old clan to the new one. Rebuild is attached to a map only
    /// while there is a clan, and one call detaches both handlers before attaching new ones, so an
    /// update never runs Rebuild twice through leftover handlers.
    /// </summary>
    private void SetMyCorporation(IMyCorporationModel? model)
    {
        // Without this check, the same clan reported again would cause a needless detach, attach
        // and full rebuild.
        if (ReferenceEquals(model, _myCorporation))
            return;
        if (_myCorporation is not null)
        {
            if (_followedMap is not null)
                _followedMap.UpdateEvent -= Rebuild;
            _myCorporation.UpdateEvent -= Rebuild;
            _followedMap = null;
        }
        _myCorporation = model;
        if (model is null)
            return;
        _followedMap = Map;
        _followedMap.UpdateEvent += Rebuild;
        model.UpdateEvent += Rebuild;
        Rebuild();
    }

    /// <summary>
    /// Replaces the records in a fixed order: towns, clans, roads. Roads come last because they
    /// need the colours assigned to the clans. Each notification follows directly after its own
    /// collection is filled, so a subscriber to the towns is called while the clan and road records
    /// are still the previous ones.
    /// </summary>
    private void Rebuild()
    {
        var map = Map;
        // Uses the clan's id only if that clan takes part in this map; otherwise NEUTRAL stands in
        // for it.
        var ownTeamId = _myCorporation is { } own && map.TeamMap.ContainsKey(own.Id) ? own.Id : TeamDto.NEUTRAL;
        var ownHome = map.TeamMap.TryGetValue(ownTeamId, out var ownTeam) ? ownTeam.CityId : "";
        // A set, so that the test made for each town below does not search the list of clans
        // again.
        var homes = map.Teams.Select(team => team.CityId).ToHashSet();

        _cities.Clear();
        foreach (var city in map.Cities)
        {
            var record = new CityDto();
            // The own home is tested first because homes contains it as well; in the other order
            // the player's town would be marked OtherTeam.
            record.SetTeamState(
                city.Id == ownHome ? CityTeamState.MyTeam
                : homes.Contains(city.Id) ? CityTeamState.OtherTeam
                : CityTeamState.Default
            );
            record.SetName(_cityNameProvider.NameMap.GetValueOrDefault(city.Id, DEFAULT_CITY_NAME));
            _cities[city.Id] = record;
        }
        CityDtoMapUpdateEvent?.Invoke();

        // Old records are subscribed to their team models and would go on receiving changes if
        // they were merely dropped.
        foreach (var team in _teams.Values)
            team.Dispose();
        _teams.Clear();
        _teamCollection.Clear();
        // The NEUTRAL entry is required: RoadDto falls back to it for roads without an owner or
        // with an unknown one, and the lookup would throw if it were missing.
        var colors = new Dictionary<string, Color> { [TeamDto.NEUTRAL] = _colorProvider.OwnerlessRoadColor };
        var palette = _colorProvider.TeamColors;
        var position = 0;
        // Sorting by id ties the colours to the set of clans and not to the order in which the
        // model lists them. With a palette of 3, the fourth clan has position 3 and gets colour 3
        // % 3 = 0, the first one. An empty palette is checked beforehand, as the remainder by zero
        // would throw.
        foreach (var team in map.Teams.OrderBy(team => team.Id, StringComparer.Ordinal))
        {
            // A season may hold more clans than the palette has colours: the palette then starts over.
            var color = palette.Count > 0 ? palette[position % palette.Count] : _colorProvider.OwnerlessRoadColor;
            position++;
            colors[team.Id] = color;
            var record = new TeamDto(team, team.Id == ownTeamId, color, _asyncAssets);
            _teams[team.Id] = record;
            _teamCollection.Add(record);
        }
        TeamDtoCollectionUpdateEvent?.Invoke();

        // Disposing a road also ends its highlight subscription, which would otherwise stay
        // registered with the shared presenter.
        foreach (var road in _roads.Values)
            road.Dispose();
        _roads.Clear();
        // New road records receive the colour table made in this pass, so the roads match the clan
        // colours just assigned.
        foreach (var road in map.Roads)
            _roads[road.Id] = new RoadDto(road, colors, new HighlightDto(_highlightPresenter));
        RoadDtoMapUpdateEvent?.Invoke();
    }
}
