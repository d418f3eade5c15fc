/*
 * Writes a new random id into the player's global parameters at each session start and keeps a
 * flag that tells whether a session is running.
 */
using Quarrin.Adapters.Core;
using Quarrin.Model;
using Tolvek.Core.DataSaver;

namespace Quarrin.Data.Core;

/// <summary>Gives every run of the game a fresh session id.</summary>
public sealed class StartSessionService(IPersistenDataService dataService) : IStartSessionService
{
    public bool Started { get; private set; }

    public Task StartSession()
    {
        // The "N" format gives 32 hexadecimal digits without hyphens.
        dataService.Get<PlayerGlobalParameters>().LastSessionId = Guid.NewGuid().ToString("N");
        Started = true;
        return Task.CompletedTask;
    }

    public void StopSession() => Started = false;
}
