/*
 * Wraps orders in card objects whose reactive values a list can bind to. Values that are fixed for
 * an order are copied in the constructors, while changing ones are refreshed when the holder calls
 * UpdateProperties, which runs the card's own UpdatePropertiesImpl. Running cards do their work in
 * that step; done and locked cards leave it empty. The constructors do not call it, so a running
 * card shows default values until the first UpdateProperties.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Reward;
using Quarrin.Model;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.Presenters.Orders;

/// <summary>One order of the orders list, as reactive values for its card; the list that holds it disposes it.</summary>
public abstract class BaseOrderCardDto : IDisposable
{
    protected BaseOrderCardDto(IAsyncAssets assets, IBaseDeliveryOrder order, string groupId)
    {
        OrderModel = order;
        Id = new ReactiveProperty<string>(order.Id);
        IsEventOrder = new ReactiveProperty<bool>(order is IEventOrder);
        OrderName = new ReactiveProperty<string>(groupId);
        // Region and Person may be null, in which case Create receives a null path.
        RegionIcon = assets.Create<Sprite>(order.Region?.IconPath);
        PersonIcon = assets.Create<Sprite>(order.Person?.Icon);
        Resource = order.TargetResource;
    }

    public IBaseDeliveryOrder OrderModel { get; }
    public IReactiveProperty<string> Id { get; }
    public IReactiveProperty<bool> IsEventOrder { get; }
    public IReactiveProperty<string> OrderName { get; }
    public IAsyncAssetProperty<Sprite> RegionIcon { get; }
    public IAsyncAssetProperty<Sprite> PersonIcon { get; }

    /// <summary>The resource the order asks for, with the amount the player holds.</summary>
    public ICountableModel Resource { get; }
    /// <summary>
    /// Starts empty and is not filled by these classes. Dispose disposes each entry, so a reward
    /// added here belongs to this card.
    /// </summary>
    public ReactiveList<CardOrderRewardDto> Rewards { get; } = [];
    public HashSet<string> NotAvailableRewards { get; } = [];

    public void UpdateProperties() => UpdatePropertiesImpl();

    public virtual void Dispose()
    {
        RegionIcon.Dispose();
        PersonIcon.Dispose();
        foreach (var reward in Rewards)
            reward.Dispose();
        NotAvailableRewards.Clear();
    }

    protected internal abstract void UpdatePropertiesImpl();
}

/// <summary>A card of an order that is still running.</summary>
public abstract class CardOrderCommonDto : BaseOrderCardDto
{
    private readonly ReactiveProperty<bool> _isNewToPlayer = new();
    private readonly ReactiveProperty<bool> _isProgressFull = new();
    private readonly ReactiveProperty<bool> _inProgress = new();
    private readonly ReactiveProperty<bool> _isCompleted = new();
    private readonly ReactiveProperty<int> _deliveryProgressCount = new();
    private readonly ReactiveProperty<float> _progress = new();
    private readonly ReactiveProperty<TimeSpan> _timeLeft = new();

    protected CardOrderCommonDto(IAsyncAssets assets, IBaseDeliveryOrder order, string groupId)
        : base(assets, order, groupId)
    {
        Order = order;
        DeliveryProgressCountTotal = new ReactiveProperty<int>(order.TargetResourceCount);
        LeadTime = new ReactiveProperty<TimeSpan>(order.LeadTime);
        // Created once, since the rarities asked for are fixed; only its locomotive counts are
        // refreshed in UpdatePropertiesImpl.
        RequiredLocomotive = new ReactiveProperty<CardOrderRequiredLocomotiveRarityDto>(
            new CardOrderRequiredLocomotiveRarityDto(order.RequiredLocomotiveRarity)
        );
    }

    public IBaseDeliveryOrder Order { get; }
    public IReactiveProperty<bool> IsNewToPlayer => _isNewToPlayer;
    public IReactiveProperty<bool> IsProgressFull => _isProgressFull;
    public IReactiveProperty<bool> InProgress => _inProgress;
    public IReactiveProperty<bool> IsCompleted => _isCompleted;
    public IReactiveProperty<int> DeliveryProgressCount => _deliveryProgressCount;
    public IReactiveProperty<int> DeliveryProgressCountTotal { get; }
    public IReactiveProperty<float> Progress => _progress;
    public IReactiveProperty<TimeSpan> LeadTime { get; }
    public IReactiveProperty<TimeSpan> TimeLeft => _timeLeft;
    public IReactiveProperty<CardOrderRequiredLocomotiveRarityDto> RequiredLocomotive { get; }

    protected internal override void UpdatePropertiesImpl()
    {
        _isNewToPlayer.Value = Order.IsNew;
        // Full progress and completion are separate: this compares counts, while IsCompleted comes
        // from the order itself. A target of zero counts as full.
        _isProgressFull.Value = Order.Progress >= Order.TargetResourceCount;
        var timer = Order.LastTrainArriveTimer;
        // No timer, or one that has run out, means that no train is on its way.
        _inProgress.Value = timer is not null && timer.TimeLeft > TimeSpan.Zero;
        _deliveryProgressCount.Value = Order.Progress;
        _timeLeft.Value = timer?.TimeLeft ?? TimeSpan.Zero;
        // The cast comes before the division, so 30 of 120 gives 0.25 and not an integer 0. A zero
        // target gives 0, although IsProgressFull is then true.
        _progress.Value = Order.TargetResourceCount == 0 ? 0 : (float)Order.Progress / Order.TargetResourceCount;
        _isCompleted.Value = Order.IsCompleted;
        // Without a region the list is null and the count becomes zero.
        RequiredLocomotive.Value.UpdateSuitableTrains(Order.Region?.Locomotives);
    }
}

/// <summary>A running story order, which the player can open.</summary>
public sealed class CardOrderDeliveryCommonDto(IAsyncAssets assets, IScenarioOrder order)
    : CardOrderCommonDto(assets, order, order.GroupId)
{
    /// <summary>
    /// Read once at construction, like StageStepTotal; UpdateProperties refreshes neither.
    /// </summary>
    public IReactiveProperty<int> StageStep { get; } = new ReactiveProperty<int>(order.NumberInGroup);
    public IReactiveProperty<int> StageStepTotal { get; } = new ReactiveProperty<int>(order.GroupMembersCount);
}

/// <summary>A running generated order, which the player can open or delete.</summary>
public sealed class CardOrderGeneratedCommonDto(IAsyncAssets assets, IGeneratedOrder order)
    : CardOrderCommonDto(assets, order, order.GroupId)
{
    private readonly ReactiveProperty<bool> _canBeDeleted = new();

    public IReactiveProperty<bool> CanBeDeleted => _canBeDeleted;
    public OrderDifficultyDto Difficulty { get; } = new(order.Difficulty);

    protected internal override void UpdatePropertiesImpl()
    {
        // The base must run first because the next line reads IsCompleted and InProgress, which it
        // sets; the other way round the flag would lag one update behind.
        base.UpdatePropertiesImpl();
        // Progress does not matter: an order that is half delivered with no train on the way can
        // be deleted. GeneratedOrderDto applies the same rule, so the two should change together.
        _canBeDeleted.Value = !IsCompleted.Value && !InProgress.Value;
    }
}

/// <summary>A finished order that waits to be collected; it never changes.</summary>
public abstract class CardOrderDoneDto(IAsyncAssets assets, IBaseDeliveryOrder order, string groupId)
    : BaseOrderCardDto(assets, order, groupId)
{
    protected internal override void UpdatePropertiesImpl() { }
}

public class CardOrderDeliveryDoneDto(IAsyncAssets assets, IScenarioOrder order) : CardOrderDoneDto(assets, order, order.GroupId)
{
    public IReactiveProperty<int> StageStep { get; } = new ReactiveProperty<int>(order.NumberInGroup);
    public IReactiveProperty<int> StageStepTotal { get; } = new ReactiveProperty<int>(order.GroupMembersCount);
}

/// <summary>
/// Adds no members and differs from its base by type alone. IsEventOrder is still worked out from
/// the order, not from this type.
/// </summary>
public sealed class CardOrderEventDeliveryDoneDto(IAsyncAssets assets, IScenarioOrder order)
    : CardOrderDeliveryDoneDto(assets, order);

public class CardOrderGeneratedDoneDto(IAsyncAssets assets, IGeneratedOrder order)
    : CardOrderDoneDto(assets, order, order.GroupId)
{
    public OrderDifficultyDto Difficulty { get; } = new(order.Difficulty);
}

public sealed class CardOrderEventGeneratedDoneDto(IAsyncAssets assets, IGeneratedOrder order)
    : CardOrderGeneratedDoneDto(assets, order);

/// <summary>A story order that the player's level does not reach yet.</summary>
public sealed class CardOrderLockedByLevelDto(IAsyncAssets assets, IScenarioOrder order)
    : BaseOrderCardDto(assets, order, order.GroupId)
{
    public IReactiveProperty<int> RequiredLevel { get; } = new ReactiveProperty<int>(order.RequiredLevel);

    /// <summary>
    /// Reaching the level does not alter this card, since nothing is refreshed; the holder has to
    /// replace it with another kind.
    /// </summary>
    protected internal override void UpdatePropertiesImpl() { }
}

/// <summary>One reward on a card.</summary>
public sealed class CardOrderRewardDto(IRewardModel reward, IAsyncAssets assets, bool hasAmount) : IDisposable
{
    public IAsyncAssetProperty<Sprite> RewardIcon { get; } = assets.Create<Sprite>(reward.Icon);
    /// <summary>
    /// The same string that serves as the asset path above, kept as plain text.
    /// </summary>
    public string IconName { get; } = reward.Icon;
    public IReactiveProperty<int> Amount { get; } = new ReactiveProperty<int>(reward.Amount);
    /// <summary>
    /// Decided by the creator of the reward and not derived from Amount, so an amount of 0 does not
    /// clear it.
    /// </summary>
    public IReactiveProperty<bool> HasAmount { get; } = new ReactiveProperty<bool>(hasAmount);

    public void Dispose() => RewardIcon.Dispose();
}

/// <summary>The locomotive rarities that an order asks for, and how many of the region's locomotives have one.</summary>
public sealed class CardOrderRequiredLocomotiveRarityDto
{
    private readonly ReactiveProperty<bool> _hasSuitableTrains = new();
    private readonly ReactiveProperty<int> _suitableTrainsAmount = new();

    public CardOrderRequiredLocomotiveRarityDto(IReadOnlyList<IRarityModel>? rarities)
    {
        // Null and empty both mean that no rarity is asked for.
        Rarities = rarities ?? [];
        // True means that the order asks for certain rarities, not that a suitable locomotive
        // exists; HasSuitableTrains tells the latter.
        IsSuitableRarity = new ReactiveProperty<bool>(Rarities.Count > 0);
        // The first rarity is kept apart from the rest: three rarities give one here and two in
        // OtherRarity, a single one leaves OtherRarity empty, and none gives null.
        FirstRarity = new ReactiveProperty<RarityDto?>(Rarities.Count > 0 ? new RarityDto(Rarities[0]) : null);
        OtherRarity = [.. Rarities.Skip(1).Select(rarity => new RarityDto(rarity))];
    }

    public IReactiveProperty<bool> IsSuitableRarity { get; }
    public IReactiveProperty<bool> HasSuitableTrains => _hasSuitableTrains;
    public IReactiveProperty<int> SuitableTrainsAmount => _suitableTrainsAmount;
    public IReadOnlyList<IRarityModel> Rarities { get; }
    public IReactiveProperty<RarityDto?> FirstRarity { get; }
    public ReactiveList<RarityDto> OtherRarity { get; }

    public void UpdateSuitableTrains(IReadOnlyList<ILocomotiveModel>? locomotives)
    {
        var amount = 0;
        // If rarities A and B are asked for, a region with two locomotives of A, one of B and four
        // of C gives 3; if none is asked for, all 7 count; a null list gives 0. Matching is by id,
        // and Any counts a locomotive once even if a rarity is listed twice.
        if (locomotives is not null)
            amount = IsSuitableRarity.Value
                ? locomotives.Count(locomotive => Rarities.Any(rarity => rarity.Id == locomotive.Blueprint.Rarity.Id))
                : locomotives.Count;
        _suitableTrainsAmount.Value = amount;
        _hasSuitableTrains.Value = amount > 0;
    }
}

/// <summary>
/// Reads the colour and name once at construction, so a later change in the model does not reach
/// the card.
/// </summary>
public sealed class RarityDto(IRarityModel rarity)
{
    public IReactiveProperty<Color> Color { get; } = new ReactiveProperty<Color>(rarity.Color);
    public IReactiveProperty<string> ColoredName { get; } = new ReactiveProperty<string>(rarity.ColoredName);
}

public sealed class OrderDifficultyDto(IDifficultyModel difficulty)
{
    public IReactiveProperty<int> DifficultyLevel { get; } = new ReactiveProperty<int>(difficulty.DifficultyLevel);
}
