using Quarrin.GameLogicLayer.CommonTypes;

namespace Quarrin.GameLogicLayer.Adapters.Api.Corporations;

/// <summary>The clan the player belongs to, with its members and the requests to join it.</summary>
public interface IMyCorporationModel
{
    string Id { get; }
    string Name { get; }
    string Logotype { get; }
    string Language { get; }
    string Description { get; }
    JoinType JoinType { get; }
    int MinLevel { get; }
    int MemberCount { get; }
    int MemberLimit { get; }

    /// <summary>In order of first arrival.</summary>
    IReadOnlyList<IMemberModel> Members { get; }

    /// <summary>In order of first arrival.</summary>
    IReadOnlyList<IInviteModel> Invites { get; }
    string ChatId { get; }
    string League { get; }

    bool TryGetMember(string id, out IMemberModel? member);
    bool TryGetInvite(string id, out IInviteModel? invite);

    event Action? UpdateEvent;
    event Action<IMemberModel>? MemberInsertEvent;
    event Action<IMemberModel>? MemberRemoveEvent;
    event Action<IInviteModel>? InviteInsertEvent;
    event Action<IInviteModel>? InviteRemoveEvent;
}
