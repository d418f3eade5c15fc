namespace Quarrin.Server;

internal sealed partial class ClanWar
{
    /// <summary>
    /// Moves the war's clock ahead to the start of the next such stage, or leaves it where it is while that stage runs.
    /// Awaiting stands for the end of the running event.
    /// </summary>
    /// <returns>The id of the season that then runs.</returns>
    public string SkipTo(WarStage stage)
    {
        if (clock.Moment() is not { } now)
            throw Refusals.WrongState("No clan war is configured.");
        if (now.Stage != stage)
        {
            var season = Rules.Season!;
            var target = stage switch
            {
                WarStage.Registration when now.Stage == WarStage.Awaiting => now.RegistrationStart,
                WarStage.Registration => now.End + season.Awaiting,
                WarStage.Event when now.Stage == WarStage.Registration => now.EventStart,
                WarStage.Event => now.RegistrationStart + season.Registration,
                _ when now.Stage == WarStage.Event => now.End,
                _ => now.Now,
            };
            clock.Skip(target - now.Now);
        }
        return clock.Moment()!.Value.SeasonId;
    }

    public long CheatScore(long playerId, long count, ClanNews news)
    {
        var now = InStage(WarStage.Registration);
        if (Math.Abs(count) > MaxAmount)
            throw Refusals.Invalid($"A score moves by at most {MaxAmount}.");
        var clanId = ClanOf(playerId) ?? throw Refusals.WrongState("The player is in no clan.");
        return AddScore(clanId, now.Season, count, playerId, news);
    }

    /// <summary>Gives the player's clan the points it needs.</summary>
    public int CheatComplete(long playerId, ClanNews news)
    {
        var now = InStage(WarStage.Registration);
        var clanId = ClanOf(playerId) ?? throw Refusals.WrongState("The player is in no clan.");
        var missing = RequiredScores(MemberCount(clanId)) - ScoreOf(clanId, now.Season);
        return AddScore(clanId, now.Season, Math.Max(0, missing), playerId, news);
    }
}
