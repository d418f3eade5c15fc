using Tolvek.Server.Internal;

namespace Tolvek.Server.Services;

/// <summary>The identities bound to a profile.</summary>
public sealed class IdentityData
{
    public IReadOnlyList<IdentityDto> Identities { get; set; } = [];
}

/// <summary>A player's id or token on one platform. It yields the profile's secret, so it must not be logged.</summary>
public sealed class IdentityDto
{
    public string Identity { get; set; } = "";
    public ProfilePlatform Platform { get; set; }
}
