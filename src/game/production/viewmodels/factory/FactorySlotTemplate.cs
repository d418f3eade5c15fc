/*
 * Copies a SlotData record into bindable properties for one place of the factory window and adds
 * what the record lacks: the icon and pack size from the config, and whether the storage has room.
 * UpdateModel does all of it. The place's own flags are copied on every run, while the resource's
 * details change only when the place is busy.
 */
using Quarrin.Adapters.Production;
using Quarrin.Model.Configs;
using Quarrin.UiLibrary;
using Quarrin.Views.Models.ViewCollectionData;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.Views.ViewModels;

/// <summary>What both kinds of factory places show of their record.</summary>
public abstract class FactorySlotTemplate : BaseViewModelTemplate<SlotData>
{
    [Inject]
    private readonly IStorageAdapter _storageAdapter = null!;

    [Inject]
    private readonly IConfigService _configService = null!;

    private int _index;
    private bool _isOpen;
    private int _status;
    private bool _isProcessing;
    private string _resourceId = "";
    private string _resourceIcon = "";
    private System.Numerics.BigInteger _count;
    private bool _isWarehouseFull;

    public int Index
    {
        get => _index;
        private set => SetField(ref _index, value);
    }

    public bool IsOpen
    {
        get => _isOpen;
        private set => SetField(ref _isOpen, value);
    }

    /// <summary>
    /// The record's status enum as a number; code that compares it has to cast the enum value too.
    /// </summary>
    public int Status
    {
        get => _status;
        private set => SetField(ref _status, value);
    }

    public bool IsProcessing
    {
        get => _isProcessing;
        private set => SetField(ref _isProcessing, value);
    }

    public string ResourceId
    {
        get => _resourceId;
        private set => SetField(ref _resourceId, value);
    }

    public string ResourceIcon
    {
        get => _resourceIcon;
        private set => SetField(ref _resourceIcon, value);
    }

    public System.Numerics.BigInteger Count
    {
        get => _count;
        private set => SetField(ref _count, value);
    }

    public bool IsWarehouseFull
    {
        get => _isWarehouseFull;
        private set => SetField(ref _isWarehouseFull, value);
    }

    public override void UpdateModel()
    {
        var slot = Model;
        (Index, IsOpen, Status, IsProcessing) = (slot.Index, slot.IsOpen, (int)slot.Status, slot.IsProcessing);
        if (IsProcessing)
        {
            // An empty place keeps its last occupant, which the layout shows only while the place is busy.
            ResourceId = slot.ResourceId ?? "";
            // Looks up the ResourceId set just above, which is empty if the record has none.
            var resource = _configService.Get<ResourceConfig>(ResourceId);
            ResourceIcon = resource?.Icon ?? "";
            // One pack of the product: a PackCapacity of 10 gives 10. An empty id or a missing
            // config gives 0.
            Count = ResourceId.Length > 0 ? resource?.PackCapacity ?? 0 : 0;
        }
        // Needs Count, so it comes last. It runs for empty places too, where Count is still that
        // of the last occupant, or 0 if there was none. With a Count of 10, the flag is set when
        // the storage reports no room for 10 more.
        IsWarehouseFull = !_storageAdapter.HasEnoughSpace((int)Count);
    }
}
