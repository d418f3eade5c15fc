namespace Tolvek.Core.Api.Features.Services;

/// <summary>Tells start-up how the asynchronous set-up of the services stands, in this container and those above it.</summary>
public interface IServicesInfo
{
    bool IsInitialized { get; }

    /// <summary>What ended the set-up for good; whoever waits for <see cref="IsInitialized"/> must end with it.</summary>
    Exception? Failure { get; }
}
