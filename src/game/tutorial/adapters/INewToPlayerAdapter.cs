namespace Quarrin.Adapters.Tutorial;

/// <summary>Whether the player has yet to look at an item, and the way to mark it seen.</summary>
public interface INewToPlayerAdapter
{
    bool IsNew(string id);
    Task MarkAsShown(string id);
}
