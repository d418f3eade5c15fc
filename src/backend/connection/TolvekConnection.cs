/*
 * Starts the backend connection and holds the player's secret for it. Start waits for the address,
 * resets the call metadata and opens a new channel on the registry, which rebuilds the service
 * clients.
 */
using GrpcApi;
using Tolvek.Server.Grpc.Api;
using Tolvek.Server.Grpc.Common;

namespace Tolvek.Server.Grpc;

/// <summary>The connection that every boot flow starts before its first server call.</summary>
public sealed class TolvekConnection(
    IEnvironmentInfo envInfo,
    IMetadataProvider metadataProvider,
    TolvekGrpcClient registry,
    IServerProfileInfo profileInfo
) : GrpcConnection(envInfo, metadataProvider, registry), IServerConnection
{
    public IServerProfileInfo ProfileInfo { get; } = profileInfo;

    public Task Start() => InitializeAsync();

    /// <summary>
    /// Call this after Start, which blanks the key in the metadata; a key set earlier would no
    /// longer go out with calls.
    /// </summary>
    public void SetSecretKey(string secretKey)
    {
        ProfileInfo.SecretKey = secretKey;
        MetadataProvider.SetSecretKey(secretKey);
    }
}
