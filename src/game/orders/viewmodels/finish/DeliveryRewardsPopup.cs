using Quarrin.Model.ViewCollectionData;
using Quarrin.Presenters.Orders;
using Quarrin.UiContext;
using Quarrin.UiLibrary;
using Tolvek.Core.Ui;

namespace Quarrin.Views.Orders;

/// <summary>What a delivery order pays, shown before it is done; rewards of a pass that is not running are left out.</summary>
public sealed class DeliveryRewardsPopup : ViewModelBehaviour
{
    [Inject]
    private readonly IUiContext _uiContext = null!;

    [Inject]
    private readonly IDeliveryOrdersPresenter _deliveryOrdersPresenter = null!;

    [Wired]
    internal CollectionContainer? rewardsContainer;

    private readonly List<BaseRewardData> _rewards = [];

    public IReadOnlyList<BaseRewardData> Rewards => _rewards;

    protected override void OnEnable()
    {
        _rewards.Clear();
        if (_uiContext.DeliveryPointInfo.DeliveryPointForDisplayReward is { } config)
            foreach (var (reward, amount) in config.RewardConfigs)
                if (_deliveryOrdersPresenter.IsAvailableForSeasonPass(reward.Id))
                    _rewards.Add(RewardFactory.Create(reward, amount));
        rewardsContainer?.SyncWithCollection(_rewards);
    }
}
