using Tolvek.Core.Model;
using Tolvek.Core.Ui;

namespace Quarrin.Startup.Idle;

/// <summary>Stands in for the HUD's currency and level view models until they are built: the wallet's amounts as plain numbers.</summary>
public sealed class IdleHudCountersViewModel : ViewModelBehaviour
{
    private static readonly string[] Shown = ["Soft", "Hard", "Keys", "Level"];

    [Inject]
    private readonly IWallet _wallet = null!;

    public string Soft => Amount("Soft");
    public string Hard => Amount("Hard");
    public string Keys => Amount("Keys");
    public string Level => Amount("Level");

    protected override void Awake() => _wallet.OnCurrencyChanged += OnCurrencyChanged;

    protected override void OnDestroy() => _wallet.OnCurrencyChanged -= OnCurrencyChanged;

    private string Amount(string id) => _wallet.GetCurrencyAmount(id).ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void OnCurrencyChanged(string id)
    {
        if (Shown.Contains(id))
            OnPropertyChanged(id);
    }
}
