namespace Tolvek.Server.Internal;

/// <summary>Where an identity comes from.</summary>
public enum ProfilePlatform
{
    NotSet,
    Device,
    GooglePlay,
    AppleId,
    AppleGameCenter,
    Facebook,
    Telegram,
}
