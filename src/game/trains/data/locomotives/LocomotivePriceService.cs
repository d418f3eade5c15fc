/*
 * Computes upgrade prices from a model's upgrade table and keeps each result under its model and
 * level. GetNextLevelPayment and IsAffordable both go through GetUpgradePayment, which fills the
 * cache on a miss, while the static methods do the arithmetic without touching it. Entries stay
 * for the life of the instance, and each instance has its own.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model;
using Quarrin.Model.Builders;
using Quarrin.Model.Configs;
using Quarrin.Model.Extensions;
using Quarrin.Model.Items;

namespace Quarrin.LocomotiveUpgrade;

/// <summary>Works out, and remembers, what each level of each locomotive model costs.</summary>
public sealed class LocomotivePriceService(IGlimraQuarrin glimraQuarrin)
{
    private readonly Dictionary<(LocomotiveConfig Model, int Level), IPaymentData> _calculatedPayments = [];

    public IPaymentData GetUpgradePayment(LocomotiveConfig config, int level)
    {
        if (!_calculatedPayments.TryGetValue((config, level), out var payment))
        {
            var table = config.GetUpgradeConfig(config.RegionId ?? glimraQuarrin.Regions.LastRegion.Id);
            _calculatedPayments[(config, level)] = payment = CalculatePaymentFor(table, level);
        }
        return payment;
    }

    /// <summary>
    /// The price belongs to the level being bought: a locomotive at level 3 pays the price of level
    /// 4.
    /// </summary>
    public IPaymentData GetNextLevelPayment(Locomotive locomotive) =>
        GetUpgradePayment(locomotive.LocomotiveConfig, locomotive.UpgradeLevel + 1);

    /// <summary>Whether the player has the next level's share of one currency; never at the highest level.</summary>
    public bool IsAffordable(Locomotive locomotive, CurrencyConfig currency, Func<string, int, bool> hasEnough) =>
        !locomotive.IsMaxUpgrade()
        && (
            !GetNextLevelPayment(locomotive).Countable.TryGetValue(currency.Id, out var amount) || hasEnough(currency.Id, amount)
        );

    public static IPaymentData CalculatePaymentFor(LocomotiveUpgradeImproveConfig table, int level)
    {
        var builder = PaymentDataBuilder.Init();
        foreach (var currency in table.CurrenciesForUpgrade)
            builder.AddCountable(
                currency.Id,
                CalculatePrice(level, (int)table.BasePrices[currency], table.PerLevelImprovePricePercent[currency])
            );
        return builder.Build();
    }

    /// <summary>
    /// Growth is a fraction and compounds. Rounding happens once, after the last level, and halves
    /// go to the even number: level 2, base 10 and growth 0.5 give 10, 15, 22.5 and so 22. Level 0
    /// returns the base value.
    /// </summary>
    public static int CalculatePrice(int level, int baseValue, float growthPerLevel)
    {
        float price = baseValue;
        for (var i = 0; i < level; i++)
            price *= growthPerLevel + 1;
        return (int)Math.Round((double)price, MidpointRounding.ToEven);
    }
}
