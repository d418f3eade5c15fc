namespace Quarrin.Adapters.Profile;

/// <summary>The two copies of a profile, and whether they disagree.</summary>
public sealed record FetchProfileResult(IProfileModel LocalProfile, IProfileModel RemoteProfile, bool LocalAndRemoteSaveConflict);
