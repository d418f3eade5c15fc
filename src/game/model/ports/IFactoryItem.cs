namespace Quarrin.Model;

/// <summary>The saved state of a factory.</summary>
public interface IFactoryItem
{
    string Id { get; }
    string? ProcessId { get; }
    IReadOnlyList<string> ProductionSlots { get; }
    string LevelConfigId { get; }
    IReadOnlyCollection<string> QueueSlots { get; }
}
