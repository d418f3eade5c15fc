namespace Quarrin.GameLogicLayer.Adapters.Api.Inbox;

/// <summary>Whether the game counts as connected, which it does while the push stream is open.</summary>
public interface IConnectionDataProvider
{
    event Action? StatusChanged;

    Status Status { get; }
}
