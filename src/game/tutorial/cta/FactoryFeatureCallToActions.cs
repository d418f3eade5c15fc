/*
 * Keeps a count of finished products that changes only with the factory provider's event. The
 * constructor subscribes and counts once, so the number is right before any event; Dispose ends
 * the subscription.
 */
using Quarrin.Model.Providers;
using Quarrin.ViewLayer.ViewServices.PresenterLayerAnalytics;

namespace Quarrin.CallToAction;

/// <summary>Counts the finished products waiting to be collected, anew whenever a factory changes.</summary>
public sealed class FactoryFeatureCallToActions : IFactoryCallToAction, IDisposable
{
    private readonly IFactoryProvider _factoryProvider;
    private readonly TrackedCount _tracked;

    public FactoryFeatureCallToActions(IFactoryProvider factoryProvider, ICallToActionAnalytics analytics)
    {
        _factoryProvider = factoryProvider;
        _tracked = new(analytics, "factories");
        _factoryProvider.OnChanged += Evaluate;
        Evaluate();
    }

    public int FactoryNotificationCount { get; private set; }

    public void Dispose() => _factoryProvider.OnChanged -= Evaluate;

    private void Evaluate()
    {
        // Only slots with text count: a factory with one filled slot, one empty and one null adds
        // 1.
        FactoryNotificationCount = _factoryProvider
            .GetAll()
            .Sum(factory => factory.ProductionSlots.Count(slot => !string.IsNullOrEmpty(slot)));
        _tracked.Report(FactoryNotificationCount);
    }
}
