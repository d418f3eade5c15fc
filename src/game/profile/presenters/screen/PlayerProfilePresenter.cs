/*
 * Puts one face on the presenters of avatar, nickname, id, level progress and finished regions, so
 * that a view needs only this one. It holds no values of its own: it hands out the parts' reactive
 * properties and passes commands straight to the part concerned. A change made by a part therefore
 * reaches the bound views without any code here.
 */
using Tolvek.Rx;
using Tolvek.Rx.Collections;

namespace Quarrin.Presenters.Profile.Screen;

/// <summary>The player's progress as both the profile screen and the progress window show it.</summary>
public sealed class PlayerProfileProgressDto
{
    /// <summary>
    /// The null! only quiets the compiler: whoever creates the object must fill every field, as
    /// PlayerProfilePresenter does in its initialiser.
    /// </summary>
    public IReactiveProperty<bool> IsMaxLevel = null!;
    public IReactiveProperty<int> Level = null!;
    public IReactiveProperty<int> CurrentExp = null!;
    public IReactiveProperty<int> TargetExp = null!;
    public IReactiveProperty<float> ProgressExp = null!;
}

/// <summary>
/// The narrow view of the same presenter, for a window that needs the progress alone.
/// </summary>
public interface IPlayerProfileInfoPresenter
{
    PlayerProfileProgressDto ProfileProgress { get; }
}

public interface IPlayerProfilePresenter
{
    IReactiveProperty<bool> HasNewAvatars { get; }
    IReactiveProperty<Sprite?> CurrentAvatar { get; }
    Task ShowEditAvatar();
    IReactiveProperty<string> Nickname { get; }
    Task ShowEditNickname();
    IReactiveProperty<bool> IsOffline { get; }
    IReactiveProperty<string> PlayerId { get; }
    void CopyIdToBuffer();
    PlayerProfileProgressDto ProfileProgress { get; }
    Task ShowProfileProgress();
    IReactiveList<CompletedRegionDto> CompletedRegions { get; }
}

/// <summary>All that the profile screen shows, from the presenters of its parts.</summary>
public sealed class PlayerProfilePresenter(
    IProfileAvatarPresenter profileAvatarPresenter,
    IProfileNicknamePresenter profileNicknamePresenter,
    ProfilePresenter profilePresenter,
    ProfileProgressPresenter profileProgressPresenter,
    IProfileRegionProgressPresenter profileRegionProgressPresenter
) : IPlayerProfilePresenter, IPlayerProfileInfoPresenter
{
    /// <summary>
    /// Filled once, during construction, with the progress presenter's own property objects. Their
    /// values stay live, but a property object that the progress presenter swapped later would not
    /// be picked up here.
    /// </summary>
    public PlayerProfileProgressDto ProfileProgress { get; } =
        new()
        {
            IsMaxLevel = profileProgressPresenter.IsMaxLevel,
            Level = profileProgressPresenter.Level,
            CurrentExp = profileProgressPresenter.CurrentExp,
            TargetExp = profileProgressPresenter.TargetExp,
            ProgressExp = profileProgressPresenter.ProgressExp,
        };

    public IReactiveProperty<bool> HasNewAvatars => profileAvatarPresenter.HasNewAvatars;
    public IReactiveProperty<Sprite?> CurrentAvatar => profileAvatarPresenter.CurrentAvatar;
    public IReactiveProperty<string> Nickname => profileNicknamePresenter.Nickname;
    /// <summary>
    /// ProfilePresenter is the class of this namespace, with reactive values, and not
    /// Impl.ProfilePresenter, whose PlayerId is a plain string.
    /// </summary>
    public IReactiveProperty<bool> IsOffline => profilePresenter.IsOffline;
    public IReactiveProperty<string> PlayerId => profilePresenter.PlayerId;
    public IReactiveList<CompletedRegionDto> CompletedRegions => profileRegionProgressPresenter.CompletedRegions;

    public Task ShowEditAvatar() => profileAvatarPresenter.ShowEditAvatar();

    public Task ShowEditNickname() => profileNicknamePresenter.ShowEditNickname();

    public void CopyIdToBuffer() => profilePresenter.CopyIdToBuffer();

    public Task ShowProfileProgress() => profileProgressPresenter.ShowProfileProgress();
}
