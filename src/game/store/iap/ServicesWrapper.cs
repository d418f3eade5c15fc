/*
 * Starts the online services in the production environment, logging a failure and rethrowing it so
 * that the caller's own initialization stops there.
 */
using Tolvek.Engine.Platform;

namespace Quarrin.IapService;

/// <summary>Starts the platform's online services.</summary>
public sealed class ServicesWrapper
{
    private const string EnvironmentName = "production";

    public async Task Initialize()
    {
        try
        {
            await OnlineServices.Initialize(EnvironmentName);
        }
        catch (Exception failure)
        {
            Log.Error(failure.Message);
            throw;
        }
    }
}
