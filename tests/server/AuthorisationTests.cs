/*
 * Checks on a running server who may call which method, whose data a call touches, and what the
 * stored data and the connection reveal. BackendTest starts a server for each test and can restart
 * it with changed options on the same data. The permission tests go through all methods found by
 * reflection and compare the names that answer with a given status, so a method added to the
 * contract is covered without an edit here.
 */
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Google.Protobuf.Reflection;

namespace Quarrin.Tests.Server;

public sealed class AuthorisationTests : BackendTest
{
    /// <summary>
    /// Generated messages and files have a static Descriptor too, so the type filter keeps only
    /// services and also drops the nulls of types without one.
    /// </summary>
    private static readonly MethodDescriptor[] AllCalls =
    [
        .. typeof(CommonsReflection)
            .Assembly.GetExportedTypes()
            .Select(type => type.GetProperty("Descriptor")?.GetValue(null))
            .OfType<ServiceDescriptor>()
            .SelectMany(service => service.Methods),
    ];

    /// <summary>
    /// The cases are a missing, an empty and a wrong secret. The player id sent along is real, so
    /// only the secret can be what refuses the call.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("a-guess")]
    public async Task OnlyConfigurationAndSignInWorkWithoutTheSecret(string? secret)
    {
        var victim = await SignInAsync("victim");
        var headers = new Metadata { { "rpc-player-id", victim.Profile.Id } };
        if (secret is not null)
            headers.Add("rpc-secret-id", secret);

        // A method that the server does not implement answers UNIMPLEMENTED to anybody.
        Assert.Equal(
            ["CreateProfile", "GetBinConfig"],
            await CallsWhere(headers, status => status is not (StatusCode.Unauthenticated or StatusCode.Unimplemented))
        );
    }

    [Fact]
    public async Task TheSecretDecidesWhoseProfileChanges()
    {
        var victim = await SignInAsync("victim");
        var intruder = await SignInAsync("intruder");
        // The id header is built from this property, so the save below carries the intruder's
        // secret with the victim's id. It has to land in the intruder's profile.
        intruder.Profile.Id = victim.Profile.Id;

        await SaveAsync(intruder, "{\"mine\":1}");

        Assert.Equal("", (await SignInAsync("victim")).Persistent);
        Assert.Equal("{\"mine\":1}", (await SignInAsync("intruder")).Persistent);
    }

    [Fact]
    public async Task CheatsAndProfileLookUpsNeedTheDeveloperSetting()
    {
        var player = await SignInAsync("device");
        string[] expected =
        [
            "CheatRemoveProfile",
            "GetProfileData",
            "ShowProfile",
            .. IdleCheatService.Descriptor.Methods.Select(call => call.Name),
        ];

        Assert.Equal(
            expected.Order(),
            await CallsWhere(As(player), status => status == StatusCode.PermissionDenied, except: "Listen")
        );
        // Paths are matched without regard to case, so the rule must not hang on their spelling.
        Assert.Equal(
            StatusCode.PermissionDenied,
            await CallAsync(IdleProfileService.Descriptor.FullName, "getprofiledata", As(player))
        );

        // Only the permission check matters here: a call that gets past it and then fails over its
        // empty message still counts as allowed.
        await RestartAsync(Options with { Developer = true });
        Assert.Empty(await CallsWhere(As(player), status => status == StatusCode.PermissionDenied, except: "Listen"));
    }

    [Fact]
    public async Task ACopyOfTheDatabaseGivesAwayNoSecretOrIdentity()
    {
        var player = await SignInAsync("device-4f1c9a77");
        await SaveAsync(player, "{\"marker\":1}");
        await StopAsync();

        var stored = StoredText();
        // Proves that the text searched really holds the saved data; otherwise the two checks
        // below could pass on the wrong content.
        Assert.Contains("marker", stored);
        Assert.DoesNotContain(player.SecretKey, stored);
        Assert.DoesNotContain("device-4f1c9a77", stored);

        // With the key file replaced and the data kept, starting has to fail. The restart and the
        // clean-up stop the same backend again, so its disposal must bear repeated calls.
        File.WriteAllBytes(PathOf("data/backend.key"), new byte[32]);
        await Assert.ThrowsAsync<InvalidDataException>(() => RestartAsync());
    }

    [Fact]
    public async Task WithACertificateTheServerSpeaksTls()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=test", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        // The client joins by IP address, which is checked against the alternative names and not
        // against the CN.
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        // TLS checks validity by the system clock, not by the test's fake one, so the dates are
        // taken from real time.
        using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        // The round trip through PKCS#12 attaches the private key in a form that TLS on Windows
        // accepts as well.
        using var certificate = X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pkcs12), null);
        await RestartAsync(Options with { Certificate = certificate });

        // The channel made by the restart does not trust this self-signed certificate, so a new
        // one is opened with it as the only root.
        var trust = new X509ChainPolicy
        {
            TrustMode = X509ChainTrustMode.CustomRootTrust,
            CustomTrustStore = { certificate },
            RevocationMode = X509RevocationMode.NoCheck,
        };
        Connect(Backend.Address, new() { UseProxy = false, SslOptions = { CertificateChainPolicy = trust } });

        Assert.Equal("https", Backend.Address.Scheme);
        Assert.NotEmpty((await SignInAsync("device")).SecretKey);
    }

    /// <summary>
    /// Calls each method in turn with an empty body, which protobuf reads as a message of defaults.
    /// Names are bare, so `except` skips that name in every service, and the sorted result must be
    /// compared with a sorted list. A stream that stays open holds the loop until the deadline in
    /// CallAsync.
    /// </summary>
    private async Task<IEnumerable<string>> CallsWhere(Metadata headers, Func<StatusCode, bool> matches, string? except = null)
    {
        List<string> names = [];
        foreach (var call in AllCalls.Where(call => call.Name != except))
        {
            if (matches(await CallAsync(call.Service.FullName, call.Name, headers)))
                names.Add(call.Name);
        }
        return names.Order();
    }
}
