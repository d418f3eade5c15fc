using GrpcApi;

namespace Quarrin.DataLayer.Expansion;

/// <summary>
/// The event's purchases whose answer was lost: the call timed out or lost its connection, so the server may or may not have
/// carried them out. Each is sent again as it was, with the same request id, once the server answers again (a new state of
/// the event, or the next of the event's calls): the server answers as it did, or carries it out now, and the game pays only
/// for what the server says it did. A purchase that the server turns down is forgotten without payment.
/// </summary>
public sealed partial class ExpansionDataProvider
{
    private readonly Dictionary<string, Func<Task>> _unsettled = [];
    private bool _settling;

    /// <summary>Runs a purchase; when its answer is lost, keeps it to be sent again, and fails as the call did.</summary>
    private async Task Purchase(string key, Func<Task> purchase)
    {
        _unsettled.Remove(key);
        try
        {
            await purchase();
        }
        catch (Exception failure) when (RequestIds.IsAnswerLost(failure))
        {
            _unsettled[key] = purchase;
            throw;
        }
    }

    /// <summary>Sends again the purchases whose answer was lost, but for the one that is about to be made anew.</summary>
    private async Task SettleLostPurchases(string? except = null)
    {
        if (_settling)
            return;
        _settling = true;
        try
        {
            foreach (var (key, purchase) in _unsettled.Where(pair => pair.Key != except).ToList())
            {
                try
                {
                    await Purchase(key, purchase);
                }
                catch (Exception failure) when (RequestIds.IsAnswerLost(failure))
                {
                    // Still no answer: it waits for the next.
                    return;
                }
                catch (Exception failure)
                {
                    Log.Warning($"[EXPANSION] a purchase sent again was turned down: {failure.Message}");
                }
            }
        }
        finally
        {
            _settling = false;
        }
    }
}
