/*
 * Answers the display members of a wallet item from a currency config, with the id doubling as the
 * name. MiningCurrencyModel adds the orders that yield the currency.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Configs;
using Tolvek.Rx.Collections;

namespace Quarrin.DataLayer.Glimra;

/// <summary>A currency and the amount held.</summary>
public class PurseCurrencyModel(CurrencyConfig config) : WalletItemModel, IPurseCurrencyModel
{
    public override string Id => config.Id;
    public override string Name => config.Id;
    public override string IconPath => config.IconPath;
    public override string BgIconPath => config.BgIconPath;
    public override Color NameColor => config.Color;
    public override Color TargetResourceTimerBackground => config.ColorBgDown;
}

/// <summary>
/// Its type is what Countables.SetUp tests to decide whether a mining order should be recorded in
/// MiningOrders.
/// </summary>
public sealed class MiningCurrencyModel(CurrencyConfig config) : PurseCurrencyModel(config), IMiningCurrencyModel
{
    public ReactiveList<IMiningOrder> MiningOrders { get; } = [];

    IReactiveList<IMiningOrder> IMiningCurrencyModel.MiningOrders => MiningOrders;
}
