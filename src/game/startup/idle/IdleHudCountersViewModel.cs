using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Tolvek.Core.Ui;

namespace Quarrin.Startup.Idle;

/// <summary>Stands in for the HUD's region view model until it is built: the current region's name only.</summary>
public sealed class IdleHudCountersViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IGlimraQuarrin _readModel = null!;

    /// <summary>The locale key of the region's name.</summary>
    public string Region => _readModel.Regions.CurrentRegion.LocalizationKey;

    protected override void Awake() => _readModel.Regions.CurrentRegionChanged += OnRegionChanged;

    protected override void OnDestroy() => _readModel.Regions.CurrentRegionChanged -= OnRegionChanged;

    private void OnRegionChanged() => OnPropertyChanged(nameof(Region));
}
