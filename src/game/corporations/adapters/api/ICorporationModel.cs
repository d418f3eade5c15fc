using Quarrin.GameLogicLayer.CommonTypes;

namespace Quarrin.GameLogicLayer.Adapters.Api.Corporations;

/// <summary>One clan as the browser or a request shows it.</summary>
public interface ICorporationModel
{
    string Id { get; }
    string Name { get; }

    /// <summary>The clan's logotype id; the server calls it the icon.</summary>
    string Logotype { get; }

    /// <summary>An id of the clan language catalogue.</summary>
    string Language { get; }
    string Description { get; }
    JoinType JoinType { get; }
    int MinLevel { get; }
    int MemberCount { get; }
    int MemberLimit { get; }
    string League { get; }

    /// <summary>Until when the player may not join this clan; the default date when there is no wait.</summary>
    DateTime EnterCooldownEnd { get; }
    string LeaderId { get; }

    event Action<ICorporationModel>? UpdateEvent;
}
