using Quarrin.Model.Configs;
using Quarrin.ViewLayer.PresentersLayer.Services;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Ui;

namespace Quarrin.StationAnimations;

/// <summary>Flies a collected pack from its factory's icon into the storage.</summary>
public sealed class MapFactoryProductionAnimationService : ViewModelBehaviour
{
    [Inject]
    private readonly IConfigService _configManager = null!;

    [Inject]
    private readonly ITransferAnimationFeature _transferAnimationFeature = null!;

    [Inject]
    private readonly StationHudTargets _targets = null!;

    public Task PlayCollectAnimation(string resourceId, Node source)
    {
        if (_configManager.Get<ResourceConfig>(resourceId) is not { } resource || _targets.Storage is not { } storage)
            return Task.CompletedTask;
        return _transferAnimationFeature.Play(
            TransferAnimationType.ThreeIconsLine,
            resource.Icon,
            source.Position,
            storage.Position,
            CancellationToken.None
        );
    }
}
