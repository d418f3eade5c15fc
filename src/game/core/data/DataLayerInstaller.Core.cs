/*
 * Implements the BindCore hook that InstallBindings calls last, and marks only the time-change
 * provider and the inbox message handler as eager among the core services.
 */
using Quarrin.Data.Core;
using Quarrin.DataLayer.Glimra;

namespace Quarrin.Data;

public sealed partial class DataLayerInstaller
{
    partial void BindCore()
    {
        Container.BindAll<StorageAnalytics>();
        Container.BindAll<GlobalTimeDataProvider>();
        Container.BindAll<GlobalTimeChangeDataProvider>().FromNewNode().Eager();
        Container.BindAll<InboxListener>();
        Container.BindAll<ConnectionDataProvider>();
        Container.BindAll<InboxMessagesHandler>().Eager();
        Container.BindAll<InitialFeatureDataService>();
        Container.BindAll<IapInitializeService>();
    }
}
