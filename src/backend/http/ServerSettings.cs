namespace Tolvek.Server;

/// <summary>Where an HTTP backend is and how requests to it are authorised.</summary>
public sealed class ServerSettings
{
    public string serverUrl = "";
    public int attemptCount = 5;
    public int timeout = 10;
    public string secretKey = "";
    public string update_method = "bin_config/update";
    public string username = "";
    public string password = "";

    public string Version => Application.Version;

    public IAuthWriter GetWriter() => new AuthWriter(username, password);

    /// <summary>Uses basic authorisation when it has a user name and a password, and otherwise signs with its key.</summary>
    public sealed class AuthWriter : IAuthWriter
    {
        private readonly string _secretKey = "";
        private readonly string _username = "";
        private readonly string _password = "";

        public AuthWriter(string username, string password) => (_username, _password) = (username, password);

        public AuthWriter(string secretKey) => _secretKey = secretKey;

        private bool HasLogin => !string.IsNullOrEmpty(_username) && !string.IsNullOrEmpty(_password);

        public void Apply(HttpClient client)
        {
            if (HasLogin)
                client.AddRequestAuth(_username, _password);
            else if (!string.IsNullOrEmpty(_secretKey))
                client.AddRequestSignature(_secretKey);
        }

        public void Apply(HttpRequestMessage request)
        {
            if (HasLogin)
                request.AddRequestAuth(_username, _password);
            else if (!string.IsNullOrEmpty(_secretKey))
                request.AddRequestSignature(_secretKey);
        }
    }
}

/// <summary>The HTTP backends for development and for release.</summary>
public sealed class ConnectionSetting
{
    public ServerSettings[] DevSettings { get; init; } = [];
    public ServerSettings ProdSettings { get; init; } = new();
}
