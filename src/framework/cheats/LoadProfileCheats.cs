namespace Tolvek.Core.Cheats;

public interface ILoadProfileCheats
{
    void SetLoadedFromCheats(bool loaded);

    /// <summary>Reads the flag and clears it.</summary>
    bool IsLoadedFromCheats();
}

/// <summary>A one-shot flag that tells start-up that the local profile was put there by a cheat.</summary>
public sealed class LoadProfileCheats : ILoadProfileCheats
{
    private bool _loadedFromCheats;

    public void SetLoadedFromCheats(bool loaded) => _loadedFromCheats = loaded;

    public bool IsLoadedFromCheats()
    {
        var loaded = _loadedFromCheats;
        _loadedFromCheats = false;
        return loaded;
    }
}
