using Quarrin.GameLogicLayer.Features.LootBoxes;
using Quarrin.ViewLayer.PresentersLayer.Common;

namespace Quarrin.Presenters.Rewards;

/// <summary>
/// A loot box for its roulette window, with the strip of cells that the window scrolls through. The strip is laid once, when
/// the record is made; everything else reads the model at each call, so timers stay current.
/// </summary>
public sealed class LootBoxDto
{
    public const int MinRouletteItemsCount = 10;

    private readonly ILootBoxModel _model;

    public LootBoxDto(ILootBoxModel model)
    {
        _model = model;
        Chances = [.. model.Chances.Select(line => new ChancesDataDto(line.Type, line.Value, line.Color))];
        Items = [.. model.Items.Select(item => new LootBoxItemDto(item))];
        RouletteItems = Strip(model.Items);
    }

    public string Id => _model.Id;
    public string IconPath => _model.IconPath;
    public string LocalizationName => _model.LocalizationKey;
    public string DynamicStatePath => _model.ViewStateId;
    public string OfferStatePath => DynamicStatePath + "_offer";
    public bool IsFree => _model.IsFree;
    public bool IsForAds => _model.IsForAds;
    public int RefreshTimerSecondsLeft => _model.RefreshTimerSecondsLeft;
    public int AdsTimerSecondsLeft => _model.AdsTimerSecondsLeft;
    public string PaymentCurrency => _model.PaymentCurrency;
    public int PaymentValue => _model.PaymentValue;
    public string PaymentIconPath => _model.PaymentIconPath ?? "";
    public bool IsLocomotiveLootBox => _model.IsLootBoxWithLocomotive;
    public IReadOnlyList<LootBoxItemDto> Items { get; }
    public IReadOnlyList<ChancesDataDto> Chances { get; }
    public IReadOnlyList<RouletteItemDto> RouletteItems { get; }
    public string PaymentCurrencyConfigId => _model.PaymentCurrencyConfigId ?? "";

    /// <summary>The box's whole list again and again until the strip is long enough, then arranged.</summary>
    private static RouletteItemDto[] Strip(IReadOnlyList<ILootBoxItemModel> items)
    {
        var length = Math.Max(items.Count, MinRouletteItemsCount);
        var pool = new List<ILootBoxItemModel>(length);
        while (items.Count > 0 && pool.Count < length)
            pool.AddRange(items);
        ShuffleHelper.ShuffleItems(pool);
        return [.. pool.Select((item, index) => new RouletteItemDto(index, item))];
    }
}

/// <summary>One of a loot box's items.</summary>
public sealed class LootBoxItemDto(ILootBoxItemModel model)
{
    public string Id => model.Id;
    public string RewardId => model.RewardId;
    public int Amount => model.Amount;
}

/// <summary>One cell of the roulette strip.</summary>
public sealed class RouletteItemDto(int index, ILootBoxItemModel model)
{
    public int Index => index;
    public string Id => model.Id;
    public bool CanDrop => model.CanDrop;
    public Color Color => model.RouletteColor;
}
