using Quarrin.Adapters.Profile;
using Quarrin.OfflineModeFeature.Impl;
using Quarrin.Presenters.Hud;
using Quarrin.Presenters.Profile;
using Tolvek.Core.Api;

namespace Quarrin.Profile;

/// <summary>While the game is offline with the region HUD shown, asks the server for the profile again, a minute apart.</summary>
public sealed class ProfileFetchFromOfflineService : IDisposable
{
    private const string LOG_TAG = "ProfileFetchFromOffline";
    private static readonly TimeSpan RETRY_DELAY = TimeSpan.FromSeconds(60);

    private readonly Lazy<ProfileLoadService> _profileLoadService;
    private readonly Lazy<IMergeProfilePresenter> _mergeProfilePresenter;
    private readonly IOnlineModeAdapter _onlineModeAdapter;
    private readonly CancellationTokenSource _cancellationTokenSource = new();
    private readonly Lazy<FetchProfileService> _fetchProfileService;
    private readonly Lazy<SaveProfileUseCase> _saveProfileUseCase;
    private IRegionHudPresenter? _regionHudPresenter;

    // Made with the project context, before most of what a fetch needs exists; so those are taken when the first fetch comes.
    public ProfileFetchFromOfflineService(
        Lazy<ProfileLoadService> profileLoadService,
        Lazy<IMergeProfilePresenter> mergeProfilePresenter,
        IOnlineModeAdapter onlineModeAdapter,
        Lazy<FetchProfileService> fetchProfileService,
        Lazy<SaveProfileUseCase> saveProfileUseCase
    )
    {
        _profileLoadService = profileLoadService;
        _mergeProfilePresenter = mergeProfilePresenter;
        _onlineModeAdapter = onlineModeAdapter;
        _fetchProfileService = fetchProfileService;
        _saveProfileUseCase = saveProfileUseCase;
        _ = Loop(_cancellationTokenSource.Token);
    }

    public bool FetchCondition()
    {
        // Looked up again each time, since every soft restart brings a new HUD.
        _regionHudPresenter = App.TryToResolve<IRegionHudPresenter>();
        if (_onlineModeAdapter.IsInOnlineMode.Value)
            return false;
        return _regionHudPresenter?.IsScreenActive ?? false;
    }

    public void Dispose()
    {
        _cancellationTokenSource.Cancel();
        _cancellationTokenSource.Dispose();
    }

    private async Task Loop(CancellationToken token)
    {
        // Played offline by choice, there is no server to come back to in this run.
        if (ServerTrouble.ChosenOffline)
            return;
        try
        {
            while (!token.IsCancellationRequested)
            {
                Log.Info($"[{LOG_TAG}] wait {RETRY_DELAY:hh\\:mm\\:ss} started");
                await Wait.Seconds(RETRY_DELAY, token);
                Log.Info($"[{LOG_TAG}] wait {RETRY_DELAY:hh\\:mm\\:ss} finished");
                Log.Info("[ProfileFetchFromOffline] wait to offline and hud started");
                await Wait.Until(FetchCondition, token);
                Log.Info("[ProfileFetchFromOffline] wait to offline and hud finished");
                var restarted = await ProfileRefetch.Run(
                    LOG_TAG,
                    "fetching_profile_in_offline",
                    "Profile fetch from offline",
                    _fetchProfileService.Value,
                    _profileLoadService.Value,
                    _saveProfileUseCase.Value,
                    _mergeProfilePresenter.Value
                );
                if (restarted)
                    return;
            }
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested) { }
    }
}
