/*
 * Describes one factory's queue, finished goods, boost prices and remaining time; ProcessId may be
 * null, so callers test it before using it as a timer id.
 */
using Quarrin.Model;

namespace Quarrin.GameLogicLayer.Features.Factories;

/// <summary>A live, read-only view of one factory.</summary>
public interface IFactoryEntity
{
    string Id { get; }
    string? ProcessId { get; }
    IReadOnlyList<string> ProducedSlots { get; }
    IReadOnlyCollection<string> ProcessSlots { get; }
    IReadOnlyList<string> Productions { get; }
    int MaxProcessSlots { get; }
    int RequiredPlayerLevel { get; }
    IPaymentFeatureData AdsBoostPrice { get; }
    IPaymentFeatureData HardBoostPrice { get; }
    int TimeLeftUntilProductionEnd { get; }
}
