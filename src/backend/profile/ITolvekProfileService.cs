namespace Tolvek.Server.Internal;

/// <summary>Reads and writes the server's copy of the save.</summary>
public interface ITolvekProfileService
{
    /// <summary>Reads the profile of the given secret, which every later call then carries.</summary>
    Task<ProfileData> GetJson(string profileSecretKey);

    Task SetJson(long profileVersion, string persistentData, long playerLevel);
}
