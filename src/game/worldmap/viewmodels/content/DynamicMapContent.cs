namespace Quarrin.ViewLayer.ViewModelsLayer.DynamicMapContentViewModels;

/// <summary>Lists a region's stages, roads and trees, for the developer's view of a region.</summary>
public sealed class DynamicMapContent : Component
{
    [Wired]
    internal List<StageData> Stages = [];

    [Wired]
    internal List<RoadDynamicObject> Roads = [];

    [Wired]
    internal List<TreesData> Trees = [];
}

/// <summary>A stage with the stages that come and go with it; its id is its object's name.</summary>
public sealed record StageData(
    Node StageObject,
    Node[] AdditionalStagesToLoad,
    Node? StageToUnloadObject,
    Node[] AdditionalStagesToUnload
)
{
    public string Id => StageObject.Name;
}

/// <summary>A group of trees in its three layers.</summary>
public sealed record TreesData(string Id, Node HighObject, Node MediumObject, Node LowObject);
