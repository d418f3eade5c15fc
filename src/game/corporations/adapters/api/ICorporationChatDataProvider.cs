namespace Quarrin.GameLogicLayer.Adapters.Api.Corporations;

/// <summary>The clan chat's stream, history and sending, for the player's current clan.</summary>
public interface ICorporationChatDataProvider
{
    bool Listening { get; set; }

    void LoadFromHistory();
    Task SendMessage(string text);
}
