namespace Quarrin.Model.Routes;

/// <summary>A route: its nodes in running order.</summary>
public sealed class RouteModel(Func<RouteNode[], bool>? builtCondition) : IRoadTempEntity
{
    public string ModelId = null!;
    public string RouteId = null!;
    public RouteNode[] RouteNodes = [];
    public float RouteLength;

    public string RouteModelId => ModelId;

    public string Id => RouteId;

    public IReadOnlyList<IRoadNodeTempEntity> Nodes => RouteNodes;

    public bool IsRouteBuilt => builtCondition?.Invoke(RouteNodes) ?? false;
}

public interface IRoadTempEntity
{
    IReadOnlyList<IRoadNodeTempEntity> Nodes { get; }
    string RouteModelId { get; }
    string Id { get; }
    bool IsRouteBuilt { get; }
}
