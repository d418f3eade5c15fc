using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Tolvek.Core.Ui;

namespace Quarrin.Views.ViewModels;

/// <summary>The HUD's name of the region that the player is in; it follows the region switch.</summary>
public sealed class HudRegionViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IGlimraQuarrin _readModel = null!;

    /// <summary>The locale key of the region's name; in an event's region, that region's own.</summary>
    public string Region =>
        _readModel.Regions.CurrentRegion is IEventRegionModel eventRegion
            ? eventRegion.OwnLocalizationKey
            : _readModel.Regions.CurrentRegion.LocalizationKey;

    protected override void Awake() => _readModel.Regions.CurrentRegionChanged += OnRegionChanged;

    protected override void OnDestroy() => _readModel.Regions.CurrentRegionChanged -= OnRegionChanged;

    private void OnRegionChanged() => OnPropertyChanged(nameof(Region));
}
