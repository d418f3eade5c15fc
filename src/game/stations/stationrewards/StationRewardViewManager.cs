/*
 * DoUpdate works in two passes: the first clears spots whose reward may no longer show and gathers
 * the empty ones, the second fills those with waiting rewards. A spot's model and its icon are set
 * and removed together, so the two stay in step. The areas and spots are searched for once, in the
 * constructor; later passes only drop destroyed ones.
 */
using Quarrin.Ads;
using Quarrin.Features;
using Quarrin.InternetConnection;
using Quarrin.Purchases;

namespace Quarrin.StationReward;

/// <summary>Each frame hands waiting rewards to free spots inside the areas, and takes them from spots that may no longer show them.</summary>
public sealed class StationRewardViewManager : BaseFeatureUpdatable
{
    private readonly StationRewardDataProvider _dataProvider;
    private readonly StationRewardViewModelProvider _viewModelProvider;
    private readonly IInternetConnection _internetConnectionProvider;
    private readonly IAdsService _adsService;
    private readonly StationRewardBoundsProvider _boundsProvider;
    private readonly StationRewardIconDataProvider _iconsHolder;
    /// <summary>
    /// This list and the next are refilled in DoUpdate and kept as fields to spare new lists each
    /// frame.
    /// </summary>
    private readonly List<StationRewardViewModel> _emptyViewModels = [];
    private readonly List<StationRewardData> _rewardsWithoutView = [];

    public StationRewardViewManager(
        string featureName,
        IFeatureProvider featureProvider,
        StationRewardDataProvider dataProvider,
        StationRewardViewModelProvider viewModelProvider,
        IInternetConnection internetConnectionProvider,
        IAdsService adsService,
        StationRewardBoundsProvider boundsProvider,
        StationRewardIconDataProvider iconsHolder
    )
        : base(featureName, featureProvider)
    {
        _dataProvider = dataProvider;
        _viewModelProvider = viewModelProvider;
        _internetConnectionProvider = internetConnectionProvider;
        _adsService = adsService;
        _boundsProvider = boundsProvider;
        _iconsHolder = iconsHolder;
        _boundsProvider.UpdateBounds();
        _viewModelProvider.UpdateViewModels();
    }

    /// <summary>An ad reward shows only while an ad could be watched for it.</summary>
    public bool CanCreateView(StationRewardData reward) =>
        reward.ItemConfig.PurchaseType != PurchaseType.Ads
        || (_internetConnectionProvider.IsConnectedToInternet && _adsService.IsRewardedLoaded);

    protected override void DoUpdate()
    {
        _emptyViewModels.Clear();
        foreach (var spot in _viewModelProvider.ViewModels)
        {
            // A filled spot keeps its reward only while it lies inside an area, the data provider
            // still holds the reward, and the reward may be shown.
            if (spot.Model is not { } reward)
                TryAddEmpty(spot);
            else if (!_boundsProvider.Contains(spot.UiPosition) || !_dataProvider.Contains(reward) || !CanCreateView(reward))
            {
                spot.SetModel(null);
                _iconsHolder.RemoveIcon(spot);
                // The spot is checked afresh: it is offered again in this frame only if it is not
                // resting and lies inside an area.
                TryAddEmpty(spot);
            }
        }
        if (_emptyViewModels.Count == 0)
            return;
        _rewardsWithoutView.Clear();
        // Only rewards that no spot holds are taken, lowest Order first, so one reward never fills
        // two spots.
        _rewardsWithoutView.AddRange(
            _dataProvider
                .Rewards.Where(reward => _viewModelProvider.GetViewModel(reward.Id) is null)
                .OrderBy(reward => reward.Config.Order)
        );
        foreach (var reward in _rewardsWithoutView)
        {
            if (_emptyViewModels.Count == 0)
                break;
            // Skipping leaves the spot for a later reward: with two empty spots and Orders 1, 2
            // and 3, where 1 needs an ad that is not loaded, 2 and 3 get the spots.
            if (!CanCreateView(reward))
                continue;
            // The count serves as an upper bound that must not be drawn itself: three spots give
            // index 0, 1 or 2.
            var spot = _emptyViewModels[Chance.Range(0, _emptyViewModels.Count)];
            spot.SetModel(reward);
            _iconsHolder.CreateIcon(reward, spot);
            // A used spot must leave the list, or the next reward could overwrite it.
            _emptyViewModels.Remove(spot);
        }
    }

    private void TryAddEmpty(StationRewardViewModel spot)
    {
        if (!spot.IsCooldown && _boundsProvider.Contains(spot.UiPosition))
            _emptyViewModels.Add(spot);
    }
}
