namespace Tolvek.Core.DataSaver;

/// <summary>The profile on this device.</summary>
public interface ILocalDataSaver
{
    /// <summary>The profile text, migrated to the newest version.</summary>
    /// <exception cref="SaveNotExistException">There is no local profile.</exception>
    string Load();

    void Save(string rawData, long version);
}

public sealed class SaveNotExistException : Exception;
