namespace Quarrin.GameLogicLayer.Adapters.Hierarchical;

/// <summary>Whether a pass is running for the player, and if not, what keeps it from it.</summary>
public enum PassState
{
    NotAvailable,
    NoSeason,
    BlockedByLevel,
    BlockedByConnection,
    BlockedByScenario,
    BlockedByTime,
    BlockedByRegionOrders,
    Awaiting,
    InProcess,
    Previous,
    BlockByLevelWithVisibility,
}
