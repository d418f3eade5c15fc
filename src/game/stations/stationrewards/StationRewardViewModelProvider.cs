namespace Quarrin.StationReward;

/// <summary>Every reward spot of the loaded scenes, inactive ones included.</summary>
public sealed class StationRewardViewModelProvider
{
    private readonly List<StationRewardViewModel> _viewModels = [];

    /// <summary>Spots destroyed with their scene are left out, as the manager of each view scene shares this list.</summary>
    public IReadOnlyList<StationRewardViewModel> ViewModels
    {
        get
        {
            _viewModels.RemoveAll(spot => !spot.IsAlive());
            return _viewModels;
        }
    }

    public void UpdateViewModels()
    {
        _viewModels.Clear();
        _viewModels.AddRange(Scenes.FindAll<StationRewardViewModel>(includeInactive: true));
    }

    public StationRewardViewModel? GetViewModel(string rewardId) =>
        ViewModels.FirstOrDefault(spot => spot.Model is { } reward && reward.Id == rewardId);
}
