/*
 * Holds the values that running, finished and locked cards share. The constructor reads the order
 * once and requests the region and person icons, while the subclass supplies the group id shown as
 * the name. Rewards are filled in afterwards by OrderCardFactory, and later refreshes come through
 * UpdateProperties.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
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
        // An order without a region or person passes a null path, and Dispose has no null check,
        // so Create must return a property even then.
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

    /// <summary>
    /// Not called from the constructor, because CardOrderCommonDto sets the Order it reads only
    /// after this constructor returns; the factory makes the first call.
    /// </summary>
    protected internal abstract void UpdatePropertiesImpl();
}
