/*
 * Lets the player cancel one queued product and lists the inputs that go back to storage. OnEnable
 * takes the product and its index from the data provider, and Update runs Refresh each time, so
 * the list and IsWarehouseFull follow the storage. Cancel uses that flag: with too little room it
 * first shows the warehouse popup and checks the room again, and only then sends the cancel route
 * and closes.
 */
using Core.Flow;
using Quarrin.Adapters.Production;
using Quarrin.Model.Configs;
using Quarrin.Model.Providers;
using Quarrin.Presenters.Production;
using Quarrin.UiLibrary;
using Quarrin.Views.Models.ViewCollectionData;
using Tolvek.Core.Optional.Configs;
using Tolvek.Core.Ui;

namespace Quarrin.Views.Popups;

/// <summary>Asks before a queued product is cancelled, and shows the inputs that come back.</summary>
public sealed class FactoryConfirmationPopup : UiWindowBase
{
    [Inject]
    private readonly IConfigService _configService = null!;

    [Inject]
    private readonly IStorageAdapter _storageAdapter = null!;

    [Inject]
    private readonly IStoragePresenter _storagePresenter = null!;

    [Inject]
    private readonly IAppRouter _appRouter = null!;

    [Inject]
    private readonly IFactoryConfirmationPopupDataProvider _dataProvider = null!;

    [Wired]
    internal CollectionContainer cancelResourcesContainer = null!;

    /// <summary>
    /// Reused by each Refresh, which empties and refills it before handing it to the container.
    /// </summary>
    private readonly List<ResourceData> _returned = [];
    private string _resourceId = "";
    private int _index;
    private bool _isWarehouseFull;
    private bool _isCancelling;

    public string ResourceId
    {
        get => _resourceId;
        private set => SetField(ref _resourceId, value);
    }

    public int Index
    {
        get => _index;
        private set => SetField(ref _index, value);
    }

    public bool IsWarehouseFull
    {
        get => _isWarehouseFull;
        private set => SetField(ref _isWarehouseFull, value);
    }

    public void CancelProduceResourceClicked() => Cancel().Forget();

    protected override void OnEnable()
    {
        _isCancelling = false;
        if (!_dataProvider.IsValidData())
        {
            Close();
            return;
        }
        (ResourceId, Index) = (_dataProvider.ResourceId!, _dataProvider.Index);
        Refresh();
    }

    protected override void Update()
    {
        // Empty until valid data has been taken once; before that there is no recipe to look up.
        if (ResourceId.Length > 0)
            Refresh();
    }

    private void Refresh()
    {
        var recipe = _configService.Get<ResourceConfig>(ResourceId);
        // An unknown resource leaves the list and IsWarehouseFull as they were.
        if (recipe is null)
            return;
        // Full means that the returned inputs would not all fit: with room for 100 and 95 stored,
        // inputs of 2 and 3 fit exactly and give false, while 2 and 4 give true.
        IsWarehouseFull = _storageAdapter.TotalCapacity < _storageAdapter.TotalCount + recipe.ConsumptionPerPack.Sum();
        _returned.Clear();
        // The two lists are matched by index, so ConsumptionPerPack needs an entry for each
        // resource.
        for (var i = 0; i < recipe.ConsumptionResources.Count; i++)
            _returned.Add(new ResourceData(recipe.ConsumptionResources[i], recipe.ConsumptionPerPack[i], false));
        cancelResourcesContainer.SyncWithCollection(_returned);
    }

    private async Task Cancel()
    {
        // One cancellation per opening: a second click must not cancel the entry that moved into this place.
        if (_isCancelling)
            return;
        _isCancelling = true;
        try
        {
            if (IsWarehouseFull && !await _storagePresenter.ShowWarehouseFullPopup())
                return;
            // The storage may have changed during the wait, so the flag is computed again; if the
            // inputs still do not fit, nothing is cancelled and this popup stays open.
            Refresh();
            if (IsWarehouseFull)
                return;
            _appRouter.Run(new AppPath($"Factory/CancelProduceResource?resourceId={ResourceId}&resourceIndex={Index}")).Forget();
            Close();
        }
        finally
        {
            _isCancelling = false;
        }
    }
}
