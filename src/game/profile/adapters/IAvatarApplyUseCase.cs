/*
 * Applies a given avatar; AvatarUseCase implements it explicitly, since IAvatarMarkAsShownUseCase
 * declares the same signature.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;

namespace Quarrin.Adapters.Profile;

public interface IAvatarApplyUseCase
{
    Task Execute(IProfileAvatarModel avatar);
}
