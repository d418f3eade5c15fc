/*
 * Keeps a HUD button's notice in step with its count. The base class turns each count into a yes
 * or no flag and reports it to analytics; the storage subclass only sets the count, whenever the
 * storage's level or contents change.
 */
using Quarrin.Adapters.Production;
using Quarrin.ViewLayer.ViewServices.PresenterLayerAnalytics;
using Tolvek.Core.Api.Utils;
using Tolvek.Rx;

namespace Quarrin.Presenters.Storage;

/// <summary>A HUD button's notice: how many things wait for the player there.</summary>
public abstract class BaseNotificationsPresenter
{
    private readonly ReactiveProperty<bool> _hasAnyNotifications = new(false);
    private readonly IDisposable _countSubscription;

    protected BaseNotificationsPresenter(ICallToActionAnalytics analytics, string tabId)
    {
        _countSubscription = NotificationsCountProperty.Subscribe(count =>
        {
            _hasAnyNotifications.Value = count > 0;
            analytics.SendNotificationAnalyticData(tabId, count);
        });
    }

    public IReactiveProperty<bool> HasAnyNotifications => _hasAnyNotifications;
    public IReactiveProperty<int> NotificationsCount => NotificationsCountProperty;
    protected ReactiveProperty<int> NotificationsCountProperty { get; } = new(0);

    /// <summary>
    /// The base class is not disposable itself, so a subclass must call this from its own Dispose.
    /// </summary>
    protected void DisposeCount() => _countSubscription.Dispose();
}

/// <summary>The storage button's notice: one while the storage is full.</summary>
public interface IHudStorageButtonPresenter
{
    IReactiveProperty<bool> HasAnyNotifications { get; }
    IReactiveProperty<int> NotificationsCount { get; }
}

public sealed class HudStorageButtonPresenter : BaseNotificationsPresenter, IHudStorageButtonPresenter, IDisposable
{
    private readonly IStorageAdapter _storageAdapter;
    private readonly CompositeDisposable _subscriptions = new();

    public HudStorageButtonPresenter(IStorageAdapter storageAdapter, ICallToActionAnalytics analytics)
        : base(analytics, "storage")
    {
        // Assigned before subscribing, because Check reads it and may run as soon as a
        // subscription reports.
        _storageAdapter = storageAdapter;
        _subscriptions.Add(storageAdapter.StorageLevelChanged.Subscribe(Check));
        _subscriptions.Add(storageAdapter.ResourceCountChanged.Subscribe(_ => Check()));
        // Covers a storage that is already full at the start, before any change is reported.
        Check();
    }

    public void Dispose()
    {
        _subscriptions.Dispose();
        DisposeCount();
    }

    /// <summary>
    /// Works as a switch, not a tally: with a capacity of 50, totals of 50 and 55 both give 1, and
    /// 49 gives 0.
    /// </summary>
    private void Check() =>
        NotificationsCountProperty.Value = _storageAdapter.TotalCount >= _storageAdapter.TotalCapacity ? 1 : 0;
}
