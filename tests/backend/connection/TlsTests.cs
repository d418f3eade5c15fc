/*
 * Checks TLS in both directions between the game's client and a server on loopback.
 * MakeCertificate creates short-lived self-signed certificates for one IP address, and Secure puts
 * one into the settings as the root the client trusts. The first test varies the address and the
 * root against the local backend; the second has a scripted server demand a client certificate and
 * notes which one it was shown.
 */
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Server.Kestrel.Https;
using Orvane.ZodiDovovodez.Meta.Protocol;
using Tolvek.Server;
using Tolvek.Server.Grpc.Common;

namespace Quarrin.Tests.Backend;

public sealed class TlsTests
{
    /// <summary>
    /// Each refused case has one thing wrong: the second trusts another root, and the third has the
    /// right root but a certificate for 127.0.0.9.
    /// </summary>
    [Theory]
    [InlineData("127.0.0.1", true, true)]
    [InlineData("127.0.0.1", false, false)]
    [InlineData("127.0.0.9", true, false)]
    public void The_server_must_show_a_trusted_certificate_for_its_own_address(
        string certifiedAddress,
        bool trusted,
        bool accepted
    )
    {
        using var certificate = MakeCertificate(certifiedAddress);
        // Made for the same address but with its own key and random name, so only trust tells the
        // two apart.
        using var stranger = MakeCertificate(certifiedAddress);
        using var server = new RealServer().Start(certificate: certificate);
        using var game = new GameSide(Secure(server.Address, trusted ? certificate : stranger));

        if (accepted)
        {
            Assert.NotEmpty(game.SignIn().Uid);
            return;
        }

        Assert.Throws<ConnectionException>(() => game.SignIn());
        Assert.Contains(game.Engine.Logged, line => line.Message.Contains("certificate"));
        game.Engine.TakeErrors();
    }

    [Fact]
    public void The_game_shows_its_client_certificate()
    {
        using var serverCertificate = MakeCertificate("127.0.0.1");
        using var clientCertificate = MakeCertificate("127.0.0.2");
        string? shown = null;
        using var server = new ScriptedServer(listen =>
            listen.UseHttps(
                serverCertificate,
                https =>
                {
                    https.ClientCertificateMode = ClientCertificateMode.RequireCertificate;
                    // Notes the thumbprint and accepts whatever certificate is shown, since the
                    // assignment is not null. The comparison at the end does the real check.
                    https.ClientCertificateValidation = (certificate, _, _) => (shown = certificate.Thumbprint) is not null;
                }
            )
        );
        server.Answer(new DtoBuyItemResponse());
        var settings = Secure(server.Address, serverCertificate);
        settings.ClientCrt = clientCertificate.ExportCertificatePem();
        settings.ClientKey = clientCertificate.GetECDsaPrivateKey()!.ExportPkcs8PrivateKeyPem();
        using var game = new GameSide(settings);

        game.Run(game.Services.ItemsService.BuyItem("code"));

        Assert.Equal(clientCertificate.Thumbprint, shown);
    }

    private static GrpcSettings Secure(Uri address, X509Certificate2 root)
    {
        var settings = GameSide.Cleartext(address);
        (settings.InsecureAccess, settings.ServerCa) = (false, root.ExportCertificatePem());
        return settings;
    }

    private static X509Certificate2 MakeCertificate(string address)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest($"CN={Guid.NewGuid()}", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Parse(address));
        request.CertificateExtensions.Add(names.Build());
        using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddHours(-1), DateTimeOffset.UtcNow.AddHours(1));
        // The key and the first certificate are disposed on return, so the caller gets one loaded
        // anew from PKCS#12 bytes and must dispose it. Exportable lets the client test write its
        // private key as PEM.
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pkcs12), null, X509KeyStorageFlags.Exportable);
    }
}
