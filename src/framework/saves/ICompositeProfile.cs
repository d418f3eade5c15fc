namespace Tolvek.Core.DataSaver;

/// <summary>The player's whole saved state as one text.</summary>
public interface ICompositeProfile
{
    /// <summary>True once a profile text has been applied.</summary>
    bool IsSet { get; }

    void Apply(string rawData);

    string CollectRawData();
}

public interface IDataLocker
{
    /// <summary>Opens the lockable sections until the handle is disposed.</summary>
    IDisposable Unlock();

    /// <summary>How many times the sections have been opened for a change; a save that notes it knows later whether it is behind.</summary>
    int Unlocks { get; }
}
