/*
 * Awaits the generated orders, the passes, the inbox and the clan refresh in turn, so a failure in
 * one step keeps the later ones from starting. Disposing cancels the two waits that take the
 * token; the orders and passes steps take none.
 */
using Quarrin.Adapters.Core;
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Api.Inbox;
using Quarrin.GameLogicLayer.Adapters.GeneratedOrders;

namespace Quarrin.Data.Core;

/// <summary>Loads, one after another, what the server-backed features need before the world is shown.</summary>
public sealed class InitialFeatureDataService(
    ICorporationAdapter corporationAdapter,
    IInboxMessageListener inboxMessageListener,
    IStartGenerateOrdersUseCase generateOrdersUseCase,
    IPassesFlow passesFlow
) : IInitialFeatureDataService, IDisposable
{
    private const string LogTag = "InitialFeatureDataService";

    private readonly CancellationTokenSource _cancellationTokenSource = new();
    private bool _disposed;

    public async Task LoadFeaturesData()
    {
        await generateOrdersUseCase.Execute();
        await passesFlow.Fetch();

        Log.Info($"[{LogTag}] Inbox launching");
        inboxMessageListener.LaunchListening();
        // Ends at the listener's first change of status, even one to offline, so it does not
        // promise a working connection.
        await inboxMessageListener.WaitForInitialization(_cancellationTokenSource.Token);
        Log.Info($"[{LogTag}] Inbox launch finished ({inboxMessageListener.Status})");

        await corporationAdapter.WaitForRefreshFinish(_cancellationTokenSource.Token);
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _cancellationTokenSource.Cancel();
    }
}
