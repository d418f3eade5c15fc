namespace Tolvek.Server.Grpc.Api;

/// <summary>What is needed to open a channel. Certificates and the key are PEM texts.</summary>
public interface IEnvironmentInfo
{
    ServerAddress? ProfileServerAddress { get; }
    bool InsecureAccess { get; }
    string ClientCrt { get; }
    string ClientKey { get; }
    string ServerCa { get; }

    /// <summary>Completes once the address is known: at once, unless the backend is still starting.</summary>
    Task WaitForAddress();
}

public sealed record ServerAddress(string Host, int Port);
