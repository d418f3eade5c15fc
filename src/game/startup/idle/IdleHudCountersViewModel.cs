using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Tolvek.Core.Model;
using Tolvek.Core.Ui;

namespace Quarrin.Startup.Idle;

/// <summary>Stands in for the HUD's currency, level and region view models until they are built: amounts as plain numbers.</summary>
public sealed class IdleHudCountersViewModel : ViewModelBehaviour
{
    private static readonly string[] Shown = ["Soft", "Hard", "Keys", "Level"];

    [Inject]
    private readonly IWallet _wallet = null!;

    [Inject]
    private readonly IGlimraQuarrin _readModel = null!;

    public string Soft => Amount("Soft");
    public string Hard => Amount("Hard");
    public string Keys => Amount("Keys");
    public string Level => Amount("Level");

    /// <summary>The locale key of the region's name.</summary>
    public string Region => _readModel.Regions.CurrentRegion.LocalizationKey;

    protected override void Awake()
    {
        _wallet.OnCurrencyChanged += OnCurrencyChanged;
        _readModel.Regions.CurrentRegionChanged += OnRegionChanged;
    }

    protected override void OnDestroy()
    {
        _wallet.OnCurrencyChanged -= OnCurrencyChanged;
        _readModel.Regions.CurrentRegionChanged -= OnRegionChanged;
    }

    private void OnRegionChanged() => OnPropertyChanged(nameof(Region));

    private string Amount(string id) => _wallet.GetCurrencyAmount(id).ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void OnCurrencyChanged(string id)
    {
        if (Shown.Contains(id))
            OnPropertyChanged(id);
    }
}
