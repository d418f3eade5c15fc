namespace Quarrin.GameLogicLayer.Adapters.Api.Corporations;

/// <summary>The clan data on the device no longer matches the backend; callers refresh the clan menu.</summary>
public abstract class OutdatedDataException : Exception;

public sealed class AlreadyExistsException : OutdatedDataException;

public sealed class ExpiredException : OutdatedDataException;

public sealed class CorporationInviteLimitException : OutdatedDataException;

public sealed class PlayerInviteLimitException : OutdatedDataException;

public sealed class NoAvailableSpaceException : OutdatedDataException;

public sealed class AlreadyInCorporationException : OutdatedDataException;

public sealed class CorporationNotFoundException : OutdatedDataException;

/// <summary>The player left or was expelled from this clan too recently to enter it again.</summary>
public sealed class CorporationKickDelayException : Exception;

public sealed class NameTakenException : Exception;

public sealed class NotEnoughMoneyException(string message) : Exception(message);

/// <summary>
/// A payment whose answer was lost on the way: the game asks the server again by itself, under the same request id, and
/// <see cref="Outcome"/> ends once it has answered: with the payment made, or with the server's refusal.
/// </summary>
public sealed class PaymentUnderWayException(Exception lost, Task outcome)
    : Exception("The answer to a payment was lost; it is asked for again", lost)
{
    public Task Outcome { get; } = outcome;

    /// <summary>True once the player has been told that the payment is under way, and let go: its answer is told when it comes.</summary>
    public bool Told { get; internal set; }

    /// <summary>Does what follows the payment (its report) once the server's answer says that it was made, never when refused.</summary>
    public void WhenMade(Action made) => AfterMade(made).Forget();

    private async Task AfterMade(Action made)
    {
        try
        {
            await Outcome;
        }
        catch (Exception)
        {
            // Refused: nothing was paid, and the refusal is told by whoever waits for the answer.
            return;
        }
        made();
    }
}
