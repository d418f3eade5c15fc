/*
 * Translates the clan event's read model into reactive values for a window: the panel to show, the
 * countdown and whether the player can take part. ExpansionEventInfoFactory listens to the stage
 * event and to the models' update events, and each of them reruns UpdateState, which works
 * everything out again from the current model. The countdown is kept in ExpansionTimerDto, whose
 * setters store a date, switch the state and then fire Changed. Dates of other stages keep their
 * last value, so CurTimer is the way to read the one that counts.
 */
using System.Globalization;
using Quarrin.CustomEvents;
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Tolvek.Rx;

namespace Quarrin.ViewLayer.PresentersLayer.Expansion;

/// <summary>Which panel the clan window shows for the clan event.</summary>
public enum ExpansionWindowState
{
    NoOneEvents = 0,
    /// <summary>
    /// Chosen between events when the last leaderboard names a season but holds no clan ratings.
    /// </summary>
    AwaitNotParticipate = 1,
    Await = 2,
    Registration = 3,
    NotParticipateInEvent = 4,
    Event = 5,
}

/// <summary>Which countdown of the clan event applies.</summary>
public enum ExpansionTimerState
{
    NoEvent = 0,
    Awaiting = 1,
    Registration = 2,
    /// <summary>
    /// Also covers a running event in which the player does not take part; the window state tells
    /// the two apart.
    /// </summary>
    Event = 3,
}

/// <summary>The clan event's countdown: the dates of its stages and which of them counts now.</summary>
public sealed class ExpansionTimerDto
{
    private readonly ReactiveProperty<ExpansionTimerState> _state = new(ExpansionTimerState.NoEvent);
    /// <summary>
    /// Like the other two dates, it holds DateTime.MinValue until its stage is set for the first
    /// time.
    /// </summary>
    private readonly ReactiveProperty<DateTime> _awaitTimer = new(default);
    private readonly ReactiveProperty<DateTime> _registrationTimer = new(default);
    private readonly ReactiveProperty<DateTime> _eventTimer = new(default);

    public IReactiveProperty<ExpansionTimerState> State => _state;

    /// <summary>When registration opens.</summary>
    public IReactiveProperty<DateTime> AwaitTimer => _awaitTimer;

    /// <summary>When registration ends and the event starts.</summary>
    public IReactiveProperty<DateTime> RegistrationTimer => _registrationTimer;

    /// <summary>When the event ends.</summary>
    public IReactiveProperty<DateTime> EventTimer => _eventTimer;

    /// <summary>Fired after every set.</summary>
    public CustomEvent Changed { get; } = new();

    /// <summary>
    /// With no event the result is the latest possible date, so code that waits for it to pass
    /// keeps waiting.
    /// </summary>
    public DateTime CurTimer =>
        _state.Value switch
        {
            ExpansionTimerState.Event => _eventTimer.Value,
            ExpansionTimerState.Registration => _registrationTimer.Value,
            ExpansionTimerState.Awaiting => _awaitTimer.Value,
            _ => DateTime.MaxValue,
        };

    public void SetNoEventState() => Set(ExpansionTimerState.NoEvent);

    public void SetAwaitState(DateTime registrationStart)
    {
        // The date goes in before the state, as in the other setters: a listener to State that
        // reads CurTimer would otherwise get the old date, or 0001-01-01 on the first change.
        _awaitTimer.Value = registrationStart;
        Set(ExpansionTimerState.Awaiting);
    }

    public void SetRegistrationState(DateTime registrationEnd)
    {
        _registrationTimer.Value = registrationEnd;
        Set(ExpansionTimerState.Registration);
    }

    public void SetEventState(DateTime eventEnd)
    {
        _eventTimer.Value = eventEnd;
        Set(ExpansionTimerState.Event);
    }

    /// <summary>
    /// The invariant culture keeps the date's format in the log the same whatever the device's
    /// language.
    /// </summary>
    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "[EXPANSION] State={0} time={1}", _state.Value, CurTimer);

    private void Set(ExpansionTimerState state)
    {
        _state.Value = state;
        // Fires even if the state is the same as before, so a registration end moved from 12:00 to
        // 13:00 still reaches listeners.
        Changed.Fire();
    }
}

/// <summary>Turns the clan event's read model into the window's panel, the countdown and the participation flag.</summary>
public sealed class ExpansionEventInfoFactory : IDisposable
{
    private readonly IExpansion _expansion;
    /// <summary>
    /// The default is NoOneEvents, the enum's zero value, until the constructor's first update.
    /// </summary>
    private readonly ReactiveProperty<ExpansionWindowState> _expansionWindowState = new(default);
    private readonly ReactiveProperty<bool> _canParticipateInEvent = new(false);
    private bool _disposed;

