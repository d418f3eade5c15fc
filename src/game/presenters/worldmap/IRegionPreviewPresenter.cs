namespace Quarrin.Presenters.WorldMap;

/// <summary>Plays a region's cut-scenes, each once.</summary>
public interface IRegionPreviewPresenter
{
    Task PlayAndMarkAsShown(string cutsceneId);
}
