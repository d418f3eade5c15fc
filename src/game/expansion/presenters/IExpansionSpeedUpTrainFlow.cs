namespace Quarrin.Presenters.Expansion;

/// <summary>Finishes a locomotive's clan event delivery at once, for the price the player accepts.</summary>
public interface IExpansionSpeedUpTrainFlow
{
    /// <summary>True when the delivery was sped up; false when the player lacked the money, declined, or it was cancelled.</summary>
    Task<bool> SpeedUpTrain(string locomotiveUid, string analyticsSource, CancellationToken token);

    /// <summary>
    /// Tells the player why a speed-up was refused (an ended trip or order in the order-failed popup, anything else as any
    /// refused clan action), and reads the war's data again.
    /// </summary>
    Task TellRefusal(Exception refusal, CancellationToken token);
}
