namespace Quarrin.Features;

/// <summary>A service that works every frame while its feature is on.</summary>
public abstract class BaseFeatureUpdatable(string featureName, IFeatureProvider featureProvider) : ITickable
{
    public virtual void Tick()
    {
        if (featureProvider.IsEnabled(featureName))
            DoUpdate();
    }

    protected abstract void DoUpdate();
}
