namespace Quarrin.Profile;

/// <summary>How long the player has played in all, which the rate-us prompt weighs.</summary>
public interface IPlayerPlaytimeGateway
{
    /// <summary>Whole seconds.</summary>
    int TotalPlaytime { get; }
}
