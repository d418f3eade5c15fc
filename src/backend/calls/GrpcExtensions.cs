using System.Globalization;
using Grpc.Core;
using GrpcApi;
using Orvane.ZodiDovovodez.Meta.Protocol;

namespace Tolvek.Server.Grpc.Common;

/// <summary>The headers and the error trailer that the game and its backend agree on.</summary>
public static class GrpcExtensions
{
    public const string RpcErrorCode = "rpc-error-code";
    public const int VersionPartCount = 3;

    public static class GrpcHeaderId
    {
        public const string Version = "rpc-client-ver";
        public const string Platform = "rpc-client-platform";
        public const string Store = "rpc-client-store";
        public const string SecretId = "rpc-secret-id";
        public const string PlayerId = "rpc-player-id";
        public const string RegionId = "x-region";
        public const string ClientZoneOffset = "x-client-zone-offset";
    }

    public static void SetVersion(this IMetadataProvider provider, string version) =>
        provider.SetEntry(GrpcHeaderId.Version, GetTrimmedVersion(version));

    public static void SetPlatform(this IMetadataProvider provider, string platform) =>
        provider.SetEntry(GrpcHeaderId.Platform, platform);

    public static void SetStore(this IMetadataProvider provider, string store) => provider.SetEntry(GrpcHeaderId.Store, store);

    public static void SetSecretKey(this IMetadataProvider provider, string? secretKey) =>
        provider.SetEntry(GrpcHeaderId.SecretId, secretKey ?? "");

    public static void SetPlayerId(this IMetadataProvider provider, string playerId) =>
        provider.SetEntry(GrpcHeaderId.PlayerId, playerId);

    public static void SetRegionId(this IMetadataProvider provider, string regionId) =>
        provider.SetEntry(GrpcHeaderId.RegionId, regionId);

    public static void SetClientZoneOffset(this IMetadataProvider provider) =>
        provider.SetEntry(GrpcHeaderId.ClientZoneOffset, GetClientZoneOffset());

    public static bool HasSecretKey(this IMetadataProvider provider) =>
        provider.Entries.FirstOrDefault(entry => entry.Key == GrpcHeaderId.SecretId) is { Value.Length: > 0 };

    /// <summary>Stops a call that needs the player's identity while no secret is known.</summary>
    public static void RequireSecretKey(this IMetadataProvider provider)
    {
        if (!provider.HasSecretKey())
            throw new ConnectionException("Not authorized");
    }

    /// <summary>
    /// Reads the error trailer, which holds a code's number or name. Any other text is no code, so that the call still fails with
    /// its own failure rather than with the reading of a trailer that a backend wrote wrong.
    /// </summary>
    public static bool TryGetErrorCode(this RpcException failure, out DtoErrorCode code)
    {
        var trailer = failure.Trailers.GetValue(RpcErrorCode);
        if (int.TryParse(trailer, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
            code = (DtoErrorCode)number;
        else if (trailer is not null && Enum.GetNames<DtoErrorCode>().Contains(trailer, StringComparer.Ordinal))
            code = Enum.Parse<DtoErrorCode>(trailer);
        else
        {
            code = default;
            return false;
        }
        return true;
    }

    public static string GetTrimmedVersion(string version) => string.Join('.', version.Split('.').Take(VersionPartCount));

    public static string GetClientZoneOffset()
    {
        var offset = Clock.Provider.GetLocalNow().Offset;
        return $@"{(offset < TimeSpan.Zero ? "-" : "+")}{offset:hh\:mm}";
    }
}
