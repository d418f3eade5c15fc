using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Expansion.Map;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Ui;

namespace Quarrin.ViewLayer.ViewModelsLayer.ExpansionViewModels.Map;

/// <summary>
/// The event map: zoom and pan of its content within limits that grow with the zoom, the towns, roads and clans from the map
/// presenter, the town names when detailed, and a marker at the edge that points home when the home town is out of view.
/// </summary>
public sealed class ExpansionMapViewModel : UiSubscribedReactiveViewModel
{
    private const float MinDirectionLength = 0.00001f;

    [Inject]
    private readonly IExpansionMapPresenter _presenter = null!;

    [Wired]
    internal ExpansionMapInput input = null!;

    [Wired]
    internal Rect viewport = null!;

    [Wired]
    internal Rect content = null!;

    [Wired]
    internal CityViewModelCollection cities = null!;

    [Wired]
    internal RoadViewModelCollection roads = null!;

    [Wired]
    internal TeamViewModelCollection teams = null!;

    [Wired]
    internal TeamCityMarkerViewModel homeMarker = null!;

    [Wired]
    internal CityLabelVisibilityController labels = null!;

    /// <summary>The orders' pins, which the home marker keeps clear of at the edge.</summary>
    [Wired]
    internal Node? orderPins;

    private readonly Vector3[] _corners = new Vector3[4];
    private float _scale;
    private float _oxShift;
    private float _oyShift;
    private float _minOxShift;
    private float _maxOxShift;
    private float _minOyShift;
    private float _maxOyShift;
    private TeamDto? _myTeam;

    public void OnTeamClick(TeamDto teamDto) => _presenter.OnTeamClicked(teamDto);

    protected override void SubscribeUi(SubscriptionHandler subscriptionHandler)
    {
        subscriptionHandler.Handle(input.ScaleEvent.Subscribe(delta => _presenter.OnScaleChange(_scale + delta)));
        subscriptionHandler.Handle(input.OxShiftEvent.Subscribe(delta => _presenter.SetOxShift(_oxShift + delta)));
        subscriptionHandler.Handle(input.OyShiftEvent.Subscribe(delta => _presenter.SetOyShift(_oyShift + delta)));
    }

    protected override void Subscribe(SubscriptionHandler subscriptionHandler)
    {
        subscriptionHandler.Subscribe(_presenter.Scale, ApplyScale);
        subscriptionHandler.Subscribe(_presenter.OxShift, ApplyOxShift);
        subscriptionHandler.Subscribe(_presenter.OyShift, ApplyOyShift);
        subscriptionHandler.Subscribe(_presenter.CityNameVisible, visible => labels.Visible = visible);
        subscriptionHandler.Handle(_presenter.SubscribeToCityDtoMapUpdate(ApplyCities));
        subscriptionHandler.Handle(_presenter.SubscribeToRoadDtoMapUpdate(ApplyRoads));
        subscriptionHandler.Handle(_presenter.SubscribeToTeamDtoCollectionUpdate(ApplyTeams));
        ApplyCities();
        ApplyRoads();
        ApplyTeams();
    }

    protected override void LateUpdate() => UpdateHomeMarker();

    private void ApplyScale(float scale)
    {
        _scale = scale;
        var depth = content.Node.LocalScale.Z;
        content.Node.LocalScale = new Vector3(scale, scale, depth);
        var most = ShiftLimit(new(content.Width, content.Height), scale, _presenter.MinScale);
        (_minOxShift, _maxOxShift) = (-most.X, most.X);
        (_minOyShift, _maxOyShift) = (-most.Y, most.Y);
        UpdateHomeMarker();
        _presenter.SetOxShift(Math.Clamp(_oxShift, _minOxShift, _maxOxShift));
        _presenter.SetOyShift(Math.Clamp(_oyShift, _minOyShift, _maxOyShift));
    }

    /// <summary>
    /// How far the content may be shifted from the middle either way at a scale: by half of what the zoom adds to its size past
    /// the smallest scale, so that its edges never come inside the window onto it.
    /// </summary>
    public static Vector2 ShiftLimit(Vector2 contentSize, float scale, float minScale) =>
        Vector2.Max(contentSize * (scale - minScale), Vector2.Zero) * 0.5f;

    private void ApplyOxShift(float shift)
    {
        if (shift < _minOxShift)
        {
            _presenter.SetOxShift(_minOxShift);
            return;
        }
        if (shift > _maxOxShift)
        {
            _presenter.SetOxShift(_maxOxShift);
            return;
        }
        _oxShift = shift;
        content.AnchoredPosition = new Vector2(shift, content.AnchoredPosition.Y);
        UpdateHomeMarker();
    }

