namespace Tolvek.Core.DataSaver;

/// <summary>A source of a profile text and its version, on which migrations work.</summary>
public interface ISaveDataRepository
{
    string Data { get; }
    long ProfileVersion { get; }
    bool IsDataFetched { get; }

    void FetchData();
    void StageProfile(string profileData);
    void UpdateProfileVersion(long version);
    void CommitData();
    void CreateBackup();
}
