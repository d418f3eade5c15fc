/*
 * Clears an avatar's new mark, which AvatarUseCase finds by the avatar's id.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;

namespace Quarrin.Adapters.Profile;

public interface IAvatarMarkAsShownUseCase
{
    Task Execute(IProfileAvatarModel avatar);
}
