namespace Quarrin.Adapters.Expansion;

/// <summary>The calls by which the clan event is read from the server and changed there.</summary>
public interface IExpansionDataProvider
{
    Task FetchSeasonState();
    Task FetchDealsData();
    Task ClaimQuest(string questId);
    Task RemoveEventResource(string resourceId, int count);

    /// <summary>The clan's registration score, pushed by the backend.</summary>
    void HandleRegistrationScoreChanged(int newScore);
}
