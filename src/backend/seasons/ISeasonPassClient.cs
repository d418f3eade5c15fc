namespace Tolvek.Server.Services;

/// <summary>The season call, for code that outlives a channel.</summary>
public interface ISeasonPassClient
{
    Task<SeasonPassResponse> GetSeason();
}
