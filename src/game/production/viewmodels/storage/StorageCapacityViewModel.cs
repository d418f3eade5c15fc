using Quarrin.Presenters.Storage;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Core.Ui;
using Tolvek.Rx;

namespace Quarrin.Views.ViewModels.Storage;

/// <summary>
/// The storage window's line that says how many units the storage holds of how many; the station map's counter of the same name is
/// <see cref="Quarrin.Views.ViewModels.StorageCapacityViewModel"/>.
/// </summary>
public sealed class StorageCapacityViewModel : ReactiveViewModel
{
    [Inject]
    private readonly IStorageCapacityPresenter _presenter = null!;

    [Wired]
    internal LocalizedProperty capacityProperty = null!;

    public int Capacity => _presenter.Capacity.Value;
    public int Count => _presenter.ResourcesCount.Value;

    protected override void Subscribe(SubscriptionHandler subscriptionHandler)
    {
        subscriptionHandler.Handle(_presenter.ResourcesCount.Subscribe(_ => Show()));
        subscriptionHandler.Handle(_presenter.Capacity.Subscribe(_ => Show()));
    }

    private void Show() => capacityProperty.AddArgs(Count, Capacity).Build();
}
