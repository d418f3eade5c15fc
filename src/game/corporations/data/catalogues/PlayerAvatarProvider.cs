/*
 * Reads the avatar configs once, at construction, into a catalogue that gives avatars by id, in
 * order, and as icon paths with a fallback id.
 */
using Quarrin.GameLogicLayer.Adapters.Api.Corporations;
using Quarrin.Model.Configs;
using Tolvek.Core.Optional.Configs;

namespace Quarrin.DataLayer.Corporations;

/// <summary>Player avatars, ordered by the opening order of the region of each avatar's locomotive.</summary>
public sealed class PlayerAvatarProvider(IConfigService configService) : IPlayerAvatarProvider
{
    /// <summary>
    /// An avatar whose locomotive has no region gets order 0. Avatars with region orders 3, none
    /// and 1 are therefore listed as none, 1, 3.
    /// </summary>
    private readonly Catalogue<PlayerAvatar> _avatars = new(
        configService
            .Get<AvatarConfig>()
            .Select(avatar =>
                (avatar.Id, new PlayerAvatar(avatar.Locomotive.Instance.Region?.Instance?.OpenOrder ?? 0, avatar.Icon))
            ),
        avatar => avatar.DisplayOrder
    );

    public IReadOnlyDictionary<string, PlayerAvatar> Avatars => _avatars.Map;
    public IReadOnlyList<KeyValuePair<string, PlayerAvatar>> SortedByOrderAvatars => _avatars.Sorted;

    public void GetIconPath(string avatarId, string defaultAvatarId, out string iconPath) =>
        iconPath = _avatars.Lookup(avatarId, defaultAvatarId, avatar => avatar.IconPath);
}
