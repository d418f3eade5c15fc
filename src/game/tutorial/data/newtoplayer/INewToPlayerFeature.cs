namespace Quarrin.NewToPlayer;

/// <summary>The ids of the things that the player has not looked at yet.</summary>
public interface INewToPlayerFeature
{
    bool IsNew(string itemId);
    Task MarkAsNew(string itemId);
    Task MarkAsShown(string itemId);
}
