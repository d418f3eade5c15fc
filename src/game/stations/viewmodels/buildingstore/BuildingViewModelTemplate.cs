using Quarrin.Model.Configs;
using Quarrin.UiLibrary;

namespace Quarrin.ConstructionOnStation;

/// <summary>A house on sale: its price, the level it needs, the people it brings, and the flows for what the player lacks.</summary>
public sealed class BuildingViewModelTemplate : StoreCardViewModelTemplate
{
    public const string Source = "StationStore";
    public const string BuyReason = "bought_for_station_building";

    [Wired]
    internal CollectionContainer container = null!;

    private int _peopleCount;

    public int PeopleCount
    {
        get => _peopleCount;
        private set => SetField(ref _peopleCount, value);
    }

    private protected override bool UpdateCard(StationBuildingConfig model)
    {
        PeopleCount = StoreCardLogic.People(model);
        container.SyncWithCollection(_prices);
        return HasEnoughLevel && HasEmptySlots;
    }
}
