namespace Quarrin.GameLogicLayer.Adapters.Api.Corporations;

/// <summary>The gate of the clan feature and the state of its data.</summary>
public interface ICorporationAdapter
{
    /// <summary>Clans are switched on and the player has reached their level.</summary>
    bool FeatureEnabled { get; }

    /// <summary>True from a successful refresh until the push stream next goes offline while the feature is on.</summary>
    bool Synchronized { get; }

    /// <summary>Completes when the running refresh has ended, in any way, or at once when none runs.</summary>
    Task WaitForRefreshFinish(CancellationToken cancellationToken);

    /// <summary>
    /// While the push stream is online and the data is out of step, refreshes (unless a refresh runs) and waits for the end;
    /// otherwise completes at once.
    /// </summary>
    Task Resynchronize(CancellationToken cancellationToken);

    event Action? FeatureStateChangeEvent;
}
