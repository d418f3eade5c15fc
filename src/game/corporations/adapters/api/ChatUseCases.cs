namespace Quarrin.GameLogicLayer.Adapters.Api.Corporations;

/// <summary>The adapter-layer face of the clan chat.</summary>
public interface ICorporationChatAdapter;

/// <summary>Asks for the next page of older messages; they arrive through the chat model's events.</summary>
public interface IHistoryLoadingUseCase
{
    void LoadFromHistory();
}

/// <summary>Completes when the backend has accepted the message, which then arrives through the chat stream.</summary>
public interface IMessageSendingUseCase
{
    Task SendMessage(string text);
}
