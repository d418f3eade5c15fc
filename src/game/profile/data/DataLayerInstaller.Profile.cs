/*
 * Registers the player's level, avatar and nickname providers with the container.
 */
using Quarrin.Data.Profile;

namespace Quarrin.Data;

public sealed partial class DataLayerInstaller
{
    partial void BindProfile()
    {
        Container.BindAll<PlayerDataProvider>();
        Container.BindAll<PlayerAvatarDataProvider>();
        Container.BindAll<PlayerNicknameDataProvider>();
    }
}
