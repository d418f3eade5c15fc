/*
 * Keeps ServerProfileInfo and the call metadata in step, and builds the ProfileData that the
 * profile clients return. SetSecretKey and SetProfile must run before ToProfileData, which takes
 * the secret, id, name and group from the shared info and only the save and its version from its
 * arguments.
 */
using GrpcApi;
using Newtonsoft.Json;
using Orvane.ZodiDovovodez.Meta.Protocol;
using Tolvek.Server.Grpc.Common;
using Tolvek.Server.Grpc.Services.Extensions;
using Tolvek.Server.Internal;

namespace Tolvek.Server.Grpc.Services;

/// <summary>What the profile and identity clients share in reading and writing the wire.</summary>
internal static class ProfileConversions
{
    private const string PersistentKey = "Persistent";

    public static DtoIdentity ToIdentity(ProfilePlatform platform, string uid) =>
        new() { PlatformName = IdentityPlatformXlat.API_TO_DTO[platform], Uid = uid };

    public static void SetSecretKey(this ServerProfileInfo info, string? secretKey, IMetadataProvider metadata)
    {
        info.SecretKey = secretKey;
        metadata.SetSecretKey(secretKey);
    }

    /// <summary>
    /// Replaces the attribute and group dictionaries instead of merging, so entries missing from
    /// the new profile disappear.
    /// </summary>
    public static void SetProfile(this ServerProfileInfo info, DtoBaseProfile profile, IMetadataProvider metadata)
    {
        info.ProfileId = profile.Id;
        metadata.SetPlayerId(profile.Id);
        info.AbGroups = profile.AbTests.ToMap();
        info.Attributes = profile.Attributes.ToMap();
        info.Name = profile.Name;
    }

    /// <summary>Puts the server's save under the key that it has in the local profile file.</summary>
    public static ProfileData ToProfileData(this ServerProfileInfo info, string persistent, long profileVersion)
    {
        var sections = new Dictionary<string, string>();
        // An empty save adds no section, so Data becomes "{}". A save of {"a":1} is stored as a
        // string and not as a nested object: {"Persistent":"{\"a\":1}"}.
        if (persistent is not ("" or "{}"))
            sections[PersistentKey] = persistent;

        var save = new ProfileInfo { Data = JsonConvert.SerializeObject(sections), ProfileVersion = profileVersion };
        return new ProfileData(
            info.SecretKey ?? "",
            info.ProfileId ?? "",
            save,
            info.Name ?? "",
            info.AbGroups.Values.FirstOrDefault() ?? ""
        );
    }
}
