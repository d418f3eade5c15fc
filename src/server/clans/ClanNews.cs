namespace Quarrin.Server;

/// <summary>What a clan action tells others, gathered while it runs and sent once it is stored.</summary>
internal sealed class ClanNews
{
    public List<(long PlayerId, DtoClanInbox Event)> Transient { get; } = [];
    public List<(long ClanId, long MessageId)> Chat { get; } = [];
    public List<(long PlayerId, long ClanId)> Departures { get; } = [];

    /// <summary>The one who acted is never told of his own action.</summary>
    public void Tell(IEnumerable<long> players, long actorId, DtoClanInbox clanEvent)
    {
        foreach (var player in players.Where(player => player != actorId))
            Transient.Add((player, clanEvent));
    }
}

/// <summary>
/// Runs clan actions one at a time in a transaction, and hands on their news with the commit: the bus sends it only once the
/// transaction is committed, and in the order of the commits, so that a departure is heard after the messages written before
/// it and before those written after.
/// </summary>
internal sealed class ClanDesk(Database database, PlayerInbox inbox, ChatHub chats)
{
    public T Act<T>(Func<ClanNews, T> action) =>
        // A transaction that runs again starts with no news of its first try.
        database.InTransaction(() =>
        {
            var news = new ClanNews();
            var result = action(news);
            foreach (var (player, clan) in news.Departures)
                chats.Leave(player, clan);
            foreach (var (clan, message) in news.Chat)
                chats.Publish(clan, message);
            foreach (var (player, clanEvent) in news.Transient)
                inbox.PostTransient(player, clanEvent);
            return result;
        });

    public void Act(Action<ClanNews> action) =>
        Act(news =>
        {
            action(news);
            return true;
        });
}
