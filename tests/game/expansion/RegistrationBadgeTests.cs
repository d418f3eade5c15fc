/*
 * Checks two counters behind the clan button's badge: one that shows 1 for a registration not yet
 * seen, and one that counts completed registration quests. The constructor puts a registration for
 * season s1 on the shared stages object, backed by a quest list the tests then edit in place. Each
 * test reads the count together with the number of change events, so a needless event fails as
 * surely as a wrong count. SeenSeasons and Quest are small fakes that raise the events the
 * counters listen to.
 */
using Quarrin.GameLogicLayer.Adapters.Expansions;
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.GameLogicLayer.Adapters.GameTasks;
using Quarrin.ViewLayer.PresentersLayer.Expansion;
using Tolvek.Rx.Collections;

namespace Quarrin.Tests.Game.Expansion;

/// <summary>What the registration adds to the clan button's badge.</summary>
public sealed class RegistrationBadgeTests
{
    private readonly ExpansionStages _expansion = new();
    private readonly ReactiveList<IGameTaskModel> _quests = [];

    /// <summary>
    /// The model hands out this very list, so edits to it in a test reach the counter. xUnit builds
    /// a new instance for each test, which keeps the lists apart.
    /// </summary>
    public RegistrationBadgeTests() =>
        _expansion.Registration = Replying.Create<IExpansionRegistrationModel>(("SeasonId", "s1"), ("Quests", _quests));

    [Fact]
    public void AnUnseenRegistrationCountsOneUntilItIsMarkedSeenAndNothingOutsideRegistration()
    {
        var seen = new SeenSeasons();
        using var badge = new ExpansionRegistrationStartNotificationCountProvider(_expansion, seen);
        var changes = 0;
        badge.CountUpdateEvent += () => changes++;
        _expansion.Move(ExpansionStage.Awaiting);
        Assert.Equal((0, 0), (badge.Count, changes));

        _expansion.Move(ExpansionStage.Registration);
        Assert.Equal((1, 1), (badge.Count, changes));
        // Entering the same stage again leaves the count at 1, so no event may follow.
        _expansion.Move(ExpansionStage.Registration);
        Assert.Equal(1, changes);

        seen.Mark("s1");
        Assert.Equal((0, 2), (badge.Count, changes));
        _expansion.Move(ExpansionStage.Registration);
        Assert.Equal(0, badge.Count);
    }

    [Fact]
    public void CompletedQuestsCountAsTheyCompleteAndLeaveAndReplacedOrResetListsAreFollowed()
    {
        var (first, second, third) = (new Quest(true), new Quest(false), new Quest(true));
        _quests.AddRange([first, second]);
        using var badge = new ExpansionCompletedRegistrationQuestCountProvider(_expansion);
        var changes = 0;
        badge.CountUpdateEvent += () => changes++;
        Assert.Equal(1, badge.Count);

        second.Complete();
        Assert.Equal((2, 1), (badge.Count, changes));
        // The quest raises its event again, but the count stays at 2 and nothing is announced.
        second.Complete();
        Assert.Equal(1, changes);

        _quests.Remove(first);
        Assert.Equal(1, badge.Count);
        // A quest that has left the list no longer counts, even when it reports completion
        // afterwards.
        first.Complete();
        Assert.Equal(1, badge.Count);

        // The completed third quest takes the place of the second, so the count of 1 now comes
        // from the third alone.
        _quests[0] = third;
        second.Complete();
        Assert.Equal(1, badge.Count);
        _quests.Clear();
        Assert.Equal(0, badge.Count);
        // This quest was completed while outside the list, and counts as soon as it is added.
        _quests.Add(second);
        Assert.Equal(1, badge.Count);
    }

    private sealed class SeenSeasons : IExpansionRegistrationStartNotificationProvider
    {
        private string _seen = "";

        public event Action<string>? MarkedShown;

        public bool IsShown(string seasonId) => _seen == seasonId;

        public Task MarkShown(string seasonId)
        {
            Mark(seasonId);
            return Task.CompletedTask;
        }

        public void Mark(string seasonId)
        {
            // Stored before the event is raised, so a handler that asks IsShown already gets the
            // new answer. Only the last marked season is remembered.
            _seen = seasonId;
            MarkedShown?.Invoke(seasonId);
        }
    }

    private sealed class Quest(bool completed) : IGameTaskModel
    {
        public event Action? UpdateEvent;

        public string Id => "quest";
        public bool IsCompleted { get; private set; } = completed;
        public int Progress => 0;
        public int RequiredProgress => 1;
        public string Description => "";
        public int RewardCount => 1;
        public string Icon => "";

        /// <summary>
        /// Raises the event on every call, even when already completed, which the repeated call in
        /// the test depends on.
        /// </summary>
        public void Complete()
        {
            IsCompleted = true;
            UpdateEvent?.Invoke();
        }
    }
}
