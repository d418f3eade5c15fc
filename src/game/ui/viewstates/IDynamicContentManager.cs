namespace Quarrin.ViewStateMachine;

/// <summary>Loads and unloads what has been built on a region's map.</summary>
public interface IDynamicContentManager
{
    string? LoadedContentId { get; }
    Task LoadContent(string regionId);
    Task UnloadContent(string regionIdToKeep);
}
