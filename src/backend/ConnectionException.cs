namespace Tolvek.Server;

/// <summary>The failure with which a service client reports that the backend did not serve it.</summary>
public sealed class ConnectionException : Exception
{
    public ConnectionException() { }

    public ConnectionException(string message)
        : base(message) { }
}
