/*
 * Gives game code typed, lazy access to single currency configs. Callers read a property through
 * IAllCurrencies; the first read runs Find() from the ConfigCatalogue base and keeps the result in
 * that property's own backing field, and later reads return the same object. No property depends
 * on another, so they can be read in any order. Adding a currency takes two edits, one in the
 * class and one in the interface.
 */
using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Configs;

namespace Generated;

/// <summary>The currencies that code asks for by a fixed id.</summary>
public sealed class AllCurrencies(IConfigService configService) : ConfigCatalogue<CurrencyConfig>(configService), IAllCurrencies
{
    /// <summary>
    /// Find() gets no argument, so only the property's name sets one line apart from the next.
    /// Treat that name as the lookup key, not as a free label.
    /// </summary>
    public CurrencyConfig BaseLootBoxCoin => field ??= Find();
    public CurrencyConfig BattlePassPoints => field ??= Find();
    public CurrencyConfig BigDetailsLootBoxCoin => field ??= Find();
    /// <summary>
    /// The driver counters, like Experience, Level and People, are typed as CurrencyConfig just as
    /// Soft and Hard are, so code that walks over currencies must not assume that each one is
    /// money.
    /// </summary>
    public CurrencyConfig BusyDrivers => field ??= Find();
    /// <summary>
    /// Nine separate properties with no indexer: code that holds a number from 1 to 9 has to map it
    /// to a property itself.
    /// </summary>
    public CurrencyConfig DailyLootbox1 => field ??= Find();
    public CurrencyConfig DailyLootbox2 => field ??= Find();
    public CurrencyConfig DailyLootbox3 => field ??= Find();
    public CurrencyConfig DailyLootbox4 => field ??= Find();
    public CurrencyConfig DailyLootbox5 => field ??= Find();
    public CurrencyConfig DailyLootbox6 => field ??= Find();
    public CurrencyConfig DailyLootbox7 => field ??= Find();
    public CurrencyConfig DailyLootbox8 => field ??= Find();
    public CurrencyConfig DailyLootbox9 => field ??= Find();
    public CurrencyConfig EpicDetails => field ??= Find();
    public CurrencyConfig Experience => field ??= Find();
    public CurrencyConfig Hard => field ??= Find();
    public CurrencyConfig Keys => field ??= Find();
    public CurrencyConfig LegendaryDetails => field ??= Find();
    public CurrencyConfig Level => field ??= Find();
    public CurrencyConfig MaxDrivers => field ??= Find();
    public CurrencyConfig NormalDetails => field ??= Find();
    public CurrencyConfig People => field ??= Find();
    public CurrencyConfig PremiumLootBoxCoin => field ??= Find();
    public CurrencyConfig RareDetails => field ??= Find();
    public CurrencyConfig SmallDetailsLootBoxCoin => field ??= Find();
    public CurrencyConfig Soft => field ??= Find();
    public CurrencyConfig SupremeLootBoxCoin => field ??= Find();
}

/// <summary>
/// Also extends IConfigCatalogue, whose members the class leaves to its base.
/// </summary>
public interface IAllCurrencies : IConfigCatalogue<CurrencyConfig>
{
    CurrencyConfig BaseLootBoxCoin { get; }
    CurrencyConfig BattlePassPoints { get; }
    CurrencyConfig BigDetailsLootBoxCoin { get; }
    CurrencyConfig BusyDrivers { get; }
    CurrencyConfig DailyLootbox1 { get; }
    CurrencyConfig DailyLootbox2 { get; }
    CurrencyConfig DailyLootbox3 { get; }
    CurrencyConfig DailyLootbox4 { get; }
    CurrencyConfig DailyLootbox5 { get; }
    CurrencyConfig DailyLootbox6 { get; }
    CurrencyConfig DailyLootbox7 { get; }
    CurrencyConfig DailyLootbox8 { get; }
    CurrencyConfig DailyLootbox9 { get; }
    CurrencyConfig EpicDetails { get; }
    CurrencyConfig Experience { get; }
    CurrencyConfig Hard { get; }
    CurrencyConfig Keys { get; }
    CurrencyConfig LegendaryDetails { get; }
    CurrencyConfig Level { get; }
    CurrencyConfig MaxDrivers { get; }
    CurrencyConfig NormalDetails { get; }
    CurrencyConfig People { get; }
    CurrencyConfig PremiumLootBoxCoin { get; }
    CurrencyConfig RareDetails { get; }
    CurrencyConfig SmallDetailsLootBoxCoin { get; }
    CurrencyConfig Soft { get; }
    CurrencyConfig SupremeLootBoxCoin { get; }
}
