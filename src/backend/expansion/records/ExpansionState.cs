namespace Tolvek.Server.Internal;

/// <summary>Where the clan event stands; only the part that <see cref="Stage"/> names is filled.</summary>
public record struct ExpansionState
{
    public ExpansionEventLeaderboard? LastEvent;
    public ExpansionSeasonFinishNotification? SeasonFinish;
    public Types.Stage Stage;
    public ExpansionAwaiting Awaiting;
    public ExpansionRegistration Registration;
    public ExpansionEvent Event;
    public ExpansionNotParticipateEvent NotParticipateEvent;

    public static class Types
    {
        public enum Stage
        {
            NoEvent,
            Awaiting,
            Registration,
            Event,
            NotParticipate,
        }
    }
}

/// <summary>A season whose registration has not opened yet.</summary>
public record struct ExpansionAwaiting
{
    public string SeasonId;
    public TimeSpan RegistrationStartTimeLeft;
}

/// <summary>A running event in which the player's clan takes no part.</summary>
public record struct ExpansionNotParticipateEvent
{
    public string SeasonId;
    public TimeSpan EventEndTimeLeft;
    public IReadOnlyDictionary<string, int> Rewards;
}
