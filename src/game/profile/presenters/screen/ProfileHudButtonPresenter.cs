/*
 * Serves the HUD's profile button from three other presenters and keeps no state. The values are
 * those presenters' own reactive properties, so the button and the profile screen show the same
 * avatar and level.
 */
using Quarrin.ViewLayer.ViewServices.PresenterLayerAnalytics;
using Tolvek.Rx;

namespace Quarrin.Presenters.Profile.Screen;

public interface IProfileHudButtonPresenter
{
    Task ShowProfile();
    IReactiveProperty<Sprite?> CurrentAvatar { get; }
    IReactiveProperty<int> Level { get; }
    IReactiveProperty<float> ProgressExp { get; }
}

/// <summary>The HUD's profile button: the avatar, the level and the experience fill.</summary>
public sealed class ProfileHudButtonPresenter(
    ProfileProgressPresenter profileProgressPresenter,
    ProfileButtonPresenter profileButtonPresenter,
    IProfileAvatarPresenter profileAvatarPresenter,
    IProfileAnalytics profileAnalytics
) : IProfileHudButtonPresenter
{
    public IReactiveProperty<Sprite?> CurrentAvatar => profileAvatarPresenter.CurrentAvatar;
    public IReactiveProperty<int> Level => profileProgressPresenter.Level;
    public IReactiveProperty<float> ProgressExp => profileProgressPresenter.ProgressExp;

    public Task ShowProfile()
    {
        // Reported before the switch starts, so the click counts even if the switch fails; "hud"
        // tells where it came from.
        profileAnalytics.SendOpenProfileWindow("hud");
        return profileButtonPresenter.ShowProfile();
    }
}
