/*
 * Fills in the installer's partial hook by binding TipsAdapter in the container.
 */
using Quarrin.GameLogicLayer.Adapters.Api.ShopTips;

namespace Quarrin.Adapters;

public sealed partial class AdaptersInstaller
{
    partial void BindShopTips() => Container.BindAll<TipsAdapter>();
}
