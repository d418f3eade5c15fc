namespace Quarrin.Server;

/// <summary>This process among those on one database: a new id at every start.</summary>
internal sealed class ServerIdentity
{
    public string Id { get; } = Guid.NewGuid().ToString("N");
}
