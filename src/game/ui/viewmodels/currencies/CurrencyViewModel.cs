using System.Globalization;
using Quarrin.Presenters.Orders;
using Quarrin.ViewLayer.PresentersLayer.Countables;
using Tolvek.Core.Model;
using Tolvek.Core.Ui;

namespace Quarrin.Views.ViewModels;

/// <summary>
/// The amounts of the three main currencies, read afresh whenever the wallet says one changed. While a finished delivery's
/// rewards wait to be collected, the amounts shown stay as they were, so the rewards are seen arriving on "Collect"; the HUD's
/// counters, which show the countables, are held for as long.
/// </summary>
public sealed class CurrencyViewModel : ViewModelBehaviour
{
    private readonly HashSet<string> _currencies = ["Keys", "Soft", "Hard"];
    private readonly Dictionary<string, string> _shown = [];

    [Inject]
    private readonly IWallet _wallet = null!;

    [Inject]
    private readonly IDeliveryOrdersPresenter _deliveryOrdersPresenter = null!;

    [Inject]
    private readonly ICountablesPresenter _countables = null!;

    private readonly HashSet<string> _locked = [];

    private bool _holding;

    public string Keys => Shown(nameof(Keys));
    public string Soft => Shown(nameof(Soft));
    public string Hard => Shown(nameof(Hard));

    [Inject]
    private void Construct() => _wallet.OnCurrencyChanged += Changed;

    protected override void OnDestroy()
    {
        _wallet.OnCurrencyChanged -= Changed;
        Release();
    }

    private bool Holding => _deliveryOrdersPresenter.HasRewardHandledByAnimation;

    protected override void Update()
    {
        if (!Holding)
            Release();
        if (_holding == Holding)
            return;
        _holding = Holding;
        if (!_holding)
            foreach (var id in _currencies)
                OnPropertyChanged(id);
    }

    private void Release()
    {
        foreach (var id in _locked)
            _countables.UnlockCountable(id);
        _locked.Clear();
    }

    private string Shown(string id)
    {
        if (!Holding || !_shown.TryGetValue(id, out var shown))
            _shown[id] = shown = Live(id);
        return shown;
    }

    private string Live(string id) => _wallet.GetCurrencyAmount(id).ToString(CultureInfo.InvariantCulture);

    /// <summary>The countable is held when the wallet changes, before a counter has read the new amount.</summary>
    private void Changed(string id)
    {
        if (!_currencies.Contains(id))
            return;
        if (!Holding)
        {
            // What was shown before a hold is what the hold keeps, even if nothing read it since.
            _shown[id] = Live(id);
            OnPropertyChanged(id);
        }
        else if (_locked.Add(id))
            _countables.LockCountable(id);
    }
}
