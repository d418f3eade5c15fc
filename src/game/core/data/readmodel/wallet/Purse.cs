/*
 * Fills the base service with one model per currency config and gives typed access to the soft and
 * hard currencies.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Configs;
using Tolvek.Core.Model;
using Tolvek.Core.Optional.Configs;
using Tolvek.Rx.Collections;

namespace Quarrin.DataLayer.Glimra;

/// <summary>One model for each configured currency.</summary>
public sealed class Purse : WalletItemsService<PurseCurrencyModel>, IPurse
{
    public Purse(IWallet wallet, IConfigService configService)
        : base(wallet)
    {
        // Made before any model exists, and picks the models up as they are added.
        Currencies = AllItems.CreateView<IPurseCurrencyModel>(currency => currency);
        foreach (var config in configService.Get<CurrencyConfig>())
            Add(config.Id == Model.Constants.Currencies.Soft ? new MiningCurrencyModel(config) : new PurseCurrencyModel(config));
    }

    /// <summary>
    /// The cast holds because the constructor makes a MiningCurrencyModel for the soft id.
    /// </summary>
    public IMiningCurrencyModel Soft => (IMiningCurrencyModel)Find(Model.Constants.Currencies.Soft)!;
    public IPurseCurrencyModel Hard => Find(Model.Constants.Currencies.Hard)!;
    public IReactiveList<IPurseCurrencyModel> Currencies { get; }

    public IPurseCurrencyModel? FindCurrency(string currencyId) => Find(currencyId);
}
