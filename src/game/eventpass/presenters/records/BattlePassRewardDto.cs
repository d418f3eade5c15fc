using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Reward;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Quarrin.ViewLayer.PresentersLayer.Common.Chances;
using Tolvek.Rx;

namespace Quarrin.Presenters.EventPass;

/// <summary>
/// One reward card of the event window. Reached and available are its owner's values, which the card never disposes; claimed is
/// its own, and changes only through the rewards track. Its namesake in `Quarrin.Presenters.BattlePass` is the battle pass's card,
/// copied once.
/// </summary>
public abstract class BattlePassRewardDto(
    IReactiveProperty<bool> isReached,
    IReactiveProperty<bool> isAvailable,
    IAsyncAssetProperty<Sprite> icon
) : IDisposable
{
    public IAsyncAssetProperty<Sprite> Icon => icon;
    public IReactiveProperty<bool> IsReached => isReached;
    public IReactiveProperty<bool> IsAvailable => isAvailable;
    public ReactiveProperty<bool> IsClaimed { get; } = new();

    /// <summary>Set only while the track marks the card claimed without its animation.</summary>
    public bool IsAnimationLocked { get; set; }

    public abstract string Text { get; }

    public virtual void Dispose() => icon.Dispose();
}

/// <summary>An amount of a currency or of goods.</summary>
public sealed class BattlePassCurrencyRewardDto(
    IReactiveProperty<bool> isReached,
    IReactiveProperty<bool> isAvailable,
    IAsyncAssetProperty<Sprite> icon,
    int count
) : BattlePassRewardDto(isReached, isAvailable, icon)
{
    public int Count => count;
    public override string Text => count.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>An amount of goods; the cards draw it apart from a currency, though no track makes one today.</summary>
public sealed class BattlePassResourceRewardDto(
    IReactiveProperty<bool> isReached,
    IReactiveProperty<bool> isAvailable,
    IAsyncAssetProperty<Sprite> icon,
    int count
) : BattlePassRewardDto(isReached, isAvailable, icon)
{
    public int Count => count;
    public override string Text => count.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>A locomotive; its text is the name's key.</summary>
public sealed class BattlePassLocomotiveRewardDto(
    IReactiveProperty<bool> isReached,
    IReactiveProperty<bool> isAvailable,
    IAsyncAssetProperty<Sprite> icon,
    ILocomotiveBlueprint blueprint
) : BattlePassRewardDto(isReached, isAvailable, icon)
{
    public ILocomotiveBlueprint Blueprint => blueprint;
    public string LocomotiveId => blueprint.Id;
    public string LocomotiveName => blueprint.LocalizationName;
    public string Rarity => blueprint.Rarity.Id;
    public Color RarityColor => blueprint.Rarity.Color;
    public override string Text => LocomotiveName;
}

/// <summary>A loot box with its drop chances, fixed when the card is made.</summary>
public abstract class BattlePassLootboxRewardDto(
    IReactiveProperty<bool> isReached,
    IReactiveProperty<bool> isAvailable,
    IAsyncAssetProperty<Sprite> icon,
    IReadOnlyList<IChanceModel> chances
) : BattlePassRewardDto(isReached, isAvailable, icon)
{
    public IReadOnlyList<ChanceDto> Chances { get; } = [.. chances.Select(chance => new ChanceDto(chance))];
}

public sealed class BattlePassDetailsLootboxRewardDto(
    IReactiveProperty<bool> isReached,
    IReactiveProperty<bool> isAvailable,
    IAsyncAssetProperty<Sprite> icon,
    IDetailsLootBoxModel lootBox
) : BattlePassLootboxRewardDto(isReached, isAvailable, icon, lootBox.Chances)
{
    public IDetailsLootBoxModel LootBox => lootBox;
    public override string Text => lootBox.LocalizationName;
}

public sealed class BattlePassLocomotiveLootboxRewardDto(
    IReactiveProperty<bool> isReached,
    IReactiveProperty<bool> isAvailable,
    IAsyncAssetProperty<Sprite> icon,
    ILocomotiveLootBoxModel lootBox
) : BattlePassLootboxRewardDto(isReached, isAvailable, icon, lootBox.Chances)
{
    public ILocomotiveLootBoxModel LootBox => lootBox;
    public override string Text => lootBox.LocalizationName;
}

/// <summary>Picks the card for a reward model. Every counted reward is a currency card.</summary>
public static class BattlePassRewardDtoFactory
{
    private static readonly IReactiveProperty<bool> IsReached = new ReactiveProperty<bool>(true);
    private static readonly IReactiveProperty<bool> IsAvailable = new ReactiveProperty<bool>(true);

    /// <summary>A region-dependent reward keeps the outer reward's icon.</summary>
    public static BattlePassRewardDto Create(
        IRewardModel reward,
        IReactiveProperty<bool> isReached,
        IReactiveProperty<bool> isAvailable,
        IAsyncAssets assets
    ) => Create(reward, isReached, isAvailable, assets.Create<Sprite>(reward.Icon));

    public static BattlePassRewardDto Create(
        IRewardModel reward,
        IReactiveProperty<bool> isReached,
        IReactiveProperty<bool> isAvailable,
        IAsyncAssetProperty<Sprite> icon
    ) =>
        reward switch
        {
            ICountableRewardModel counted => new BattlePassCurrencyRewardDto(isReached, isAvailable, icon, counted.Amount),
            IDetailLootBoxRewardModel box => new BattlePassDetailsLootboxRewardDto(isReached, isAvailable, icon, box.LootBox),
            ILocomotiveLootBoxRewardModel box => new BattlePassLocomotiveLootboxRewardDto(
                isReached,
                isAvailable,
                icon,
                box.LootBox
            ),
            ILocomotiveRewardModel locomotive => new BattlePassLocomotiveRewardDto(
                isReached,
                isAvailable,
                icon,
                locomotive.LocomotiveBlueprint
            ),
            IRegionDependentRewardModel dependent => Create(dependent.Reward, isReached, isAvailable, icon),
            _ => Fail(icon),
        };

    /// <summary>
    /// A showcase card of the offer: always reached and available. Counted rewards and loot boxes show their own picture, a
    /// locomotive its blueprint's, a region-dependent reward the outer one's over the card of the reward inside it.
    /// </summary>
    public static BattlePassRewardDto CreateForOffer(IRewardModel reward, IAsyncAssets assets) =>
        reward switch
        {
            ICountableRewardModel or IDetailLootBoxRewardModel or ILocomotiveLootBoxRewardModel => Create(
                reward,
                IsReached,
                IsAvailable,
                assets
            ),
            ILocomotiveRewardModel locomotive => Create(
                reward,
                IsReached,
                IsAvailable,
                assets.Create<Sprite>(locomotive.LocomotiveBlueprint.Icon)
            ),
            IRegionDependentRewardModel dependent => Create(
                dependent.Reward,
                IsReached,
                IsAvailable,
                assets.Create<Sprite>(reward.Icon)
            ),
            _ => throw new InvalidOperationException("Unknown reward type"),
        };

    private static BattlePassRewardDto Fail(IAsyncAssetProperty<Sprite> icon)
    {
        icon.Dispose();
        throw new InvalidOperationException("Unknown reward type");
    }
}