    private void ApplyOyShift(float shift)
    {
        if (shift < _minOyShift)
        {
            _presenter.SetOyShift(_minOyShift);
            return;
        }
        if (shift > _maxOyShift)
        {
            _presenter.SetOyShift(_maxOyShift);
            return;
        }
        _oyShift = shift;
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, shift);
        UpdateHomeMarker();
    }

    private void ApplyCities()
    {
        foreach (var city in cities.CityViewModels)
        {
            var found = _presenter.CityDtoMap.TryGetValue(city.Id, out var record);
            city.Node.SetActive(found);
            if (found)
                city.SetModel(record!);
        }
    }

    private void ApplyRoads()
    {
        foreach (var road in roads.RoadViewModels)
        {
            var found = _presenter.RoadDtoMap.TryGetValue(road.Id, out var record);
            road.Node.SetActive(found);
            if (found)
                road.SetModel(record!);
        }
    }

    private void ApplyTeams()
    {
        _myTeam = null;
        var records = _presenter.TeamDtoCollection;
        for (var index = 0; index < teams.TeamViewModels.Count; index++)
        {
            var view = teams.TeamViewModels[index];
            var record = index < records.Count ? records[index] : null;
            view.Node.SetActive(record is not null);
            if (record is null)
                continue;
            view.SetModel(record);
            if (!record.MyTeam.Value)
                continue;
            _myTeam = record;
            homeMarker.SetModel(record);
        }
        UpdateHomeMarker();
    }

    private void UpdateHomeMarker()
    {
        var home = _myTeam is null
            ? null
            : teams.TeamViewModels.FirstOrDefault(view =>
                view.Node.ActiveSelf && view.Model?.CityId.Value == _myTeam.CityId.Value
            );
        if (home is null)
        {
            homeMarker.Node.SetActive(false);
            return;
        }
        var at = home.Node.Position;
        var corners = home.Node.Rect().GetWorldCorners();
        var half = new Vector2(Math.Abs(corners[2].X - corners[0].X), Math.Abs(corners[2].Y - corners[0].Y)) / 2;
        viewport.GetWorldCorners().CopyTo(_corners, 0);
        var (left, bottom, right, top) = (_corners[0].X, _corners[0].Y, _corners[2].X, _corners[2].Y);
        var outside = at.X > right + half.X || at.X < left - half.X || at.Y > top + half.Y || at.Y < bottom - half.Y;
        homeMarker.Node.SetActive(outside);
        if (!outside)
            return;
        var (sx, sy) = (homeMarker.Sx, homeMarker.Sy);
        var placed = new Vector3(
            Math.Clamp(at.X, left + sx / 2, Math.Max(left + sx / 2, right - sx / 2)),
            Math.Clamp(at.Y, bottom + sy / 2, Math.Max(bottom + sy / 2, top - sy / 2)),
            at.Z
        );
        var (low, high) = (
            new Vector2(left + sx / 2, Math.Min(bottom, top) + sy / 2),
            new Vector2(right - sx / 2, Math.Max(bottom, top) - sy / 2)
        );
        placed = ClearOfTowns(placed, new(sx, sy), alongY: placed.X != at.X, low, high);
        homeMarker.Node.Position = placed;
        var direction = new Vector2(at.X - placed.X, at.Y - placed.Y);
        homeMarker.SetDirection(direction.Length() > MinDirectionLength ? Vector2.Normalize(direction) : Vector2.Zero);
    }

    /// <summary>
    /// How far the marker keeps from a pin, a station, a town's name or a clan's emblem at the edge: standing closer to another
    /// town, it would read as that town's emblem. In the interface's points (16 pixels in a window 1280 wide), so that it looks
    /// the same at every window size.
    /// </summary>
    private const float Clearance = 24;

    /// <summary>
    /// Slides the marker along the edge it keeps to, clear of any order's pin and of the towns that show there (their stations,
    /// names and emblems), as far as the edge allows.
    /// </summary>
    private Vector3 ClearOfTowns(Vector3 placed, Vector2 size, bool alongY, Vector2 low, Vector2 high)
    {
        _obstacles.Clear();
        // Indexed loops: this runs every frame, and an enumerator of a list seen through its interface is allocated.
        if (orderPins is not null)
            for (var i = 0; i < orderPins.Children.Count; i++)
            {
                // Each order's node holds its pin, which is what shows.
                var order = orderPins.Children[i];
                for (var j = 0; j < order.Children.Count; j++)
                    AddObstacle(order.Children[j]);
            }
        var home = _myTeam?.CityId.Value;
        for (var i = 0; i < cities.CityViewModels.Count; i++)
        {
            var city = cities.CityViewModels[i].Node;
            if (!city.ActiveInHierarchy || city.Name == home)
                continue;
            for (var j = 0; j < city.Children.Count; j++)
            {
                // A name that has not faded in is not there to be mistaken for.
                var part = city.Children[j];
                if (part.Get<CanvasGroup>() is not { Alpha: <= 0.01f })
                    AddObstacle(part);
            }
        }
        for (var i = 0; i < teams.TeamViewModels.Count; i++)
            if (teams.TeamViewModels[i].Model is { MyTeam.Value: false })
                AddObstacle(teams.TeamViewModels[i].Node);
        // The viewport's corners, read just before, against its size in points give the pixels that a point stands for.
        var clearance = viewport.Size.X > 0 ? Clearance * Math.Abs(_corners[2].X - _corners[0].X) / viewport.Size.X : Clearance;
        var (sx, sy) = ((size.X / 2) + clearance, (size.Y / 2) + clearance);
        // Along the edge, each obstacle across from the marker bars an interval of places for its middle; the marker takes the
        // free place nearest to where it would stand, or stays there if the edge has none.
        _barred.Clear();
        foreach (var (min, max) in _obstacles)
        {
            var across = alongY ? placed.X + sx > min.X && placed.X - sx < max.X : placed.Y + sy > min.Y && placed.Y - sy < max.Y;
            if (across)
                _barred.Add(alongY ? (min.Y - sy, max.Y + sy) : (min.X - sx, max.X + sx));
        }
        var (from, lowest, highest) = alongY ? (placed.Y, low.Y, high.Y) : (placed.X, low.X, high.X);
        var best = from;
        var bestDistance = float.PositiveInfinity;
        // The free places nearest to it lie where it stands, or at an end of a barred interval, or at an end of the edge.
        for (var i = -1; i < _barred.Count * 2 + 2; i++)
        {
            var at = i switch
            {
                -1 => from,
                _ when i == _barred.Count * 2 => lowest,
                _ when i == _barred.Count * 2 + 1 => highest,
                _ => i % 2 == 0 ? _barred[i / 2].From : _barred[i / 2].To,
            };
            if (at < lowest || at > highest || Math.Abs(at - from) >= bestDistance || IsBarred(at))
                continue;
            (best, bestDistance) = (at, Math.Abs(at - from));
        }
        if (alongY)
            placed.Y = best;
        else
            placed.X = best;
        return placed;
    }

    private bool IsBarred(float at)
    {
        foreach (var (from, to) in _barred)
            if (at > from + 0.01f && at < to - 0.01f)
                return true;
        return false;
    }

    private readonly List<(float From, float To)> _barred = [];

    private readonly List<(Vector2 Min, Vector2 Max)> _obstacles = [];

    private void AddObstacle(Node node)
    {
        if (!node.ActiveInHierarchy || node.Get<Rect>() is not { } rect)
            return;
        var (a, b) = (rect.LocalToWorld(rect.Area.Min), rect.LocalToWorld(rect.Area.Max));
        _obstacles.Add((Vector2.Min(new(a.X, a.Y), new(b.X, b.Y)), Vector2.Max(new(a.X, a.Y), new(b.X, b.Y))));
    }
}

