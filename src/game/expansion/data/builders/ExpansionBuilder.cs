/*
 * Takes one state sent by the server and spreads it over the Expansions read model. The stage
 * picks the builder that fills the matching part of the model, and the stage itself is written
 * last. The last event's leaderboard and the season result travel beside the stage and are applied
 * when present.
 */
using Quarrin.DataLayer.Expansion.Models;
using Quarrin.DataLayer.Glimra;
using Quarrin.GameLogicLayer.Adapters.Expansions.Model;
using Tolvek.Core;
using Tolvek.Server.Internal;
using ServerStage = Tolvek.Server.Internal.ExpansionState.Types.Stage;

namespace Quarrin.DataLayer.Expansion;

/// <summary>Applies a state of the clan event to the read model, and is the only writer of the current stage.</summary>
public sealed class ExpansionBuilder(
    ExpansionSeasonBuilder seasonBuilder,
    ExpansionNotParticipateEventModelBuilder notParticipateBuilder,
    ExpansionRegistrationModelBuilder registrationBuilder,
    ExpansionAwaitingModelBuilder awaitingBuilder
)
{
    public void UpdateExpansionData(Expansions expansions, ExpansionState state)
    {
        if (state.LastEvent is { } lastEvent)
            expansions.LastEventLeaderboard.Update(lastEvent);
        // Held in a local until the end, so that CurrentStage changes after the stage's data is in
        // place; if a builder throws, the former stage stays.
        ExpansionStage stage;
        switch (state.Stage)
        {
            // There is no model to fill here, and the models of the other stages keep what they
            // held.
            case ServerStage.NoEvent:
                stage = ExpansionStage.NoEvent;
                break;
            case ServerStage.Awaiting:
                awaitingBuilder.Update(expansions.Awaiting, state.Awaiting.SeasonId, state.Awaiting.RegistrationStartTimeLeft);
                stage = ExpansionStage.Awaiting;
                break;
            case ServerStage.Registration:
                registrationBuilder.Update(expansions.Registration, state.Registration);
                stage = ExpansionStage.Registration;
                break;
            case ServerStage.Event:
                seasonBuilder.Update(expansions.Event, state.Event);
                stage = ExpansionStage.Event;
                break;
            case ServerStage.NotParticipate:
                notParticipateBuilder.Update(expansions.NotParticipateEvent, state.NotParticipateEvent);
                stage = ExpansionStage.NotParticipate;
                break;
            default:
                throw new UnexpectedAnswerException($"Unexpected expansion state in response: {state.Stage}");
        }
        // The notification model is made for the first result and reused for later ones. A state
        // without a result leaves it as it is.
        if (state.SeasonFinish is { } finish)
        {
            expansions.SeasonFinishNotification ??= new SeasonFinishNotificationModel(expansions.Leagues);
            expansions.SeasonFinishNotification.Update(finish);
        }
        expansions.CurrentStage = stage;
    }
}
