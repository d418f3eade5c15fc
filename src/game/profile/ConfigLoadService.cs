using Quarrin.Adapters.Profile;
using Quarrin.OfflineModeFeature.Impl;
using Tolvek.Core.Optional.Configs;
using Tolvek.Server;
using Tolvek.Server.Internal;

namespace Quarrin.Profile;

/// <summary>Puts in force the configuration of the player's A/B group: the server's, else the cached one, else the packaged one.</summary>
public sealed class ConfigLoadService(
    IConfigContent configContent,
    ConfigService configService,
    IAuthInfo authInfo,
    IServerInternalServices serverInternal
)
{
    public async Task LoadAndPatchConfigs()
    {
        if (ServerTrouble.ChosenOffline)
        {
            Log.Info("[LOGIN] playing offline: config from cache");
            await FetchCachedConfig();
            return;
        }
        Log.Info("[LOGIN] fetching CONFIG from server");
        try
        {
            await FetchConfigFromServerAndPatch();
            Log.Info("[LOGIN] Config fetched SUCCESS");
        }
        catch (Exception failure)
        {
            // Playing without the server is a normal start, so its failure is a warning and not an error, and a lost connection
            // is told in a line.
            Log.Warning(Log.Told(failure));
            Log.Warning("[LOGIN] FAILED fetch remote configs");
            await FetchCachedConfig();
        }
    }

    private async Task FetchConfigFromServerAndPatch()
    {
        Log.Info("[LOGIN] fetching config from server");
        var entities = await FetchConfigFromServer(configContent);
        Log.Info("[LOGIN] patching config with server data");
        await configService.Patch(new RawConfig(entities));
    }

    private async Task<IConfigEntity[]> FetchConfigFromServer(IConfigContent defaultConfig)
    {
        try
        {
            return await serverInternal.BinConfigService.Get(defaultConfig, authInfo.AbGroup);
        }
        catch (Exception failure)
        {
            throw new ConnectionException(failure.Message);
        }
    }

    // Cached rows that parse but cannot be put in force would fail every start, so the packaged ones take over.
    private async Task FetchCachedConfig()
    {
        Log.Info("[LOGIN] load config from cache");
        var cached = await serverInternal.BinConfigService.GetCached(configContent);
        Log.Info("[LOGIN] patching config with cached data");
        try
        {
            await configService.Patch(new RawConfig(cached));
        }
        catch (Exception failure)
        {
            Log.Error($"[LOGIN] The cached configuration cannot be used, so the packaged one is: {failure.Message}");
            await configService.Patch(new RawConfig(await configContent.GetContent()));
        }
    }
}
