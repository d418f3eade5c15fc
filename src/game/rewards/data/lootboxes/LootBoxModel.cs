/*
 * Presents configuration rows through the box and item interfaces, forwarding reads to the row.
 * The two countdowns go through SecondsLeft, which LootBoxDataProvider also uses to decide whether
 * a box can be sold.
 */
using Quarrin.GameLogicLayer.Features.LootBoxes;
using Quarrin.Model;
using Quarrin.Model.Configs;
using Tolvek.Core.Timers;

namespace Quarrin.Data.Rewards.LootBoxes;

/// <summary>Reads a loot box from its row and its two timers.</summary>
public sealed class LootBoxModel(LootBoxConfig config, ITimerService timerService) : ILootBoxModel
{
    public string Id => config.Id;
    public bool IsLootBoxWithLocomotive => config.IsLocomotive;
    public string IconPath => config.IconPath;
    public string LocalizationKey => config.LocalizationName;
    public string ViewStateId => config.DepotViewStateId;
    /// <summary>
    /// Built once per box. These are other instances than the ones GetLootBoxItem returns, so
    /// compare items by Id.
    /// </summary>
    public IReadOnlyList<ILootBoxItemModel> Items { get; } = [.. config.Rewards.Select(item => new LootBoxItemModel(item))];
    public IReadOnlyList<IChancesData> Chances => config.ChancesData;
    public bool IsFree => config.IsFree;
    public int RefreshTimerSecondsLeft => SecondsLeft(timerService, config.TimerId);
    public int AdsTimerSecondsLeft => SecondsLeft(timerService, config.AdsTimerId);
    public string PaymentCurrency => config.PriceCurrency;
    public int PaymentValue => config.PriceAmountValue;
    public string? PaymentIconPath => config.CurrencyConfig?.IconPath;
    public bool IsForAds => config.IsForAds;
    public string? PaymentCurrencyConfigId => config.CurrencyConfig?.Id;

    internal static int SecondsLeft(ITimerService timers, string timerId)
    {
        if (!timers.HasTimer(timerId))
            return 0;

        var timer = timers.GetTimer(timerId);
        // Rounding up keeps the last fraction of a second at 1, so 0 is not reached early: 90
        // seconds left with 29.5 boosted leaves 60.5 and gives 61. A boost beyond the time left
        // gives 0 or less, which IsRunning treats as not running.
        return (int)MathF.Ceiling((float)(timer.TimeLeft - timer.BoostedPeriod).TotalSeconds);
    }
}

public sealed class LootBoxItemModel(LootBoxItemConfig config) : ILootBoxItemModel
{
    public string Id => config.Id;
    public bool IsLocomotive => config.IsLocomotive;
    public string RewardId => config.RewardId;
    public bool CanDrop => config.CanDrop;
    public int Amount => config.Amount;
    public string TypeId => config.Type.Id;
    public Color RouletteColor => config.Type.ColorRoulette;
}
