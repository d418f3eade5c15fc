using Quarrin.Adapters.Core;
using Quarrin.Adapters.Profile;
using Quarrin.DataLayer.SeasonPass;
using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Configs;
using Tolvek.Server.Services;

namespace Quarrin.DataLayer.Passes;

/// <summary>Asks the backend which pass season runs and hands the answer to the event pass or the season pass, telling the other that there is none.</summary>
public sealed class PassesFlow : IPassesFlow
{
    private readonly ISeasonPassClient _passClient;
    private readonly IConfigService _configService;
    private readonly SeasonPassDataProvider _seasonPassDataProvider;
    private readonly PassesProvider _passesProvider;
    private readonly IOnlineModeAdapter _onlineModeAdapter;
    private bool _inProcess;

    public PassesFlow(
        ISeasonPassClient passClient,
        IConfigService configService,
        SeasonPassDataProvider seasonPassDataProvider,
        PassesProvider passesProvider,
        IOnlineModeAdapter onlineModeAdapter
    )
    {
        _passClient = passClient;
        _configService = configService;
        _seasonPassDataProvider = seasonPassDataProvider;
        _passesProvider = passesProvider;
        _onlineModeAdapter = onlineModeAdapter;
        _seasonPassDataProvider.RequestFetch += OnFetchRequested;
        _passesProvider.RequestFetch += OnFetchRequested;
    }

    /// <summary>A request that arrives during a fetch is dropped; a failure is logged and plans a retry instead of failing the task.</summary>
    public async Task Fetch()
    {
        if (_inProcess)
            return;
        _inProcess = true;
        try
        {
            if (!_onlineModeAdapter.IsInOnlineMode.Value)
                return;
            try
            {
                var response = await _passClient.GetSeason();
                Log.Info($"[PASSES] fetching {response.Type} season info");
                switch (response.Type)
                {
                    case SeasonPassResponseType.NoSeason:
                        await HandleNoSeason();
                        break;
                    case SeasonPassResponseType.Next:
                        await HandleNext(response.NextSeason);
                        break;
                    case SeasonPassResponseType.Current:
                        await HandleCurrent(response.CurrentSeason);
                        break;
                }
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
                await _passesProvider.HandleNoFetch();
            }
        }
        finally
        {
            _inProcess = false;
        }
    }

    private void OnFetchRequested() => Fetch().Forget();

    private async Task HandleNoSeason()
    {
        await _seasonPassDataProvider.HandleNoSeason();
        await _passesProvider.HandleNoSeason();
    }

    private async Task HandleNext(SeasonPassNextSeason season)
    {
        switch (_configService.Get<BaseConfigData>(season.SeasonId))
        {
            case EventSeasonConfig:
                await _seasonPassDataProvider.HandleNoSeason();
                await _passesProvider.HandleNext(season.SeasonId, season.SecondsUntil);
                break;
            case SeasonPassConfig:
                await _passesProvider.HandleNoSeason();
                await _seasonPassDataProvider.HandleNext(season);
                break;
            default:
                Log.Error("Not found next pass " + season.SeasonId);
                break;
        }
    }

    private async Task HandleCurrent(SeasonPassCurrentSeason season)
    {
        switch (_configService.Get<BaseConfigData>(season.SeasonId))
        {
            case EventSeasonConfig:
                await _seasonPassDataProvider.HandleNoSeason();
                await _passesProvider.HandleCurrent(season.SeasonId, season.SecondsLeft);
                break;
            case SeasonPassConfig:
                await _passesProvider.HandleNoSeason();
                await _seasonPassDataProvider.HandleCurrent(season);
                break;
            default:
                Log.Error("Not found current pass " + season.SeasonId);
                break;
        }
    }
}
