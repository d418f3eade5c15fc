using System.Net.Security;
using System.Security.Cryptography.X509Certificates;
using GrpcApi;
using Tolvek.Server.Grpc.Api;

namespace Tolvek.Server.Grpc.Common;

/// <summary>Writes the first call metadata and opens the channel that the settings describe.</summary>
public class GrpcConnection(IEnvironmentInfo envInfo, IMetadataProvider metadataProvider, TolvekGrpcClientBase profileClient)
{
    private const string PlatformAndStore = "GP";

    public IMetadataProvider MetadataProvider { get; } = metadataProvider;

    /// <summary>Waits for a backend that is still starting, then opens the channel.</summary>
    public async Task InitializeAsync()
    {
        await envInfo.WaitForAddress();
        Initialize();
    }

    public void Initialize()
    {
        LostConnections.TellInOneLine();
        MetadataProvider.SetVersion(Application.Version);
        MetadataProvider.SetPlatform(PlatformAndStore);
        MetadataProvider.SetStore(PlatformAndStore);
        MetadataProvider.SetSecretKey("");
        MetadataProvider.SetPlayerId("");
        MetadataProvider.SetClientZoneOffset();

        var credentials = CreateCredentials();
        var address = envInfo.ProfileServerAddress;
        Log.Info(
            $"[GRPC] Launch profile client ({address?.Host ?? "offline"}:{address?.Port ?? 0}, insecure = {envInfo.InsecureAccess})"
        );
        profileClient.OpenChannel(address, credentials);
        Log.Info("[GRPC] Profile client launched");
    }

    /// <summary>Without root certificates the system's are trusted; without a client certificate none is shown.</summary>
    private SslClientAuthenticationOptions? CreateCredentials()
    {
        if (envInfo.InsecureAccess)
            return null;

        return new SslClientAuthenticationOptions
        {
            CertificateChainPolicy = string.IsNullOrEmpty(envInfo.ServerCa) ? null : TrustOnly(envInfo.ServerCa),
            ClientCertificateContext = string.IsNullOrEmpty(envInfo.ClientCrt)
                ? null
                : ClientCertificate(envInfo.ClientCrt, envInfo.ClientKey),
        };
    }

    private static X509ChainPolicy TrustOnly(string rootsPem)
    {
        var policy = new X509ChainPolicy
        {
            TrustMode = X509ChainTrustMode.CustomRootTrust,
            RevocationMode = X509RevocationMode.NoCheck,
        };
        policy.CustomTrustStore.ImportFromPem(rootsPem);
        return policy;
    }

    private static SslStreamCertificateContext ClientCertificate(string chainPem, string keyPem)
    {
        var chain = new X509Certificate2Collection();
        chain.ImportFromPem(chainPem);

        // Windows cannot use a key that was read from PEM for TLS until it has been through PKCS #12.
        using var fromPem = X509Certificate2.CreateFromPem(chainPem, keyPem);
        var certificate = X509CertificateLoader.LoadPkcs12(fromPem.Export(X509ContentType.Pkcs12), password: null);
        return SslStreamCertificateContext.Create(certificate, chain, offline: true);
    }
}
