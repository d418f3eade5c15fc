using Tolvek.Server.Internal;

namespace Quarrin.Profile;

public enum FetchResult
{
    NotExist,
    Resolved,
    Conflicted,
}

/// <summary>The device's and the server's copy of the profile, and which one to use when that is known.</summary>
public sealed class ResolveProfilesResult
{
    public ResolveProfilesResult(CommonProfileData? local, CommonProfileData? remote)
    {
        LocalProfile = local;
        RemoteProfile = remote;
        IsDifferentProfiles = AreDifferent(local, remote);
    }

    public CommonProfileData? LocalProfile { get; }
    public CommonProfileData? RemoteProfile { get; }
    public bool IsDifferentProfiles { get; }
    public FetchResult Result { get; set; }
    public string? Resolved { get; private set; }

    public bool IsLocalResolved => Result == FetchResult.Resolved && Resolved == LocalProfile?.Info.Data;

    public void SetResolved(CommonProfileData profile) => SetResolved(profile.Info.Data);

    public void SetResolved(string profile)
    {
        Resolved = profile;
        Result = FetchResult.Resolved;
    }

    // One shared identity, on whatever platform, makes the two copies one account's.
    private static bool AreDifferent(CommonProfileData? local, CommonProfileData? remote)
    {
        if (
            local != null
            && remote != null
            && local.Identities.Any(mine => remote.Identities.Any(theirs => theirs.Identity == mine.Identity))
        )
            return false;
        return local?.Id != remote?.Id;
    }
}
