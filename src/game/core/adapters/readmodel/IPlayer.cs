namespace Quarrin.GameLogicLayer.Adapters.Hierarchical;

/// <summary>Who the player is and how far they have come.</summary>
public interface IPlayer
{
    int Experience { get; }
    int Level { get; }
    string Nickname { get; set; }
    string PlayerId { get; }
    string? Email { get; }
    bool SaveEmail { get; }

    /// <summary>Null when the saved avatar id names no avatar.</summary>
    IProfileAvatarModel? Avatar { get; }

    /// <summary>Unlike other subscriptions, this one does not call the handler at once.</summary>
    IDisposable SubscribeToLevelUpdate(Action onLevelUpdate);

    event Action? OnLevelChanged;
}
