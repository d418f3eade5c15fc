using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.Common;

namespace Quarrin.Presenters.Orders;

/// <summary>A finished order that waits to be collected; it never changes.</summary>
public abstract class CardOrderDoneDto(IAsyncAssets assets, IBaseDeliveryOrder order, string groupId)
    : BaseOrderCardDto(assets, order, groupId)
{
    protected internal override void UpdatePropertiesImpl() { }
}
