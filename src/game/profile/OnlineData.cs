/*
 * An in-memory holder lets migration code read and restage a save text and its version without
 * touching storage; fetching, committing and backing up do nothing, because the caller hands the
 * data in and takes it out.
 */
using Tolvek.Core.DataSaver;
using Tolvek.Server.Internal;

namespace Quarrin.Profile;

/// <summary>The server's copy of the profile, in memory, as the migrations see a repository.</summary>
public sealed class OnlineData : ISaveDataRepository
{
    public string Data { get; set; } = "";
    public long ProfileVersion { get; set; }
    public bool IsDataFetched => true;
    /// <summary>
    /// The match is on exact text: "{}" is empty, while "{ }" with a space is not.
    /// </summary>
    public bool IsEmpty => string.IsNullOrEmpty(Data) || Data == "{}";

    public void FetchData() { }

    public void StageProfile(string profileData)
    {
        ArgumentNullException.ThrowIfNull(profileData);
        Data = profileData;
    }

    public void UpdateProfileVersion(long version) => ProfileVersion = version;

    public void CommitData() { }

    public void CreateBackup() { }

    public ProfileInfo ToProfileInfo() => new() { Data = Data, ProfileVersion = ProfileVersion };

    public override string ToString() => $"ProfileVersion:{ProfileVersion} Persistent: {Data}";
}
