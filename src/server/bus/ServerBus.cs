namespace Quarrin.Server;

/// <summary>What one server process tells all of them, itself included.</summary>
internal enum BusTopic
{
    /// <summary>A chat message was stored: the clan, and the message's id.</summary>
    Chat = 1,

    /// <summary>A player left a clan: the player, and the clan.</summary>
    Departure = 2,

    /// <summary>A persistent inbox message was stored for the player.</summary>
    Inbox = 3,

    /// <summary>A transient inbox message for the player, carried whole in the body.</summary>
    Push = 4,
}

/// <summary>One note on the bus: small, so that it fits where the database carries it. The rows it names are read from the database.</summary>
internal sealed record BusNote(BusTopic Topic, long Subject, long Detail = 0, byte[]? Body = null);

/// <summary>
/// Carries notes between the server processes that share one database. A process hears its own notes too, through the same
/// path as the others', so what a stream receives never depends on where the call that caused it ran.
/// </summary>
internal abstract class ServerBus : IDisposable
{
    private readonly Action<Exception>? _onError;

    protected ServerBus(Action<Exception>? onError) => _onError = onError;

    /// <summary>Raised for each note, on a thread of the bus's own.</summary>
    public event Action<BusNote>? Heard;

    /// <summary>Raised after notes may have been lost, as after a lost connection: what listens reads again what it follows.</summary>
    public event Action? Resumed;

    /// <summary>
    /// Sends the note to every process. Inside a transaction it goes out only with the commit, and never if the transaction is
    /// undone; notes of different transactions are heard in the order of their commits.
    /// </summary>
    public abstract void Send(BusNote note);

    public virtual void Dispose() { }

    protected void Hear(BusNote note) => Raise(Heard, handler => handler(note));

    protected void Resume() => Raise(Resumed, handler => handler());

    // One listener's failure keeps the others from nothing.
    private void Raise<T>(T? handlers, Action<T> call)
        where T : Delegate
    {
        if (handlers is null)
            return;
        foreach (var handler in handlers.GetInvocationList().Cast<T>())
        {
            try
            {
                call(handler);
            }
            catch (Exception failure)
            {
                _onError?.Invoke(failure);
            }
        }
    }
}

/// <summary>The bus of a server that runs alone, as on SQLite: a note is heard in the same process, once it is committed.</summary>
internal sealed class LocalBus(Database database, Action<Exception>? onError) : ServerBus(onError)
{
    public override void Send(BusNote note) => database.AfterCommit(() => Hear(note));
}
