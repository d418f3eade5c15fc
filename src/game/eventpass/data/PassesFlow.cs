/*
 * Keeps the event pass and the season pass in step with the backend's single answer about the
 * season. Fetch is started from outside, by either provider's request, or by the return of the
 * connection after a skipped fetch. The answer's type selects a handler, and the class of the
 * season's configuration then decides which provider gets it. One flag keeps fetches from
 * overlapping, and another remembers a fetch that was skipped offline.
 */
using Quarrin.Adapters.Core;
using Quarrin.Adapters.Profile;
using Quarrin.DataLayer.SeasonPass;
using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Configs;
using Tolvek.Rx;
using Tolvek.Server.Services;

namespace Quarrin.DataLayer.Passes;

/// <summary>Asks the backend which pass season runs and hands the answer to the event pass or the season pass, telling the other that there is none.</summary>
public sealed class PassesFlow : IPassesFlow, IDisposable
{
    private readonly ISeasonPassClient _passClient;
    private readonly IConfigService _configService;
    private readonly SeasonPassDataProvider _seasonPassDataProvider;
    private readonly PassesProvider _passesProvider;
    private readonly IOnlineModeAdapter _onlineModeAdapter;
    /// <summary>
    /// Stays set while the answer is being handled too, so a request raised by a provider during
    /// that time is dropped.
    /// </summary>
    private bool _inProcess;
    /// <summary>
    /// Set by an offline fetch and cleared by the next online one, so regaining the connection
    /// fetches only if something was missed.
    /// </summary>
    private bool _skippedOffline;
    private readonly IDisposable _onlineSubscription;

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
        // Should the subscription report the current mode at once, nothing is fetched, since no
        // fetch has been skipped yet.
        _onlineSubscription = _onlineModeAdapter.IsInOnlineMode.Subscribe(OnOnlineModeChanged);
    }

    /// <summary>
    /// A request that arrives during a fetch is dropped; a failure, or an answer that names no pass of the configuration, is
    /// logged and plans a retry instead of failing the task. A fetch skipped offline is made once the game is online again.
    /// </summary>
    public async Task Fetch()
    {
        if (_inProcess)
            return;
        _inProcess = true;
        try
        {
            if (!_onlineModeAdapter.IsInOnlineMode.Value)
            {
                // The finally block still runs on this return and frees the flag; otherwise the
                // fetch made on reconnecting would be dropped.
                _skippedOffline = true;
                return;
            }
            // Cleared before the request, so a failed request is repeated through HandleNoFetch
            // and not by the next change of mode.
            _skippedOffline = false;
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

    public void Dispose() => _onlineSubscription.Dispose();

    /// <summary>
    /// Nobody awaits this task; Fetch itself logs a failed request.
    /// </summary>
    private void OnFetchRequested() => Fetch().Forget();

    private void OnOnlineModeChanged(bool online)
    {
        if (online && _skippedOffline)
            Fetch().Forget();
    }

    private async Task HandleNoSeason()
    {
        await _seasonPassDataProvider.HandleNoSeason();
        await _passesProvider.HandleNoSeason();
    }

    private async Task HandleNext(SeasonPassNextSeason season)
    {
        // Looked up by the base type, because the id alone does not tell which pass it belongs to.
        // For an id configured as EventSeasonConfig, the season pass hears that there is no season
        // and the event pass gets the id and the seconds until the start.
        switch (_configService.Get<BaseConfigData>(season.SeasonId))
        {
            case EventSeasonConfig:
                // The other pass is emptied first. If that throws, the new season is not handed
                // over and the catch in Fetch takes over.
                await _seasonPassDataProvider.HandleNoSeason();
                await _passesProvider.HandleNext(season.SeasonId, season.SecondsUntil);
                break;
            case SeasonPassConfig:
                await _passesProvider.HandleNoSeason();
                await _seasonPassDataProvider.HandleNext(season);
                break;
            // Covers an id without configuration as well as one of another class. Neither provider
            // is told that there is no season, because the answer does not show that.
            default:
                Log.Error("Not found next pass " + season.SeasonId);
                await _passesProvider.HandleNoFetch();
                break;
        }
    }

    /// <summary>
    /// Splits by configuration class in the same way as HandleNext, but passes on the seconds left
    /// until the end.
    /// </summary>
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
                await _passesProvider.HandleNoFetch();
                break;
        }
    }
}
