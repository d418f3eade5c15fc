/*
 * Maps the wire's identity platforms to the program's own and back, from one hand-written table. A
 * platform must be added there to work in either direction, as the indexers throw
 * KeyNotFoundException for a missing key.
 */
using Orvane.ZodiDovovodez.Meta.Protocol;
using Tolvek.Server.Internal;

namespace Tolvek.Server.Grpc.Services;

/// <summary>Translates identity platforms in both directions.</summary>
public static class IdentityPlatformXlat
{
    public static readonly IReadOnlyDictionary<DtoIdentity.Types.Platform, ProfilePlatform> DTO_TO_API = new Dictionary<
        DtoIdentity.Types.Platform,
        ProfilePlatform
    >
    {
        [DtoIdentity.Types.Platform.NotSet] = ProfilePlatform.NotSet,
        [DtoIdentity.Types.Platform.Device] = ProfilePlatform.Device,
        [DtoIdentity.Types.Platform.GooglePlay] = ProfilePlatform.GooglePlay,
        [DtoIdentity.Types.Platform.AppleId] = ProfilePlatform.AppleId,
        [DtoIdentity.Types.Platform.AppleGameCenter] = ProfilePlatform.AppleGameCenter,
        [DtoIdentity.Types.Platform.Facebook] = ProfilePlatform.Facebook,
        [DtoIdentity.Types.Platform.Telegram] = ProfilePlatform.Telegram,
    }.AsReadOnly();

    /// <summary>
    /// Must stay below DTO_TO_API, since static initialisers run in textual order. Two wire
    /// platforms with the same value would make ToDictionary throw while the type is initialised.
    /// </summary>
    public static readonly IReadOnlyDictionary<ProfilePlatform, DtoIdentity.Types.Platform> API_TO_DTO = DTO_TO_API
        .ToDictionary(pair => pair.Value, pair => pair.Key)
        .AsReadOnly();
}
