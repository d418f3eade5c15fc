namespace Quarrin.Model;

/// <summary>A currency or resource as the thing that an order carries.</summary>
public interface ITargetResource : IResourceEntity
{
    string ResourceIcon { get; }
    string ResourceBackground { get; }
    string? ProductionFactory { get; }
    string? SourceOfProduction { get; }
    Color TimerBackground { get; }
    Color ResourceNameColor { get; }
    int RequiredPlayerLevel { get; }
}
