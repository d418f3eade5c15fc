using Tolvek.Server.Services;

namespace Quarrin.DataLayer.Passes;

/// <summary>Sits between the season flow and the backend so that something else may answer the season call.</summary>
public sealed class EventPassClientWrapper : ISeasonPassClient
{
    private readonly ISeasonPassClient _originalClient;

    public EventPassClientWrapper(ISeasonPassClient originalClient)
    {
        _originalClient = originalClient;
        PassClient = originalClient;
    }

    public ISeasonPassClient PassClient { get; set; }

    public Task<SeasonPassResponse> GetSeason() => PassClient.GetSeason();

    /// <summary>None hands the calls back to the backend.</summary>
    public void OverrideClient(ISeasonPassClient? client) => PassClient = client ?? _originalClient;
}
