using Quarrin.Model.Configs;

namespace Quarrin.StationStore;

/// <summary>One of the four product slots of a factory card; the fourth announces how many more there are.</summary>
public sealed class FactoryResourceData(int sortingOrder, int otherResourcesCount, ResourceConfig config)
{
    public int SortingOrder => sortingOrder;
    public int OtherResourcesCount => otherResourcesCount;
    public ResourceConfig Config => config;
}
