/*
 * Guards the reward feature behind its switch and binds the classes that work with it. The
 * decorator checks IsEnabled on each call, so a change of the switch takes effect at the next one.
 * The installer binds data, timer and icon classes with the game logic, and the view manager with
 * the views.
 */
using Quarrin.Features;
using Quarrin.GameLogicLayer.Features.Stations;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.StationReward;

/// <summary>While station rewards are switched off, nothing is collected and no start timer is set from here.</summary>
public sealed class StationRewardFeatureDecorator(StationRewardFeature feature, IConfigService configService)
    : BaseFeatureDecorator<StationRewardFeature>(feature, configService),
        IStationRewardFeature
{
    public void SetupStartTimer()
    {
        if (IsEnabled)
            Feature.SetupStartTimer();
    }

    /// <summary>
    /// When switched off it returns a finished task, so a caller may await it or let it run in
    /// either case.
    /// </summary>
    public Task Collect(string rewardId, string source) => IsEnabled ? Feature.Collect(rewardId, source) : Task.CompletedTask;
}

public sealed class StationRewardFeatureInstaller : BaseFeatureInstaller<StationRewardFeatureDecorator>
{
    public override void BindGameLogic(Container container, bool isTesting)
    {
        Decorate<StationRewardFeature, StationRewardFeatureDecorator, IStationRewardTimer>(container);
        container.BindAll<StationRewardDataProvider>().Eager();
        container.BindAll<StationRewardTimerHandler>().Eager();
        container.BindAll<StationRewardService>().Eager();
        container.BindAll<StationRewardViewModelProvider>().Eager();
        container.BindAll<StationRewardBoundsProvider>().Eager();
        container.BindAll<StationRewardIconDataProvider>().Eager();
    }

    /// <summary>
    /// The manager's constructor searches the scenes for areas and spots, so it belongs with the
    /// views.
    /// </summary>
    public override void BindViews(Container container) => InstallService<StationRewardViewManager>(container);
}
