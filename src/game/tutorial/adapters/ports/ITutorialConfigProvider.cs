namespace Quarrin.Adapters.Tutorial;

/// <summary>Design values of the tutorial, with the caller's default where a row is missing or unreadable.</summary>
public interface ITutorialConfigProvider
{
    int GetInt(string id, int defaultValue);

    string GetString(string id, string defaultValue);
}
