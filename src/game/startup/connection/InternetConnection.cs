namespace Quarrin.InternetConnection.Impl;

/// <summary>The device's reachability, gated by the answer of the last probe of a public address.</summary>
public sealed class InternetConnection : IInternetConnection, IDisposable
{
    private static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(5);

    private readonly HttpClient _httpClient;
    private readonly string _probeAddress;
    private bool _isConnected;

    public InternetConnection(InternetConnectionSettings? settings = null)
        : this(new HttpClient(), settings?.probeAddress ?? "") { }

    internal InternetConnection(HttpClient httpClient, string probeAddress)
    {
        _httpClient = httpClient;
        _httpClient.Timeout = RequestTimeout;
        _probeAddress = probeAddress;
        _isConnected = Device.IsNetworkReachable;
    }

    public bool IsConnectedToInternet => Device.IsNetworkReachable && _isConnected;

    public async Task<bool> CheckConnection()
    {
        if (!Device.IsNetworkReachable)
        {
            _isConnected = false;
            return false;
        }

        // Without an address there is nobody to ask, and the answer is the reachability alone.
        if (string.IsNullOrEmpty(_probeAddress))
        {
            _isConnected = true;
            return IsConnectedToInternet;
        }

        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Head, ProbeUri());
            using var response = await _httpClient.SendAsync(request);
            _isConnected = response.IsSuccessStatusCode;
        }
        catch (Exception)
        {
            _isConnected = false;
        }
        return IsConnectedToInternet;
    }

    public void Dispose() => _httpClient.Dispose();

    /// <summary>The probe goes over HTTPS whatever the setting says.</summary>
    private Uri ProbeUri() => new UriBuilder(_probeAddress) { Scheme = Uri.UriSchemeHttps, Port = -1 }.Uri;
}
