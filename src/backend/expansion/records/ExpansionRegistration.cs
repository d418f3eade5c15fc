namespace Tolvek.Server.Internal;

/// <summary>The clan's progress towards entering the event.</summary>
public record struct ExpansionRegistration
{
    public string SeasonId;
    public int CurrentScores;
    public int RequiredScores;
    public IReadOnlyList<ExpansionRegistrationQuest> Quests;
    public TimeSpan RegistrationEndTimeLeft;
    public IReadOnlyDictionary<string, int> Rewards;
}

/// <summary>A task that earns registration score.</summary>
public record struct ExpansionRegistrationQuest
{
    public string Id;
    public ExpansionRegistrationQuestStatus Status;
    public int ActionCount;
}

public enum ExpansionRegistrationQuestStatus
{
    New,
    Completed,
}
