/*
 * Converts a player's short profile, taking some values from typed fields and others from a list
 * of key-value attributes. The list is first made into a map, which throws on a repeated key.
 */
using System.Globalization;
using Orvane.ZodiDovovodez.Meta.Protocol;
using Tolvek.Server.Internal;

namespace Tolvek.Server.Grpc.Services.Extensions;

/// <summary>Fills <see cref="PlayerShortProfile"/> from its wire message.</summary>
public static class PlayerShortProfileExtension
{
    public static void Fill(ref PlayerShortProfile record, DtoShortProfile dto)
    {
        var attributes = dto.Attributes.ToMap();
        var online = dto.OnlineInfo.Required();
        record.Id = dto.Id;
        record.Revision = dto.Revision;
        record.Name = dto.Name;
        record.Level = dto.Level;
        record.Avatar = attributes.GetValueOrDefault("avatar", "");
        // A missing or unreadable value counts as 0; the invariant culture keeps parsing
        // independent of the device's settings.
        record.Experience = long.TryParse(
            attributes.GetValueOrDefault("experience"),
            CultureInfo.InvariantCulture,
            out var experience
        )
            ? experience
            : 0;
        record.Maps = attributes.GetValueOrDefault("completed_regions", "").Split(',');
        record.Offline = online.Status == DtoPlayerOnlineInfo.Types.Status.Offline;
        // SecondsPassed is kept only for an offline player.
        record.OfflineSeconds = record.Offline ? online.SecondsPassed : 0;
    }
}
