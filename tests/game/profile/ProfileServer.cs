using Quarrin.Server;

namespace Quarrin.Tests.Game.Profile;

/// <summary>The local backend on one loopback port, which it keeps when it is stopped and started again.</summary>
internal sealed class ProfileServer : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("quarrin-profile-server-").FullName;
    private LocalBackend? _backend;
    private int _port;

    public Uri Address { get; private set; } = null!;

    public ProfileServer Start()
    {
        Stop();
        // The developer setting lets a test read a save by its secret, as the copy cheat does.
        var options = new LocalBackendOptions
        {
            DataFolder = Path.Combine(_folder, "data"),
            Port = _port,
            Developer = true,
        };
        _backend = LocalBackend.StartAsync(options).GetAwaiter().GetResult();
        Address = _backend.Address;
        _port = Address.Port;
        return this;
    }

    public void Stop()
    {
        _backend?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _backend = null;
    }

    public void Dispose()
    {
        Stop();
        Directory.Delete(_folder, recursive: true);
    }
}
