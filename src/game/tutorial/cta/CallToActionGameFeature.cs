using Tolvek.Core.Optional.GameFeatures;

namespace Quarrin.CallToAction;

/// <summary>
/// The counters behind the badges, made when the main scene starts so that each reports once at once. The analytics they report
/// through are bound with the presenters' analytics.
/// </summary>
public sealed class CallToActionGameFeature : IGameFeature
{
    public void BindGameLogic(Container container, bool isTesting)
    {
        if (isTesting)
            return;
        container.BindAll<StationFeatureCallToActions>().Eager();
        container.BindAll<OrdersFeatureCallToActions>().Eager();
        container.BindAll<FactoryFeatureCallToActions>().Eager();
        container.BindAll<LocomotiveFeatureCallToAction>().FromNewNode().Eager();
        container.BindAll<DailyRewardsFeatureCallToAction>().FromNewNode().Eager();
        container.BindAll<WorldMapFeatureCallToActions>().Eager();
        container.BindAll<NewFactoryFeatureCallToActions>().FromNewNode().Eager();
    }
}
