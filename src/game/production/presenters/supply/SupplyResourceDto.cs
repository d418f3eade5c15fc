/*
 * Holds the bindable figures of one requested resource, copied from its model by Sync, and owns
 * the icon that Dispose releases.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.Common;
using Tolvek.Rx;

namespace Quarrin.ViewLayer.PresentersLayer.Supply;

/// <summary>One resource that a ship asks for.</summary>
public sealed class SupplyResourceDto(IAsyncAssets asyncAssets) : IDisposable
{
    private readonly IAsyncAssetProperty<Sprite> _icon = asyncAssets.Create<Sprite>(null);

    public ReactiveProperty<bool> IsLoaded { get; } = new();
    public ReactiveProperty<bool> IsEnoughResource { get; } = new();
    public ReactiveProperty<int> RequiredCount { get; } = new();
    public IReactiveProperty<Sprite?> ResourceIcon => _icon;
    /// <summary>
    /// Null until the first Sync, so a card must be synced before anyone reads this.
    /// </summary>
    public ISupplyResourceModel Model { get; private set; } = null!;

    public void Sync(ISupplyResourceModel model)
    {
        Model = model;
        IsLoaded.Value = model.IsLoaded;
        // Holding exactly the required count is enough: 5 of 5 gives true, 4 of 5 false. The flag
        // keeps this result until the next Sync.
        IsEnoughResource.Value = model.Resource.Count >= model.RequiredCount;
        RequiredCount.Value = model.RequiredCount;
        _icon.SetAssetName(model.Resource.IconPath);
    }

    public void Dispose() => _icon.Dispose();
}
