/*
 * UpdateModel copies one storage row, a building config with its count, into bindable properties.
 * SpawnClicked then fires the row's config, relying on the HasEmptySlots value from the last
 * update.
 */
using Quarrin.UiLibrary;

namespace Quarrin.ConstructionOnStation;

/// <summary>Stored buildings of one row, which the player can put back into a free sector.</summary>
public sealed class BuildingInStorageViewModelTemplate : BaseViewModelTemplate<StationBuildingInStorageDto>
{
    private string _id = "";
    private string _icon = "";
    private string _name = "";
    private int _peopleCount;
    private int _amountInStorage;
    private bool _hasEmptySlots;

    public string Id
    {
        get => _id;
        private set => SetField(ref _id, value);
    }

    public string Icon
    {
        get => _icon;
        private set => SetField(ref _icon, value);
    }

    /// <summary>
    /// Hides the inherited Name, so code that holds this object as its base type reads the
    /// inherited one instead.
    /// </summary>
    public new string Name
    {
        get => _name;
        private set => SetField(ref _name, value);
    }

    public int PeopleCount
    {
        get => _peopleCount;
        private set => SetField(ref _peopleCount, value);
    }

    public int AmountInStorage
    {
        get => _amountInStorage;
        private set => SetField(ref _amountInStorage, value);
    }

    public bool HasEmptySlots
    {
        get => _hasEmptySlots;
        private set => SetField(ref _hasEmptySlots, value);
    }

    public void SpawnClicked()
    {
        // The event carries the config, not a particular stored building, as a row stands for all
        // stored buildings of that config.
        if (Model.Config is not null && HasEmptySlots)
            ConstructionOnStationEvents.Spawn.Fire(Model.Config);
    }

    public override void UpdateModel()
    {
        // A row without a config leaves the earlier values in place.
        if (Model.Config is not { } config)
            return;
        Id = config.Id;
        Icon = config.StoreIcon;
        Name = config.LocalizationName;
        PeopleCount = StoreCardLogic.People(config);
        AmountInStorage = Model.Count;
        // StationStorageViewModel works this out once per sync for the whole station, so rows of
        // one sync share the same value.
        HasEmptySlots = Model.HasEmptySlots;
    }
}
