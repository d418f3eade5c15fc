namespace Quarrin.Presenters.Expansion;

/// <summary>Finishes a locomotive's clan event delivery at once, for the price the player accepts.</summary>
public interface IExpansionSpeedUpTrainFlow
{
    /// <summary>True when the delivery was sped up; false when the player lacked the money, declined, or it was cancelled.</summary>
    Task<bool> SpeedUpTrain(string locomotiveUid, string analyticsSource, CancellationToken token);
}
