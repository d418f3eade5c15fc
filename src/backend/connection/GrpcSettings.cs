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
}
