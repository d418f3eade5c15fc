/*
 * Turns method calls about the player's avatar, nickname and experience into events. Each Handle
 * method fires one event with the argument it was given, and nothing is stored, so a late
 * subscriber has to read the current state elsewhere. ProfileNicknamePresenter, for one,
 * subscribes to NicknameChanged.
 */
using Quarrin.Adapters.Profile;
using Quarrin.CustomEvents;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;

namespace Quarrin.Presenters.Profile;

/// <summary>The hub through which the profile's data tells its screens of changes.</summary>
public sealed class ProfileEventsHandler
    : IProfileAvatarEventsHandler,
        IProfileProgressEventsHandler,
        IProfileNicknameEventsHandler
{
    public CustomEvent<IProfileAvatarModel> AvatarChanged { get; } = new();
    public CustomEvent<IProfileAvatarModel> AvatarGranted { get; } = new();
    public CustomEvent<IProfileAvatarModel> AvatarShown { get; } = new();
    public CustomEvent<string> NicknameChanged { get; } = new();
    /// <summary>
    /// Carries no value, so a subscriber must read the new experience itself.
    /// </summary>
    public CustomEvent ExperienceChanged { get; } = new();

    public void HandleNewAvatarGranted(IProfileAvatarModel avatar) => AvatarGranted.Fire(avatar);

    public void HandleAvatarChanged(IProfileAvatarModel avatar) => AvatarChanged.Fire(avatar);

    public void HandleAvatarShow(IProfileAvatarModel avatar) => AvatarShown.Fire(avatar);

    public void HandleNicknameChanged(string nickname) => NicknameChanged.Fire(nickname);

    public void HandleExperienceChanged() => ExperienceChanged.Fire();
}
