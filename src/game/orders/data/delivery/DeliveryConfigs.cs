using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Data.Orders;

/// <summary>Finds the row of a held delivery: a generated order carries its own, any other order has one in the configuration.</summary>
public static class DeliveryConfigs
{
    public static DeliveryConfig? Find(IInventory inventory, IConfigService configService, string orderId) =>
        inventory.Get<GeneratedOrder>(orderId) is { } generated
            ? generated.GeneratedConfig
            : configService.Get<DeliveryConfig>(orderId);
}
