using Tolvek.Core.Optional.Configs;

namespace Quarrin.Model.Configs;

/// <summary>A route of a scene: the ways a train runs, in order.</summary>
public sealed class RouteInitData : BaseConfigData, IPostParsable
{
    public string SceneName = null!;
    public string ModelId = null!;
    public string RouteId = null!;
    public List<NodeInitData> NodesData = [];

    public void PostParse(IReadOnlyDictionary<string, BaseConfigData> allEntities)
    {
        foreach (var node in NodesData)
            node.PostParse(allEntities);
    }
}

/// <summary>One way of a route, with its geometry and its stop.</summary>
public sealed class NodeInitData
{
    public WayData Way = null!;
    public ConfigReference<SerializedSplineData> Spline = null!;
    public bool IsStopNode;
    public float StopPositionValue;

    public void PostParse(IReadOnlyDictionary<string, BaseConfigData> allEntities) => Spline?.PostParse(allEntities);
}
