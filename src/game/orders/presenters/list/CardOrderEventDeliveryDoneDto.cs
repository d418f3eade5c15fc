using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.GameLogicLayer.Adapters.Hierarchical.Reward;
using Quarrin.Model;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.Presenters.Orders;

public sealed class CardOrderEventDeliveryDoneDto(IAsyncAssets assets, IScenarioOrder order)
    : CardOrderDeliveryDoneDto(assets, order);
