using Tolvek.Server.Grpc.Api;

namespace Tolvek.Server.Grpc.Common;

/// <summary>Where the backend is and how to reach it. The host fills it before the project context is installed.</summary>
public sealed class GrpcSettings : IClientConfig, IEnvironmentInfo
{
    /// <summary>The backend's endpoint, or none to play offline.</summary>
    public ServerAddress? ProfileServerAddress { get; set; }

    public int TimeoutMs { get; set; } = 5000;
    public bool InsecureAccess { get; set; }
    public string ClientCrt { get; set; } = "";
    public string ClientKey { get; set; } = "";
    public string ServerCa { get; set; } = "";

    /// <summary>
    /// A backend that the host is still starting beside the game: its address is taken once it is up, and without one the game plays
    /// offline.
    /// </summary>
    public Task<Uri?>? StartingServer { get; set; }

    /// <summary>Plain text only where the address itself asks for it, as the local backend's does.</summary>
    public void Use(Uri? server)
    {
        ProfileServerAddress = server is null ? null : new ServerAddress(server.Host, server.Port);
        InsecureAccess = server?.Scheme == Uri.UriSchemeHttp;
    }

    public async Task WaitForAddress()
    {
        if (StartingServer is not { } starting)
            return;
        StartingServer = null;
        Use(await starting);
    }
}
