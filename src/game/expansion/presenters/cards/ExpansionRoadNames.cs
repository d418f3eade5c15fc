using Quarrin.GameLogicLayer.Adapters.Api.Expansion.Map;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;

namespace Quarrin.ViewLayer.PresentersLayer.Expansion;

/// <summary>Names a road of the event map by its two towns, so that no window shows a bare road id.</summary>
public interface IExpansionRoadNames
{
    /// <summary>The town names in the direction of travel; both empty for a road that the map does not hold.</summary>
    (string From, string To) Towns(string roadId);
}

public sealed class ExpansionRoadNames(IGlimraQuarrin glimraQuarrin, ICityNameProvider cityNameProvider) : IExpansionRoadNames
{
    public (string From, string To) Towns(string roadId)
    {
        if (!glimraQuarrin.Expansion.Event.Map.TryGetRoad(roadId, out var road) || road is null)
            return ("", "");
        var (from, to) = road.BackwardDirection.Value ? (road.CityId2, road.CityId1) : (road.CityId1, road.CityId2);
        return (Name(from), Name(to));
    }

    private string Name(string cityId) => cityNameProvider.NameMap.GetValueOrDefault(cityId, cityId);
}
