using Quarrin.Presenters.SeasonPass;
using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.Startup.Idle;

/// <summary>Stands in while the season pass has no screens to report on.</summary>
public sealed class IdleSeasonPassAnalytics : ISeasonPassAnalytics, IGameFeature
{
    public void BindGameLogic(Container container, bool isTesting) => container.BindInstance<ISeasonPassAnalytics>(this);

    public void SendSeasonPassStarted() { }

    public void SendSeasonPassEnded() { }
}
