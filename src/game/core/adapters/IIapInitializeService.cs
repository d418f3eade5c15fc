namespace Quarrin.Adapters.Core;

/// <summary>Starts the in-app purchase service.</summary>
public interface IIapInitializeService
{
    /// <summary>Completes when the attempt has ended, whether or not it succeeded.</summary>
    Task InitializeInApp();
}
