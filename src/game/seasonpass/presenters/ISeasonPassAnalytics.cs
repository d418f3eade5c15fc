namespace Quarrin.Presenters.SeasonPass;

/// <summary>Reports that the player was shown the start or the end of a season.</summary>
public interface ISeasonPassAnalytics
{
    void SendSeasonPassStarted();
    void SendSeasonPassEnded();
}