/// <summary>A town of the map; its node is named by the town's id.</summary>
public sealed class CityViewModel : ReactiveViewModelTemplate<CityDto>
{
    private const float NoOverride = 1e-10f;

    [Wired]
    internal LocalizedProperty nameLabel = null!;

    [Wired]
    internal Graphic? nameGraphic;

    [Wired]
    internal Vector2 teamLogoPosition;

    [Wired]
    internal Vector2 myTeamNamePosition;

    [Wired]
    internal Vector2 otherTeamNamePosition;

    private Vector2? _defaultNamePosition;

    public string Id => Node.Name;
    public LocalizedProperty NameLocalizedProperty => nameLabel;

    public float Alpha
    {
        get => nameGraphic?.Alpha ?? 1;
        set
        {
            if (nameGraphic is not null)
                nameGraphic.Alpha = value;
        }
    }

    public Vector3 GetTeamLogoPosition() =>
        teamLogoPosition.LengthSquared() < NoOverride ? Node.Position : Node.Rect().LocalToWorld(teamLogoPosition);

    protected override void Subscribe(SubscriptionHandler subscriptionHandler)
    {
        subscriptionHandler.Subscribe(Model.TeamState, ApplyTeamState);
        subscriptionHandler.Subscribe(Model.Name, name => nameLabel.AddArgs(name).Build());
    }

    private void ApplyTeamState(CityTeamState state)
    {
        var label = nameLabel.Node.Rect();
        _defaultNamePosition ??= label.AnchoredPosition;
        var position = state switch
        {
            CityTeamState.OtherTeam => Override(otherTeamNamePosition),
            CityTeamState.MyTeam => Override(myTeamNamePosition),
            _ => _defaultNamePosition.Value,
        };
        label.AnchoredPosition = position;
    }

    private Vector2 Override(Vector2 position) => position.LengthSquared() < NoOverride ? _defaultNamePosition!.Value : position;
}

