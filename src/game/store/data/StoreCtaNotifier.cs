using Quarrin.DataLayer.Glimra.Store.Cta;
using Tolvek.Core.Model;

namespace Quarrin.DataLayer.Glimra.Store;

/// <summary>Recounts the shop's badges whenever any currency changes, and when a category was looked at.</summary>
public sealed class StoreCtaNotifier : IDisposable
{
    private readonly StoreCtaService _cta;
    private readonly IWallet _wallet;

    public StoreCtaNotifier(StoreCtaService cta, IWallet wallet)
    {
        (_cta, _wallet) = (cta, wallet);
        _wallet.OnCurrencyChanged += OnCurrencyChanged;
    }

    public void NotifyUpdate() => _cta.UpdateData();

    public void Dispose() => _wallet.OnCurrencyChanged -= OnCurrencyChanged;

    private void OnCurrencyChanged(string _) => _cta.UpdateData();
}
