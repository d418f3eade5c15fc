using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model;

namespace Quarrin.GameLogicLayer.Adapters.Expansions.Model;

/// <summary>An order of the clan event, which all members serve together.</summary>
public interface IExpansionOrderModel
{
    event Action<IExpansionOrderModel>? UpdateEvent;

    string Id { get; }
    bool New { get; }
    bool Outdated { get; }
    bool Closed { get; }
    IRegionModel? Region { get; }
    string RoadId { get; }
    string TemplateId { get; }
    TimeSpan TripTime { get; }
    ICountableModel Resource { get; }
    int ResourceCount { get; }
    int ResourceLimit { get; }
    int PersonalContribution { get; }
    IReadOnlyList<IRarityModel> LocomotiveRarities { get; }
    string HeaderIconPath { get; }

    /// <summary>Reads the saved order again.</summary>
    void FetchFromDataSource();
}
