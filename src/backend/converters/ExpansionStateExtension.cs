/*
 * Converts the state of the clan season, in which the message's oneof decides the stage and which
 * payload is filled. The last leaderboard and the season's finish are read first, as they may come
 * with any stage. An event splits into two stages, depending on whether it lists clans.
 */
using Orvane.ZodiDovovodez.Meta.Protocol.Idle;
using Tolvek.Server.Internal;
using Stage = Tolvek.Server.Internal.ExpansionState.Types.Stage;
using StateCase = Orvane.ZodiDovovodez.Meta.Protocol.Idle.DtoClanSeasonState.StateOneofCase;

namespace Tolvek.Server.Grpc.Services.Extensions;

/// <summary>Fills <see cref="ExpansionState"/> from its wire message.</summary>
public static class ExpansionStateExtension
{
    public static void Fill(ref ExpansionState record, DtoClanSeasonState dto)
    {
        // Clears payloads left from an earlier stage, so a reused record can't hold old
        // Registration data beside a new Awaiting stage.
        record = default;
        ExpansionEventLeaderboardExtension.Fill(ref record.LastEvent, dto.LastEvent);
        ExpansionSeasonFinishNotificationExtension.Fill(ref record.SeasonFinish, dto.FinishSeason);
        switch (dto.StateCase)
        {
            case StateCase.Empty:
                record.Stage = Stage.NoEvent;
                break;
            case StateCase.Awaiting:
                record.Stage = Stage.Awaiting;
                ExpansionAwaitingExtension.Fill(ref record.Awaiting, dto.Awaiting);
                break;
            case StateCase.Registration:
                record.Stage = Stage.Registration;
                ExpansionRegistrationExtension.Fill(ref record.Registration, dto.Registration);
                break;
            // This guarded case must stand before the plain one, which would match every event.
            // With two clans listed the stage is Event; with none it is NotParticipate, and the
            // shorter record is filled from the same message.
            case StateCase.Event when dto.Event.Clans.Count > 0:
                record.Stage = Stage.Event;
                ExpansionEventExtension.Fill(ref record.Event, dto.Event);
                break;
            case StateCase.Event:
                record.Stage = Stage.NotParticipate;
                ExpansionNotParticipateEventExtension.Fill(ref record.NotParticipateEvent, dto.Event);
                break;
            default:
                // Also reached when the oneof is not set at all, since protobuf reports that as
                // None.
                throw WireMessages.Unhandled(dto.StateCase);
        }
    }
}

/// <summary>Fills <see cref="ExpansionAwaiting"/> from its wire message.</summary>
public static class ExpansionAwaitingExtension
{
    public static void Fill(ref ExpansionAwaiting record, DtoClanSeasonAwaiting dto)
    {
        record.SeasonId = dto.SeasonId;
        record.RegistrationStartTimeLeft = TimeSpan.FromSeconds(dto.RegStartSecondsLeft);
    }
}

/// <summary>Fills <see cref="ExpansionNotParticipateEvent"/> from its wire message.</summary>
public static class ExpansionNotParticipateEventExtension
{
    public static void Fill(ref ExpansionNotParticipateEvent record, DtoClanEvent dto)
    {
        record.SeasonId = dto.SeasonId;
        record.EventEndTimeLeft = TimeSpan.FromSeconds(dto.SecondsLeft);
        // The leaderboard is optional here, unlike in ExpansionEventExtension, and without it the
        // rewards are empty rather than null.
        record.Rewards = dto.Leaderboard?.Rewards.ToAmounts() ?? [];
    }
}
