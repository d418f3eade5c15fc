/*
 * Converts a clan's shared order and the deliveries under way for it. The order's own counters are
 * copied as they come, and its deliveries are turned into an array by a private helper matching
 * the delegate that Copy expects.
 */
using Orvane.ZodiDovovodez.Meta.Protocol.Idle;
using Tolvek.Server.Internal;

namespace Tolvek.Server.Grpc.Services.Extensions;

/// <summary>Fills <see cref="ExpansionEventOrder"/> from its wire message.</summary>
public static class ExpansionEventOrderExtension
{
    public static void Fill(ref ExpansionEventOrder record, DtoClanOrder dto)
    {
        record.Id = dto.Id;
        record.TemplateId = dto.TypeId;
        record.PathId = dto.PathId;
        record.ResourceId = dto.TargetId;
        record.ResourceCount = dto.CurrentGeneralCount;
        record.ResourceLimit = dto.RequiredCount;
        // The player's own count, kept apart from ResourceCount, which holds the general one.
        record.PersonalContribution = dto.CurrentPersonalCount;
        record.Deliveries = dto.Deliveries.ToApiCollection().Copy<ExpansionEventDelivery>(FillDelivery);
    }

    /// <summary>
    /// Copy passes a reference to the array slot, so these writes need no assignment back.
    /// </summary>
    private static void FillDelivery(ref ExpansionEventDelivery record, DtoClanOrder.Types.Delivery dto)
    {
        record.Id = dto.Id;
        record.LocomotiveUid = dto.LocomotiveUid;
        record.ProcessingCount = dto.ProcessingCount;
        record.Score = dto.IncScore;
        record.TimeLeft = TimeSpan.FromSeconds(dto.SecondsLeft);
    }
}
