namespace Quarrin.DataLayer.SeasonPass;

/// <summary>The text keys of the reasons why the season pass refuses a claim, as the player reads them.</summary>
public static class SeasonPassRefusals
{
    public const string NoPremium = "sp_refused_no_premium";
    public const string Collected = "sp_refused_collected";
    public const string NotReached = "sp_refused_not_reached";
    public const string NoSeason = "sp_refused_no_season";
}
