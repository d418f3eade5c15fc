namespace Quarrin.DataLayer.Glimra.Notifiers;

/// <summary>Tells the store that a loot box was opened.</summary>
public sealed class LootBoxNotifier
{
    public event Action? LootBoxOpened;

    public void NotifyLootBoxOpen() => LootBoxOpened?.Invoke();
}
