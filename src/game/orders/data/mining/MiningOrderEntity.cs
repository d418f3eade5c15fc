using Quarrin.Adapters.Orders;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;

namespace Quarrin.Data.Orders;

/// <summary>A held mining point with its row.</summary>
public sealed class MiningOrderEntity(Order order, MiningConfig config) : OrderEntity(order), IMiningOrderEntity
{
    public MiningConfig Config => config;
}
