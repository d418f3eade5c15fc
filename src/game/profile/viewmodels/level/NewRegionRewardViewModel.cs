/*
 * Fills one page per region reward with two pairs of name and icon: the reward's own, from its
 * config, and the region's, looked up by the reward id. The base class drives it: UpdateView takes
 * the next reward and passes it to ShowReward, and Close does the same again while rewards remain.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.ViewCollectionData;

namespace Quarrin.ViewModels.Profile.Level;

/// <summary>A page for each region that the level opens.</summary>
public sealed class NewRegionRewardViewModel : OneByOneRewardViewModel
{
    [Inject]
    private readonly IGlimraQuarrin _glimraQuarrin = null!;

    private string _regionName = "";
    private string _regionIcon = "";
    private string _rewardName = "";
    private string _rewardIcon = "";

    public override int Order => 5;

    public string RegionName
    {
        get => _regionName;
        private set => SetField(ref _regionName, value);
    }

    public string RegionIcon
    {
        get => _regionIcon;
        private set => SetField(ref _regionIcon, value);
    }

    public string RewardName
    {
        get => _rewardName;
        private set => SetField(ref _rewardName, value);
    }

    public string RewardIcon
    {
        get => _rewardIcon;
        private set => SetField(ref _rewardIcon, value);
    }

    protected override void ShowReward(BaseRewardData reward)
    {
        RewardIcon = reward.Config.Icon;
        RewardName = reward.Config.LocalizationNameId;
        // The reward's own name and icon are set before this lookup, so they are shown even when
        // no region is found for the id.
        if (_glimraQuarrin.Regions[reward.Config.RewardId] is not { } region)
            return;
        RegionName = region.LocalizationKey;
        RegionIcon = region.IconPath;
    }
}
