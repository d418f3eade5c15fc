/*
 * Brings the game up in a fixed order: routes, trains and the simulation run one after another
 * inside Load, and four further jobs are then launched without being awaited. Load therefore
 * returns while cheats, notifications, purchases and ads may still be running. Where a private
 * helper has work to do, it sends a start event and passes its task to ProcessAndSendAnalytics
 * with a second event name.
 */
using Quarrin.Adapters.Core;
using Quarrin.Adapters.Trains;
using Quarrin.Ads;
using Quarrin.GameLogicLayer.Adapters.Impl.DynamicMapContent;
using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Quarrin.Notifications;
using Quarrin.Simulation;
using Quarrin.Startup.Features;
using Tolvek.Core.Analytics;
using Tolvek.Core.Commands;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Optional.Localization;

namespace Quarrin.StartApp;

/// <summary>Routes, trains and the simulation, then the services that may finish later: cheats, notifications, purchases, ads.</summary>
public sealed class MainLoader(
    IStartUpAnalytics technicalAnalytics,
    IRoadsAdapter routeModelInitializer,
    ITrainInitializeUseCase trainsFeature,
    ISimulationFeature simulationFeature,
    IConfigService configService,
    ICommandsProcessor commandsProcessor,
    ITechNotificationFeature techNotificationFeature,
    ILocalizationService localizationService,
    Container diContainer,
    IAdsService adsService,
    IIapInitializeService iapService
)
{
    /// <summary>The key under which the cheats' start-up command is bound.</summary>
    public const string CheatsCommandKey = "InitializeCheatsCommand";

    public void Load(IProgress<float> progress)
    {
        technicalAnalytics.Send("main_loader_started");

        technicalAnalytics.Send("route_initialize_started");
        routeModelInitializer.Init();
        technicalAnalytics.Send("route_initialized");

        technicalAnalytics.Send("train_initialize_started");
        trainsFeature.Execute();
        technicalAnalytics.Send("trains_initialized");

        technicalAnalytics.Send("simulation_initialize_started");
        simulationFeature.Begin();
        technicalAnalytics.Send("simulation_started");

        // Forget leaves the four tasks unawaited, so a slow one does not hold up Load. The private
        // helpers are not async methods, however: whatever they do before returning a task runs
        // here, and an exception thrown there leaves Load and stops the launches after it.
        InitializeCheats().Forget();
        InitializeNotifications().Forget();
        iapService.InitializeInApp().Forget();
        InitializeAds().Forget();

        // The 0.3 says that the four jobs were launched, not that they have finished.
        progress.Report(0.3f);
        technicalAnalytics.Send("main_loader_completed");
    }

    private Task InitializeCheats()
    {
        technicalAnalytics.Send("cheats_initialize_started");
        // Resolved at call time, so a command must be bound under this key before Load runs.
        var command = diContainer.Resolve<ICommand>(CheatsCommandKey);
        return technicalAnalytics.ProcessAndSendAnalytics(commandsProcessor.Execute(command), "cheats_initialized");
    }

    private Task InitializeNotifications()
    {
        // With notifications off, the channel rows are not read and the caller gets an already
        // completed task.
        if (!configService.GetNotificationsEnabled())
        {
            technicalAnalytics.Send("notifications_disabled");
            return Task.CompletedTask;
        }

        technicalAnalytics.Send("notifications_initialize_started");
        var rows = configService.Get<NotificationChannelConfig>();
        Log.Info($"[MainLoader:] channels count {rows.Count}");
        var channels = new List<GameNotificationChannel>();
        foreach (var row in rows)
        {
            Log.Info($"[MainLoader:] start create channel {row.Id}");
            channels.Add(
                new(
                    row.Id,
                    localizationService.GetString(row.ChannelTitleLocalization),
                    localizationService.GetString(row.ChannelDescriptionLocalization)
                )
            );
            Log.Info($"[MainLoader:] finish create channel {row.Id}");
        }
        // With no channel rows, Initialize still runs and receives an empty array.
        return technicalAnalytics.ProcessAndSendAnalytics(
            techNotificationFeature.Initialize([.. channels]),
            "notification_service"
        );
    }

    private Task InitializeAds()
    {
        technicalAnalytics.Send("initialize_ads_started");
        // Called before Initialize, so the flag has been passed on when the service starts up.
        adsService.ApplyGDPR(true);
        return technicalAnalytics.ProcessAndSendAnalytics(adsService.Initialize(), "ads_service_initialized");
    }
}
