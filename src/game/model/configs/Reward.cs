/*
 * Carries a reward's optional amount and duration, which IReward presents as plain values.
 */
namespace Quarrin.Model.Configs;

/// <summary>One reward as a row states it.</summary>
public class Reward : IReward
{
    [NamesRow]
    public string Id = null!;
    public int? Amount;
    public TimeSpan? WillBeAvailableForTime;

    [Names(NameKind.Icon)]
    public string Icon = null!;

    string IReward.Id => Id;
    /// <summary>
    /// A missing amount reads as 0 here, while the field keeps null.
    /// </summary>
    int IReward.Amount => Amount ?? 0;
    TimeSpan IReward.WillBeAvailableForTime => WillBeAvailableForTime ?? TimeSpan.Zero;
}
