/*
 * Registers the classes of the read model with the container and leaves the expansion and notifier
 * bindings to their own installers. A new node that GlimraQuarrin takes in its constructor needs a
 * binding too, or the root cannot be resolved.
 */
using Quarrin.DataLayer.Glimra.GameOrders;
using Quarrin.DataLayer.Glimra.Notifiers;

namespace Quarrin.DataLayer.Glimra;

/// <summary>Binds the nodes of the read model.</summary>
public sealed class GlimraInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindAll<GlimraAnalytics>();
        Container.BindAll<Storage>();
        Container.BindAll<Locomotives>();
        Container.BindAll<OrdersCache>();
        Container.BindAll<GameOrders.Orders>();
        Container.BindAll<OrderRewardFactory>();
        Container.BindAll<Purse>();
        Container.BindAll<Countables>();
        Container.BindAll<Player>();
        Container.BindAll<Regions>();
        Container.BindAll<FactoriesModel>();
        Container.BindAll<Avatars>();
        Container.BindAll<Supplies>();
        Container.BindAll<Events.PassParticipateChecker>();
        Container.BindAll<Events.EventPasses>();
        // The root takes many of the nodes in this list as concrete classes, not as interfaces, so
        // they must be resolvable by their own type as well.
        Container.BindAll<GlimraQuarrin>();
        Container.BindAll<LootBoxes>();
        Container.BindAll<Reward.RewardFactory>();
        Container.BindAll<Events.EventPassCurrentSeasonBuilder>();
        Container.BindAll<Events.EventPassDealsBuilder>();
        Container.BindAll<MapContent>();
        Container.BindAll<Corporations>();
        // Run as a nested installer, so changes to the expansion bindings belong there and not in
        // this list.
        Container.Install<Expansion.ExpansionInstaller>();
        Container.Install<NotifierInstaller>();
    }
}
