/*
 * Joins a resource's own data with a separate animated count, which shows either the held amount,
 * through FetchData, or one chosen by the caller, through SetCount.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.Countables;
using Tolvek.Rx;

namespace Quarrin.ViewLayer.PresentersLayer.Common;

/// <summary>A storage resource with a count that can wait for an animation; the held count stays plain.</summary>
public sealed class StorageResourceCountDto(IStorageResourceModel model, IAsyncAssets assets) : IDisposable
{
    private readonly StorageResourceDto _resource = new(model, assets);
    private readonly AnimatedIntProperty _count = new();

    public StorageResourceDto Resource => _resource;
    public IStorageResourceModel Model => model;
    public string Id => model.Id;
    public string IconPath => model.IconPath;
    public IAnimatedReactiveProperty<int> Count => _count;
    public IReactiveProperty<int> StorageCount => _resource.Count;

    public void SetCount(int count) => _count.Value = count;

    /// <summary>
    /// Overwrites whatever SetCount gave, so a caller showing another amount must set it again
    /// afterwards, as DealCardDto does.
    /// </summary>
    public void FetchData()
    {
        _resource.FetchData();
        _count.Value = model.Count;
    }

    public void Dispose() => _resource.Dispose();
}
