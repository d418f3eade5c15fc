using Quarrin.Presenters.Storage;
using Quarrin.ViewLayer.ViewCommon;
using Tolvek.Rx;

namespace Quarrin.Views.ViewModels.Storage;

/// <summary>
/// The storage window's fill bar, which marks a storage nine tenths full and a full one. A plain component that binds nothing by
/// itself: the window subscribes it with the capacity presenter.
/// </summary>
public sealed class StorageWindowCapacityViewModel : Component
{
    private readonly ReactiveProperty<bool> _isOver90 = new(false);
    private readonly ReactiveProperty<bool> _isOver100 = new(false);
    private readonly ReactiveProperty<float> _progress = new(0);
    private IStorageCapacityPresenter _presenter = null!;

    [Wired]
    internal Image[] capacityProgressImages = [];

    [Wired]
    internal ViewModelState capacity90 = null!;

    [Wired]
    internal ViewModelState capacity100 = null!;

    public void Subscribe(SubscriptionHandler subscriptionHandler, IStorageCapacityPresenter presenter)
    {
        _presenter = presenter;
        subscriptionHandler.Handle(presenter.ResourcesCount.Subscribe(_ => Refresh()));
        subscriptionHandler.Handle(presenter.Capacity.Subscribe(_ => Refresh()));
        foreach (var image in capacityProgressImages)
            subscriptionHandler.BindImageFill(_progress, image);
        subscriptionHandler.BindState(_isOver90, capacity90);
        subscriptionHandler.BindState(_isOver100, capacity100);
    }

    private void Refresh()
    {
        var progress = Math.Clamp((float)_presenter.ResourcesCount.Value / _presenter.Capacity.Value, 0f, 1f);
        _progress.Value = progress;
        _isOver90.Value = progress >= 0.9f;
        _isOver100.Value = progress >= 1f;
    }
}
