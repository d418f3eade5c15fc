namespace Quarrin.ViewModels.Profile.Level;

/// <summary>The page that tells of a new station; its content does not change.</summary>
public sealed class StationUnlockedRewardViewModel : BaseRewardViewModel
{
    public override int Order => 2;

    public override void UpdateView() { }
}
