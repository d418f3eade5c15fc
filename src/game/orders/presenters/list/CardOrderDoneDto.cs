using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Reward;
using Quarrin.Model;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.Presenters.Orders;

/// <summary>A finished order that waits to be collected; it never changes.</summary>
public abstract class CardOrderDoneDto(IAsyncAssets assets, IBaseDeliveryOrder order, string groupId)
    : BaseOrderCardDto(assets, order, groupId)
{
    protected internal override void UpdatePropertiesImpl() { }
}
