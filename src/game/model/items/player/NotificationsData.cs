using Tolvek.Core.Framework.Inventory;

namespace Quarrin.Model.Items;

/// <summary>The player's notification setting and the notifications already sent.</summary>
public sealed class NotificationsData() : BaseSingleInventoryItem(Constants.Inventory.NotificationsDataKey)
{
    public bool IsNotificationsDisabled;
    public List<string> SentNotifications = [];
}
