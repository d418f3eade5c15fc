using Quarrin.Adapters.Profile;
using Quarrin.Analytics.CrashReports;
using Quarrin.Model.Items;
using Quarrin.Presenters.Profile;
using Quarrin.ViewLayer.PresentersLayer.ConsentFlow;
using Quarrin.ViewLayer.PresentersLayer.OfflineMode;
using Tolvek.Core.Analytics;
using Tolvek.Core.Api.Features.Services;
using Tolvek.Core.DataSaver;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Analytics;

namespace Quarrin.StartApp.Impl;

/// <summary>Everything that start-up needs before a scene with game content exists: services, server data, consent, analytics.</summary>
public sealed class InitialLoader(
    IStartUpAnalytics technicalAnalytics,
    IServicesInfo services,
    IConsentFlowService consentFlowService,
    IServerDataLoader serverDataLoader,
    IMergeProfilePresenter mergeProfilePresenter,
    IOfflineModeFeature offlineModeFeature,
    IOnlineModeAdapter onlineModeAdapter,
    IAnalyticsService analyticsService,
    IAuthInfo authInfo,
    ICrashReportsWrapper crashReports,
    IPersistenDataService persistentData
)
{
    public async Task Load(IProgress<float> progress)
    {
        technicalAnalytics.Send("initial_load_started");

        technicalAnalytics.Send("initial_core_services_initialize_started");
        // The set-up has no time limit of its own, so a failure of it must end the wait.
        await Wait.Until(() => services.Failure is { } failure ? throw failure : services.IsInitialized);
        await crashReports.Initialize();
        technicalAnalytics.Send("initial_core_services_initialized");
        progress.Report(0.2f);

        technicalAnalytics.Send("initial_server_data_started");
        await serverDataLoader.InitialLoad(ResolveConflictInProfiles);
        technicalAnalytics.Send("initial_server_data_finished");
        if (!onlineModeAdapter.IsInOnlineMode.Value)
            offlineModeFeature.SetDisplayStatus(true);
        Log.Info("[Flow] Complete init server data");
        progress.Report(0.5f);
        BuildRegionAhead();

        Log.Info("[Flow] Start concent");
        await consentFlowService.ShowOnStart();
        Log.Info("[Flow] Finish concent");
        technicalAnalytics.Send("consent_flow_completed");
        Log.Info("[Flow] Start init analytics");
        await analyticsService.Initialize();
        Log.Info("[Flow] Finish init analytics");
        progress.Report(1);

        crashReports.SetPlayerId(authInfo.PlayerId);
        technicalAnalytics.Send("initial_analytics_key");
        technicalAnalytics.Send("initial_load_completed");
    }

    /// <summary>
    /// The region that the profile names is the one the main scene will most likely enter, so its view is built on another
    /// thread while consent and analytics wait; the main scene's load lets it go if it entered another.
    /// </summary>
    private void BuildRegionAhead()
    {
        var active = persistentData.Get<InventoryData>().Items.GetValueOrDefault(Model.Constants.Inventory.ActiveRegion);
        if (active is ActiveRegion { RegionId: { } region } && Scenes.Names.Contains(region))
            Scenes.BuildAhead(region);
    }

    public async Task<string> ResolveConflictInProfiles(string localProfile, string remoteProfile)
    {
        technicalAnalytics.Send("profile_conflict_window_open");
        var chosen = await mergeProfilePresenter.Show(localProfile, remoteProfile);
        technicalAnalytics.Send("profile_conflict_window_close");
        return chosen;
    }
}
