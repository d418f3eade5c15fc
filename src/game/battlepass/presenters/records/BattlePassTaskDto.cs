using Quarrin.GameLogicLayer.Adapters.Api;
using Quarrin.GameLogicLayer.Adapters.Api.Models;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Tolvek.Rx;

namespace Quarrin.Presenters.BattlePass;

/// <summary>A task as its card sees it, read from the task's model at every access.</summary>
public sealed class BattlePassTaskDto(IBattlePassTaskModel model, IAsyncAssets assets) : IDisposable
{
    private readonly IAsyncAssetProperty<Sprite> _icon = assets.Create<Sprite>(model.Icon);

    public IBattlePassTaskModel Model => model;
    public string Id => model.Id;
    public bool IsLocked => model.IsLocked;
    public bool IsClaimed => model.IsClaimed;
    public bool IsCompleted => model.IsCompleted;
    public IReactiveProperty<Sprite?> Icon => _icon;
    public string Description => model.Description;
    public int PointReward => model.RewardCount;
    public string PointCurrencyId => model.PointCurrencyId;
    public int Progress => model.Progress;
    public int TotalProgress => model.RequiredProgress;
    public string CategoryId => model.CategoryId;
    public int Order => model.Order;

    /// <summary>The text key that says what opens a locked task.</summary>
    public string LockedReason =>
        model switch
        {
            ICompleteOrderStageTaskModel or ICompleteOrderGroupTaskModel => "bp_task_locked_order",
            // Coins are mined at a region's market, which opens with the market's order.
            IBattlePassMiningSoftTaskModel => "bp_task_locked_market",
            IBattlePassMiningQuantityTaskModel => "bp_task_locked_mine",
            IBattlePassFactoryQuantityTaskModel or IBattlePassFactorySingleTaskModel => "bp_task_locked_factory",
            _ => "bp_task_locked_later",
        };

    public void Dispose() => _icon.Dispose();
}

/// <summary>A task category as its page sees it: the banner over its tasks.</summary>
public sealed class BattlePassCategoryDto(IBattlePassCategoryModel model, IAsyncAssets assets) : IDisposable
{
    private readonly IAsyncAssetProperty<Sprite> _bannerIcon = assets.Create<Sprite>(model.BannerIcon);

    public string Id => model.Id;
    public IReactiveProperty<Sprite?> BannerIcon => _bannerIcon;
    public string BannerHeader => model.BannerHeader;
    public string BannerDescription => model.BannerDescription;

    public void Dispose() => _bannerIcon.Dispose();
}

/// <summary>A task category as its tab sees it.</summary>
public sealed class BattlePassCategoryTabDto(IBattlePassCategoryModel model, IAsyncAssets assets) : IDisposable
{
    private readonly IAsyncAssetProperty<Sprite> _icon = assets.Create<Sprite>(model.Icon);

    public string Id => model.Id;
    public IReactiveProperty<Sprite?> Icon => _icon;
    public string LocalizationName => model.LocalizationName;

    public void Dispose() => _icon.Dispose();
}
