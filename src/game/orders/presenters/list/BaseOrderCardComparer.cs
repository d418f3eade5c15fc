/*
 * Compares two cards in stages: event ranks if either is an event card, then story ranks, then
 * generated ranks, then ids. A stage that gives 0 passes the pair on to the next.
 */
namespace Quarrin.Presenters.Orders;

/// <summary>Orders the cards of one list: higher ranks first, and among equal ranks the larger id first.</summary>
public sealed class BaseOrderCardComparer : IComparer<BaseOrderCardDto>
{
    public int Compare(BaseOrderCardDto? x, BaseOrderCardDto? y)
    {
        // A null card sorts before a real one, and two nulls are equal.
        if (x is null || y is null)
            return (x is null ? 0 : 1) - (y is null ? 0 : 1);
        // Passing y before x reverses the order: for ranks x = 0 and y = 1 the result is positive,
        // so x comes after y.
        var result = Ranked(y, x, card => card.IsEventOrder.Value, EventRank);
        if (result != 0)
            return result;
        result = Ranked(y, x, card => card is CardOrderDeliveryCommonDto, StoryRank);
        if (result != 0)
            return result;
        result = Ranked(y, x, card => card is CardOrderGeneratedCommonDto, GeneratedRank);
        return result != 0 ? result : string.Compare(y.Id.Value, x.Id.Value, StringComparison.Ordinal);
    }

    private static int Ranked(
        BaseOrderCardDto a,
        BaseOrderCardDto b,
        Func<BaseOrderCardDto, bool> applies,
        Func<BaseOrderCardDto, int> rank
    )
    {
        // One matching card is enough for the stage to decide; the other then gets its rank too,
        // int.MaxValue if no arm fits it.
        if (!applies(a) && !applies(b))
            return 0;
        var result = rank(a).CompareTo(rank(b));
        return result != 0 ? result : string.Compare(a.Id.Value, b.Id.Value, StringComparison.Ordinal);
    }

    /// <summary>
    /// The new-to-player arm stands first, so a new story card already in progress gets 0, not 1.
    /// </summary>
    private static int EventRank(BaseOrderCardDto card) =>
        card switch
        {
            CardOrderDeliveryCommonDto { IsNewToPlayer.Value: true } => 0,
            CardOrderDeliveryCommonDto { InProgress.Value: true } => 1,
            CardOrderDeliveryCommonDto => 3,
            CardOrderGeneratedCommonDto { InProgress.Value: true } => 2,
            CardOrderGeneratedCommonDto => 4,
            _ => int.MaxValue,
        };

    private static int StoryRank(BaseOrderCardDto card) =>
        card switch
        {
            CardOrderDeliveryCommonDto { IsNewToPlayer.Value: true } => 0,
            CardOrderDeliveryCommonDto { InProgress.Value: true } => 1,
            CardOrderDeliveryCommonDto => 2,
            _ => int.MaxValue,
        };

    private static int GeneratedRank(BaseOrderCardDto card) =>
        card switch
        {
            CardOrderGeneratedCommonDto { InProgress.Value: true } => 0,
            CardOrderGeneratedCommonDto => 1,
            _ => int.MaxValue,
        };
}
