/*
 * Sits between the avatar screens and the stored avatar data. Applying an avatar waits for the
 * data provider and only then tells the events handler, while marking one as shown goes straight
 * to the new-to-player feature under the avatar's id. Newly granted avatars travel the other way:
 * the provider raises them, and the handler receives them from construction until this object is
 * disposed.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.NewToPlayer;

namespace Quarrin.Adapters.Profile;

/// <summary>Applies the avatar that the player picks, clears its new mark, and passes on the avatars granted.</summary>
public sealed class AvatarUseCase : IAvatarApplyUseCase, IAvatarMarkAsShownUseCase, IDisposable
{
    private readonly INewToPlayerFeature _newToPlayerFeature;
    private readonly IPlayerAvatarDataProvider _playerAvatarDataProvider;
    private readonly IProfileAvatarEventsHandler _profileAvatarEventsHandler;
    private readonly IDisposable _subscription;

    public AvatarUseCase(
        INewToPlayerFeature newToPlayerFeature,
        IPlayerAvatarDataProvider playerAvatarDataProvider,
        IProfileAvatarEventsHandler profileAvatarEventsHandler
    )
    {
        _newToPlayerFeature = newToPlayerFeature;
        _playerAvatarDataProvider = playerAvatarDataProvider;
        _profileAvatarEventsHandler = profileAvatarEventsHandler;
        _subscription = playerAvatarDataProvider.GrantedNewAvatar.Subscribe(profileAvatarEventsHandler.HandleNewAvatarGranted);
    }

    async Task IAvatarApplyUseCase.Execute(IProfileAvatarModel avatar)
    {
        // A failure here leaves the method before the next line, so an avatar that was not applied
        // is not announced.
        await _playerAvatarDataProvider.ApplyAvatar(avatar.Id);
        _profileAvatarEventsHandler.HandleAvatarChanged(avatar);
    }

    Task IAvatarMarkAsShownUseCase.Execute(IProfileAvatarModel avatar) => _newToPlayerFeature.MarkAsShown(avatar.Id);

    public void Dispose() => _subscription.Dispose();
}
