namespace Quarrin.GameLogicLayer.Adapters.Api.Corporations;

/// <summary>A request that the player has sent to another clan.</summary>
public interface IMyInviteModel
{
    string Id { get; }
    InviteType Type { get; }
    InviteStatus Status { get; }

    /// <summary>The clan asked.</summary>
    ICorporationModel Corporation { get; }
    long CreationUnixTimestamp { get; }

    event Action<IMyInviteModel>? UpdateEvent;
}
