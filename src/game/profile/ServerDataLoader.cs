/*
 * InitialLoad awaits the start-up steps strictly in turn, and the analytics events between them
 * mark how far a start got. An exception in one step skips the later steps and their events. The
 * version check reads its minimum from the configs loaded before it, and it stands ahead of the
 * profile, so an unsupported application stops before any profile is fetched or saved here.
 */
using Quarrin.Adapters.Core;
using Quarrin.Adapters.Profile;
using Tolvek.Core.Analytics;
using Tolvek.Core.Optional.Localization;
using Tolvek.Server;

namespace Quarrin.Profile;

/// <summary>The server's share of every start, one step after another; a failed step ends it with its failure.</summary>
public sealed class ServerDataLoader(
    IStartSessionService playerSession,
    IStartUpAnalytics technicalAnalytics,
    ILocalizationService localizationManager,
    IServerConnection serverConnection,
    ProfileLoadService profileLoadService,
    ConfigLoadService configLoadService,
    MinVersionCheckService versionCheckService
) : IServerDataLoader
{
    public async Task InitialLoad(ResolveProfileDelegate resolveConflictInProfiles)
    {
        await LoadLocales();
        technicalAnalytics.Send("localization_loaded");
        await ConnectToServer();
        technicalAnalytics.Send("server_connection_started");
        await LoadConfigs();
        technicalAnalytics.Send("configs_fetched");
        await CheckApplicationVersion();
        await LoadProfile(resolveConflictInProfiles);
        technicalAnalytics.Send("profile_successfully_resolved");
        await StartSession();
        technicalAnalytics.Send("session_started");
    }

    private Task LoadLocales()
    {
        // Hands the current locale back to the property, which runs its setter with the same
        // value.
        localizationManager.Locale = localizationManager.Locale;
        return Task.CompletedTask;
    }

    private Task ConnectToServer() => serverConnection.Start();

    private Task LoadConfigs() => configLoadService.LoadAndPatchConfigs();

    private Task CheckApplicationVersion()
    {
        if (versionCheckService.CheckMinAppVersion())
            return Task.CompletedTask;
        technicalAnalytics.Send("not_supported_app_version");
        throw new InvalidVersionException($"Not supported app version {versionCheckService.ApplicationVersion}");
    }

    /// <summary>
    /// The answer about a restart is dropped, since the profile is put in force here before the
    /// session starts.
    /// </summary>
    private Task LoadProfile(ResolveProfileDelegate resolveConflictInProfiles) =>
        profileLoadService.LoadProfileAndCheckChanges(resolveConflictInProfiles);

    private Task StartSession() => playerSession.StartSession();
}
