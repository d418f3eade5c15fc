using System.Globalization;
using Quarrin.Presenters.Orders;
using Tolvek.Core.Model;
using Tolvek.Core.Ui;

namespace Quarrin.Views.ViewModels;

/// <summary>
/// The amounts of the three main currencies, read afresh whenever the wallet says one changed. While a finished delivery's
/// rewards wait to be collected, the amounts shown stay as they were, so the rewards are seen arriving on "Collect".
/// </summary>
public sealed class CurrencyViewModel : ViewModelBehaviour
{
    private readonly HashSet<string> _currencies = ["Keys", "Soft", "Hard"];
    private readonly Dictionary<string, string> _shown = [];

    [Inject]
    private readonly IWallet _wallet = null!;

    [Inject]
    private readonly IDeliveryOrdersPresenter _deliveryOrdersPresenter = null!;

    private bool _holding;

    public string Keys => Shown(nameof(Keys));
    public string Soft => Shown(nameof(Soft));
    public string Hard => Shown(nameof(Hard));

    [Inject]
    private void Construct() => _wallet.OnCurrencyChanged += Changed;

    protected override void OnDestroy() => _wallet.OnCurrencyChanged -= Changed;

    private bool Holding => _deliveryOrdersPresenter.HasRewardHandledByAnimation;

    protected override void Update()
    {
        if (_holding == Holding)
            return;
        _holding = Holding;
        if (!_holding)
            foreach (var id in _currencies)
                OnPropertyChanged(id);
    }

    private string Shown(string id)
    {
        if (!Holding || !_shown.TryGetValue(id, out var shown))
            _shown[id] = shown = _wallet.GetCurrencyAmount(id).ToString(CultureInfo.InvariantCulture);
        return shown;
    }

    private void Changed(string id)
    {
        if (_currencies.Contains(id) && !Holding)
            OnPropertyChanged(id);
    }
}
