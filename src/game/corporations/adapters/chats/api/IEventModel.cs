/*
 * Gives each kind of clan change in the chat its own interface. IEventModel has no members, so a
 * reader matches on the derived type; join and leave name only the target, role changes and kicks
 * also who acted.
 */
using Quarrin.GameLogicLayer.CommonTypes;

namespace Quarrin.GameLogicLayer.Adapters.Api.Chats;

/// <summary>What a system message of the chat reports.</summary>
public interface IEventModel;

public interface ICorporationJoinModel : IEventModel
{
    string TargetPlayerProfileId { get; }
}

public interface ICorporationLeaveModel : IEventModel
{
    string TargetPlayerProfileId { get; }
}

public interface ICorporationSetRoleModel : IEventModel
{
    MemberRole PrevRole { get; }
    MemberRole NextRole { get; }
    string ActionPlayerProfileId { get; }
    string TargetPlayerProfileId { get; }
}

public interface ICorporationKickModel : IEventModel
{
    string ActionPlayerProfileId { get; }
    string TargetPlayerProfileId { get; }
}
