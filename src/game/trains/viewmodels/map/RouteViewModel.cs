using Tolvek.Core.Ui;

namespace Quarrin.ViewModels.Trains;

/// <summary>Describes one route in a scene, as the route asset holds it: its nodes in order and where trains stop.</summary>
public sealed class RouteViewModel : ViewModelBehaviour
{
    [Wired]
    internal List<RouteNodeRecord> routeNodes = [];

    [Wired]
    internal RouteNodeViewModel? nodeWithStopLogic;

    [Wired]
    internal float interpolationValueOfNodeStopPosition = 0.5f;

    private string? _objectId;

    public string ObjectId => _objectId ??= Name;
    public IReadOnlyList<RouteNodeRecord> RouteNodes => routeNodes;
    public RouteNodeViewModel? StopNode => nodeWithStopLogic;
    public float StopPositionValue => interpolationValueOfNodeStopPosition;
}

/// <summary>A route's passage over one node, and in which direction.</summary>
public sealed record RouteNodeRecord(RouteNodeViewModel Node, bool IsInverse);
