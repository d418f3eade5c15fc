using Quarrin.GameLogicLayer.Adapters.Api.Models;

namespace Quarrin.Presenters.WorldMap;

/// <summary>Puts on the map what the player's orders have built.</summary>
public interface IDynamicMapPresenter
{
    bool IsLoading { get; }
    Task LoadBuiltContentForRegion(string regionId);
    void UnloadContent();
    void MarkAllLoadedContentToUnload(string regionIdToKeep);
    Task SwitchContent(IReadOnlyList<IDynamicMapStageModel> stages, IReadOnlyList<IDynamicMapRoadModel> roads, string regionId);
}
