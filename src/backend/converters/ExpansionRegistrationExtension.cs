/*
 * Converts the registration stage that precedes an event, with its quests and rewards. The quest
 * converter stands alone so that WireRecords can also use it for a single quest or a bare list.
 */
using Orvane.ZodiDovovodez.Meta.Protocol.Idle;
using Tolvek.Server.Internal;

namespace Tolvek.Server.Grpc.Services.Extensions;

/// <summary>Fills <see cref="ExpansionRegistration"/> from its wire message.</summary>
public static class ExpansionRegistrationExtension
{
    public static void Fill(ref ExpansionRegistration record, DtoClanRegistration dto)
    {
        record.SeasonId = dto.SeasonId;
        record.CurrentScores = dto.CurrentClanScores;
        record.RequiredScores = dto.RequiredScores;
        record.Quests = dto.Quests.ToApiCollection().Copy<ExpansionRegistrationQuest>(ExpansionRegistrationQuestExtension.Fill);
        // Registration ends when the event starts, so the seconds until that start serve as the
        // time left; 120 give two minutes.
        record.RegistrationEndTimeLeft = TimeSpan.FromSeconds(dto.EventStartSecondsLeft);
        record.Rewards = dto.Rewards.ToAmounts();
    }
}

/// <summary>Fills <see cref="ExpansionRegistrationQuest"/> from its wire message.</summary>
public static class ExpansionRegistrationQuestExtension
{
    public static void Fill(ref ExpansionRegistrationQuest record, DtoClanRegistrationQuest dto)
    {
        record.Id = dto.Id;
        // Throws KeyNotFoundException for a status without an entry, which fails the whole
        // registration.
        record.Status = ExpansionRegistrationQuestStatusXlat.DTO_TO_API[dto.Status];
        record.ActionCount = dto.CurrentActionsCount;
    }
}
