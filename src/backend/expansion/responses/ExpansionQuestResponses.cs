namespace Tolvek.Server.Internal;

/// <summary>A registration quest after progress was reported.</summary>
public record struct ProcessExpansionRegistrationQuestResponse
{
    public ExpansionRegistrationQuest Quest;
    public RawResponse Raw;
}

/// <summary>The clan's score and the quests after one was claimed.</summary>
public record struct ClaimExpansionRegistrationQuestResponse
{
    public int CurrentScores;
    public IReadOnlyList<ExpansionRegistrationQuest> Quests;
    public RawResponse Raw;
}
