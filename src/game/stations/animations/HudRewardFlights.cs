using Quarrin.Adapters.Production;
using Quarrin.Model.Configs;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.StationAnimations;

/// <summary>
/// Flies granted rewards from a point on the screen to the HUD: resources to the storage, currencies to their counters, the rest
/// to the HUD's target. The wallet already holds them, so each shown counter runs up from the old amount.
/// </summary>
public sealed class HudRewardFlights(
    IConfigService config,
    IWallet wallet,
    IStorageAdapter storehouse,
    ITransferAnimationFeature transfer,
    StationHudTargets targets
)
{
    public async Task Play(IReadOnlyDictionary<string, int> rewards, Vector3 start)
    {
        var flights = new List<Task>();
        foreach (var (id, amount) in rewards)
        {
            if (storehouse.IsResource(id))
            {
                // A resource's flight ends before the next entry's starts. The storage's counter counts it in; while the
                // storage button is not on the HUD yet, it flies to the HUD's target, so that the player still sees it go.
                var icon = config.Get<ResourceConfig>(id)?.Icon ?? "";
                if (targets.StorageButton is { } button)
                {
                    var total = storehouse.TotalCount;
                    button.CapacityView.PlayCapacityAnimation(total - amount, total);
                    flights.Add(AnimationService.SetBoolMechanimParameter(button.ScaleVfx, true));
                    await Fly(TransferAnimationType.ThreeIconsLine, icon, start, button.CollectTarget);
                }
                else if (targets.RewardTarget is { } target)
                    await Fly(TransferAnimationType.ThreeIconsLine, icon, start, target);
                continue;
            }
            var currency = config.Find<CurrencyConfig>(id);
            if (currency is not null && targets.FindCurrencyElement(id) is { } element)
            {
                var now = wallet.GetCurrencyAmount(id);
                element.PlayAnimation(now - amount, now);
                flights.Add(Fly(TransferAnimationType.ThreeIconsCurve, currency.IconPath, start, element.VfxTargetPosition));
            }
            else if (targets.RewardTarget is { } target)
                flights.Add(Fly(TransferAnimationType.ThreeIconsCurve, currency?.IconPath ?? "", start, target));
        }
        await Task.WhenAll(flights);
    }

    /// <summary>
    /// Keeps each currency's counter at what it showed before these rewards were paid, until <see cref="Play"/> counts it up: a
    /// window that shows paid rewards opens over counters that would else already show the new amounts.
    /// </summary>
    public void Hold(IReadOnlyDictionary<string, int> rewards)
    {
        foreach (var (id, amount) in rewards)
            if (config.Find<CurrencyConfig>(id) is not null && targets.FindCurrencyElement(id) is { } element)
                element.Hold(wallet.GetCurrencyAmount(id) - amount);
    }

    private Task Fly(TransferAnimationType type, string icon, Vector3 from, Node to) =>
        transfer.Play(type, icon, from, to.Position, CancellationToken.None);
}
