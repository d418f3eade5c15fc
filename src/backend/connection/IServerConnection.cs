namespace Tolvek.Server;

/// <summary>The game's one connection to the backend.</summary>
public interface IServerConnection
{
    IServerProfileInfo ProfileInfo { get; }

    /// <summary>Opens a new channel and forgets the secret that calls carried. Waits for no answer.</summary>
    Task Start();

    void SetSecretKey(string secretKey);
}
