/*
 * Stands in for the clan event where a test needs to choose the stage itself. Most parts are
 * inert, while the finish notice can be set and Move changes the stage and tells the subscribers.
 */
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;

namespace Quarrin.Tests.Game.Expansion;

/// <summary>The stages of the clan event, moved by the test.</summary>
internal sealed class ExpansionStages : IExpansion
{
    public ILeagues Leagues { get; } = Inert.Create<ILeagues>();
    public ILeaderboardModel LastEventLeaderboard { get; } = Inert.Create<ILeaderboardModel>();
    public ISeasonFinishNotificationModel? SeasonFinishNotification => Notice;
    public ISeasonFinishNotificationModel? Notice { get; set; }
    public IExpansionAwaitingModel Awaiting { get; } = Inert.Create<IExpansionAwaitingModel>();
    public IExpansionRegistrationModel Registration { get; set; } = Inert.Create<IExpansionRegistrationModel>();
    public IExpansionEventModel Event { get; } = Inert.Create<IExpansionEventModel>();
    public IExpansionEventNotParticipateModel NotParticipateEvent { get; } = Inert.Create<IExpansionEventNotParticipateModel>();
    public ExpansionStage CurrentStage { get; private set; }
    public float MapMinScale => 0;
    public float MapMaxScale => 0;
    public float CityNameScale => 0;

    public event Action? ExpansionStateChangedEvent;

    /// <summary>
    /// The stage is stored before the event is raised, so handlers read the new value. They run
    /// inside this call, and moving to the current stage raises the event again.
    /// </summary>
    public void Move(ExpansionStage stage)
    {
        CurrentStage = stage;
        ExpansionStateChangedEvent?.Invoke();
    }
}
