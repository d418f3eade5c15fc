/*
 * Holds the bindable figures of one reward, copied from its model by Sync, and owns the icon that
 * Dispose releases.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Tolvek.Rx;

namespace Quarrin.ViewLayer.PresentersLayer.Supply;

/// <summary>One reward that a ship pays out.</summary>
public sealed class SupplyRewardDto(IAsyncAssets asyncAssets) : IDisposable
{
    private readonly IAsyncAssetProperty<Sprite> _icon = asyncAssets.Create<Sprite>(null);

    public ReactiveProperty<int> Count { get; } = new();
    public IReactiveProperty<Sprite?> ResourceIcon => _icon;
    public ReactiveProperty<bool> IsClaimed { get; } = new();
    /// <summary>
    /// Null until the first Sync; SupplyWindowPresenter passes it on to the claim use case.
    /// </summary>
    public ISupplyRewardModel Model { get; private set; } = null!;

    public void Sync(ISupplyRewardModel model)
    {
        Model = model;
        Count.Value = model.RewardCount;
        // The icon is that of the resource paid out, since the reward model is asked for its
        // resource first.
        _icon.SetAssetName(model.Resource.IconPath);
        IsClaimed.Value = model.IsClaimed;
    }

    public void Dispose() => _icon.Dispose();
}
