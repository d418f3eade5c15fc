/*
 * Converts the deals of an event and the countdowns for their renewal. The info record fills its
 * array by handing the single-deal Fill to Copy, so one deal with an unlisted status makes the
 * whole list fail.
 */
using Orvane.ZodiDovovodez.Meta.Protocol.Idle;
using Tolvek.Server.Internal;

namespace Tolvek.Server.Grpc.Services.Extensions;

/// <summary>Fills <see cref="ExpansionEventDeal"/> from its wire message.</summary>
public static class ExpansionEventDealExtension
{
    public static void Fill(ref ExpansionEventDeal record, DtoClanDeal dto)
    {
        record.Id = dto.Id;
        record.TemplateId = dto.TypeId;
        record.SourceResourceId = dto.SourceId;
        record.TargetResourceId = dto.TargetId;
        record.SourceCount = dto.SourceCount;
        record.TargetCount = dto.TargetCount;
        record.Status = ExpansionEventDealStatusXlat.DTO_TO_API[dto.Status];
        // This countdown belongs to the one deal, while AllDealsUpdateTimeLeft covers the list as
        // a whole; 3600 seconds become one hour.
        record.UsedDealUpdateTimeLeft = TimeSpan.FromSeconds(dto.UpdateSecondsLeft);
    }
}

/// <summary>Fills <see cref="ExpansionEventDealsInfo"/> from its wire message.</summary>
public static class ExpansionEventDealsInfoExtension
{
    public static void Fill(ref ExpansionEventDealsInfo record, DtoClanDealsInfo dto)
    {
        record.AllDealsUpdateTimeLeft = TimeSpan.FromSeconds(dto.AllDealsUpdateSecondsLeft);
        record.Deals = dto.Deals.ToApiCollection().Copy<ExpansionEventDeal>(ExpansionEventDealExtension.Fill);
    }
}
