/*
 * Binds OrdersFocus in the same way whether or not isTesting is set.
 */
using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.ViewLayer.PresentersLayer.OrdersContent;

public sealed class OrdersContentInstaller : IGameFeature
{
    public void BindGameLogic(Container container, bool isTesting) => container.BindAll<OrdersFocus>();
}
