using System.Diagnostics;
using Quarrin.Adapters.Profile;
using Quarrin.Profile.Migrations;
using Tolvek.Core;
using Tolvek.Core.DataSaver;
using Tolvek.Core.Optional.Analytics;
using Tolvek.Core.Optional.Configs;
using Tolvek.Server;
using Tolvek.Server.Internal;

namespace Quarrin.Profile;

/// <summary>The one way to save the profile: always on the device, then on the server once the player is known there.</summary>
public sealed class SaveProfileUseCase(
    ILocalDataSaver localDataSaver,
    IAnalyticsService analyticsService,
    ICompositeProfile compositeProfile,
    IServerProfileInfo serverProfileInfo,
    IServerInternalServices serverInternalServices,
    IMigrationVersionProvider migrationVersionProvider,
    ISaveEventHandler saveEventHandler,
    IConfigService configService,
    ServerSaveHold serverSaveHold,
    IDataLocker dataLocker,
    [Inject(Key = "DataSaver")] ISimpleLogger logger
) : ISaveProfileUseCase, IDisposable
{
    /// <summary>Whether the profile has changed since the device last had it.</summary>
    public bool HasUnsavedChanges => compositeProfile.IsSet && dataLocker.Unlocks != _savedUnlocks;

    private int _savedUnlocks = -1;

    public void Save() => _ = SaveAsync();

    public async Task Save(string source)
    {
        analyticsService.SendEvent("request_save", new() { ["reason"] = source });
        Log.Info("[SAVE] saving profile: " + source);
        await SaveAsync();
    }

    public async Task SaveAsync()
    {
        if (!compositeProfile.IsSet)
        {
            Log.Warning("Profile still was not loaded, can't save");
            return;
        }

        var rawData = Collect();
        try
        {
            SaveLocal(rawData);
            if (string.IsNullOrEmpty(serverProfileInfo.SecretKey))
            {
                // Nothing to do: the player is not known to the server yet.
            }
            else if (serverSaveHold.IsHeld)
            {
                Log.Info("[SAVE] The server's copy has not been compared yet, so only the device has saved");
            }
            else
            {
                await SaveRemote(rawData);
            }
            Log.Info("[SAVE] FINISHED success");
        }
        catch (ConnectionException failure)
        {
            // The save's own try has told the failure already; a lost connection needs no stack.
            Log.Warning($"[SAVE] FINISHED with REMOTE Save ERROR {failure.GetType().FullName}: {failure.Message}");
        }
        catch (Exception failure)
        {
            Log.Warning($"[SAVE] FINISHED with ERROR: {failure}");
        }
    }

    /// <summary>Hands the running state to the device's writer without the server, as before a fetch reads the device's copy.</summary>
    public void SaveLocal()
    {
        if (compositeProfile.IsSet)
            SaveLocal(Collect());
    }

    public void Dispose() { }

    private string Collect()
    {
        _savedUnlocks = dataLocker.Unlocks;
        return compositeProfile.CollectRawData();
    }

    private void SaveLocal(string rawData)
    {
        localDataSaver.Save(rawData, migrationVersionProvider.NewestVersion);
        Log.Info("[SAVE] Local saved");
        analyticsService.SendEvent("saved_local");
    }

    private async Task SaveRemote(string rawData)
    {
        logger.Debug($"[SAVE] rawData: {rawData}, saving remote...");
        var stopwatch = Stopwatch.StartNew();
        try
        {
            var persistent = SaveProfileUseCaseExtensions.GetPersistentData(rawData);
            var level = SaveProfileUseCaseExtensions.GetPlayerLevel(persistent);
            var version = migrationVersionProvider.NewestVersion;
            logger.Debug($"[SAVE] Prepare remote ProfileVersion:{version} Level:{level} Persistent: {persistent}");
            await serverInternalServices.TolvekProfileService.SetJson(version, persistent, level);
            await SaveAttributes(persistent);
            Log.Info("[SAVE] Remote saved");
            analyticsService.SendEvent("saved_remote");
            stopwatch.Stop();
            analyticsService.SendEvent("profile_saving", new() { ["total_time"] = (int)stopwatch.ElapsedMilliseconds });
            saveEventHandler.SuccessfullySaved.Fire();
        }
        catch (Exception failure)
        {
            // A save that cannot reach the backend is routine while it is away, and told in a line at each try.
            if (failure is ConnectionException)
                Log.ExceptionLine(failure);
            else
                Log.Exception(failure);
            saveEventHandler.ConnectionError.Fire();
            if (failure is ConnectionException)
                throw new ConnectionException(failure.Message);
        }
    }

    private async Task SaveAttributes(string persistent)
    {
        var attributes = SaveProfileUseCaseExtensions.GetAttributes(persistent, configService);
        var changed = SaveProfileUseCaseExtensions.GetChangedAttributes(attributes, serverProfileInfo.Attributes);
        if (changed.Count > 0)
            await serverInternalServices.ProfileService.SetAttributes(changed);
    }
}
