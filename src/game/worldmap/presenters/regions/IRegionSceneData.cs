using Tolvek.Engine.Animation;
using Tolvek.Engine.World;

namespace Quarrin.ViewLayer.PresentersLayer.RegionPresenter;

/// <summary>What a loaded region scene offers: its camera, the root of its map content and its cut-scenes.</summary>
public interface IRegionSceneData
{
    string RegionId { get; }
    IRegionPreviewObject InitialCutscene { get; }
    IRegionFinalCutsceneObject FinalCutscene { get; }
    VirtualCamera Camera { get; }
    Node DynamicMapRoot { get; }
}

/// <summary>The cut-scene shown when the player first arrives; its id is its director's node name.</summary>
public interface IRegionPreviewObject
{
    string Id { get; }
    TimelineDirector? Director { get; }
    Node? SceneObject { get; }
}

/// <summary>The cut-scene shown when the region is completed.</summary>
public interface IRegionFinalCutsceneObject
{
    string Id { get; }
    TimelineDirector? Director { get; }
}

/// <summary>Where a region scene makes itself known while it is loaded.</summary>
public interface IRegionSceneDataHolder
{
    IDisposable Register(IRegionSceneData regionSceneData);
}

public interface IRegionSceneDataPresenter
{
    IRegionSceneData GetRegionData(string regionId);

    /// <summary>Whether the region's scene is loaded, for those that may be called while it is not.</summary>
    bool IsRegistered(string regionId);
}
