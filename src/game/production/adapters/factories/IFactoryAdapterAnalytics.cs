namespace Quarrin.GameLogicLayer.Adapters.Api.Factories;

/// <summary>Reports a production that the adapter layer started.</summary>
public interface IFactoryAdapterAnalytics
{
    void ProductionActionStart(string id);
}
