using Quarrin.GameLogicLayer.Adapters.Impl;
using Quarrin.Presenters.Rewards;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.Presenters.BattlePass;

/// <summary>
/// A level's reward of the battle pass as its card sees it. The values are copied once, when the record is made. Its namesake in
/// `Quarrin.Presenters.EventPass` is a card of the event window, whose reached and available states stay live.
/// </summary>
public abstract class BattlePassRewardDto(IBattlePassAdapterLevelRewardModel model, IAsyncAssets assets) : IDisposable
{
    private readonly IAsyncAssetProperty<Sprite> _icon = assets.Create<Sprite>(model.Icon);

    public IBattlePassAdapterLevelRewardModel Model => model;
    public IReactiveProperty<Sprite?> Icon => _icon;
    public IReactiveProperty<string> LocalizationName { get; } = new ReactiveProperty<string>(model.LocalizationName);

    public void Dispose() => _icon.Dispose();
}

/// <summary>An amount of a currency or of a resource.</summary>
public sealed class BattlePassCountableRewardDto(IBattlePassAdapterCountableRewardModel model, IAsyncAssets assets)
    : BattlePassRewardDto(model, assets)
{
    public IReactiveProperty<int> Amount { get; } = new ReactiveProperty<int>(model.Amount);
    public IReactiveProperty<bool> IsResource { get; } =
        new ReactiveProperty<bool>(model is IBattlePassAdapterResourceRewardModel);
}

/// <summary>A locomotive, the pass's final reward among them.</summary>
public sealed class BattlePassLocomotiveRewardDto(IBattlePassAdapterLocomotiveRewardModel model, IAsyncAssets assets)
    : BattlePassRewardDto(model, assets)
{
    public IReactiveProperty<Color> LocomotiveRarityColor { get; } = new ReactiveProperty<Color>(model.LocomotiveRarityColor);
    public IReactiveProperty<string> LocomotiveRarityTypeId { get; } = new ReactiveProperty<string>(model.LocomotiveRarityTypeId);
    public IReactiveProperty<string> LocomotiveId { get; } = new ReactiveProperty<string>(model.LocomotiveId);
}

/// <summary>A loot box with the chances of what it holds, in the box's order.</summary>
public sealed class BattlePassLootBoxRewardDto : BattlePassRewardDto
{
    public BattlePassLootBoxRewardDto(IBattlePassAdapterLootBoxRewardModel model, IAsyncAssets assets)
        : base(model, assets)
    {
        foreach (var line in model.ChanceData)
            Chances.Add(new ChancesDataDto(line.Type, line.Value, line.Color));
    }

    public ReactiveList<ChancesDataDto> Chances { get; } = new();
}

/// <summary>Makes one record per reward model and keeps it, so that every view of a reward shares it.</summary>
public sealed class BattlePassRewardDtoFactory(IAsyncAssets assets) : IDisposable
{
    private readonly Dictionary<IBattlePassAdapterLevelRewardModel, BattlePassRewardDto> _records = new(
        ReferenceEqualityComparer.Instance
    );

    public BattlePassRewardDto GetBattlePassRewardDto(IBattlePassAdapterLevelRewardModel model)
    {
        if (!_records.TryGetValue(model, out var record))
            _records[model] = record = Create(model);
        return record;
    }

    public BattlePassRewardDto Create(IBattlePassAdapterLevelRewardModel model) =>
        model switch
        {
            IBattlePassAdapterCurrencyRewardModel currency => new BattlePassCountableRewardDto(currency, assets),
            IBattlePassAdapterResourceRewardModel resource => new BattlePassCountableRewardDto(resource, assets),
            IBattlePassAdapterLocomotiveRewardModel locomotive => new BattlePassLocomotiveRewardDto(locomotive, assets),
            IBattlePassAdapterLootBoxRewardModel lootBox => new BattlePassLootBoxRewardDto(lootBox, assets),
            _ => throw new ArgumentException($"Unknown model type {model.GetType().Name}"),
        };

    public void Dispose()
    {
        foreach (var record in _records.Values)
            record.Dispose();
        _records.Clear();
    }
}
