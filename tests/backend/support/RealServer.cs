/*
 * Hosts the local backend for tests and blocks until a start or stop is complete. The folder lives
 * as long as the object while backends come and go in it, so profiles outlast a restart.
 */
using System.Security.Cryptography.X509Certificates;
using Quarrin.Server;

namespace Quarrin.Tests.Backend;

/// <summary>The local backend on a loopback port, with its data and configuration in a temporary folder.</summary>
internal sealed class RealServer : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("quarrin-backend-").FullName;
    private LocalBackend? _backend;

    /// <summary>
    /// Address goes through this too, so a port that is needed again must be read before Stop.
    /// </summary>
    public LocalBackend Backend => _backend ?? throw new InvalidOperationException("The server is not running.");
    public Uri Address => Backend.Address;

    public RealServer With(string path, string text)
    {
        var file = Path.Combine(_folder, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        return this;
    }

    public RealServer Start(bool developer = false, int port = 0, X509Certificate2? certificate = null)
    {
        // Ends a running backend before another opens the same data folder; on the first start it
        // does nothing.
        Stop();
        var options = new LocalBackendOptions
        {
            DataFolder = Path.Combine(_folder, "data"),
            ConfigFolder = Path.Combine(_folder, "config"),
            OverridesFolder = Path.Combine(_folder, "overrides"),
            Developer = developer,
            Port = port,
            Certificate = certificate,
        };
        _backend = LocalBackend.StartAsync(options).GetAwaiter().GetResult();
        return this;
    }

    public void Stop()
    {
        _backend?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        // Makes a repeated Stop, such as the one in Dispose, do nothing.
        _backend = null;
    }

    public void Dispose()
    {
        // Must come before the delete, because a running backend keeps its data in this folder.
        Stop();
        Directory.Delete(_folder, recursive: true);
    }
}
