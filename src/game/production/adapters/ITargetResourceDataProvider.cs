namespace Quarrin.GameLogicLayer.Features.TargetResources;

/// <summary>Looks up anything that a task or an order can ask for, be it a resource or a currency.</summary>
public interface ITargetResourceDataProvider
{
    ITargetResourceEntity GetTargetResource(string id);
}

public interface ITargetResourceEntity
{
    string ResourceId { get; }
    string ResourceIcon { get; }
    string ResourceBackground { get; }
    string? ProductionFactory { get; }
    string? SourceOfProduction { get; }
    Color TimerBackground { get; }
    Color ResourceNameColor { get; }
    int RequiredPlayerLevel { get; }
}
