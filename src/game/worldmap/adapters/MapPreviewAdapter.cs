using Quarrin.DataLayer.MapPreview;

namespace Quarrin.GameLogicLayer.Adapters.Impl;

/// <summary>Which of the map's cut-scenes the player has seen, for presenters.</summary>
public interface IMapPreviewAdapter
{
    bool IsShown(string id);
    Task MarkShown(string id);
}

public sealed class MapPreviewAdapter(IMapPreviewProvider mapPreviewProvider) : IMapPreviewAdapter
{
    public bool IsShown(string id) => mapPreviewProvider.IsShown(id);

    public Task MarkShown(string id) => mapPreviewProvider.MarkShown(id);
}
