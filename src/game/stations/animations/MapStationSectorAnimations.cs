/*
 * Animates what a building gives and takes on the HUD. PlayBuildingAnimation looks up the config
 * and passes its reward to PlayRewardsAnimation, which flies each currency to its counter;
 * PlayRemoveAnimation flies the building's icon to the storage and runs the counters back. Both
 * read the wallet as already changed, so they must be called after the reward is paid or
 * withdrawn.
 */
using Quarrin.Model;
using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Ui;

namespace Quarrin.StationAnimations;

/// <summary>The flights of a station building: its rewards into the HUD counters when built, itself into the storage when taken off.</summary>
public sealed class MapStationSectorAnimations : ViewModelBehaviour
{
    [Inject]
    private readonly IConfigService _config = null!;

    [Inject]
    private readonly IWallet _wallet = null!;

    [Inject]
    private readonly ITransferAnimationFeature _transferAnimationFeature = null!;

    [Inject]
    private readonly StationHudTargets _targets = null!;

    public async Task PlayBuildingAnimation(string buildingConfigId, Vector3 screenPosition)
    {
        // An unknown building id plays nothing.
        if (_config.GetStationBuildingConfig(buildingConfigId) is { } config)
            await PlayRewardsAnimation(config.Reward, screenPosition);
    }

    /// <summary>The wallet already holds the reward, so each shown counter runs up from the old amount.</summary>
    public async Task PlayRewardsAnimation(IRewardData reward, Vector3 screenPosition)
    {
        var flights = new List<Task>();
        foreach (var (id, amount) in reward.Countable)
        {
            // A currency whose counter is not on show gets neither a count nor a flight; the
            // others still play.
            if (_targets.FindCurrencyElement(id) is not { } element)
                continue;
            var now = _wallet.GetCurrencyAmount(id);
            // With 120 in the wallet and a reward of 20, the counter runs from 100 to 120.
            element.PlayAnimation(now - amount, now);
            flights.Add(
                _transferAnimationFeature.Play(
                    TransferAnimationType.ThreeIconsCurve,
                    _config.Get<CurrencyConfig>(id)?.IconPath ?? "",
                    screenPosition with
                    {
                        Z = 0,
                    },
                    element.VfxTargetPosition.Position,
                    CancellationToken.None
                )
            );
        }
        // The flights were started in the loop and run side by side, so the method lasts as long
        // as the longest.
        await Task.WhenAll(flights);
    }

    /// <summary>A stored building flies to the storage, and the counters of what it granted run down.</summary>
    public async Task PlayRemoveAnimation(string buildingConfigId, Vector3 screenPosition)
    {
        if (_config.GetStationBuildingConfig(buildingConfigId) is not { } config)
            return;
        // Started here but awaited at the end, so that the counters run down during the flight.
        // Without a storage point a finished task takes its place, and the counters still run.
        var flight = _targets.Storage is { } storage
            ? _transferAnimationFeature.Play(
                TransferAnimationType.OneIconsCurve,
                config.StoreIcon,
                screenPosition with
                {
                    Z = 0,
                },
                storage.Position,
                CancellationToken.None
            )
            : Task.CompletedTask;
        foreach (var (id, amount) in config.Reward.Countable)
            if (_targets.FindCurrencyElement(id) is { } element)
            {
                var now = _wallet.GetCurrencyAmount(id);
                // The wallet has already lost the amount: with 100 left and 20 withdrawn, the
                // counter runs from 120 down to 100.
                element.PlayAnimation(now + amount, now);
            }
        await flight;
    }
}
