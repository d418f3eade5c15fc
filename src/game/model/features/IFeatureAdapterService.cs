namespace Quarrin.GameLogicLayer.Adapters.Api;

/// <summary>Tells the adapters whether a feature is on.</summary>
public interface IFeatureAdapterService
{
    bool IsEnabled(string feature);
}
