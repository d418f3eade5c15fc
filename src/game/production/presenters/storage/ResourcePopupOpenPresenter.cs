/*
 * Handles a tap on a resource cell by reporting it to analytics and then opening the storage
 * window for that resource. TapResource can be called alone to report a tap without opening
 * anything.
 */
using Quarrin.Adapters.Production;
using Quarrin.Presenters.Production;
using Quarrin.ViewLayer.ViewServices.PresenterLayerAnalytics;

namespace Quarrin.Presenters.Storage;

/// <summary>The way in for taps on resource cells outside the storage window.</summary>
public interface IResourcePopupOpenPresenter
{
    void OnClick(string resourceId, string resourcePopupShowReason);
    void TapResource(string resourceId);
}

/// <summary>
/// The storage presenter is qualified because this namespace has its own IStoragePresenter, which
/// lacks Show.
/// </summary>
public sealed class ResourcePopupOpenPresenter(
    IStorageAnalytics storageAnalytics,
    IStorageAdapter storageAdapter,
    Production.IStoragePresenter storagePresenter
) : IResourcePopupOpenPresenter
{
    public void OnClick(string resourceId, string resourcePopupShowReason)
    {
        TapResource(resourceId);
        storagePresenter.Show(resourceId, resourcePopupShowReason, ResourceClickType.Orders, false).Forget();
    }

    public void TapResource(string resourceId)
    {
        // An unknown resource is not reported, though OnClick still goes on to ask for the window.
        if (storageAdapter.GetResource(resourceId) is { } resource)
            storageAnalytics.TapResourceAnalytics(resource, storageAdapter.TotalCount, storageAdapter.TotalCapacity);
    }
}
