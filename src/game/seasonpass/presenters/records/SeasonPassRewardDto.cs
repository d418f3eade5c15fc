/*
 * Holds the values that season pass screens show for rewards, in three families: cards, entries of
 * the premium preview and entries of the premium-plus tip. Card records copy a reward model in
 * their constructors, and the factory chooses the record type by the model's interface. Preview
 * and tip entries start from an id and are then filled from outside through their reactive
 * properties. The base class of each family owns a sprite asset, so whoever holds an entry must
 * dispose it; the factory does that for the card records it keeps.
 */
using Quarrin.GameLogicLayer.Adapters.Api.SeasonPass;
using Quarrin.Presenters.Rewards;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.Presenters.SeasonPass;

/// <summary>A reward of the season pass as its card sees it. The values are copied once, when the record is made.</summary>
public abstract class SeasonPassRewardDto(ISeasonPassRewardModel model, IAsyncAssets assets) : IDisposable
{
    /// <summary>
    /// Requested while the record is being constructed, so a record holds an asset from its first
    /// moment and has to be disposed even if no view ever binds its icon.
    /// </summary>
    private readonly IAsyncAssetProperty<Sprite> _spriteAssets = assets.Create<Sprite>(model.Icon);

    public ISeasonPassRewardModel Model => model;
    public string RewardId { get; } = model.RewardEntity.Id;
    public int? RewardAmount { get; } = model.RewardEntity.Amount;
    public IReactiveProperty<Sprite?> Icon => _spriteAssets;
    public abstract IReactiveProperty<string> LocalizationName { get; }

    /// <summary>
    /// A derived record that overrides this must call the base, or the icon's asset stays held.
    /// </summary>
    public virtual void Dispose() => _spriteAssets.Dispose();
}

/// <summary>An amount of a currency or of a resource. It carries no name: its card shows the amount.</summary>
public sealed class SeasonPassCountableRewardDto(ISeasonPassCountableRewardModel model, IAsyncAssets assets)
    : SeasonPassRewardDto(model, assets)
{
    public IReactiveProperty<int> Amount { get; } = new ReactiveProperty<int>(model.Amount);
    /// <summary>
    /// Tested on the model itself, since currencies and resources share this record type and the
    /// card has only this flag to tell them apart.
    /// </summary>
    public IReactiveProperty<bool> IsResource { get; } = new ReactiveProperty<bool>(model is ISeasonPassResourceRewardModel);
    public override IReactiveProperty<string> LocalizationName { get; } = new ReactiveProperty<string>("");
}

public sealed class SeasonPassLocomotiveRewardDto(ISeasonPassLocomotiveRewardModel model, IAsyncAssets assets)
    : SeasonPassRewardDto(model, assets)
{
    public IReactiveProperty<Color> LocomotiveRarityColor { get; } = new ReactiveProperty<Color>(model.LocomotiveRarityColor);
    public IReactiveProperty<string> LocomotiveRarityTypeId { get; } = new ReactiveProperty<string>(model.LocomotiveRarityTypeId);
    public IReactiveProperty<string> LocomotiveId { get; } = new ReactiveProperty<string>(model.LocomotiveId);
    public override IReactiveProperty<string> LocalizationName { get; } = new ReactiveProperty<string>(model.LocalizationName);
}

/// <summary>A loot box with the chances of what it holds, in the box's order.</summary>
public sealed class SeasonPassLootBoxRewardDto : SeasonPassRewardDto
{
    /// <summary>
    /// The body runs after the base constructor, so LocalizationName is still null while the base
    /// sets up the icon. Chances already exists by then, because property initializers run before
    /// the base constructor.
    /// </summary>
    public SeasonPassLootBoxRewardDto(ISeasonPassLootBoxRewardModel model, IAsyncAssets assets)
        : base(model, assets)
    {
        foreach (var line in model.ChanceData)
            Chances.Add(new ChancesDataDto(line.Type, line.Value, line.Color));
        LocalizationName = new ReactiveProperty<string>(model.LocalizationName);
    }

    public ReactiveList<ChancesDataDto> Chances { get; } = new();
    public override IReactiveProperty<string> LocalizationName { get; }
}

/// <summary>Makes one card record per reward model and keeps it, so that every view of a reward shares it.</summary>
public sealed class SeasonPassRewardDtoFactory(IAsyncAssets assets) : IDisposable
{
    /// <summary>
    /// Keys are compared by reference: two model objects with equal contents get a record each, and
    /// a model that changes its contents still finds its own.
    /// </summary>
    private readonly Dictionary<ISeasonPassRewardModel, SeasonPassRewardDto> _rewardDtos = new(
        ReferenceEqualityComparer.Instance
    );

    /// <summary>
    /// The first call for a model creates and stores the record, and later calls return that same
    /// object. If Create throws, nothing is stored. The factory owns the result, so callers must
    /// not dispose it while other views may still use it.
    /// </summary>
    public SeasonPassRewardDto GetBattlePassRewardDto(ISeasonPassRewardModel model)
    {
        if (!_rewardDtos.TryGetValue(model, out var record))
            _rewardDtos[model] = record = Create(model);
        return record;
    }

