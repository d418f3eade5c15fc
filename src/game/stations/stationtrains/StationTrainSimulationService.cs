/*
 * Counts down frame time in two phases, first the delay and then the repeating cooldown, and
 * queues a generated train in StationTrainProvider at the end of each. Hiding the station resets
 * both timers, so each visit starts with the full delay.
 */
using Quarrin.Features;
using Quarrin.Model;
using Quarrin.Presenters.Stations;
using Tolvek.Core.Optional.Configs;
using ZodiDovovodez.Core.Configs;

namespace Quarrin.StationTrains;

/// <summary>While the station is shown, asks for a passing train after a delay and then every cooldown, one waiting at a time.</summary>
public sealed class StationTrainSimulationService(
    string featureName,
    IFeatureProvider featureProvider,
    IStationPresenter stationStateProvider,
    StationTrainGenerator trainGenerator,
    StationTrainProvider stationTrainProvider,
    IConfigService configService
) : BaseFeatureUpdatable(featureName, featureProvider)
{
    private readonly float _appearanceDelay = configService.GetFloat(Constants.MetaConfigs.StationTrainAppearingDelay);
    private readonly float _appearanceCooldown = configService.GetFloat(Constants.MetaConfigs.StationTrainAppearingCooldown);
    private float _currentDelay;
    private float _currentCooldown;

    protected override void DoUpdate()
    {
        if (!stationStateProvider.IsEnabled)
        {
            (_currentDelay, _currentCooldown) = (_appearanceDelay, _appearanceCooldown);
            return;
        }

        var dt = Clock.DeltaTime;
        // Once below zero the delay stays there until the station is hidden, which hands over to
        // the cooldown. With a delay of 2 and a cooldown of 10 seconds, requests come just after 2
        // and about 12 seconds.
        if (_currentDelay >= 0)
        {
            _currentDelay -= dt;
            if (_currentDelay < 0)
                RequestTrain();
            return;
        }

        _currentCooldown -= dt;
        if (_currentCooldown >= 0)
            return;
        RequestTrain();
        _currentCooldown = _appearanceCooldown;
    }

    private void RequestTrain()
    {
        // If a request still waits, this one is dropped and not made up for; the cooldown starts
        // again all the same.
        if (stationTrainProvider.GenerateRequestCount == 0)
            stationTrainProvider.AddGenerateRequest(trainGenerator.GenerateTrainData());
    }
}
