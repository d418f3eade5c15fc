namespace Quarrin.Adapters.Corporations;

/// <summary>The player's clan as the rest of the game sees it.</summary>
public interface ICorporationAdapter
{
    /// <summary>Completes when the running refresh of the clan data has ended, or at once when none runs.</summary>
    Task WaitForRefreshFinish(CancellationToken cancellationToken);
}
