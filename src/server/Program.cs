using System.CommandLine;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Microsoft.Data.Sqlite;
using Quarrin.Server;

var data = new Option<string>("--data")
{
    Description = "The folder for the database and its key.",
    DefaultValueFactory = _ =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "QuarrinServer"
        ),
};
var config = new Option<DirectoryInfo>("--config")
{
    Description = "The game's configuration files. By default, config/ beside the executable.",
}.AcceptExistingOnly();
var overrides = new Option<DirectoryInfo>("--overrides")
{
    Description = "A folder of rows that the game is to use in place of its packaged ones.",
}.AcceptExistingOnly();
var listen = new Option<IPAddress?>("--listen")
{
    Description = "The IP address to listen on; 0.0.0.0 lets other machines join.",
    DefaultValueFactory = _ => IPAddress.Loopback,
    CustomParser = result =>
    {
        if (!IPAddress.TryParse(result.Tokens[0].Value, out var address))
            result.AddError("--listen takes an IP address.");
        return address;
    },
};
var port = new Option<ushort>("--port")
{
    Description = "The port that games join; 0 takes a free one.",
    DefaultValueFactory = _ => 7420,
};
var pagePort = new Option<ushort>("--payment-page-port")
{
    Description = "The port of the test payment page; 0 takes a free one.",
};
var certificate = new Option<FileInfo>("--certificate")
{
    Description = "A PEM certificate. With it the server speaks TLS.",
}.AcceptExistingOnly();
var key = new Option<FileInfo>("--certificate-key")
{
    Description = "The certificate's PEM private key, unless its own file holds it.",
}.AcceptExistingOnly();
var signUps = new Option<int>("--sign-ups-per-minute")
{
    Description = "How many new players one address may make in a minute.",
    DefaultValueFactory = _ => new LocalBackendOptions { DataFolder = "" }.SignUpsPerMinute,
};
var developer = new Option<bool>("--developer")
{
    Description = "Allow the cheat calls, with which any player can remove any profile.",
};

var noResidents = new Option<bool>("--no-residents")
{
    Description = "Leave out the resident clans, which keep a player alone company.",
};

var command = new RootCommand("Runs Quarrin's backend alone, for players who join with --server.")
{
    data,
    config,
    overrides,
    listen,
    port,
    pagePort,
    certificate,
    key,
    signUps,
    developer,
    noResidents,
};
command.SetAction(ServeAsync);
return await command.Parse(args).InvokeAsync(new() { ProcessTerminationTimeout = TimeSpan.FromSeconds(5) });

async Task<int> ServeAsync(ParseResult given, CancellationToken stop)
{
    try
    {
        await using var backend = await LocalBackend.StartAsync(
            new()
            {
                DataFolder = given.GetRequiredValue(data),
                ConfigFolder = given.GetValue(config)?.FullName ?? LocalBackendOptions.DefaultConfigFolder,
                OverridesFolder = given.GetValue(overrides)?.FullName,
                ListenOn = given.GetValue(listen)!,
                Port = given.GetValue(port),
                PaymentPagePort = given.GetValue(pagePort),
                Certificate = given.GetValue(certificate) is { } file ? LoadCertificate(file, given.GetValue(key)) : null,
                SignUpsPerMinute = given.GetValue(signUps),
                Developer = given.GetValue(developer),
                Residents = !given.GetValue(noResidents),
                OnError = Console.Error.WriteLine,
            }
        );
        Console.WriteLine($"Listening on {backend.Address.GetLeftPart(UriPartial.Authority)}");
        await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        return 0;
    }
    catch (Exception failure)
        when (failure
                is IOException
                    or InvalidDataException
                    or UnauthorizedAccessException
                    or SocketException
                    or SqliteException
                    or CryptographicException
        )
    {
        Console.Error.WriteLine($"The server cannot start: {failure.Message}");
        return 1;
    }
}

// TLS on Windows cannot use a key that was read from PEM until it has been through PKCS #12.
static X509Certificate2 LoadCertificate(FileInfo certificate, FileInfo? key)
{
    using var pem = X509Certificate2.CreateFromPemFile(certificate.FullName, key?.FullName);
    return X509CertificateLoader.LoadPkcs12(pem.Export(X509ContentType.Pkcs12), null);
}
