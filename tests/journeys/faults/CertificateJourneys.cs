/*
 * Runs the game against a local backend with a self-signed TLS certificate, once without telling
 * the game of it and once with the certificate given as a PEM file. The first run must show the
 * certificate notice and still let the player go on offline; the second must reach the HUD in
 * online mode. Both share the same backend setup and the same clean-up, and differ only in the
 * option and in what is expected.
 */
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Quarrin.Adapters.Profile;
using Quarrin.Server;

namespace Quarrin.Tests.Journeys;

/// <summary>A backend that speaks TLS with a certificate of its own, which this computer does not trust unless told to.</summary>
public sealed class CertificateJourneys
{
    private const string NotTrusted = "The server's certificate is not one that this computer trusts*";

    [Journey("untrusted", "trusted")]
    public void AnUntrustedServerIsNamedAsSuchAndTheCertificateOptionTrustsIt(Driver game, string trust)
    {
        using var certificate = SelfSigned();
        // Beside the data folder, not in it, and named after it: for a folder run7 the file is
        // run7-server.pem next to it.
        var pem = Path.Combine(game.Options.DataFolder, "..", $"{Path.GetFileName(game.Options.DataFolder)}-server.pem");
        File.WriteAllText(pem, certificate.ExportCertificatePem());
        // The PEM holds only the public certificate, while the PKCS#12 round trip carries the
        // private key that the backend needs to answer TLS.
        var options = new LocalBackendOptions
        {
            DataFolder = Path.Combine(game.Options.DataFolder, "own-server"),
            Certificate = X509CertificateLoader.LoadPkcs12(certificate.Export(X509ContentType.Pkcs12), null),
        };
        var backend = LocalBackend.StartAsync(options).GetAwaiter().GetResult();
        try
        {
            game.Options = game.Options with { Server = backend.Address, ServerCertificate = trust == "trusted" ? pem : null };
            if (trust == "untrusted")
            {
                foreach (var expected in (string[])["connection-loss", "Connection lost", "SSL"])
                    game.Logged.Allow(expected);
                game.Start();
                game.Wait(NotTrusted, TimeSpan.FromSeconds(60));
                game.Picture("certificate-not-trusted");
                game.Click("Play offline");
                game.WaitGone(NotTrusted);
            }
            else
            {
                game.Wait("Orders", TimeSpan.FromSeconds(60));
                // A popup that comes late would slip past a check made at once, so the absence is
                // tested only after three seconds.
                game.Wait(TimeSpan.FromSeconds(3));
                Assert.False(game.Sees("NoInternetPopup"));
                Assert.True(game.Resolve<IOnlineModeAdapter>().IsInOnlineMode.Value);
            }
            game.Quit();
        }
        finally
        {
            backend.DisposeAsync().AsTask().GetAwaiter().GetResult();
            File.Delete(pem);
        }
    }

    private static X509Certificate2 SelfSigned()
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=localhost", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        var names = new SubjectAlternativeNameBuilder();
        names.AddDnsName("localhost");
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        request.CertificateExtensions.Add(new X509EnhancedKeyUsageExtension([new("1.3.6.1.5.5.7.3.1")], critical: false));
        var now = DateTimeOffset.UtcNow;
        // Starting a day back keeps a small clock difference from making the certificate not yet
        // valid.
        return request.CreateSelfSigned(now.AddDays(-1), now.AddDays(30));
    }
}
