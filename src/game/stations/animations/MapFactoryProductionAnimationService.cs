/*
 * Shows a collected pack travelling to the storage. It picks the landing point from
 * StationHudTargets, starts the counter and the button's effect if the button is visible, and
 * returns a task that ends when the effect and the flight are both done.
 */
using Quarrin.Adapters.Production;
using Quarrin.Model.Configs;
using Quarrin.UiLibrary;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Ui;

namespace Quarrin.StationAnimations;

/// <summary>
/// Flies a collected pack from its factory's icon into the storage button, whose count counts the pack in; while the button is
/// not on the HUD, into the storage's target point.
/// </summary>
public sealed class MapFactoryProductionAnimationService : ViewModelBehaviour
{
    [Inject]
    private readonly IConfigService _configManager = null!;

    [Inject]
    private readonly IStorageAdapter _storehouse = null!;

    [Inject]
    private readonly ITransferAnimationFeature _transferAnimationFeature = null!;

    [Inject]
    private readonly StationHudTargets _targets = null!;

    public Task PlayCollectAnimation(string resourceId, Node source)
    {
        // An unknown resource has no icon or pack size to show, so the call ends at once.
        if (_configManager.Get<ResourceConfig>(resourceId) is not { } resource)
            return Task.CompletedTask;
        Node? target;
        var swell = Task.CompletedTask;
        if (_targets.StorageButton is { } button)
        {
            // The total must already include the pack when this is called: with 50 stored and a
            // pack of 10, the counter runs from 40 to 50.
            var total = _storehouse.TotalCount;
            button.CapacityView.PlayCapacityAnimation(total - resource.PackCapacity, total);
            swell = AnimationService.SetBoolMechanimParameter(button.ScaleVfx, true);
            target = button.CollectTarget;
        }
        else
            target = _targets.Storage;
        // Reached with no target when the button is hidden and the storage has no point either;
        // there is then nowhere to fly.
        if (target is null)
            return swell;
        return Task.WhenAll(
            swell,
            _transferAnimationFeature.Play(
                TransferAnimationType.ThreeIconsLine,
                resource.Icon,
                source.Position,
                target.Position,
                CancellationToken.None
            )
        );
    }
}
