/*
 * The constructor subscribes to the platform's authentication event, and each report starts a
 * ProfileRefetch, which saves locally, fetches, applies the outcome and may ask for a soft
 * restart. There is no other entry point, so the refetching lasts until Dispose ends the
 * subscription.
 */
using Quarrin.Adapters.Profile;
using Quarrin.Presenters.Profile;

namespace Quarrin.Profile;

/// <summary>Asks the server for the profile again whenever the platform reports a sign-in change outside a sign-in call.</summary>
public sealed class ProfileFetchOnChangeAuthenticationService : IDisposable
{
    private const string LOG_TAG = "ProfileFetchOnChangeAuthenticationService";
    private const string AUTH_SOURCE = "outside_of_the_game_flow";

    private readonly Lazy<IMergeProfilePresenter> _mergeProfilePresenter;
    private readonly IPlatformLoginService _platformLoginService;
    private readonly Lazy<FetchProfileService> _fetchProfileService;
    private readonly Lazy<ProfileLoadService> _profileLoadService;
    private readonly Lazy<SaveProfileUseCase> _saveProfileUseCase;

    public ProfileFetchOnChangeAuthenticationService(
        Lazy<IMergeProfilePresenter> mergeProfilePresenter,
        IPlatformLoginService platformLoginService,
        Lazy<FetchProfileService> fetchProfileService,
        Lazy<ProfileLoadService> profileLoadService,
        Lazy<SaveProfileUseCase> saveProfileUseCase
    )
    {
        _mergeProfilePresenter = mergeProfilePresenter;
        _platformLoginService = platformLoginService;
        _fetchProfileService = fetchProfileService;
        _profileLoadService = profileLoadService;
        _saveProfileUseCase = saveProfileUseCase;
        // Subscribed last, since the handler reads the fields set above and may run as soon as it
        // is attached.
        _platformLoginService.AuthenticateUpdate += OnAuthenticateUpdate;
    }

    public void Dispose() => _platformLoginService.AuthenticateUpdate -= OnAuthenticateUpdate;

    /// <summary>
    /// The lazies are opened only here, when the first report comes. The task is not awaited, so
    /// whoever raises the event does not wait for the fetch and gets no result from it.
    /// </summary>
    private void OnAuthenticateUpdate() =>
        _ = ProfileRefetch.Run(
            LOG_TAG,
            AUTH_SOURCE,
            "Profile fetch on change authentication",
            _fetchProfileService.Value,
            _profileLoadService.Value,
            _saveProfileUseCase.Value,
            _mergeProfilePresenter.Value
        );
}