    public ExpansionEventInfoFactory(IExpansion expansion)
    {
        _expansion = expansion;
        // Run before subscribing, so the values are right when the constructor returns, and an
        // exception for an unknown stage leaves no handler attached.
        UpdateState();
        // Dispose has to mirror this list: a model added here without its removal there would keep
        // this object alive and updating. Detaching works because the read model keeps the same
        // model instances throughout.
        expansion.ExpansionStateChangedEvent += UpdateState;
        expansion.Awaiting.UpdateEvent += UpdateState;
        expansion.Registration.UpdateEvent += UpdateState;
        expansion.Event.UpdateEvent += UpdateState;
        expansion.NotParticipateEvent.UpdateEvent += UpdateState;
        expansion.LastEventLeaderboard.UpdateEvent += UpdateState;
    }

    public IReactiveProperty<ExpansionWindowState> ExpansionWindowState => _expansionWindowState;
    public IReactiveProperty<bool> CanParticipateInEvent => _canParticipateInEvent;
    public ExpansionTimerDto ExpansionTimerDto { get; } = new();

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _expansion.ExpansionStateChangedEvent -= UpdateState;
        _expansion.Awaiting.UpdateEvent -= UpdateState;
        _expansion.Registration.UpdateEvent -= UpdateState;
        _expansion.Event.UpdateEvent -= UpdateState;
        _expansion.NotParticipateEvent.UpdateEvent -= UpdateState;
        _expansion.LastEventLeaderboard.UpdateEvent -= UpdateState;
    }

    private void UpdateState()
    {
        var stage = _expansion.CurrentStage;
        // Worked out before anything is assigned, so an unknown stage throws while the properties
        // still agree with each other.
        var windowState = GetExpansionWindowState(stage);
        // Set before the panel, so a listener to the window state reads the matching flag. The
        // countdown comes last, and such a listener can still see the previous one.
        _canParticipateInEvent.Value = _expansion.Event.CanParticipateInEvent;
        _expansionWindowState.Value = windowState;
        SetTimerState(stage);
        Log.Info($"[EXPANSION] Update Expansion window state {windowState} and timer {ExpansionTimerDto}");
    }

    /// <summary>
    /// Between events the last leaderboard decides, and the order of the cases matters: no season
    /// id gives NoOneEvents even though its ratings may be empty too, a season with 0 ratings gives
    /// AwaitNotParticipate, and one with 12 gives Await. The enum is written with its namespace
    /// because the property of the same name hides it in this class.
    /// </summary>
    private ExpansionWindowState GetExpansionWindowState(ExpansionStage stage) =>
        stage switch
        {
            ExpansionStage.Undefined or ExpansionStage.NoEvent or ExpansionStage.Awaiting =>
                _expansion.LastEventLeaderboard switch
                {
                    { SeasonId: null or "" } => Expansion.ExpansionWindowState.NoOneEvents,
                    { CorporationRatings.Count: 0 } => Expansion.ExpansionWindowState.AwaitNotParticipate,
                    _ => Expansion.ExpansionWindowState.Await,
                },
            ExpansionStage.Registration => Expansion.ExpansionWindowState.Registration,
            ExpansionStage.Event => Expansion.ExpansionWindowState.Event,
            ExpansionStage.NotParticipate => Expansion.ExpansionWindowState.NotParticipateInEvent,
            _ => throw new ArgumentOutOfRangeException(nameof(stage), stage, null),
        };

    /// <summary>
    /// Unlike the panel, the countdown treats Awaiting apart from Undefined and NoEvent, since only
    /// Awaiting has a date to count to. A new stage needs a case in both switches, or UpdateState
    /// throws.
    /// </summary>
    private void SetTimerState(ExpansionStage stage)
    {
        switch (stage)
        {
            case ExpansionStage.Undefined or ExpansionStage.NoEvent:
                ExpansionTimerDto.SetNoEventState();
                break;
            case ExpansionStage.Awaiting:
                ExpansionTimerDto.SetAwaitState(_expansion.Awaiting.RegistrationStart);
                break;
            case ExpansionStage.Registration:
                ExpansionTimerDto.SetRegistrationState(_expansion.Registration.RegistrationEnd);
                break;
            case ExpansionStage.Event:
                ExpansionTimerDto.SetEventState(_expansion.Event.EventEnd);
                break;
            case ExpansionStage.NotParticipate:
                // The same timer state as for a participant, but the end date comes from this
                // stage's own model.
                ExpansionTimerDto.SetEventState(_expansion.NotParticipateEvent.EventEnd);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(stage), stage, null);
        }
    }
}
