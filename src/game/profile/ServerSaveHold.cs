namespace Quarrin.Profile;

/// <summary>
/// Keeps saves on the device while the server's copy has not been compared with the device's: from the server's answer until the fetch is
/// settled, and after a fetch that failed half-way until a later one is settled. Otherwise a lesser copy could overwrite the server's.
/// </summary>
public sealed class ServerSaveHold
{
    private bool _isServerCopyRead;

    public bool IsHeld { get; private set; }

    /// <summary>The server has answered; its copy is yet to be read.</summary>
    public void Hold()
    {
        if (!IsHeld)
            Log.Info("[SAVE] Server saves wait until the server's copy has been compared");
        IsHeld = true;
        _isServerCopyRead = false;
    }

    public void ServerCopyRead() => _isServerCopyRead = IsHeld;

    /// <summary>The server holds no save, so there is nothing to lose there.</summary>
    public void Release()
    {
        if (IsHeld)
            Log.Info("[SAVE] Server saves are allowed again");
        IsHeld = false;
        _isServerCopyRead = false;
    }

    /// <summary>The copy chosen after a complete read of the server's is in force; after a failed read the hold stays.</summary>
    public void Settle()
    {
        if (_isServerCopyRead)
            Release();
    }
}
