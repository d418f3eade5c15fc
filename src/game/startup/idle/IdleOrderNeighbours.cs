using Quarrin.AnalyticsFeature;
using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.Startup.Idle;

/// <summary>Stands in for the services around orders whose own subsystems are not built yet: nothing is reported.</summary>
public sealed class IdleOrderNeighbours : IGameFeature, IPassesAnalytics
{
    public void BindGameLogic(Container container, bool isTesting) => container.BindInstance<IPassesAnalytics>(this);

    public void SendGetPoints(string passType, string passId, int currentLevel, string action, int pointsCount) { }

    public void SendLevelUp(string passType, string passId, int level) { }
}
