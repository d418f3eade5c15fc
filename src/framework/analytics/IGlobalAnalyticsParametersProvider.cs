namespace Tolvek.Core.Optional.Analytics;

/// <summary>Adds parameters to every event for as long as the context that binds it lives.</summary>
public interface IGlobalAnalyticsParametersProvider
{
    void AppendParameters(Dictionary<string, object> dataToAppend);
}
