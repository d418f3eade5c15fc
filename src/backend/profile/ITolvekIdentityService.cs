namespace Tolvek.Server.Internal;

/// <summary>Looks at the save that is bound to an identity, without switching to it.</summary>
public interface ITolvekIdentityService
{
    Task<ProfileData> GetProfileByIdentity(ProfilePlatform platform, string uid);
}