/// <summary>A road of the map; its node is named by the road's id.</summary>
public sealed class RoadViewModel : ReactiveViewModelTemplate<RoadDto>
{
    [Wired]
    internal Image roadImage = null!;

    [Wired]
    internal Node orderMountingPoint = null!;

    [Wired]
    internal HighlightWidget? highlight;

    private string? _id;

    public string Id => _id ??= Node.Name;
    public Node OrderMountingPoint => orderMountingPoint;

    protected override void Subscribe(SubscriptionHandler subscriptionHandler)
    {
        subscriptionHandler.Subscribe(Model.Visible, visible => roadImage.Node.SetActive(visible));
        subscriptionHandler.Bind(Model.Color, roadImage);
        highlight?.Subscribe(subscriptionHandler, Model.Highlight.IsHighlighted);
    }
}

/// <summary>A clan's marker on its home town.</summary>
public sealed class TeamViewModel : ReactiveViewModelTemplate<TeamDto>
{
    [Wired]
    internal CityViewModelCollection cities = null!;

    [Wired]
    internal Node myTeamState = null!;

    [Wired]
    internal Node opponentState = null!;

    [Wired]
    internal List<Graphic> outlines = [];

    [Wired]
    internal List<Image> logotypes = [];

    [Wired]
    internal List<Button> buttons = [];

    protected override void Awake()
    {
        foreach (var button in buttons)
            button.OnClick.AddListener(OnClick);
    }

    protected override void Subscribe(SubscriptionHandler subscriptionHandler)
    {
        subscriptionHandler.BindActivity(Model.MyTeam, myTeamState, opponentState);
        subscriptionHandler.Subscribe(Model.CityId, Place);
        subscriptionHandler.Bind(Model.Color, outlines);
        subscriptionHandler.Bind(Model.Logotype, logotypes.Cast<Image?>().ToList());
    }

    private void Place(string cityId)
    {
        var city = cities.CityViewModels.FirstOrDefault(view => view.Id == cityId);
        Node.Position = city?.GetTeamLogoPosition() ?? Vector3.Zero;
    }

    private void OnClick()
    {
        if (Model is not null)
            Node.GetInParent<ExpansionMapViewModel>()?.OnTeamClick(Model);
    }
}

/// <summary>The marker at the map's edge that points to the own home town while it is out of view.</summary>
public sealed class TeamCityMarkerViewModel : ReactiveViewModelTemplate<TeamDto>
{
    [Wired]
    internal Node arrowGroup = null!;

    [Wired]
    internal List<Graphic> outlines = [];

    [Wired]
    internal Image logotype = null!;

    public float Sx { get; private set; }
    public float Sy { get; private set; }

    public void SetDirection(Vector2 direction)
    {
        var angle = direction == Vector2.Zero ? 0 : MathF.Atan2(-direction.X, direction.Y) * 180 / MathF.PI;
        arrowGroup.LocalEuler = new Vector3(0, 0, angle);
    }

    protected override void Awake()
    {
        var corners = Node.Rect().GetWorldCorners();
        Sx = Math.Abs(corners[2].X - corners[0].X);
        Sy = Math.Abs(corners[2].Y - corners[0].Y);
    }

    protected override void Subscribe(SubscriptionHandler subscriptionHandler)
    {
        subscriptionHandler.Bind(Model.Color, outlines);
        subscriptionHandler.Bind(Model.Logotype, logotype);
    }
}

public sealed class CityViewModelCollection : Component
{
    [Wired]
    internal List<CityViewModel> cityViewModels = [];

    public IReadOnlyList<CityViewModel> CityViewModels => cityViewModels;
}

public sealed class RoadViewModelCollection : Component
{
    [Wired]
    internal List<RoadViewModel> roadViewModels = [];

    public IReadOnlyList<RoadViewModel> RoadViewModels => roadViewModels;
}

public sealed class TeamViewModelCollection : Component
{
    [Wired]
    internal List<TeamViewModel> teamViewModels = [];

    public IReadOnlyList<TeamViewModel> TeamViewModels => teamViewModels;
}

/// <summary>Shows the town names while the map is detailed, fading them in and out.</summary>
public sealed class CityLabelVisibilityController : Component
{
    [Wired]
    internal List<CanvasGroup> labelGroups = [];

    private bool _visible;

    public bool Visible
    {
        get => _visible;
        set
        {
            if (_visible == value)
                return;
            _visible = value;
            foreach (var group in labelGroups)
                group.Alpha = value ? 1 : 0;
        }
    }

    protected override void Awake()
    {
        foreach (var group in labelGroups)
            group.Alpha = _visible ? 1 : 0;
    }
}

/// <summary>The map's area of the running event's panel.</summary>
public sealed class ExpansionMapWidget : Component;
