using Quarrin.Presenters.Production;
using Tolvek.Core.Ui;

namespace Quarrin.Views.ViewModels;

/// <summary>A button that opens the popup of the full storage.</summary>
public sealed class ButtonWarehouseFullViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IStoragePresenter _storagePresenter = null!;

    public void ShowWarehouseFullPopupClicked() => _storagePresenter.ShowWarehouseFullPopup().Forget();
}

/// <summary>A button that opens the storage window.</summary>
public sealed class StorageViewStatesViewModel : ViewModelBehaviour
{
    [Inject]
    private readonly IStoragePresenter _storagePresenter = null!;

    public void ShowStorageWindowClicked() => _storagePresenter.ShowStorageWindow().Forget();
}
