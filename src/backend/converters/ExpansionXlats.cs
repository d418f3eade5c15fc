/*
 * Holds the fixed tables that turn the wire's expansion enums into the game's own. Most targets
 * here are enums, but order changes become int constants. The converters read the status tables by
 * indexer, so a status without an entry throws KeyNotFoundException instead of falling back to a
 * default.
 */
using Orvane.ZodiDovovodez.Meta.Protocol.Idle;
using Tolvek.Server.Internal;
using ChangeAction = Orvane.ZodiDovovodez.Meta.Protocol.Idle.DtoClanInbox.Types.ClanOrderChanged.Types.Action;

namespace Tolvek.Server.Grpc.Services;

/// <summary>Translates refusals of shared orders; success has no entry.</summary>
public static class ClanOrderProcessErrorXlat
{
    /// <summary>
    /// Test for success before reading this by indexer, or use TryGetValue, because a value without
    /// an entry throws.
    /// </summary>
    public static readonly IReadOnlyDictionary<ClanOrderProcessError, ExpansionOrderProcessError> DTO_TO_API = new Dictionary<
        ClanOrderProcessError,
        ExpansionOrderProcessError
    >
    {
        [ClanOrderProcessError.ClanOrderExpired] = ExpansionOrderProcessError.Expired,
    }.AsReadOnly();
}

/// <summary>Translates the status of a deal.</summary>
public static class ExpansionEventDealStatusXlat
{
    /// <summary>
    /// Read for each deal in a list, so one unlisted status fails the whole
    /// ExpansionEventDealsInfo.
    /// </summary>
    public static readonly IReadOnlyDictionary<DtoClanDeal.Types.Status, ExpansionEventDealStatus> DTO_TO_API = new Dictionary<
        DtoClanDeal.Types.Status,
        ExpansionEventDealStatus
    >
    {
        [DtoClanDeal.Types.Status.New] = ExpansionEventDealStatus.New,
        [DtoClanDeal.Types.Status.Used] = ExpansionEventDealStatus.Used,
    }.AsReadOnly();
}

/// <summary>Translates the status of a road.</summary>
public static class ExpansionEventPathStatusXlat
{
    /// <summary>
    /// The names differ for one pair: InProcess on the wire is InProgress in the game. Pairs are
    /// matched by member, so renumbering either enum does no harm.
    /// </summary>
    public static readonly IReadOnlyDictionary<DtoClanPath.Types.PathStatus, ExpansionEventPathStatus> DTO_TO_API =
        new Dictionary<DtoClanPath.Types.PathStatus, ExpansionEventPathStatus>
        {
            [DtoClanPath.Types.PathStatus.Free] = ExpansionEventPathStatus.Free,
            [DtoClanPath.Types.PathStatus.Busy] = ExpansionEventPathStatus.Busy,
            [DtoClanPath.Types.PathStatus.InProcess] = ExpansionEventPathStatus.InProgress,
        }.AsReadOnly();
}

/// <summary>Translates the status of a registration quest.</summary>
public static class ExpansionRegistrationQuestStatusXlat
{
    /// <summary>
    /// Used both for quests inside a registration and for quests converted alone through
    /// WireRecords.
    /// </summary>
    public static readonly IReadOnlyDictionary<
        DtoClanRegistrationQuest.Types.QuestStatus,
        ExpansionRegistrationQuestStatus
    > DTO_TO_API = new Dictionary<DtoClanRegistrationQuest.Types.QuestStatus, ExpansionRegistrationQuestStatus>
    {
        [DtoClanRegistrationQuest.Types.QuestStatus.New] = ExpansionRegistrationQuestStatus.New,
        [DtoClanRegistrationQuest.Types.QuestStatus.Completed] = ExpansionRegistrationQuestStatus.Completed,
    }.AsReadOnly();
}

/// <summary>Translates what happened to a shared order.</summary>
public static class OrderChangedActionXlat
{
    /// <summary>
    /// The alias shortens a wire enum nested several types deep. The values are ints, so the
    /// compiler won't catch a constant taken from another group.
    /// </summary>
    public static readonly IReadOnlyDictionary<ChangeAction, int> DTO_TO_API = new Dictionary<ChangeAction, int>
    {
        [ChangeAction.Updated] = OrderChangedAction.UPDATED,
        [ChangeAction.Cancelled] = OrderChangedAction.CANCELLED,
        [ChangeAction.Finished] = OrderChangedAction.FINISHED,
    }.AsReadOnly();
}