    /// <summary>
    /// Makes a new record on each call and does not store it, so a direct caller has to dispose the
    /// result. The arms are tried from the top: a model with several of these interfaces takes the
    /// first match. A null model reaches the last arm and throws.
    /// </summary>
    public SeasonPassRewardDto Create(ISeasonPassRewardModel model) =>
        model switch
        {
            ISeasonPassCurrencyRewardModel currency => new SeasonPassCountableRewardDto(currency, assets),
            ISeasonPassResourceRewardModel resource => new SeasonPassCountableRewardDto(resource, assets),
            ISeasonPassLocomotiveRewardModel locomotive => new SeasonPassLocomotiveRewardDto(locomotive, assets),
            ISeasonPassLootBoxRewardModel lootBox => new SeasonPassLootBoxRewardDto(lootBox, assets),
            _ => throw new ArgumentException($"Unknown model type {model}"),
        };

    /// <summary>
    /// Releases the icons of the stored records only. Clearing the dictionary means a later request
    /// builds a new record instead of handing out a disposed one.
    /// </summary>
    public void Dispose()
    {
        foreach (var record in _rewardDtos.Values)
            record.Dispose();
        _rewardDtos.Clear();
    }
}

/// <summary>An entry of the premium offer's preview: one reward of the premium track with its amounts summed.</summary>
public abstract class SeasonPassPremiumRewardDto(string id) : IDisposable
{
    /// <summary>
    /// Null until SetIcon runs, which is why Icon is nullable here and Dispose checks for it.
    /// </summary>
    private IAsyncAssetProperty<Sprite>? _icon;

    public string Id { get; } = id;
    public ReactiveProperty<int> Amount { get; } = new(0);
    public IReactiveProperty<Sprite?>? Icon => _icon;

    /// <summary>
    /// Must run before a view reads Icon, because a view that read null earlier is not told that
    /// the icon has come.
    /// </summary>
    public void SetIcon(IAsyncAssets assets, string icon) => _icon = assets.Create<Sprite>(icon);

    public void Dispose() => _icon?.Dispose();
}

/// <summary>
/// The size flags start false and are set from outside; this type does not make them exclude one
/// another.
/// </summary>
public sealed class SeasonPassCurrencyPremiumDto(string id) : SeasonPassPremiumRewardDto(id)
{
    public ReactiveProperty<bool> IsSoftCurrencySize { get; } = new(false);
    public ReactiveProperty<bool> IsHardCurrencySize { get; } = new(false);
    public ReactiveProperty<bool> IsDetailsSize { get; } = new(false);
    public ReactiveProperty<bool> IsResourcesSize { get; } = new(false);
}

public sealed class SeasonPassPremiumCaseDto(string id) : SeasonPassPremiumRewardDto(id)
{
    public ReactiveProperty<string> LocalizationKey { get; } = new("");
    public ReactiveProperty<bool> IsContainer { get; } = new(false);
}

/// <summary>An entry of the premium-plus tip: a premium reward that the extra points would reach, amounts of one reward summed.</summary>
public abstract class SeasonPassPremiumTicketTipRewardDtoBase(string id, int order, IAsyncAssets assets, string icon)
    : IDisposable
{
    /// <summary>
    /// Unlike the preview entries, a tip entry gets its icon at construction, so Icon is never
    /// null.
    /// </summary>
    private readonly IAsyncAssetProperty<Sprite> _icon = assets.Create<Sprite>(icon);

    public string Id { get; } = id;
    public int Order { get; } = order;
    public ReactiveProperty<int> Amount { get; } = new(0);
    public IReactiveProperty<Sprite?> Icon => _icon;

    /// <summary>
    /// Sums rewards that share this entry: adding 50 and then 30 to a new entry leaves Amount at
    /// 80.
    /// </summary>
    public void AddAmount(int amount) => Amount.Value += amount;

    /// <summary>
    /// Undoes an earlier AddAmount. There is no floor at zero, so callers should take away only
    /// what they added.
    /// </summary>
    public void RemoveAmount(int amount) => Amount.Value -= amount;

    public void Dispose() => _icon.Dispose();
}

public sealed class SeasonPassPremiumTicketTipCommonRewardDto(string id, int order, IAsyncAssets assets, string icon)
    : SeasonPassPremiumTicketTipRewardDtoBase(id, order, assets, icon)
{
    public ReactiveProperty<bool> IsSoftCurrencySize { get; } = new(false);
    public ReactiveProperty<bool> IsHardCurrencySize { get; } = new(false);
    public ReactiveProperty<bool> IsDetailsSize { get; } = new(false);
    public ReactiveProperty<bool> IsResourcesSize { get; } = new(false);
}

public sealed class SeasonPassPremiumTicketTipLootBoxRewardDto(string id, int order, IAsyncAssets assets, string icon)
    : SeasonPassPremiumTicketTipRewardDtoBase(id, order, assets, icon)
{
    public ReactiveProperty<string> Text { get; } = new("");
    public ReactiveProperty<bool> IsContainer { get; } = new(false);
}
