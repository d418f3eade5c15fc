namespace Quarrin.InternetConnection;

/// <summary>Tells whether the network can be reached.</summary>
public interface IInternetConnection
{
    bool IsConnectedToInternet { get; }
    Task<bool> CheckConnection();
}
