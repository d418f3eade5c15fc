/*
 * Copies the push inbox's online status into the data provider's Listening flag, while history and
 * sending calls go straight to that provider.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.GameLogicLayer.Adapters.Api.Inbox;

namespace Quarrin.GameLogicLayer.Adapters.Impl.Corporations;

/// <summary>Listens to the clan chat exactly while the push inbox is online, and forwards history and sending.</summary>
public sealed class CorporationChatAdapter : ICorporationChatAdapter, IHistoryLoadingUseCase, IMessageSendingUseCase, IDisposable
{
    private readonly ICorporationChatDataProvider _dataProvider;
    private readonly IInboxMessageListener _inboxMessageListener;
    private bool _disposed;

    public CorporationChatAdapter(ICorporationChatDataProvider dataProvider, IInboxMessageListener inboxMessageListener)
    {
        _dataProvider = dataProvider;
        _inboxMessageListener = inboxMessageListener;
        inboxMessageListener.OnlineStatusChangedEvent += UpdateListening;
        // The event brings only later changes, so the current status is applied by hand; an inbox
        // already online would otherwise leave the chat unheard until its next change.
        UpdateListening();
    }

    public void LoadFromHistory() => _dataProvider.LoadFromHistory();

    public Task SendMessage(string text) => _dataProvider.SendMessage(text);

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        // Ends the updates but leaves Listening at its last value.
        _inboxMessageListener.OnlineStatusChangedEvent -= UpdateListening;
    }

    private void UpdateListening() => _dataProvider.Listening = _inboxMessageListener.Status == Status.Online;
}
