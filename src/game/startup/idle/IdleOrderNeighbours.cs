using Quarrin.AnalyticsFeature;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Items;
using Tolvek.Core.Optional.GameFeatures;
using Tolvek.Rx;

namespace Quarrin.Startup.Idle;

/// <summary>Stands in for the services around orders whose own subsystems are not built yet: no event season runs, and nothing is reported.</summary>
public sealed class IdleOrderNeighbours : IGameFeature, IPassesAnalytics, IEventPasses
{
    public IReactiveProperty<PassState> CurrentState { get; } = new ReactiveProperty<PassState>(PassState.NoSeason);
    public ICurrentSeasonInfo Current { get; } = new NoSeason();

    public void BindGameLogic(Container container, bool isTesting)
    {
        container.BindInstance<IPassesAnalytics>(this);
        container.BindInstance<IEventPasses>(this);
    }

    public void SendGetPoints(string passType, string passId, int currentLevel, string action, int pointsCount) { }

    public void SendLevelUp(string passType, string passId, int level) { }

    private sealed class NoSeason : ICurrentSeasonInfo
    {
        public string Id => "";
        public string RegionId => "";
        public IRegionModel? RegionOfEvent => null;
        public string PassPointCurrency => "";
        public bool StartShown => false;
        public IReactiveProperty<int> CurrentLevel { get; } = new ReactiveProperty<int>(0);
    }
}
