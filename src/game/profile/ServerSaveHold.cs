namespace Quarrin.Profile;

/// <summary>
/// Keeps saves on the device while the server's copy has not been compared with the device's: from the server's answer until the fetch is
/// settled, and after a fetch that failed half-way until a later one is settled. Otherwise a lesser copy could overwrite the server's.
/// </summary>
public sealed class ServerSaveHold
{
    public bool IsHeld { get; private set; }

    public void Hold()
    {
        if (!IsHeld)
            Log.Info("[SAVE] Server saves wait until the server's copy has been compared");
        IsHeld = true;
    }

    public void Release()
    {
        if (IsHeld)
            Log.Info("[SAVE] Server saves are allowed again");
        IsHeld = false;
    }
}
