namespace Quarrin.Presenters.Profile;

/// <summary>Asks the player to rate the game, when the time has come.</summary>
public interface IRateUsFlow
{
    Task TryShow();

    /// <summary>Names the finished order as the reason of the next showing.</summary>
    void SetupCompletedOrder(string order);
}
