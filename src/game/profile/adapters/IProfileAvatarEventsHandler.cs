using Quarrin.GameLogicLayer.Adapters.Hierarchical;

namespace Quarrin.Adapters.Profile;

/// <summary>Tells the profile's screens what became of the player's avatars.</summary>
public interface IProfileAvatarEventsHandler
{
    void HandleNewAvatarGranted(IProfileAvatarModel avatar);
    void HandleAvatarChanged(IProfileAvatarModel avatar);
    void HandleAvatarShow(IProfileAvatarModel avatar);
}
