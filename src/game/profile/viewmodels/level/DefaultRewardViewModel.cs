using Quarrin.UiLibrary;

namespace Quarrin.ViewModels.Profile.Level;

/// <summary>The page with all of a level's plain rewards at once.</summary>
public sealed class DefaultRewardViewModel : BaseRewardViewModel
{
    [Wired]
    internal CollectionContainer rewardsContainer = null!;

    public override int Order => 1;

    public override void UpdateView() => rewardsContainer.SyncWithCollection(rewards.ToList());
}
