namespace Quarrin.Model.Routes;

/// <summary>A route: its nodes in running order.</summary>
public sealed class RouteModel(Func<RouteNode[], bool>? builtCondition) : IRoadTempEntity
{
    public string ModelId = null!;
    public string RouteId = null!;
    public RouteNode[] RouteNodes = [];
    public float RouteLength;

    private RouteNode[]? _measuredNodes;
    private float[] _nodeLengths = [];

    /// <summary>
    /// The lengths of <see cref="RouteNodes"/>, side by side: every frame lays each train's cars back over them, and a thousand trains
    /// going from node to node for them would wait for memory.
    /// </summary>
    public float[] NodeLengths
    {
        get
        {
            if (!ReferenceEquals(_measuredNodes, RouteNodes))
                (_nodeLengths, _measuredNodes) = ([.. RouteNodes.Select(node => node.Length)], RouteNodes);
            return _nodeLengths;
        }
    }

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
