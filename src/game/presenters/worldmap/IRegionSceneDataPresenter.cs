namespace Quarrin.Presenters.WorldMap;

/// <summary>What a region's scene says about itself.</summary>
public interface IRegionSceneData
{
    string InitialCutscene { get; }
}

/// <summary>The scene data of the regions that are loaded.</summary>
public interface IRegionSceneDataPresenter
{
    IRegionSceneData GetRegionData(string regionId);
}
