namespace Quarrin.GameLogicLayer.Adapters.Api.Corporations;

/// <summary>A player's request to join the player's own clan.</summary>
public interface IInviteModel
{
    string Id { get; }
    InviteType Type { get; }
    InviteStatus Status { get; }

    /// <summary>The profile id of the player who asks.</summary>
    string PlayerId { get; }
    long CreationUnixTimestamp { get; }

    event Action<IInviteModel>? UpdateEvent;
}
