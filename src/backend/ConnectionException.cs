namespace Tolvek.Server;

/// <summary>The failure with which a service client reports that the backend did not serve it.</summary>
public sealed class ConnectionException : Exception
{
    public ConnectionException() { }

    public ConnectionException(string message)
        : base(message) { }

    /// <summary>Keeps what failed, so that a caller can tell the player more than that the server is out of reach.</summary>
    public ConnectionException(string message, Exception failure)
        : base(message, failure) { }
}
