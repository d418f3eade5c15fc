/*
 * Builds one model for each avatar config at construction and shares them between two reactive
 * lists. OnAvatarOpened fills the lists the first time and must be called again after the
 * inventory gains an avatar, since nothing here watches the inventory.
 */
using Quarrin.Data.Profile;
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Configs;
using Quarrin.Model.Items;
using Tolvek.Core.Framework.Inventory;
using Tolvek.Core.Optional.Configs;
using Tolvek.Rx.Collections;

namespace Quarrin.DataLayer.Glimra;

/// <summary>Sorts the configured avatars into opened and locked, in the order of their locomotives' regions.</summary>
public sealed class Avatars : IAvatars
{
    private readonly IInventory _inventory;
    private readonly ReactiveList<IProfileAvatarModel> _openedAvatars = [];
    private readonly ReactiveList<IProfileAvatarModel> _lockedAvatars = [];
    private readonly List<PlayerAvatarModel> _allAvatars;

    public Avatars(IConfigService configService, IInventory inventory)
    {
        _inventory = inventory;
        // An avatar whose locomotive has no region counts as int.MaxValue and goes last: open
        // orders 2, none, 1 become 1, 2, none. Ties keep the order of the configs.
        _allAvatars =
        [
            .. configService
                .Get<AvatarConfig>()
                .OrderBy(config => config.Locomotive.Instance.Region?.Instance?.OpenOrder ?? int.MaxValue)
                .Select(config => new PlayerAvatarModel(config, inventory)),
        ];
        OnAvatarOpened();
    }

    public IReactiveList<IProfileAvatarModel> OpenedAvatars => _openedAvatars;
    public IReactiveList<IProfileAvatarModel> LockedAvatars => _lockedAvatars;

    public IProfileAvatarModel? this[string? id] => _allAvatars.Find(avatar => avatar.Id == id);

    /// <summary>
    /// Can be called repeatedly, as avatars already open are skipped. One opened later joins the
    /// end of the opened list, whatever its region.
    /// </summary>
    public void OnAvatarOpened()
    {
        var earned = _inventory.Single<PlayerAvatarItem>().Available;
        foreach (var avatar in _allAvatars.Where(avatar => !avatar.IsAvailable))
        {
            if (earned.Contains(avatar.Id))
            {
                // Set before the lists change, so their observers see the avatar as available.
                avatar.IsAvailable = true;
                _openedAvatars.Add(avatar);
                _lockedAvatars.Remove(avatar);
            }
            else if (!avatar.NotDisplayWhenNotAvailable && !_lockedAvatars.Contains(avatar))
            {
                _lockedAvatars.Add(avatar);
            }
        }
    }
}
