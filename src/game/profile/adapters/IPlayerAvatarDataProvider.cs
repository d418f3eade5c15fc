using Quarrin.CustomEvents;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;

namespace Quarrin.Adapters.Profile;

/// <summary>Grants the avatars that come with locomotives and sets the current one.</summary>
public interface IPlayerAvatarDataProvider
{
    Task ApplyAvatar(string avatarId);
    Task AddAvatarByLocomotiveId(string locomotiveId);
    CustomEvent<IProfileAvatarModel> GrantedNewAvatar { get; }
}
