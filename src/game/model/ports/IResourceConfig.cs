/*
 * Read-only recipe giving the amounts consumed by resource id, the seconds needed and the factory,
 * which may be null.
 */
namespace Quarrin.Model;

/// <summary>The recipe of a resource.</summary>
public interface IResourceConfig
{
    string Id { get; }
    int RequiredPlayerLevel { get; }
    IReadOnlyDictionary<string, int> ConsumptionResources { get; }
    int SecondsToCreate { get; }
    string? ProducedByFactory { get; }
    int ProductionVolume { get; }
}
