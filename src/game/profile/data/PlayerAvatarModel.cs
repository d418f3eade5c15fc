/*
 * Joins an avatar's configuration with the player's state: id, icon and display rule are read from
 * the configuration, while IsNew searches the inventory's new-item marks on each read.
 */
using Quarrin.GameLogicLayer.Adapters.Hierarchical;
using Quarrin.Model.Configs;
using Quarrin.Model.NewToPlayer;
using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Data.Profile;

/// <summary>A profile picture, earned by obtaining its locomotive.</summary>
public sealed class PlayerAvatarModel(AvatarConfig config, IInventory inventory) : IProfileAvatarModel
{
    private readonly NewItemsToPlayer _newItemsToPlayer = inventory.Single<NewItemsToPlayer>();

    public string Id => config.Id;
    public string Icon => config.Icon;
    /// <summary>
    /// Not computed here; it stays false until the model's owner sets it.
    /// </summary>
    public bool IsAvailable { get; set; }
    public bool IsNew => _newItemsToPlayer.Items.Contains(Id);
    public bool NotDisplayWhenNotAvailable => config.Locomotive.Instance.NotDisplayWhenNotAvailable;
}
