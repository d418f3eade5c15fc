using Quarrin.Adapters.Production;
using Quarrin.Model.Configs;
using Quarrin.Presenters.Production;
using Quarrin.Presenters.Stations;
using Quarrin.UiLibrary;

namespace Quarrin.ViewModels.Stations;

/// <summary>A finished pack waiting at a factory, and the slot it waits in.</summary>
public sealed record SectorMapResourceData(ResourceConfig Resource, int SlotIndex);

/// <summary>A pack over a factory: a tap collects it, or offers a bigger storage first when it would not fit.</summary>
public sealed class SectorMapResourceViewModel : BaseViewModelTemplate<SectorMapResourceData>
{
    [Inject]
    private readonly IStorageAdapter _storage = null!;

    [Inject]
    private readonly IStationBuildingPresenter _interactionDataProvider = null!;

    [Inject]
    private readonly IStoragePresenter _storagePresenter = null!;

    [Wired]
    internal Node? animationSourceTransform;

    private string _resource = "";
    private int _count;
    private string _iconPath = "";
    private bool _hasCapacity;

    public string Resource
    {
        get => _resource;
        private set => SetField(ref _resource, value);
    }

    public int Count
    {
        get => _count;
        private set => SetField(ref _count, value);
    }

    public string IconPath
    {
        get => _iconPath;
        private set => SetField(ref _iconPath, value);
    }

    public bool HasCapacity
    {
        get => _hasCapacity;
        private set => SetField(ref _hasCapacity, value);
    }

    public override void UpdateModel()
    {
        if (Model is null)
            return;
        Resource = Model.Resource.Id;
        IconPath = Model.Resource.Icon ?? "";
        Count = Model.Resource.PackCapacity;
        HasCapacity = _storage.TotalCapacity >= _storage.TotalCount + Count;
    }

    /// <summary>A tap on the pack: collected when it fits, else the full storage's popup comes first.</summary>
    public void Clicked()
    {
        UpdateModel();
        if (HasCapacity)
            CollectClickHandler();
        else
            ShowStorageIsFullPopup().Forget();
    }

    public void CollectClickHandler()
    {
        if (Model is null)
            return;
        _interactionDataProvider.OnResourceClicked.Fire(
            new FactoryResourceEventClickDto(animationSourceTransform ?? Node, Resource, Model.SlotIndex)
        );
    }

    public async Task ShowStorageIsFullPopup()
    {
        var upgraded = await _storagePresenter.ShowWarehouseFullPopup();
        UpdateModel();
        if (upgraded && HasCapacity)
            CollectClickHandler();
    }
}
