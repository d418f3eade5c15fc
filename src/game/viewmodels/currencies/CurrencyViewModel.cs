using System.Globalization;
using Tolvek.Core.Model;
using Tolvek.Core.Ui;

namespace Quarrin.Views.ViewModels;

/// <summary>The amounts of the three main currencies, read afresh whenever the wallet says one changed.</summary>
public sealed class CurrencyViewModel : ViewModelBehaviour
{
    private readonly HashSet<string> _currencies = ["Keys", "Soft", "Hard"];

    [Inject]
    private readonly IWallet _wallet = null!;

    public string Keys => Amount(nameof(Keys));
    public string Soft => Amount(nameof(Soft));
    public string Hard => Amount(nameof(Hard));

    [Inject]
    private void Construct() => _wallet.OnCurrencyChanged += Changed;

    protected override void OnDestroy() => _wallet.OnCurrencyChanged -= Changed;

    private string Amount(string id) => _wallet.GetCurrencyAmount(id).ToString(CultureInfo.InvariantCulture);

    private void Changed(string id)
    {
        if (_currencies.Contains(id))
            OnPropertyChanged(id);
    }
}
