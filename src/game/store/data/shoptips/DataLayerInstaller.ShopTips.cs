/*
 * Registers TipsProvider in the container through the installer's partial method.
 */
using Quarrin.DataLayer.ShopTips;

namespace Quarrin.Data;

public sealed partial class DataLayerInstaller
{
    partial void BindShopTips() => Container.BindAll<TipsProvider>();
}
