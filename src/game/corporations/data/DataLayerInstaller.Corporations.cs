/*
 * Registers the clan providers and the clan-event record builder with the container, each through
 * BindAll, so that classes can receive them by injection; a new provider for this area is added to
 * the same list.
 */
using Quarrin.DataLayer.Corporations;

namespace Quarrin.Data;

public sealed partial class DataLayerInstaller
{
    partial void BindCorporations()
    {
        Container.BindAll<MapProvider>();
        Container.BindAll<PlayerAvatarProvider>();
        Container.BindAll<CorporationLanguageProvider>();
        Container.BindAll<CorporationLogotypeProvider>();
        Container.BindAll<CorporationDataProvider>();
        Container.BindAll<CorporationCheatsDataProvider>();
        Container.BindAll<CorporationChatDataProvider>();
        Container.BindAll<PlayerInviteAcceptedNotificationProvider>();
        Container.BindAll<PlayerKickedNotificationProvider>();
        Container.BindAll<CorporationInfoModelBuilder>();
    }
}
