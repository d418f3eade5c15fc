using Quarrin.Adapters.Profile;

namespace Quarrin.Presenters.Profile.Impl;

/// <summary>The player's server id as it stands now, for the settings and the sign-in presenters.</summary>
public sealed class ProfilePresenter(IAuthInfo authInfo) : IProfilePresenter
{
    public string? PlayerId => authInfo.PlayerId;
}
