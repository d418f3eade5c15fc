/*
 * Two counters for notification badges, each keeping its last count and raising CountUpdateEvent
 * only when that count changes. The first gives 1 or 0, depending on the expansion's stage and on
 * whether the season's registration has been shown. The second counts completed registration
 * quests, following both the quest list and each quest in it. Both work out a first value in their
 * constructors and stay subscribed until disposed.
 */
using Quarrin.GameLogicLayer.Adapters.Expansions;
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.GameLogicLayer.Adapters.GameTasks;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.ViewLayer.PresentersLayer.Corporations;
using Tolvek.Rx.Collections;

namespace Quarrin.ViewLayer.PresentersLayer.Expansion;

/// <summary>One on the clan button while a registration runs that the player has not looked at.</summary>
public sealed class ExpansionRegistrationStartNotificationCountProvider : INotificationCountProvider, IDisposable
{
    private readonly IExpansion _expansion;
    private readonly IExpansionRegistrationStartNotificationProvider _notificationProvider;
    private int _count;
    private bool _disposed;

    public ExpansionRegistrationStartNotificationCountProvider(
        IExpansion expansion,
        IExpansionRegistrationStartNotificationProvider notificationProvider
    )
    {
        _expansion = expansion;
        _notificationProvider = notificationProvider;
        expansion.ExpansionStateChangedEvent += Evaluate;
        notificationProvider.MarkedShown += OnMarkedShown;
        Evaluate();
    }

    public event Action? CountUpdateEvent;

    public int Count => _count;

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _expansion.ExpansionStateChangedEvent -= Evaluate;
        _notificationProvider.MarkedShown -= OnMarkedShown;
    }

    /// <summary>
    /// Gives 1 only during the Registration stage and while the current season isn't marked as
    /// shown. The season is looked up only in that stage, as &amp;&amp; stops at a false left side.
    /// </summary>
    private void Evaluate() =>
        SetCount(
            _expansion.CurrentStage == ExpansionStage.Registration
            && !_notificationProvider.IsShown(_expansion.Registration.SeasonId)
                ? 1
                : 0
        );

    /// <summary>
    /// Drops to 0 whichever season was marked; the next stage change evaluates the count afresh.
    /// </summary>
    private void OnMarkedShown(string _) => SetCount(0);

    private void SetCount(int count)
    {
        if (_count == count)
            return;
        // Stored before the event, so a handler that reads Count gets the new value.
        _count = count;
        CountUpdateEvent?.Invoke();
    }
}

/// <summary>The registration quests that are done and wait for their claim.</summary>
public sealed class ExpansionCompletedRegistrationQuestCountProvider : INotificationCountProvider, IDisposable
{
    private readonly IReactiveList<IGameTaskModel> _quests;
    private readonly IDisposable _listSubscription;
    /// <summary>
    /// The quests whose UpdateEvent is subscribed. After a reset the source list no longer holds
    /// the old ones, so they are remembered here to be unsubscribed.
    /// </summary>
    private readonly List<IGameTaskModel> _followed = [];
    private int _count;
    private bool _disposed;

    public ExpansionCompletedRegistrationQuestCountProvider(IExpansion expansion)
    {
        _quests = expansion.Registration.Quests;
        _listSubscription = _quests.On(
            (quest, _) => Follow(quest),
            (quest, _) => Unfollow(quest),
            (quest, old, _) =>
            {
                Unfollow(old);
                Follow(quest);
            },
            FollowAll
        );
        // Takes in the quests already listed, which also gives the first count.
        FollowAll();
    }

    public event Action? CountUpdateEvent;

    public int Count => _count;

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _listSubscription.Dispose();
        foreach (var quest in _followed)
            quest.UpdateEvent -= Recount;
        _followed.Clear();
    }

    /// <summary>
    /// Starts afresh by letting go of the followed quests, so running it again never subscribes a
    /// quest twice.
    /// </summary>
    private void FollowAll()
    {
        foreach (var quest in _followed)
            quest.UpdateEvent -= Recount;
        _followed.Clear();
        foreach (var quest in _quests)
        {
            quest.UpdateEvent += Recount;
            _followed.Add(quest);
        }
        Recount();
    }

    private void Follow(IGameTaskModel quest)
    {
        quest.UpdateEvent += Recount;
        _followed.Add(quest);
        Recount();
    }

    private void Unfollow(IGameTaskModel quest)
    {
        quest.UpdateEvent -= Recount;
        _followed.Remove(quest);
        Recount();
    }

    /// <summary>
    /// Counts over the whole list rather than adding or subtracting one, so missed or repeated
    /// updates can't make it drift. If 2 of 5 quests are completed and a third only gains progress,
    /// the count stays 2 and no event is raised.
    /// </summary>
    private void Recount()
    {
        var count = _quests.Count(quest => quest.IsCompleted);
        if (_count == count)
            return;
        _count = count;
        CountUpdateEvent?.Invoke();
    }
}
