/*
 * Registers the profile adapters with the container by filling in the installer's partial
 * BindProfile method.
 */
using Quarrin.Adapters.Profile;

namespace Quarrin.Adapters;

public sealed partial class AdaptersInstaller
{
    partial void BindProfile()
    {
        Container.BindAll<AuthorizationEventHandler>();
        Container.BindAll<AvatarUseCase>();
        Container.BindAll<ChangeNicknameUseCase>();
        Container.BindAll<PlayerShortProfileProvider>();
    }
}
