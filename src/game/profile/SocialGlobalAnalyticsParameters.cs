/*
 * The signed-in accounts become one "social" text, Facebook first and the platform after it, or
 * "guest" when there is neither.
 */
using Quarrin.Adapters.Profile;
using Quarrin.Profile.Login;
using Tolvek.Core.Optional.Analytics;
using Tolvek.Server.Internal;

namespace Quarrin.Profile;

/// <summary>Puts the accounts that the player is signed in to on every analytics event.</summary>
public sealed class SocialGlobalAnalyticsParameters(
    IPlatformLoginService platformAuthService,
    FacebookLoginService facebookAuthService
) : IGlobalAnalyticsParametersProvider
{
    public void AppendParameters(Dictionary<string, object> dataToAppend)
    {
        var names = new List<string>();
        if (facebookAuthService.IsPlatformSignedIn)
            names.Add(NameOf(ProfilePlatform.Facebook));
        if (platformAuthService.IsPlatformSignedIn)
            names.Add(NameOf(platformAuthService.Platform));
        if (names.Count == 0)
            names.Add("guest");
        // With Facebook and Google Play signed in this gives "fb/google". The indexer replaces a
        // "social" value that is already there.
        dataToAppend["social"] = string.Join("/", names);
    }

    /// <summary>
    /// A platform without a case throws, so a new enum member needs a name here, or
    /// AppendParameters fails once a player is signed in with it.
    /// </summary>
    public static string NameOf(ProfilePlatform platform) =>
        platform switch
        {
            ProfilePlatform.NotSet => "guest",
            ProfilePlatform.Device => "device",
            ProfilePlatform.GooglePlay => "google",
            ProfilePlatform.AppleId => "appleid",
            ProfilePlatform.AppleGameCenter => "apple",
            ProfilePlatform.Facebook => "fb",
            ProfilePlatform.Telegram => "tg",
            _ => throw new ArgumentOutOfRangeException(nameof(platform), platform, null),
        };
}
