namespace Tolvek.Server.Internal;

/// <summary>The inbox topics to which the game subscribes.</summary>
public static class InboxTopic
{
    public const string CLAN = "CLAN";

    public static readonly IReadOnlyList<string> TOPICS = [CLAN];
}
