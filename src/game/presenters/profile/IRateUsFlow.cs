namespace Quarrin.Presenters.Profile;

/// <summary>Asks the player to rate the game, when the time has come.</summary>
public interface IRateUsFlow
{
    Task TryShow();
}
